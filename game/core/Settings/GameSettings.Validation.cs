/*
 * Checks a parsed configuration at two levels of severity. Validate returns the text of the first
 * error it meets, and FromJson then refuses the whole configuration; WarnAboutDataGaps only logs,
 * and FromJson calls it once Validate has passed. LevelScenesProblem is a separate check against
 * the scene files, which Validate does not run. In the methods that return text, null means that
 * no problem was found.
 */
using Engine;

public partial class GameSettings
{
    /// <summary>The first data error that would break a run, or null when the configuration is usable.</summary>
    public string? Validate()
    {
        // The order of the checks matters: each list or object is tested for null before a later
        // check reads into it.
        if (_levels is null || _levels.Count == 0) return "the level list is empty";
        for (var i = 0; i < _levels.Count; i++)
            if (_levels[i] is null || string.IsNullOrWhiteSpace(_levels[i]._scene)) return $"level entry {i} has no scene name";
        // Equality passes: with 10 levels a MinLevelToRepeat of 10 is accepted and 11 is refused.
        if (MinLevelToRepeat > _levels.Count) return $"_minLevelToRepeat {_minLevelToRepeat} lies beyond the {_levels.Count} levels";
        if (_daysPerWeek <= 0) return "_daysPerWeek must be above 0";
        if (_levelRewartSettings is null) return "_levelRewartSettings is missing";
        if (_levelRewartSettings._increaseRewardInterval <= 0) return "the salary interval must be above 0";
        if (_economySettings is null) return "_economySettings is missing";
        if (_economySettings._chestSteps is null || _economySettings._chestSteps.Count == 0) return "the chest steps are empty";
        if (_economySettings._metaBonusMoney is null) return "_metaBonusMoney is missing";
        // Must stay below the null checks of _economySettings and _metaBonusMoney, because
        // PayProblem reads both without testing them.
        if (PayProblem() is { } pay) return pay;
        if (_chestRewarsScreenSettings is null) return "_chestRewarsScreenSettings is missing";
        if (_lootSettings is null) return "_lootSettings is missing";
        if (_zoneSettings is null) return "_zoneSettings is missing";
        var zones = new HashSet<ZoneType>();
        foreach (var z in _zoneSettings)
            if (!zones.Add(z.zoneType)) return $"zone {z.zoneType} is listed twice";
        if (_metaStories is null || _metaStoriesUnlock is null || _metaStoriesExtra is null) return "a story list is missing";
        // Null entries are refused because the story lookups read _storyType from each entry they
        // pass.
        if (_metaStories.Concat(_metaStoriesUnlock).Concat(_metaStoriesExtra).Any(s => s is null)) return "a story list holds an empty entry";
        if (_paidProductEcomomySettings is null || _paidProductEcomomySettings.Any(e => e is null)) return "_paidProductEcomomySettings is missing or holds an empty entry";
        if (_roomPaidProductsOrder is null || _roomMetaProducts is null) return "a room product list is missing";
        if (_metaPurchaseDescriptions is null || _economyCharacterLookSettings is null || _houseRoomSettings is null) return "a list is missing";
        if (_productPurchasePointRewards is null || _metaStoryPointRewards is null || _mnGameSettings is null) return "a reward or minigame list is missing";
        return null;
    }

    /// <summary>Why the largest pay of a day would not fit the money counter: the salary tripled, the bonus money.</summary>
    string? PayProblem()
    {
        // A negative cap counts as 0. The long type keeps the multiplication from wrapping before
        // the comparison: a cap of 800,000,000 tripled is 2,400,000,000, above the int limit of
        // 2,147,483,647, and is refused.
        var maxSalary = Math.Max(0L, _maxMoneyRewardForLevel);
        if (maxSalary * ResultScreen.moneyFactor > int.MaxValue)
            return $"_maxMoneyRewardForLevel {_maxMoneyRewardForLevel} is so large that the tripled pay overflows";
        // Null entries are skipped. The finite test is needed because NaN compares false with any
        // limit and would slip through; Math.Abs also catches large negative factors. With a cap
        // of 300, a factor of 10,000,000 gives 3,000,000,000 and is refused.
        foreach (var bonus in _economySettings._metaBonusMoney)
            if (bonus is not null && (!float.IsFinite(bonus._salaryFactor) || Math.Abs((double)bonus._salaryFactor * maxSalary) > int.MaxValue))
                return $"the bonus-money factor {bonus._salaryFactor} is so large that the bonus overflows";
        return null;
    }

    /// <summary>Why a level list names something other than the content's level scenes, or null when each entry is one.</summary>
    internal string? LevelScenesProblem()
    {
        // A null entry passes null on to LevelScenes.Problem, which reports it as having no scene
        // name. The first lookup for a content folder reads its scene files from disk.
        for (var i = 0; i < _levels.Count; i++)
            if (LevelScenes.Problem(_levels[i]?._scene) is { } problem) return $"level entry {i} {problem}";
        return null;
    }

    /// <summary>Logs data gaps that a run survives: products without a price, repeated level names, no colours.</summary>
    internal void WarnAboutDataGaps()
    {
        // Null products are skipped, while economy entries are read unchecked because Validate has
        // already refused null ones.
        foreach (var product in _paidProductSettings)
            if (product is not null && !_paidProductEcomomySettings.Any(e => e._id == product._id))
                Log.Warning($"Configuration: house product '{product._id}' has no economy entry; it costs 0 Bucks");
        if (!ValidateLevelList()) Log.Warning("Configuration: the level list repeats a scene name");
        if (_backgroundColorSettings?._colors is null || _backgroundColorSettings._colors.Count == 0)
            Log.Warning("Configuration: no background colours; white is used");
        MetaStoryChecks.Report(this);
    }
}
