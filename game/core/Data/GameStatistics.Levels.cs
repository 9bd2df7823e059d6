using Engine;

public partial class GameStatistics
{
    public int LevelIndex
    {
        get => _levelIndex;
        set
        {
            // Held to [0, MaxLevelIndex]: the next day after the last one stays the last one.
            _levelIndex = Math.Clamp(value, 0, MaxLevelIndex);
            CommitLevelPick();
        }
    }

    public int Day => _levelIndex + 1;
    public int DayToPlay => _levelIndex + 1 + (_needIncreaseLevel ? 1 : 0);
    public bool NeedIncreaseLevel { get => _needIncreaseLevel; set => _needIncreaseLevel = value; }

    /// <summary>The list position a level index plays; past the end of the list, a seeded pick from the repeat pool. Changes nothing.</summary>
    public int CalculateClampedLevelIndex(int levelIndex) => ResolveLevelPick(levelIndex, out _);

    /// <summary>
    /// Stores the pick of the current level index: the repeat pool without the level played before it.
    /// Runs whenever the level index is set; the flow also calls it when the level loads.
    /// </summary>
    public int CommitLevelPick()
    {
        var position = ResolveLevelPick(_levelIndex, out var pool);
        _randomLevelsPool = pool;
        _previousLevelIndex = _levelIndex;
        return position;
    }

    public GameSettings.LevelDescriptor GetCurrentLevel() => GameSettings.Instance.GetLevel(CalculateClampedLevelIndex(_levelIndex));
    public GameSettings.LevelDescriptor GetNextLevel() => GameSettings.Instance.GetLevel(CalculateClampedLevelIndex(_levelIndex + 1));
    public string LevelName => GetCurrentLevel().Scene;

    /// <summary>
    /// The pick for an index and the pool it leaves. Pool positions outside the current list are dropped; a pool
    /// that runs out is refilled before picking, so the pick and later queries of the same index agree.
    /// </summary>
    int ResolveLevelPick(int levelIndex, out List<int> pool)
    {
        var settings = GameSettings.Instance;
        var count = settings.GetLevelCount();
        pool = new List<int>(_randomLevelsPool);
        if (levelIndex < count) return Math.Max(levelIndex, 0);

        var dropped = pool.RemoveAll(p => p < 0 || p >= count);
        if (dropped > 0) Log.Warning($"Saved repeat pool held {dropped} positions outside the {count} levels; they were dropped");
        if (pool.Count == 0) FillRepeatPool(pool, settings.MinLevelToRepeat, count);
        if (levelIndex != _previousLevelIndex)
        {
            pool.Remove(Helpers.GetRandomWithSeed(pool, _previousLevelIndex));
            if (pool.Count == 0) FillRepeatPool(pool, settings.MinLevelToRepeat, count);
        }
        return Helpers.GetRandomWithSeed(pool, levelIndex);
    }

    static void FillRepeatPool(List<int> pool, int minLevelToRepeat, int count)
    {
        for (var p = minLevelToRepeat - 1; p < count; p++) pool.Add(p);
    }
}
