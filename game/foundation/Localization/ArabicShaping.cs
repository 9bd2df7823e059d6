/*
 * FixForDisplay splits the text at newlines and runs Shape, then Reorder, on each line. The order
 * matters: Shape looks at the letters before and after in logical order, which the reversal would
 * swap. Shape relies on Unicode placing a letter's presentation forms side by side as isolated,
 * final, initial, medial, so a form is the isolated code plus 0 to 3. The methods keep no state
 * between calls.
 */
using System.Text;

/// <summary>
/// Prepares Arabic text for a left-to-right text renderer: letters take their joined presentation forms
/// (with the lam-alef ligatures) and the line is reversed, keeping runs of Latin letters and digits in order.
/// </summary>
public static class ArabicShaping
{
    // Letter -> first presentation form (isolated) and number of forms (1 non-joining, 2 right-joining, 4 dual-joining).
    static readonly Dictionary<char, (char isolated, int forms)> s_letters = new()
    {
        ['\u0621'] = ('\uFE80', 1), ['\u0622'] = ('\uFE81', 2), ['\u0623'] = ('\uFE83', 2), ['\u0624'] = ('\uFE85', 2),
        ['\u0625'] = ('\uFE87', 2), ['\u0626'] = ('\uFE89', 4), ['\u0627'] = ('\uFE8D', 2), ['\u0628'] = ('\uFE8F', 4),
        ['\u0629'] = ('\uFE93', 2), ['\u062A'] = ('\uFE95', 4), ['\u062B'] = ('\uFE99', 4), ['\u062C'] = ('\uFE9D', 4),
        ['\u062D'] = ('\uFEA1', 4), ['\u062E'] = ('\uFEA5', 4), ['\u062F'] = ('\uFEA9', 2), ['\u0630'] = ('\uFEAB', 2),
        ['\u0631'] = ('\uFEAD', 2), ['\u0632'] = ('\uFEAF', 2), ['\u0633'] = ('\uFEB1', 4), ['\u0634'] = ('\uFEB5', 4),
        ['\u0635'] = ('\uFEB9', 4), ['\u0636'] = ('\uFEBD', 4), ['\u0637'] = ('\uFEC1', 4), ['\u0638'] = ('\uFEC5', 4),
        ['\u0639'] = ('\uFEC9', 4), ['\u063A'] = ('\uFECD', 4), ['\u0641'] = ('\uFED1', 4), ['\u0642'] = ('\uFED5', 4),
        ['\u0643'] = ('\uFED9', 4), ['\u0644'] = ('\uFEDD', 4), ['\u0645'] = ('\uFEE1', 4), ['\u0646'] = ('\uFEE5', 4),
        ['\u0647'] = ('\uFEE9', 4), ['\u0648'] = ('\uFEED', 2), ['\u0649'] = ('\uFEEF', 2), ['\u064A'] = ('\uFEF1', 4),
    };

    // Alef variant -> isolated lam-alef ligature (the final form follows it).
    static readonly Dictionary<char, char> s_lamAlef = new()
    {
        ['\u0622'] = '\uFEF5', ['\u0623'] = '\uFEF7', ['\u0625'] = '\uFEF9', ['\u0627'] = '\uFEFB',
    };

    const char Lam = '\u0644';
    const char Tatweel = '\u0640';

