/*
 * Draws a string as one textured quad per visible glyph. Property setters store a value and mark
 * vertices or layout dirty; OnPopulateMesh then has a TextGenerator lay the glyphs out, unless
 * nothing that affects layout has changed, and converts them to rect and atlas coordinates. The
 * preferred sizes come from a second generator, so measuring never disturbs the glyphs kept for
 * drawing.
 */
namespace Engine.UI;

/// <summary>
/// A UI text: font (default font when none), size in canvas units, colour, alignment in nine anchors, line spacing,
/// &lt;color&gt; and &lt;size&gt; mark-up, wrapping and truncation, and best fit between a min and max size.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    internal string _text = "";
    internal Font? _font;
    internal int _fontSize = 14;
    internal FontStyle _fontStyle;
    internal float _lineSpacing = 1f;
    internal bool _supportRichText = true;
    internal TextAnchor _alignment = TextAnchor.UpperLeft;
    internal HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    internal VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    internal bool _resizeTextForBestFit;
    internal int _resizeTextMinSize = 10;
    internal int _resizeTextMaxSize = 40;

    [NonSerialized] TextGenerator? _generator;
    // what the generator last laid out; a colour change alone reuses it
    [NonSerialized] (string, Font, int, float, bool, TextAnchor, HorizontalWrapMode, VerticalWrapMode, bool, int, int, Vector2)? _laidOut;

    public Text() { _color = new Color(50 / 255f, 50 / 255f, 50 / 255f, 1f); }

    /// <summary>
    /// Null is stored as an empty string, so the rest of the class can use _text without a null
    /// check.
    /// </summary>
    public virtual string text { get => _text; set { value ??= ""; if (_text == value) return; _text = value; SetVerticesDirty(); SetLayoutDirty(); } }
    public Font? font { get => _font; set { if (ReferenceEquals(_font, value)) return; _font = value; SetVerticesDirty(); SetLayoutDirty(); } }
    /// <summary>
    /// Negative sizes become 0, for which OnPopulateMesh leaves the mesh empty.
    /// </summary>
    public int fontSize { get => _fontSize; set { if (_fontSize == value) return; _fontSize = Math.Max(0, value); SetVerticesDirty(); SetLayoutDirty(); } }
    /// <summary>
    /// Marks only the layout dirty: the style is neither passed to the generator nor part of the
    /// layout key.
    /// </summary>
    public FontStyle fontStyle { get => _fontStyle; set { if (_fontStyle == value) return; _fontStyle = value; SetLayoutDirty(); } }
    public float lineSpacing { get => _lineSpacing; set { if (_lineSpacing == value) return; _lineSpacing = value; SetVerticesDirty(); SetLayoutDirty(); } }
    public bool supportRichText { get => _supportRichText; set { if (_supportRichText == value) return; _supportRichText = value; SetVerticesDirty(); SetLayoutDirty(); } }
    public TextAnchor alignment { get => _alignment; set { if (_alignment == value) return; _alignment = value; SetVerticesDirty(); SetLayoutDirty(); } }
    public HorizontalWrapMode horizontalOverflow { get => _horizontalOverflow; set { if (_horizontalOverflow == value) return; _horizontalOverflow = value; SetVerticesDirty(); SetLayoutDirty(); } }
    public VerticalWrapMode verticalOverflow { get => _verticalOverflow; set { if (_verticalOverflow == value) return; _verticalOverflow = value; SetVerticesDirty(); SetLayoutDirty(); } }
    public bool resizeTextForBestFit { get => _resizeTextForBestFit; set { if (_resizeTextForBestFit == value) return; _resizeTextForBestFit = value; SetVerticesDirty(); SetLayoutDirty(); } }
    public int resizeTextMinSize { get => _resizeTextMinSize; set { _resizeTextMinSize = value; SetVerticesDirty(); SetLayoutDirty(); } }
    public int resizeTextMaxSize { get => _resizeTextMaxSize; set { _resizeTextMaxSize = value; SetVerticesDirty(); SetLayoutDirty(); } }

    /// <summary>The font drawn with: the set one, else the bundled default.</summary>
    public Font effectiveFont => _font ?? Font.defaultFont;

    /// <summary>The size last drawn with (best fit picks it).</summary>
    public float usedFontSize => Generator().UsedFontSize;

    /// <summary>
    /// Made on first use and then kept, since _laidOut describes what this very instance holds;
    /// replacing it would require clearing _laidOut too.
    /// </summary>
    TextGenerator Generator() => _generator ??= new TextGenerator();

    /// <summary>
    /// Any setting added here that alters glyph placement must also join the key in OnPopulateMesh,
    /// or a change to it would keep showing the old layout.
    /// </summary>
    TextGenerator.Settings Settings() => new()
    {
        Font = effectiveFont, FontSize = _fontSize, LineSpacing = _lineSpacing, Rich = _supportRichText, Alignment = _alignment,
        HorizontalOverflow = _horizontalOverflow, VerticalOverflow = _verticalOverflow,
        BestFit = _resizeTextForBestFit, MinSize = _resizeTextMinSize, MaxSize = _resizeTextMaxSize,
    };

    public virtual float preferredWidth => Measure(float.PositiveInfinity).X;
    /// <summary>
    /// With wrapping on, the height depends on the rect's current width, so the width must be
    /// settled before this is read. Otherwise lines are measured with no width limit.
    /// </summary>
    public virtual float preferredHeight => Measure(_horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity).Y;

    // measuring runs on its own generator so the laid-out glyphs stay valid
    [NonSerialized] TextGenerator? _measure;
    Vector2 Measure(float wrapWidth) => (_measure ??= new TextGenerator()).Measure(_text, Settings(), wrapWidth);

    public virtual float minWidth => 0;
    public virtual float minHeight => 0;
    public virtual float flexibleWidth => -1;
    public virtual float flexibleHeight => -1;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        if (string.IsNullOrEmpty(_text) || _fontSize <= 0) return;
        var r = rectTransform.rect;
        var gen = Generator();
        // Holds the rect's size but not its position, and leaves out _color, so a recolour or a
        // pivot change rebuilds the quads from the glyphs already laid out. The font is the
        // effective one, so a change of the default is noticed as well.
        var key = (_text, effectiveFont, _fontSize, _lineSpacing, _supportRichText, _alignment, _horizontalOverflow, _verticalOverflow,
                   _resizeTextForBestFit, _resizeTextMinSize, _resizeTextMaxSize, r.size);
        if (_laidOut != key)
        {
            gen.Populate(_text, Settings(), r.size);
            _laidOut = key;
        }
        foreach (var p in gen.Glyphs)
        {
            var g = p.Glyph;
            // Blanks such as spaces have no pixels and no atlas page; they only take up room in
            // the layout.
            if (g.Width == 0 || g.Height == 0) continue;
            // A mark-up colour replaces red, green and blue but multiplies alpha, so fading the
            // whole text fades tagged parts too: 0.5 in the tag and 0.5 on the text give 0.25.
            var c = p.Color is { } rc ? new Color(rc.r, rc.g, rc.b, rc.a * _color.a) : _color;
            // Glyph positions run down from the rect's top-left corner while the rect's y runs up,
            // so p.Y is subtracted from yMax. With yMax 50 and p.Y 10 the quad's top edge is at
            // 40.
            float x0 = r.xMin + p.X, y1 = r.yMax - p.Y;
            float x1 = x0 + g.Width * p.Scale, y0 = y1 - g.Height * p.Scale;
            const float S = AtlasPage.Size;
            // atlas rows run top-down; texture coordinates here are bottom-up like every UI texture
            var uvMin = new Vector2(g.X / S, 1f - (g.Y + g.Height) / S);
            // For a glyph at Y 3 with height 20 on a 1024 page, v runs from 1 - 23/1024 at the
            // bottom to 1 - 3/1024 at the top.
            var uvMax = new Vector2((g.X + g.Width) / S, 1f - g.Y / S);
            // Glyphs of one text can lie on different pages, so the page is given before each
            // quad.
            vh.BeginTexture(g.Page);
            vh.AddQuad(new Vector2(x0, y0), new Vector2(x1, y1), c, uvMin, uvMax);
        }
    }
}
