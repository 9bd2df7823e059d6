/*
 * Turns a marked-up string into a flat list of code points, each already carrying its own colour
 * and size, so later layout needs no knowledge of tags. Parse walks the text once, keeping one
 * stack for colours and one for sizes; TryTag recognises a tag and ParseColor reads its colour
 * value. Nothing is kept between calls.
 */
namespace Engine.UI;

/// <summary>Splits text with mark-up into code points with colour and size: &lt;color=#RRGGBB(AA)|name&gt;, &lt;size=N&gt;, &lt;b&gt;, &lt;i&gt; (the last two are dropped).</summary>
internal static class RichText
{
    internal struct Char
    {
        public int Codepoint;
        /// <summary>
        /// Null when no colour tag is open, which lets the drawer fall back to the text's own
        /// colour.
        /// </summary>
        public Color? Color;
        public float Size;
    }

    public static void Parse(string text, bool rich, float baseSize, List<Char> output)
    {
        output.Clear();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int i = 0;
        while (i < text.Length)
        {
            // Text that is no known tag falls through and is output literally: in "1 < 2 > 0" the
            // "<" becomes an ordinary character.
            if (rich && text[i] == '<' && TryTag(text, i, out var end, out var tag, out var value, out var closing))
            {
                switch (tag)
                {
                    case "color":
                        // A closing tag without an opener is ignored, as popping an empty stack
                        // would throw.
                        if (closing) { if (colors.Count > 0) colors.Pop(); }
                        else colors.Push(ParseColor(value));
                        break;
                    case "size":
                        // An unreadable or non-positive size still pushes baseSize, so its closing
                        // tag pops this entry and not an outer one.
                        if (closing) { if (sizes.Count > 0) sizes.Pop(); }
                        else sizes.Push(float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : baseSize);
                        break;
                }
                i = end + 1;
                continue;
            }
            int cp;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i += 2; }
            else { cp = text[i]; i++; }
            output.Add(new Char { Codepoint = cp, Color = colors.Count > 0 ? colors.Peek() : null, Size = sizes.Count > 0 ? sizes.Peek() : baseSize });
        }
    }

    /// <summary>
    /// For "&lt;size=20&gt;" the body is "size=20", giving tag "size" and value "20"; end is the
    /// index of "&gt;".
    /// </summary>
    static bool TryTag(string text, int start, out int end, out string tag, out string value, out bool closing)
    {
        tag = value = ""; closing = false;
        end = text.IndexOf('>', start);
        if (end < 0) return false;
        var body = text.Substring(start + 1, end - start - 1).Trim();
        if (body.StartsWith('/')) { closing = true; body = body[1..]; }
        var eq = body.IndexOf('=');
        var name = (eq >= 0 ? body[..eq] : body).Trim().ToLowerInvariant();
        if (eq >= 0) value = body[(eq + 1)..].Trim().Trim('"', '\'');
        if (name is not ("color" or "size" or "b" or "i")) return false;
        if (!closing && eq < 0 && name is "color" or "size") return false;
        tag = name;
        return true;
    }

    static Color ParseColor(string v)
    {
        if (Color.TryParseHex(v, out var c)) return c;
        return v.ToLowerInvariant() switch
        {
            "white" => Color.white, "black" => Color.black, "red" => Color.red, "green" => new Color(0, 0.5f, 0),
            "blue" => Color.blue, "yellow" => Color.yellow, "orange" => new Color(1, 0.647f, 0), "cyan" => Color.cyan,
            "magenta" => Color.magenta, "grey" or "gray" => Color.gray, "lime" => Color.green, "purple" => new Color(0.5f, 0, 0.5f),
            _ => Color.white,
        };
    }
}
