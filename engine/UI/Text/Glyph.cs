namespace Engine.UI;

/// <summary>A rasterised glyph: where it lies in its atlas page and its metrics at the face's raster size.</summary>
internal sealed class Glyph
{
    /// <summary>Null for glyphs without pixels (blanks).</summary>
    public AtlasPage? Page;
    /// <summary>Pixel rect in the page, y down from the page's top.</summary>
    public int X, Y, Width, Height;
    public float OffsetX, OffsetY, Advance;
}
