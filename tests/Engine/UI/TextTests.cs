/*
 * Checks text rendering through the mesh that a Text produces: which font face supplies a glyph,
 * how colour tags, alignment, best fit and wrapping affect the quads, and how fonts are found by
 * name. Label builds a text on a fresh canvas, and Verts fetches its mesh and lists the vertices
 * in drawing order. Drawn glyphs take four vertices each, so vertex counts stand for glyph counts
 * and every fourth entry starts a new glyph.
 */
using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Engine.UI;

public class TextTests
{
    /// <summary>
    /// The rect is centred on its pivot, so vertex positions run from minus half to plus half of
    /// the given size. The alignment and wrapping checks depend on this.
    /// </summary>
    static Text Label(string s, Vector2 size, int fontSize = 40)
    {
        var r = UIKit.Rect(UIKit.Canvas(), "Label", Vector2.Zero, size);
        var t = r.gameObject.AddComponent<Text>();
        t.fontSize = fontSize;
        t.text = s;
        return t;
    }

    static List<UIVertex> Verts(Graphic g)
    {
        var vh = g.GetMesh();
        var list = new List<UIVertex>();
        var v = new UIVertex();
        for (int i = 0; i < vh.currentVertCount; i++) { vh.PopulateUIVertex(ref v, i); list.Add(v); }
        return list;
    }

    [Fact]
    public void Mixed_scripts_find_glyphs_in_the_fallback_faces()
    {
        UIKit.Reset();
        var font = Font.defaultFont;
        Assert.Equal("NotoSans-Bold", font.name);
        // The cast on the first element makes the whole array int. Code points are passed as int
        // because those above U+FFFF, such as the missing one tested below, do not fit in a char.
        foreach (var cp in new[] { (int)'第', 'D', 'Ж', 'ب', '٪' }) Assert.True(font.HasCharacter(cp), $"U+{cp:X4}");
        Assert.Equal("NotoSans-Bold", font.FaceFor('Ж'));
        Assert.Equal("NotoSansArabic-Bold", font.FaceFor('ب'));
        Assert.Equal("DroidSansFallback", font.FaceFor('第'));
        Assert.False(font.HasCharacter(0x10FFFD));
        var t = Label("第 2 Day", new Vector2(600, 100));
        // five visible glyphs, the blanks draw nothing
        Assert.Equal(5 * 4, Verts(t).Count);
    }

    [Fact]
    public void Fonts_load_by_file_name_and_a_missing_one_logs_an_error()
    {
        UIKit.Reset();
        // A bare name, a name with its extension and a path under fonts/ all lead to the same font
        // object, so equal fonts can be compared by reference.
        Assert.Same(Font.Load("NotoSans-Regular"), Resources.Load<Font>("NotoSans-Regular.ttf"));
        Assert.Same(Font.Load("NotoSans-Regular"), Font.Load("fonts/NotoSans-Regular"));
        Assert.Null(Resources.Load<Font>("NoSuchFont"));
        Assert.True(Log.Contains(LogLevel.Error, "NoSuchFont"));
        var t = Label("ok", new Vector2(200, 100));
        t.font = null;
        // Clearing the font is allowed: the text then falls back to the default one through
        // effectiveFont.
        Assert.Equal(Font.defaultFont, t.effectiveFont);
    }

    [Fact]
    public void Colour_tags_colour_their_glyphs_and_are_not_drawn()
    {
        UIKit.Reset();
        var t = Label("a<color=#FF0000>b</color>c", new Vector2(600, 100));
        t.color = new Color(0, 0, 1, 0.5f);
        var v = Verts(t);
        Assert.Equal(3 * 4, v.Count);
        Assert.Equal(new Color(0, 0, 1, 0.5f), v[0].color);
        // Entry 4 is the first vertex of the b. The tag replaces the text's colour instead of
        // multiplying it, as blue times red would give black, while the alpha of 0.5 still comes
        // from the text.
        Assert.Equal(new Color(1, 0, 0, 0.5f), v[4].color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), v[8].color);
        t.supportRichText = false;
        // With rich text off, the tag's characters are drawn as ordinary glyphs, so there are more
        // than three quads.
        Assert.True(Verts(t).Count > 3 * 4);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -300f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, 0f, 0f)]
    [InlineData(TextAnchor.LowerRight, 300f, -50f)]
    public void Alignment_puts_the_text_block_in_one_of_nine_places(TextAnchor anchor, float x, float y)
    {
        UIKit.Reset();
        var t = Label("Wide", new Vector2(600, 100));
        t.alignment = anchor;
        var v = Verts(t);
        var min = new Vector2(v.Min(q => q.position.X), v.Min(q => q.position.Y));
        var max = new Vector2(v.Max(q => q.position.X), v.Max(q => q.position.Y));
        // This is the centre of the drawn glyphs, not of the line box. Glyphs do not fill their
        // line to its edges, hence the generous ranges. The signs of x and y only select which
        // side is checked.
        var centre = (min + max) / 2;
        if (x < 0) Assert.InRange(min.X, -300, -290);
        if (x > 0) Assert.InRange(max.X, 280, 300);
        if (x == 0) Assert.InRange(centre.X, -5, 5);
        if (y > 0) Assert.InRange(max.Y, 20, 50);
        if (y < 0) Assert.InRange(min.Y, -50, -30);
        if (y == 0) Assert.InRange(centre.Y, -10, 10);
    }

    [Fact]
    public void Best_fit_shrinks_long_text_between_its_limits_and_wrapping_breaks_lines()
    {
        UIKit.Reset();
        var t = Label("A rather long line of text to fit", new Vector2(300, 60));
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        t.resizeTextMaxSize = 80;
        // The vertices are discarded; the call makes sure the mesh has been built before
        // usedFontSize is read.
        Verts(t);
        Assert.InRange(t.usedFontSize, 10, 30);
        var shortText = Label("Hi", new Vector2(300, 60));
        shortText.resizeTextForBestFit = true;
        shortText.resizeTextMaxSize = 40;
        Verts(shortText);
        // Two letters would fit at a larger size, so the upper limit of 40 decides.
        Assert.Equal(40f, shortText.usedFontSize);

        var wrapped = Label("one two three four five six", new Vector2(200, 1000));
        // Lines at font size 40 are 48 apart, so dividing by 48 and rounding groups vertices by
        // height. The 200 wide rect ends at x = 100, and the check after this one allows half a
        // unit beyond it.
        var lines = Verts(wrapped).Select(q => MathF.Round(q.position.Y / 48f)).Distinct().Count();
        Assert.True(lines >= 3, $"{lines} lines");
        Assert.True(Verts(wrapped).All(q => q.position.X <= 100.5f));
    }
}
