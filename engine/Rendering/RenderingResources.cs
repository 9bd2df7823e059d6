using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>
/// Resource loaders of the rendering types, registered when the engine assembly loads:
/// Texture2D from content/textures/&lt;path&gt;.png, Mesh by primitive name or content/models/&lt;path&gt;.obj,
/// Material from content/materials/&lt;path&gt;.json, and shared render textures from
/// content/rendertextures/&lt;path&gt;.json (<c>{"width":256,"height":256,"depth":24}</c>): every user of the same
/// path (a camera's target, a material's texture, a UI raw image) gets the same texture.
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
        Resources.RegisterLoader<RenderTexture>(LoadRenderTexture);
    }

    static RenderTexture? LoadRenderTexture(string path)
    {
        var full = Content.ContentPaths.TryResolve("rendertextures/" + path + ".json");
        if (full is null || !File.Exists(full)) return null;
        try
        {
            var o = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(full));
            int w = o.Value<int?>("width") ?? 256, h = o.Value<int?>("height") ?? 256, d = o.Value<int?>("depth") ?? 24;
            if (w is < 1 or > 8192 || h is < 1 or > 8192)
            {
                Log.Error($"Render texture '{path}': size {w}x{h} is out of range; using 256x256");
                w = h = 256;
            }
            return new RenderTexture(w, h, d) { name = path };
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException)
        {
            Log.Error($"Render texture '{path}': {e.Message}");
            return null;
        }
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
