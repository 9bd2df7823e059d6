using Engine.Content;

namespace Engine.UI;

/// <summary>
/// A font from content/fonts/&lt;name&gt;.ttf (or .otf), backed by fallback faces for scripts it lacks (Arabic, then
/// CJK, then Devanagari, drawn unshaped), so any text draws with one font setting. Glyphs are made only for the code points texts ask for.
/// Data names fonts by file name, e.g. "NotoSans-Bold"; <see cref="defaultFont"/> is that one.
/// </summary>
public sealed class Font
{
    public const string DefaultName = "NotoSans-Bold";
    /// <summary>Faces tried, in order, for code points the font itself lacks.</summary>
    public static readonly string[] FallbackNames = { "NotoSansArabic-Bold", "DroidSansFallback", "NotoSansDevanagari-Bold" };

    static readonly Dictionary<string, Font?> s_fonts = new();
    static readonly Dictionary<string, FontFace?> s_faces = new();

    readonly FontFace[] _faces;

    public string name { get; }

    Font(string name, FontFace[] faces) { this.name = name; _faces = faces; }

    /// <summary>The bundled default font (Latin and Cyrillic, with the Arabic and CJK fallbacks).</summary>
    public static Font defaultFont => Load(DefaultName) ?? s_empty;

    // Stands in when the bundled font is missing (logged on load): texts then draw nothing.
    static readonly Font s_empty = new("(none)", Array.Empty<FontFace>());

    /// <summary>Loads (once) a font by file name; null with an error logged when there is no such file.</summary>
    public static Font? Load(string fontName)
    {
        // data may write "fonts/Name" or "Name.ttf"
        if (fontName.StartsWith("fonts/", StringComparison.Ordinal)) fontName = fontName["fonts/".Length..];
        if (fontName.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || fontName.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) fontName = fontName[..^4];
        if (s_fonts.TryGetValue(fontName, out var f)) return f;
        var primary = Face(fontName, logMissing: true);
        Font? font = null;
        if (primary is not null)
        {
            var faces = new List<FontFace> { primary };
            foreach (var fb in FallbackNames)
                if (fb != fontName && Face(fb, logMissing: false) is { } face) faces.Add(face);
            font = new Font(fontName, faces.ToArray());
        }
        if (font is not null) s_fonts[fontName] = font;
        return font;
    }

    static FontFace? Face(string faceName, bool logMissing)
    {
        if (s_faces.TryGetValue(faceName, out var cached)) return cached;
        FontFace? face = null;
        if (ContentPaths.IsSafeRelative(faceName))
        {
            foreach (var ext in new[] { ".ttf", ".otf" })
            {
                var full = ContentPaths.TryResolve("fonts/" + faceName + ext);
                if (full is not null && File.Exists(full)) { face = FontFace.FromFile(faceName, full); break; }
            }
        }
        if (face is null && logMissing) Log.Error($"Font '{faceName}' not found in content/fonts");
        if (face is not null) s_faces[faceName] = face;
        return face;
    }

    /// <summary>Makes the glyphs of a text ready now (drawing and measuring make them on demand too).</summary>
    public void RequestCharactersInTexture(string characters)
    {
        if (string.IsNullOrEmpty(characters)) return;
        var cps = Codepoints(characters).Distinct().ToList();
        foreach (var face in _faces)
        {
            face.Request(cps);
            cps.RemoveAll(face.Has);
            if (cps.Count == 0) break;
        }
    }

    /// <summary>Whether any face of this font has a glyph for the code point.</summary>
    public bool HasCharacter(int codepoint) => _faces.Any(f => f.Has(codepoint));

    /// <summary>Name of the face that draws a code point, or null.</summary>
    internal string? FaceFor(int codepoint) => _faces.FirstOrDefault(f => f.Has(codepoint))?.Name;

    internal Glyph? GetGlyph(int codepoint)
    {
        foreach (var f in _faces)
            if (f.Get(codepoint) is { } g) return g;
        return null;
    }

    internal static IEnumerable<int> Codepoints(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                yield return char.ConvertToUtf32(s[i], s[i + 1]);
                i++;
            }
            else yield return s[i];
        }
    }


    public override string ToString() => name;
}
