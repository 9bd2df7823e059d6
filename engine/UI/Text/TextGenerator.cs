/*
 * Turns a string into positioned, scaled glyphs inside a rectangle, or only into its measured
 * size. Populate parses the text into _chars, settles the font size, has BreakLines cut the
 * characters into _lines, then walks those lines to fill Glyphs. Measure takes the same path but
 * stops at the line widths and leaves Glyphs alone. Both overwrite the same two scratch lists, so
 * one instance can serve only one call at a time.
 */
namespace Engine.UI;

/// <summary>Lays text out in a rect: lines, word wrap (anywhere between CJK characters), alignment, best fit, truncation.</summary>
internal sealed class TextGenerator
{
    /// <summary>Line height over font size before line spacing.</summary>
    public const float LineHeightFactor = 1.2f;

    internal struct Placed
    {
        public Glyph Glyph;
        public float X, Y, Scale; // top-left of the glyph box, y up from the rect's top
        public Color? Color;
    }

    internal struct Settings
    {
        public Font Font;
        public float FontSize;
        public float LineSpacing;
        public bool Rich;
        public TextAnchor Alignment;
        public HorizontalWrapMode HorizontalOverflow;
        public VerticalWrapMode VerticalOverflow;
        public bool BestFit;
        public int MinSize, MaxSize;
    }

    readonly List<RichText.Char> _chars = new();
    /// <summary>
    /// Indexes into _chars, with end exclusive; the space or newline a line breaks at falls outside
    /// its range and is not drawn.
    /// </summary>
    readonly List<(int start, int end, float width)> _lines = new();
    public readonly List<Placed> Glyphs = new();
    public float UsedFontSize;

    public void Populate(string text, Settings s, Vector2 extents)
    {
        Glyphs.Clear();
        if (s.FontSize <= 0) return;
        RichText.Parse(text ?? "", s.Rich, s.FontSize, _chars);
        var size = s.FontSize;
        if (s.BestFit)
        {
            // Binary search for the largest whole size that fits. With 10 to 40 it tries 25, then
            // goes on in 26 to 40 if that fits, else in 10 to 24. The lower bound is the result
            // when nothing fits.
            int lo = Math.Max(1, s.MinSize), hi = Math.Max(lo, s.MaxSize);
            size = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fits(s, mid, extents)) { size = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
        }
        UsedFontSize = size;
        // The last size Fits tried may not be the chosen one, so the lines must be broken again.
        // With infinite width only newlines break.
        BreakLines(s, size, s.HorizontalOverflow == HorizontalWrapMode.Wrap ? extents.X : float.PositiveInfinity);
        var lineHeight = size * LineHeightFactor * s.LineSpacing;
        int lineCount = _lines.Count;
        if (s.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            int fit = 0;
            // The last line needs only the font size, not the full line height. At size 20,
            // spacing 1 and height 50, the lines end at 20, 44 and 68, so two stay.
            for (int i = 0; i < lineCount; i++) if (i * lineHeight + size <= extents.Y + 0.5f) fit = i + 1;
            lineCount = fit;
        }
        var totalHeight = lineCount > 0 ? (lineCount - 1) * lineHeight + size * LineHeightFactor : 0;
        // Relies on the enum counting three columns per row: value 5 gives column 2 (h = 1, right)
        // and row 1 (v = 0.5, middle).
        int a = (int)s.Alignment;
        float h = a % 3 * 0.5f, v = a / 3 * 0.5f;
        float top = (extents.Y - totalHeight) * v; // distance from the rect top to the first line
        for (int li = 0; li < lineCount; li++)
        {
            var (start, end, width) = _lines[li];
            float x = (extents.X - width) * h;
            // Grows with each line, so Y counts downward from the rect's top.
            float lineTop = top + li * lineHeight;
            for (int i = start; i < end; i++)
            {
                var c = _chars[i];
                // Rich sizes were parsed against FontSize and must follow the chosen size: 10 in a
                // 20 text laid out at 30 becomes 15. Advance has to scale the same way, or widths
                // and positions drift apart.
                var scale = (s.Rich ? c.Size * size / s.FontSize : size) / FontFace.RasterSize;
                var g = s.Font.GetGlyph(c.Codepoint);
                if (g is null) continue;
                Glyphs.Add(new Placed
                {
                    Glyph = g, Scale = scale, Color = c.Color,
                    X = x + g.OffsetX * scale,
                    Y = lineTop + (LineHeightFactor - 1f) * 0.5f * size + g.OffsetY * scale,
                });
                x += g.Advance * scale;
            }
        }
    }

