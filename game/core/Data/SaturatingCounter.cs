/// <summary>Counter arithmetic that stops at the counter's limits instead of wrapping.</summary>
public static class SaturatingCounter
{
    /// <summary>value + delta, held to [min, max].</summary>
    public static int Add(int value, long delta, int min = 0, int max = int.MaxValue) =>
        (int)Math.Clamp(value + delta, min, max);

    /// <summary>value × factor, held to [min, max].</summary>
    public static int Multiply(int value, int factor, int min = 0, int max = int.MaxValue) =>
        (int)Math.Clamp((long)value * factor, min, max);
}
