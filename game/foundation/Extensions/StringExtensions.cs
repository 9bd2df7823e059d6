/*
 * Reverses text through a copied char array; null and empty input both give an empty string.
 */
namespace Vesk.Extensions;

public static class StringExtensions
{
    /// <summary>The 16-bit characters in reverse order.</summary>
    public static string Reverse(this string str)
    {
        if (string.IsNullOrEmpty(str)) return str ?? "";
        var chars = str.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }
}
