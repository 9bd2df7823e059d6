using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>
/// Resource loaders of the rendering types, registered when the engine assembly loads:
/// Texture2D from content/textures/&lt;path&gt;.png, Mesh by primitive name or content/models/&lt;path&gt;.obj,
/// Material from content/materials/&lt;path&gt;.json.
/// </summary>
public static class RenderingResources
{
#pragma warning disable CA2255 // the engine registers its own loaders once, before any content is read
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        Resources.RegisterLoader<Texture2D>(LoadTexture);
        Resources.RegisterLoader<Mesh>(MeshLibrary.Load);
        Resources.RegisterLoader<Material>(MaterialLibrary.Load);
    }

    static Texture2D? LoadTexture(string path)
    {
        var full = Content.ContentPaths.TryResolve("textures/" + path + (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "" : ".png"));
        if (full is null || !File.Exists(full)) return null;
        var t = Texture2D.LoadFromFile(full);
        if (t is not null) t.name = path;
        return t;
    }
}
