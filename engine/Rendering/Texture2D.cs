using System.Runtime.InteropServices;
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// A CPU image of RGBA8 pixels, row 0 at the bottom (x right, y up). Changes reach the GPU after <see cref="Apply"/>
/// the next time the texture is drawn in a window.
/// </summary>
public sealed class Texture2D : Texture
{
    int _width, _height;
    byte[] _data;
    Raylib_cs.Texture2D _gpu;
    bool _gpuDirty = true;

    /// <summary>Formats are all stored as RGBA8 here; mip chains are not made.</summary>
    public Texture2D(int width, int height, TextureFormat format, bool mipChain) : this(width, height) { }

    public Texture2D(int width, int height)
    {
        wrapMode = TextureWrapMode.Repeat;
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _data = new byte[_width * _height * 4];
    }

    public override int width => _width;
    public override int height => _height;

    /// <summary>A 4x4 white texture shared by materials without a main texture.</summary>
    public static Texture2D whiteTexture => s_white ??= Filled(Color.white, "White");
    public static Texture2D blackTexture => s_black ??= Filled(Color.black, "Black");
    static Texture2D? s_white, s_black;

    static Texture2D Filled(Color c, string name)
    {
        var t = new Texture2D(4, 4) { name = name };
        t.Fill(c);
        t.Apply();
        return t;
    }

    public void Fill(Color c)
    {
        Color32 p = c;
        for (int i = 0; i < _data.Length; i += 4) { _data[i] = p.r; _data[i + 1] = p.g; _data[i + 2] = p.b; _data[i + 3] = p.a; }
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, _width - 1); y = Math.Clamp(y, 0, _height - 1);
        var i = (y * _width + x) * 4;
        return Color.FromBytes(_data[i], _data[i + 1], _data[i + 2], _data[i + 3]);
    }

    /// <summary>Bilinear sample at normalised coordinates (0,0 bottom left).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * _width - 0.5f, fy = v * _height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var a = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var b = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(a, b, ty);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        var i = (y * _width + x) * 4;
        Color32 p = c;
        _data[i] = p.r; _data[i + 1] = p.g; _data[i + 2] = p.b; _data[i + 3] = p.a;
    }

    public Color32[] GetPixels32()
    {
        var result = new Color32[_width * _height];
        MemoryMarshal.Cast<byte, Color32>(_data).CopyTo(result);
        return result;
    }

    public void SetPixels32(Color32[] pixels)
    {
        if (pixels.Length != _width * _height)
        {
            Log.Error($"SetPixels32 on '{name}': {pixels.Length} pixels given, {_width * _height} expected");
            return;
        }
        MemoryMarshal.Cast<Color32, byte>(pixels).CopyTo(_data);
    }

    public Color[] GetPixels()
    {
        var result = new Color[_width * _height];
        for (int i = 0; i < result.Length; i++) result[i] = Color.FromBytes(_data[i * 4], _data[i * 4 + 1], _data[i * 4 + 2], _data[i * 4 + 3]);
        return result;
    }

    /// <summary>The raw RGBA8 bytes, rows bottom-up; writes go straight into the texture (call Apply after).</summary>
    public byte[] GetRawTextureData() => _data;

    public void LoadRawTextureData(byte[] data)
    {
        if (data.Length != _data.Length)
        {
            Log.Error($"LoadRawTextureData on '{name}': {data.Length} bytes given, {_data.Length} expected");
            return;
        }
        Buffer.BlockCopy(data, 0, _data, 0, data.Length);
    }

    public void Reinitialize(int width, int height)
    {
        _width = Math.Max(1, width); _height = Math.Max(1, height);
        _data = new byte[_width * _height * 4];
        ReleaseGpu();
    }

    /// <summary>Marks the pixels for upload on the next draw.</summary>
    public void Apply() => _gpuDirty = true;

    /// <summary>Copies the active render texture (<see cref="RenderTexture.active"/>) into this texture.</summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        var rt = RenderTexture.active;
        if (rt is null || !rt)
        {
            Log.Warning($"ReadPixels on '{name}' without an active render texture");
            return;
        }
        rt.CopyInto(this, (int)source.x, (int)source.y, (int)source.width, (int)source.height, destX, destY);
    }

    /// <summary>Reads the whole render texture into this texture (resizing nothing; the overlap is copied).</summary>
    public void ReadPixels(RenderTexture source) => source.CopyInto(this, 0, 0, source.width, source.height, 0, 0);

    /// <summary>Loads a PNG (or other raylib-supported image) from disk; null with an error logged on failure. CPU only.</summary>
    public static Texture2D? LoadFromFile(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"Texture file not found: '{path}'");
            return null;
        }
        if (!WindowHost.IsOpen) Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var img = Raylib.LoadImage(path);
        try
        {
            unsafe
            {
                if (img.Data == null || img.Width <= 0 || img.Height <= 0)
                {
                    Log.Error($"Texture file could not be read: '{path}'");
                    return null;
                }
            }
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var tex = new Texture2D(img.Width, img.Height) { name = Path.GetFileNameWithoutExtension(path) };
            unsafe
            {
                var src = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4);
                int row = img.Width * 4;
                for (int y = 0; y < img.Height; y++)
                    src.Slice((img.Height - 1 - y) * row, row).CopyTo(tex._data.AsSpan(y * row, row));
            }
            tex.Apply();
            return tex;
        }
        finally { Raylib.UnloadImage(img); }
    }

    public override Raylib_cs.Texture2D GetNativeTexture()
    {
        if (!WindowHost.IsOpen || _destroyed) return default;
        if (_gpu.Id != 0 && (_gpu.Width != _width || _gpu.Height != _height)) ReleaseGpu();
        if (_gpu.Id == 0)
        {
            var m = SectionMeter.Begin();
            unsafe
            {
                fixed (byte* p = FlippedRows())
                {
                    var img = new Image { Data = p, Width = _width, Height = _height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    _gpu = Raylib.LoadTextureFromImage(img);
                }
            }
            ApplySampling(_gpu);
            GpuResources.Track(this);
            _gpuDirty = false;
            SectionMeter.End("gpu.texture", m);
        }
        else if (_gpuDirty)
        {
            unsafe { fixed (byte* p = FlippedRows()) Raylib.UpdateTexture(_gpu, p); }
            _gpuDirty = false;
        }
        return _gpu;
    }

    // GPU images are top-down like raylib's own image loading, so 2D drawing needs no flip.
    byte[] FlippedRows()
    {
        var result = new byte[_data.Length];
        int row = _width * 4;
        for (int y = 0; y < _height; y++) Buffer.BlockCopy(_data, y * row, result, (_height - 1 - y) * row, row);
        return result;
    }

    protected internal override void ReleaseGpu()
    {
        if (_gpu.Id != 0 && WindowHost.IsOpen) Raylib.UnloadTexture(_gpu);
        _gpu = default;
        _gpuDirty = true;
    }
}