    /// <summary>
    /// Vowel marks and the superscript alef sit on a letter without breaking its join, so the
    /// neighbour search skips them.
    /// </summary>
    static bool IsTransparent(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670';

    /// <summary>
    /// Only four-form letters and the tatweel connect to the letter after them; alef, with two
    /// forms, breaks the join.
    /// </summary>
    static bool JoinsForward(char c) => c == Tatweel || (s_letters.TryGetValue(c, out var l) && l.forms == 4);

    /// <summary>
    /// Two forms are enough to accept a join from the letter before, so alef qualifies here and
    /// hamza, with one form, does not.
    /// </summary>
    static bool JoinsBackward(char c) => c == Tatweel || (s_letters.TryGetValue(c, out var l) && l.forms >= 2);

    /// <summary>
    /// Tests the basic Arabic block only. Shaped letters lie outside it, so ask before shaping, not
    /// after.
    /// </summary>
    public static bool ContainsArabic(string text) => text.Any(c => c is >= '\u0600' and <= '\u06FF');

    /// <summary>Shaped and reordered for display, line by line.</summary>
    public static string FixForDisplay(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = Reorder(Shape(lines[i]));
        return string.Join('\n', lines);
    }

    /// <summary>Replaces letters by their joined forms (logical order kept).</summary>
    public static string Shape(string line)
    {
        var sb = new StringBuilder(line.Length);
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (!s_letters.TryGetValue(c, out var letter)) { sb.Append(c); continue; }
            int prev = Neighbour(line, i, -1);
            int next = Neighbour(line, i, +1);
            // Reads the input line and not the output, since letters already replaced by
            // presentation forms are no longer in the table.
            bool joinPrev = prev >= 0 && JoinsForward(line[prev]);
            // Lam and a following alef merge into one character: U+0644 U+0627 gives U+FEFB, or
            // U+FEFC when the letter before lam joins. The result can thus be shorter than the
            // input.
            if (c == Lam && next >= 0 && s_lamAlef.TryGetValue(line[next], out var ligature))
            {
                sb.Append(joinPrev ? (char)(ligature + 1) : ligature);
                // Marks found between lam and alef are kept after the ligature; moving i to the
                // alef then stops it from being written a second time.
                for (int k = i + 1; k < next; k++) sb.Append(line[k]);
                i = next;
                continue;
            }
            bool joinNext = letter.forms == 4 && next >= 0 && JoinsBackward(line[next]);
            // Must leave before the offset is added: hamza after a joining letter would get offset
            // 1 and turn into U+FE81, an alef form.
            if (letter.forms == 1) { sb.Append(letter.isolated); continue; }
            // For beh, alef, beh: the first beh joins only forward (U+FE8F + 2 = U+FE91), alef
            // joins backward (U+FE8E), and the last beh stays isolated (U+FE8F) because alef does
            // not join forward.
            int offset = (joinPrev, joinNext) switch
            {
                (true, true) => 3,
                (true, false) => 1,
                (false, true) => 2,
                _ => 0,
            };
            sb.Append((char)(letter.isolated + offset));
        }
        return sb.ToString();
    }

    /// <summary>
    /// Index of the nearest character in the given direction that is not a mark, or -1 at the end
    /// of the line.
    /// </summary>
    static int Neighbour(string s, int i, int dir)
    {
        for (int k = i + dir; k >= 0 && k < s.Length; k += dir)
            if (!IsTransparent(s[k])) return k;
        return -1;
    }

    static bool IsLtr(char c) => c is >= '0' and <= '9' or >= 'A' and <= 'Z' or >= 'a' and <= 'z';

    /// <summary>Reverses the line for a left-to-right renderer; runs of Latin letters and digits keep their order.</summary>
    public static string Reorder(string line)
    {
        var runs = new List<(string text, bool ltr)>();
        int i = 0;
        while (i < line.Length)
        {
            int start = i;
            bool ltr = IsLtr(line[i]);
            i++;
            while (i < line.Length)
            {
                char c = line[i];
                // A point, comma or colon stays in a Latin run only when a Latin letter or digit
                // follows: "12.5" is one run, while the point in "12." starts the next.
                bool cont = ltr
                    ? IsLtr(c) || (c is '.' or ',' or ':' && i + 1 < line.Length && IsLtr(line[i + 1]))
                    : !IsLtr(c);
                if (!cont) break;
                i++;
            }
            runs.Add((line[start..i], ltr));
        }
        var sb = new StringBuilder(line.Length);
        // Runs are written last to first, and only the others are reversed inside. With X and Y as
        // Arabic letters, "XY 12.5" becomes "12.5 YX".
        for (int r = runs.Count - 1; r >= 0; r--)
        {
            var (text, ltr) = runs[r];
            if (ltr) sb.Append(text);
            else for (int k = text.Length - 1; k >= 0; k--) sb.Append(text[k]);
        }
        return sb.ToString();
    }
}
