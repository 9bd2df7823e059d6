using Engine.Hosting;
using Raylib_cs;

namespace Engine.UI;

/// <summary>One glyph texture of a font face: white pixels with coverage in alpha, packed in shelves, uploaded when drawn.</summary>
internal sealed class AtlasPage
{
    public const int Size = 1024;
    const int Pad = 2;
    readonly byte[] _pixels = new byte[Size * Size * 2];
    int _shelfY, _shelfHeight, _x;
    bool _dirty = true;
    Texture2D _gpu;

    public AtlasPage()
    {
        for (int i = 0; i < _pixels.Length; i += 2) _pixels[i] = 255;
    }

    /// <summary>Copies a coverage bitmap in; false when the page is full.</summary>
    public bool TryAdd(ReadOnlySpan<byte> coverage, int w, int h, out int px, out int py)
    {
        px = py = 0;
        if (w + Pad * 2 > Size || h + Pad * 2 > Size) return false;
        if (_x + w + Pad * 2 > Size) { _shelfY += _shelfHeight; _shelfHeight = 0; _x = 0; }
        if (_shelfY + h + Pad * 2 > Size) return false;
        px = _x + Pad; py = _shelfY + Pad;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            _pixels[((py + y) * Size + px + x) * 2 + 1] = coverage[y * w + x];
        _x += w + Pad * 2;
        _shelfHeight = Math.Max(_shelfHeight, h + Pad * 2);
        _dirty = true;
        return true;
    }

    public unsafe Texture2D GetNative()
    {
        if (!WindowHost.IsOpen) return default;
        if (_gpu.Id == 0)
        {
            fixed (byte* p = _pixels)
            {
                var img = new Raylib_cs.Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                _gpu = Raylib.LoadTextureFromImage(img);
            }
            _dirty = true;
        }
        if (_dirty)
        {
            fixed (byte* p = _pixels) Raylib.UpdateTexture(_gpu, p);
            Raylib.GenTextureMipmaps(ref _gpu);
            Raylib.SetTextureFilter(_gpu, TextureFilter.Trilinear);
            _dirty = false;
        }
        return _gpu;
    }

    public void ReleaseGpu()
    {
        if (_gpu.Id != 0 && WindowHost.IsOpen) Raylib.UnloadTexture(_gpu);
        _gpu = default;
        _dirty = true;
    }
}
