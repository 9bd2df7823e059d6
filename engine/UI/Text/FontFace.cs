using Raylib_cs;

namespace Engine.UI;

/// <summary>
/// One font file. Glyphs are rasterised on request (CPU only, so headless layout measures the same) at
/// <see cref="RasterSize"/> pixels and packed into atlas pages; only the code points that texts use are ever made.
/// </summary>
internal sealed class FontFace
{
    public const int RasterSize = 64;
    public readonly string Name;
    readonly byte[] _data;
    readonly Dictionary<int, Glyph?> _glyphs = new();

    FontFace(string name, byte[] data) { Name = name; _data = data; }

    public static FontFace? FromFile(string name, string path)
    {
        try { return new FontFace(name, File.ReadAllBytes(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font '{name}' could not be read: {e.Message}");
            return null;
        }
    }

    public int GlyphCount => _glyphs.Count(g => g.Value is not null);

    /// <summary>The glyph of a code point, or null when the face has none.</summary>
    public Glyph? Get(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var g)) return g;
        Rasterise(new[] { codepoint });
        return _glyphs.GetValueOrDefault(codepoint);
    }

    public bool Has(int codepoint) => Get(codepoint) is not null;

    /// <summary>Rasterises all code points not seen yet in one pass.</summary>
    public void Request(IEnumerable<int> codepoints)
    {
        var missing = codepoints.Where(c => !_glyphs.ContainsKey(c)).Distinct().ToArray();
        if (missing.Length > 0) Rasterise(missing);
    }

    unsafe void Rasterise(int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* data = _data)
        fixed (int* cps = codepoints)
            infos = Raylib.LoadFontData(data, _data.Length, RasterSize, cps, codepoints.Length, FontType.Default);
        if (infos == null)
        {
            foreach (var c in codepoints) _glyphs[c] = null;
            return;
        }
        try
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                var cp = codepoints[i];
                if (info.AdvanceX <= 0 && info.Image.Width <= 0 && !IsSpace(cp) || IsNotDef(info, cp))
                {
                    _glyphs[cp] = null;
                    continue;
                }
                int w = Math.Max(0, info.Image.Width), h = Math.Max(0, info.Image.Height);
                if (IsSpace(cp)) w = h = 0;
                var coverage = info.Image.Data == null || w == 0 || h == 0 ? ReadOnlySpan<byte>.Empty : new ReadOnlySpan<byte>(info.Image.Data, w * h);
                if (coverage.IsEmpty) { w = 0; h = 0; }
                AtlasPage? page = null;
                int px = 0, py = 0;
                if (w > 0 && AtlasPage.Fits(w, h))
                {
                    var rgba = new byte[w * h * 4];
                    for (int k = 0; k < w * h; k++) { rgba[k * 4] = rgba[k * 4 + 1] = rgba[k * 4 + 2] = 255; rgba[k * 4 + 3] = coverage[k]; }
                    page = AtlasPage.Add(rgba, w, h, out px, out py);
                }
                else w = h = 0;
                _glyphs[cp] = new Glyph { Page = page, X = px, Y = py, Width = w, Height = h, OffsetX = info.OffsetX, OffsetY = info.OffsetY, Advance = info.AdvanceX };
            }
        }
        finally { Raylib.UnloadFontData(infos, codepoints.Length); }
    }

    static bool IsSpace(int cp) => cp == ' ' || cp == 0x3000 || cp == 0xA0 || cp == '\t';

    // A glyph the face lacks comes back empty with no advance.
    static bool IsNotDef(GlyphInfo info, int cp) => !IsSpace(cp) && info.AdvanceX <= 0;

}