    bool Fits(Settings s, float size, Vector2 extents)
    {
        var wrap = s.HorizontalOverflow == HorizontalWrapMode.Wrap;
        BreakLines(s, size, wrap ? extents.X : float.PositiveInfinity);
        var lineHeight = size * LineHeightFactor * s.LineSpacing;
        var height = _lines.Count > 0 ? (_lines.Count - 1) * lineHeight + size : 0;
        if (height > extents.Y + 0.5f) return false;
        foreach (var l in _lines) if (l.width > extents.X + 0.5f) return false;
        return true;
    }

    float Advance(Settings s, RichText.Char c, float size)
    {
        if (c.Codepoint == '\n') return 0;
        var g = s.Font.GetGlyph(c.Codepoint);
        var sz = s.Rich ? c.Size * size / s.FontSize : size;
        return g is null ? 0 : g.Advance * sz / FontFace.RasterSize;
    }

    static bool IsBreakable(int cp) => cp >= 0x2E80 && cp <= 0x9FFF || cp >= 0xF900 && cp <= 0xFAFF || cp >= 0x3000 && cp <= 0x303F || cp >= 0xAC00 && cp <= 0xD7AF;

    /// <summary>
    /// Greedy wrapping. With advances of 10 and maxWidth 45, "ab cd" overflows at 'd', goes back to
    /// the space, stores (0, 2, 20) and restarts at 'c'. Empty text still gives one empty line.
    /// </summary>
    void BreakLines(Settings s, float size, float maxWidth)
    {
        _lines.Clear();
        int lineStart = 0;
        float width = 0;
        int lastBreak = -1; float widthAtBreak = 0;
        for (int i = 0; i < _chars.Count; i++)
        {
            var cp = _chars[i].Codepoint;
            if (cp == '\n')
            {
                _lines.Add((lineStart, i, width));
                lineStart = i + 1; width = 0; lastBreak = -1;
                continue;
            }
            var adv = Advance(s, _chars[i], size);
            // A space is dropped at the break, so the width before it is kept; a breakable
            // character starts the next line, so the break falls just before it.
            if (cp == ' ') { lastBreak = i; widthAtBreak = width; }
            else if (IsBreakable(cp) && i > lineStart) { lastBreak = i - 1; widthAtBreak = width; }
            // The lineStart test leaves at least one character on a line, however narrow the
            // limit. Spaces never trigger a wrap and may hang over the edge.
            if (width + adv > maxWidth + 0.01f && i > lineStart && cp != ' ')
            {
                if (lastBreak >= lineStart)
                {
                    bool space = _chars[lastBreak].Codepoint == ' ';
                    _lines.Add((lineStart, space ? lastBreak : lastBreak + 1, widthAtBreak));
                    lineStart = lastBreak + 1;
                }
                else
                {
                    _lines.Add((lineStart, i, width));
                    lineStart = i;
                }
                width = 0;
                // Characters after the break have moved to the new line, so their width is counted
                // again.
                for (int k = lineStart; k < i; k++) width += Advance(s, _chars[k], size);
                lastBreak = -1;
            }
            width += adv;
        }
        _lines.Add((lineStart, _chars.Count, width));
    }

    /// <summary>Width of the widest line and the height of all lines without wrapping limits beyond the given width.</summary>
    public Vector2 Measure(string text, Settings s, float wrapWidth)
    {
        if (s.FontSize <= 0 || string.IsNullOrEmpty(text)) return Vector2.Zero;
        RichText.Parse(text ?? "", s.Rich, s.FontSize, _chars);
        // Measures at FontSize; best fit and truncation play no part.
        BreakLines(s, s.FontSize, wrapWidth);
        float w = 0;
        foreach (var l in _lines) w = Math.Max(w, l.width);
        var lineHeight = s.FontSize * LineHeightFactor * s.LineSpacing;
        var hgt = _lines.Count > 0 ? (_lines.Count - 1) * lineHeight + s.FontSize * LineHeightFactor : 0;
        return new Vector2(w, hgt);
    }
}
