using System.Globalization;
using System.Text;

/// <summary>
/// Typing of a dialog line's display form: the text is split into visible clusters (a character with its combining
/// marks, surrogate pairs kept whole) and mark-up tags; each frame shows the first clusters in reading order and
/// writes the rest in a hidden colour, so the line keeps its final layout and no tag or cluster is ever cut.
/// </summary>
public sealed class DialogTyping
{
    readonly List<(string text, bool isTag)> _units = new();
    readonly bool _rightToLeft;
    readonly string _hiddenColor;

    public DialogTyping(string display, bool rightToLeft, string hiddenColor)
    {
        Display = display ?? "";
        _rightToLeft = rightToLeft;
        _hiddenColor = hiddenColor;
        Split(Display);
        Length = _units.Count(u => !u.isTag);
    }

    public string Display { get; }

    /// <summary>Number of visible clusters.</summary>
    public int Length { get; }

    /// <summary>The text with the first <paramref name="revealed"/> clusters (in reading order) visible.</summary>
    public string Frame(int revealed)
    {
        if (revealed >= Length) return Display;
        revealed = Math.Max(0, revealed);
        // Right to left, the display form is in visual order: reading starts at its end.
        var visibleFromStart = _rightToLeft ? Length - revealed : revealed;
        var sb = new StringBuilder(Display.Length + 24);
        var seen = 0;
        var open = false;
        foreach (var (text, isTag) in _units)
        {
            if (isTag)
            {
                // The hidden colour is closed around the line's own tags so their nesting stays whole.
                if (open) sb.Append("</color>");
                sb.Append(text);
                if (open) sb.Append("<color=").Append(_hiddenColor).Append('>');
                continue;
            }
            var hidden = _rightToLeft ? seen < visibleFromStart : seen >= visibleFromStart;
            if (hidden && !open) { sb.Append("<color=").Append(_hiddenColor).Append('>'); open = true; }
            else if (!hidden && open) { sb.Append("</color>"); open = false; }
            seen++;
            sb.Append(text);
        }
        if (open) sb.Append("</color>");
        return sb.ToString();
    }

    void Split(string s)
    {
        var i = 0;
        while (i < s.Length)
        {
            if (s[i] == '<' && TagLength(s, i) is var tag and > 0)
            {
                _units.Add((s.Substring(i, tag), true));
                i += tag;
                continue;
            }
            var start = i;
            i += char.IsSurrogatePair(s, i) ? 2 : 1;
            while (i < s.Length && IsJoining(s, i)) i += char.IsSurrogatePair(s, i) ? 2 : 1;
            _units.Add((s.Substring(start, i - start), false));
        }
    }

    static bool IsJoining(string s, int i)
    {
        var c = s[i];
        if (c == '\u200D' || (i > 0 && s[i - 1] == '\u200D')) return true;
        if (c is >= '\uFE00' and <= '\uFE0F') return true;
        var cat = CharUnicodeInfo.GetUnicodeCategory(s, i);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>Length of a mark-up tag the text renderer knows, starting at the '&lt;', or 0.</summary>
    static int TagLength(string s, int i)
    {
        var end = s.IndexOf('>', i + 1);
        if (end < 0) return 0;
        var body = s.Substring(i + 1, end - i - 1);
        var closing = body.StartsWith('/');
        if (closing) body = body[1..];
        var eq = body.IndexOf('=');
        var name = (eq >= 0 ? body[..eq] : body).ToLowerInvariant();
        if (name is not ("color" or "size" or "b" or "i")) return 0;
        if (!closing && eq < 0 && name is "color" or "size") return 0;
        return end - i + 1;
    }
}
