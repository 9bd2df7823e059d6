using Engine.Hosting;
using Raylib_cs;

namespace Engine.UI;

/// <summary>
/// One shared UI texture page (RGBA, rows top-down) holding glyphs and generated sprites, packed in shelves with
/// their edge pixels repeated into the gaps (so stretched edges stay crisp); uploaded with mipmaps when drawn. Sharing pages lets neighbouring
/// graphics draw without texture switches.
/// </summary>
internal sealed class AtlasPage
{
    public const int Size = 1024;
    const int Pad = 3;
    readonly byte[] _pixels = new byte[Size * Size * 4];
    int _shelfY, _shelfHeight, _x;
    bool _dirty = true;
    Texture2D _gpu;

    static readonly List<AtlasPage> s_pages = new();

    /// <summary>Places an image (RGBA rows top-down) on the first page with room; its top-left pixel position comes back.</summary>
    public static AtlasPage Add(ReadOnlySpan<byte> rgbaTopDown, int w, int h, out int px, out int py)
    {
        foreach (var p in s_pages)
            if (p.TryAdd(rgbaTopDown, w, h, out px, out py)) return p;
        var page = new AtlasPage();
        s_pages.Add(page);
        if (!page.TryAdd(rgbaTopDown, w, h, out px, out py)) throw new ArgumentException($"image of {w}x{h} does not fit an atlas page");
        return page;
    }

    public static bool Fits(int w, int h) => w + Pad * 2 <= Size && h + Pad * 2 <= Size;

    bool TryAdd(ReadOnlySpan<byte> rgba, int w, int h, out int px, out int py)
    {
        px = py = 0;
        if (!Fits(w, h)) return false;
        if (_x + w + Pad * 2 > Size) { _shelfY += _shelfHeight; _shelfHeight = 0; _x = 0; }
        if (_shelfY + h + Pad * 2 > Size) return false;
        px = _x + Pad; py = _shelfY + Pad;
        for (int y = -Pad; y < h + Pad; y++)
        {
            int sy = Math.Clamp(y, 0, Math.Max(0, h - 1));
            for (int x = -Pad; x < w + Pad; x++)
            {
                int sx = Math.Clamp(x, 0, Math.Max(0, w - 1));
                int d = ((py + y) * Size + px + x) * 4;
                if (w == 0 || h == 0) continue;
                int s = (sy * w + sx) * 4;
                _pixels[d] = rgba[s]; _pixels[d + 1] = rgba[s + 1]; _pixels[d + 2] = rgba[s + 2]; _pixels[d + 3] = rgba[s + 3];
            }
        }
        _x += w + Pad * 2;
        _shelfHeight = Math.Max(_shelfHeight, h + Pad * 2);
        _dirty = true;
        return true;
    }

    /// <summary>Reads back an image placed on the page (rows top-down).</summary>
    public byte[] Read(int px, int py, int w, int h)
    {
        var result = new byte[w * h * 4];
        for (int y = 0; y < h; y++) Buffer.BlockCopy(_pixels, ((py + y) * Size + px) * 4, result, y * w * 4, w * 4);
        return result;
    }

    public unsafe Texture2D GetNative()
    {
        if (!WindowHost.IsOpen) return default;
        if (_gpu.Id == 0)
        {
            fixed (byte* p = _pixels)
            {
                var img = new Raylib_cs.Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                _gpu = Raylib.LoadTextureFromImage(img);
            }
            _dirty = true;
        }
        if (_dirty)
        {
            fixed (byte* p = _pixels) Raylib.UpdateTexture(_gpu, p);
            Raylib.GenTextureMipmaps(ref _gpu);
            Raylib.SetTextureFilter(_gpu, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(_gpu, TextureWrap.Clamp);
            _dirty = false;
        }
        return _gpu;
    }

    public static void ReleaseAllGpu()
    {
        foreach (var p in s_pages)
        {
            if (p._gpu.Id != 0 && WindowHost.IsOpen) Raylib.UnloadTexture(p._gpu);
            p._gpu = default;
            p._dirty = true;
        }
    }
}
