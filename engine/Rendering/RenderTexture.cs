using Engine.Hosting;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// A texture cameras and full-screen passes draw into. In a window it owns a raylib frame buffer (made lazily on
/// first use); headless it keeps only a CPU buffer, cleared on creation and written by CPU copies
/// (<see cref="Graphics.Blit(Texture, RenderTexture?, Material?, int)"/> of a CPU texture), which read-backs return.
/// </summary>
public sealed partial class RenderTexture : Texture
{
    int _width, _height;
    RenderTexture2D _gpu;
    byte[]? _cpu;
    bool _created;

    public RenderTexture(int width, int height, int depth = 24)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        this.depth = depth;
        name = $"RenderTexture {_width}x{_height}";
    }

    /// <summary>Colour formats are all RGBA8 here.</summary>
    public RenderTexture(int width, int height, int depth, RenderTextureFormat format) : this(width, height, depth) { }

    /// <summary>A hint that the old contents are not needed; nothing to do here.</summary>
    public void DiscardContents() { }

    public override int width => _width;
    public override int height => _height;
    /// <summary>Bits of the depth buffer (0 = none); the window always gives one.</summary>
    public int depth { get; }
    public override bool nativeFlippedY => true;

    /// <summary>True once the frame buffer exists (or, headless, once it was created or used).</summary>
    public bool IsCreated() => _created;

    /// <summary>The render texture that <see cref="Texture2D.ReadPixels(Rect, int, int)"/> reads from.</summary>
    public static RenderTexture? active { get; set; }

    /// <summary>Makes the frame buffer now (in a window); headless it only allocates the CPU buffer.</summary>
    public bool Create()
    {
        if (_destroyed) return false;
        _created = true;
        _cpu ??= new byte[_width * _height * 4];
        if (WindowHost.IsOpen) EnsureGpu();
        return true;
    }

    /// <summary>Frees the frame buffer; the texture can be used again and is then re-created.</summary>
    public void Release()
    {
        ReleaseGpu();
        _created = false;
    }

    /// <summary>The CPU copy of the pixels (RGBA8, rows bottom-up) as last read back or written.</summary>
    public byte[] CpuPixels => _cpu ??= new byte[_width * _height * 4];

    public override Raylib_cs.Texture2D GetNativeTexture()
    {
        if (!WindowHost.IsOpen || _destroyed) return default;
        EnsureGpu();
        return _gpu.Texture;
    }

    internal RenderTexture2D NativeTarget
    {
        get { EnsureGpu(); return _gpu; }
    }

    void EnsureGpu()
    {
        if (_gpu.Id != 0) return;
        _gpu = Raylib.LoadRenderTexture(_width, _height);
        ApplySampling(_gpu.Texture);
        _created = true;
        GpuResources.Track(this);
        // start from a cleared buffer
        Raylib.BeginTextureMode(_gpu);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Reads the GPU pixels into <see cref="CpuPixels"/> (in a window); headless the CPU buffer stays as last written.
    /// </summary>
    public byte[] ReadBack()
    {
        var cpu = CpuPixels;
        if (!WindowHost.IsOpen || _gpu.Id == 0) return cpu;
        GpuRenderer.FlushBatch();
        var img = Raylib.LoadImageFromTexture(_gpu.Texture);
        try
        {
            unsafe
            {
                if (img.Data != null && img.Width == _width && img.Height == _height)
                {
                    if (img.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
                    new ReadOnlySpan<byte>(img.Data, cpu.Length).CopyTo(cpu);
                }
            }
        }
        finally { Raylib.UnloadImage(img); }
        return cpu;
    }

    /// <summary>Copies a block of this texture's pixels into a CPU texture (reading back from the GPU first in a window).</summary>
    internal void CopyInto(Texture2D dst, int sx, int sy, int w, int h, int dx, int dy)
    {
        var src = ReadBack();
        var d = dst.GetRawTextureData();
        if (sx == 0 && sy == 0 && dx == 0 && dy == 0 && w == _width && h == _height && dst.width == _width && dst.height == _height)
        {
            Buffer.BlockCopy(src, 0, d, 0, Math.Min(src.Length, d.Length));
            return;
        }
        for (int y = 0; y < h; y++)
        {
            int syy = sy + y, dyy = dy + y;
            if ((uint)syy >= (uint)_height || (uint)dyy >= (uint)dst.height) continue;
            for (int x = 0; x < w; x++)
            {
                int sxx = sx + x, dxx = dx + x;
                if ((uint)sxx >= (uint)_width || (uint)dxx >= (uint)dst.width) continue;
                Buffer.BlockCopy(src, (syy * _width + sxx) * 4, d, (dyy * dst.width + dxx) * 4, 4);
            }
        }
    }

    /// <summary>Headless stand-in for drawing: writes CPU pixels (scaled to fit) into the CPU buffer.</summary>
    internal void WriteCpu(byte[] rgba, int w, int h)
    {
        var cpu = CpuPixels;
        _created = true;
        if (w == _width && h == _height) { Buffer.BlockCopy(rgba, 0, cpu, 0, Math.Min(rgba.Length, cpu.Length)); return; }
        for (int y = 0; y < _height; y++)
        for (int x = 0; x < _width; x++)
        {
            int sx = x * w / _width, sy = y * h / _height;
            Buffer.BlockCopy(rgba, (sy * w + sx) * 4, cpu, (y * _width + x) * 4, 4);
        }
    }

    internal void ClearCpu(Color c)
    {
        var cpu = CpuPixels;
        Color32 p = c;
        for (int i = 0; i < cpu.Length; i += 4) { cpu[i] = p.r; cpu[i + 1] = p.g; cpu[i + 2] = p.b; cpu[i + 3] = p.a; }
    }

    protected internal override void ReleaseGpu()
    {
        if (_gpu.Id != 0 && WindowHost.IsOpen) Raylib.UnloadRenderTexture(_gpu);
        _gpu = default;
        if (ReferenceEquals(active, this)) active = null;
    }
}
