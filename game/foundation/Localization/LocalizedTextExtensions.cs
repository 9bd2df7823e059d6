/// <summary>
/// Upper-cases a text by invariant rules on request, otherwise returns it unchanged.
/// </summary>
public static class LocalizedTextExtensions
{
    public static string ToLocalizedUpper(this string text, bool toUpper) => toUpper ? text.ToUpperInvariant() : text;
}
