using Engine;

/// <summary>Shared colour constants.</summary>
public static class Colors
{
    public static readonly Color TransparentWhite = new(1, 1, 1, 0);
    public static readonly Color TransparentBlack = new(0, 0, 0, 0);

    /// <summary>The dark violet of the alert shade, shown.</summary>
    public static Color ShadowVisibleColor => new(0.059f, 0.024f, 0.102f, 0.698f);

    /// <summary>The same, hidden.</summary>
    public static Color ShadowInvisibleColor => new(0.059f, 0.024f, 0.102f, 0f);
}
