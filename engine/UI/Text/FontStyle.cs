namespace Engine.UI;

/// <summary>Kept for data; bold and italic come from the font file chosen.</summary>
public enum FontStyle { Normal = 0, Bold = 1, Italic = 2, BoldAndItalic = 3 }
