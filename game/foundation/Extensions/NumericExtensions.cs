namespace Vesk.Extensions;

public static class NumericExtensions
{
    /// <summary>By comparison: min below min, else value up to max, else max.</summary>
    public static T Clamp<T>(this T value, T min, T max) where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0) return min;
        if (value.CompareTo(max) <= 0) return value;
        return max;
    }

    /// <summary>Linear map of one range onto another, not clamped. An empty source range maps to its start.</summary>
    public static float Map(this float value, float sourceFrom, float sourceTo, float destFrom, float destTo)
    {
        float span = sourceTo - sourceFrom;
        if (span == 0f) return destFrom;
        return destFrom + (value - sourceFrom) / span * (destTo - destFrom);
    }
}
