using Engine;

public partial class GameStatistics
{
    /// <summary>Largest level index: the day to play (index + 2 before the increase) still fits an int.</summary>
    public const int MaxLevelIndex = int.MaxValue - 2;

    /// <summary>Adds stars, stopping at the counter's limits.</summary>
    public void AddStars(int count) => StarsCount = SaturatingCounter.Add(StarsCount, count);

    /// <summary>Adds room points (clearing a pending point, as setting them does), stopping at the limits.</summary>
    public void AddRoomPoints(int count) => RoomPoints = SaturatingCounter.Add(_roomPoints, count);

    /// <summary>Adds chest progress, stopping at the counter's limits.</summary>
    public void AddChestProgress(int step) => _chestProgress = SaturatingCounter.Add(_chestProgress, step);

    /// <summary>
    /// Stored counters outside their range are brought into it, with one warning naming them (money may be below 0;
    /// stored numbers beyond the int range were clamped by the reader).
    /// </summary>
    void ClampCountersAfterRead()
    {
        var clamped = new List<string>();
        int Clamp(int value, int max, string name)
        {
            var c = Math.Clamp(value, 0, max);
            if (c != value) clamped.Add($"{name} {value} -> {c}");
            return c;
        }
        StarsCount = Clamp(StarsCount, int.MaxValue, nameof(StarsCount));
        _roomPoints = Clamp(_roomPoints, int.MaxValue, nameof(_roomPoints));
        _chestProgress = Clamp(_chestProgress, int.MaxValue, nameof(_chestProgress));
        _levelIndex = Clamp(_levelIndex, MaxLevelIndex, nameof(_levelIndex));
        _previousLevelIndex = Clamp(_previousLevelIndex, MaxLevelIndex, nameof(_previousLevelIndex));
        if (clamped.Count > 0) Log.Warning($"Saved record: counters out of range were clamped ({string.Join(", ", clamped)})");
    }
}
