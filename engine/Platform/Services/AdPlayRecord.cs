namespace Engine.Platform;

/// <summary>The play record handed to the advertisement kit with every show: a position value and optional data.</summary>
public readonly record struct AdPlayRecord(int Position, string? Data)
{
    /// <summary>The kit's catch-all position.</summary>
    public const int CatchAllPosition = 7;

    public static AdPlayRecord CatchAll => new(CatchAllPosition, null);
}
