using System.Runtime.CompilerServices;
using Engine.Content;
using Engine.Rendering;
using Newtonsoft.Json.Linq;

namespace Engine.UI;

/// <summary>
/// Resource loaders of the UI: fonts from content/fonts/&lt;name&gt;.ttf|otf; sprites from "gen/..." shapes
/// (see <see cref="SpriteFactory"/>) or content/sprites/&lt;path&gt;.png, with an optional &lt;path&gt;.json beside it
/// giving "border" [left, bottom, right, top], "pivot" [x, y] and "pixelsPerUnit".
/// </summary>
internal static class UIResourceLoaders
{
    // Loaders must exist before the first scene file names a font or sprite.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        Resources.RegisterLoader<Font>(Font.Load);
        Resources.RegisterLoader<Sprite>(LoadSprite);
    }

    internal static Sprite? LoadSprite(string path)
    {
        if (SpriteFactory.IsGenerated(path)) return SpriteFactory.FromPath(path);
        var png = ContentPaths.TryResolve("sprites/" + path + ".png");
        if (png is null || !File.Exists(png))
        {
            Log.Error($"Sprite '{path}' not found (content/sprites/{path}.png)");
            return null;
        }
        var tex = Texture2D.LoadFromFile(png);
        if (tex is null) return null;
        Vector4 border = default; Vector2 pivot = new(0.5f, 0.5f); float ppu = 100f;
        var meta = Path.ChangeExtension(png, ".json");
        if (File.Exists(meta))
        {
            try
            {
                var o = JObject.Parse(File.ReadAllText(meta));
                if (o["border"] is JArray b && b.Count == 4) border = new Vector4((float)b[0], (float)b[1], (float)b[2], (float)b[3]);
                if (o["pivot"] is JArray p && p.Count == 2) pivot = new Vector2((float)p[0], (float)p[1]);
                if (o["pixelsPerUnit"] is JValue v && (float)v > 0) ppu = (float)v;
            }
            catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidCastException or FormatException or ArgumentException)
            {
                Log.Warning($"Sprite settings '{path}.json' ignored: {e.Message}");
            }
        }
        var s = Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), pivot, ppu, border);
        s.name = path;
        return s;
    }
}
