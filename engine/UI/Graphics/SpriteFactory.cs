namespace Engine.UI;

/// <summary>
/// Sprites drawn from shapes, so panels, buttons and icons need no image files. They are white (tint them with
/// the image colour) and anti-aliased. Data names them by resource path:
/// <list type="bullet">
/// <item>"gen/white": a plain white square;</item>
/// <item>"gen/rounded/R": a rounded rectangle with corner radius R pixels, 9-sliced at R (use Sliced images);</item>
/// <item>"gen/circle" or "gen/circle/D": a filled circle D pixels wide (128 by default);</item>
/// <item>"gen/ring/D/T": a ring D pixels wide with a T pixels thick line;</item>
/// <item>"gen/soft/R": a rounded rectangle whose edge fades out over R pixels (shadows, glows), 9-sliced;</item>
/// <item>"gen/hole": opaque at the border and clear in the centre (soft edges around highlight holes);</item>
/// <item>"gen/icon/NAME": star, check, cross, plus, minus, arrow (pointing right), triangle, heart, lock (a padlock), play, pause, hand, cloud, exclaim, house.</item>
/// </list>
/// Unknown names log an error and give null.
/// </summary>
public static class SpriteFactory
{
    public const string Prefix = "gen/";
    static readonly Dictionary<string, Sprite?> s_cache = new();

    public static bool IsGenerated(string path) => path.StartsWith(Prefix, StringComparison.Ordinal) || path == "gen";

    public static Sprite? FromPath(string path)
    {
        if (s_cache.TryGetValue(path, out var cached)) return cached;
        var s = Build(path);
        if (s is not null) s.name = path;
        s_cache[path] = s;
        return s;
    }

    static Sprite? Build(string path)
    {
        var parts = path.Split('/');
        string kind = parts.Length > 1 ? parts[1] : "";
        float Arg(int i, float def) =>
            parts.Length > i && float.TryParse(parts[i], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) && v > 0 ? Math.Min(v, 512) : def;
        switch (kind)
        {
            case "white": return Shape(8, 8, (_, _) => -1f);
            case "rounded": return Rounded(Arg(2, 24), 0);
            case "soft": return Rounded(Arg(2, 24), Arg(2, 24));
            case "circle": { var d = Arg(2, 128); return Shape((int)d, (int)d, (x, y) => Circle(x, y, d / 2f)); }
            case "ring":
            {
                var d = Arg(2, 128); var t = Arg(3, d / 8);
                return Shape((int)d, (int)d, (x, y) => Math.Max(Circle(x, y, d / 2f), -Circle(x, y, d / 2f - t)));
            }
            case "hole": return Hole(128);
            case "icon":
                var name = parts.Length > 2 ? parts[2] : "";
                var sdf = IconShapes.Get(name);
                if (sdf is null) break;
                return Shape(128, 128, (x, y) => sdf((x - 64) / 64f, (y - 64) / 64f) * 64f);
        }
        Log.Error($"Unknown generated sprite '{path}'");
        return null;
    }

    /// <summary>Signed distance of a point to a circle centred in a square of side 2r (negative inside).</summary>
    static float Circle(float x, float y, float r)
    {
        var dx = x - r; var dy = y - r;
        return MathF.Sqrt(dx * dx + dy * dy) - r + 1f;
    }

    /// <summary>A rounded rectangle sliced at its corners; <paramref name="fade"/> pixels of soft edge.</summary>
    public static Sprite Rounded(float radius, float fade)
    {
        radius = Math.Max(0, radius);
        var pad = Math.Max(1, (int)MathF.Ceiling(fade));
        int size = (int)MathF.Ceiling(radius) * 2 + pad * 2 + 4;
        var px = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // distance to the rounded box centred in the texture, edge inset by the pad
            float ax = MathF.Abs(x + 0.5f - half), ay = MathF.Abs(y + 0.5f - half);
            float bx = half - pad - radius, by = half - pad - radius;
            float qx = ax - bx, qy = ay - by;
            float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
            float d = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
            float a = fade > 0 ? Math.Clamp(-d / fade, 0, 1) : Math.Clamp(0.5f - d, 0, 1);
            if (fade > 0) a = a * a * (3 - 2 * a);
            Put(px, size, x, y, a);
        }
        var b = pad + radius + 1;
        return Sprite.OnAtlas(px, size, size, new Vector4(b, b, b, b), $"rounded{radius}");
    }

    static Sprite Hole(int size)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float u = Math.Abs((x + 0.5f) / size - 0.5f) * 2f, v = Math.Abs((y + 0.5f) / size - 0.5f) * 2f;
            float t = Math.Clamp(MathF.Max(u, v), 0, 1);
            Put(px, size, x, y, t * t * (3 - 2 * t));
        }
        return Sprite.OnAtlas(px, size, size, default, "hole");
    }

    /// <summary>Rasterises a signed distance function (pixels, negative inside) into a white sprite.</summary>
    public static Sprite Shape(int width, int height, Func<float, float, float> sdf)
    {
        width = Math.Clamp(width, 1, 1024); height = Math.Clamp(height, 1, 1024);
        var px = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            Put(px, width, x, y, Math.Clamp(0.5f - sdf(x + 0.5f, y + 0.5f), 0, 1));
        return Sprite.OnAtlas(px, width, height, default, "shape");
    }

    static void Put(byte[] px, int width, int x, int y, float alpha)
    {
        int i = (y * width + x) * 4;
        px[i] = px[i + 1] = px[i + 2] = 255;
        px[i + 3] = (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255);
    }
}
