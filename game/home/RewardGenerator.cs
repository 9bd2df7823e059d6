/*
 * Filters the clothes settings against the player's record and draws one remaining item at random,
 * giving null when nothing is left.
 */
using Engine;

/// <summary>Chooses hero clothes the player owns neither as paid nor as unlocked.</summary>
public static class RewardGenerator
{
    /// <summary>
    /// Lazy: the record is checked item by item while the caller iterates. Paid items are always
    /// skipped, but unlocked ones only when ignoreUnlocked is true, so true means leaving them out.
    /// </summary>
    public static IEnumerable<(LookType, GameSettings.CharacterLookItemSettings)> EnumerateClothRewardItems(IReadOnlyCollection<string>? excludes, bool ignoreUnlocked)
    {
        var record = GameDataSingleton<GameStatistics>.Instance;
        foreach (var (type, item) in GameSettings.Instance.CharacterClothesSettingsList.GetAllItemSettings())
        {
            if (item == null || record.IsProductPaid(item.ID)) continue;
            if (excludes != null && excludes.Contains(item.ID)) continue;
            if (ignoreUnlocked && record.IsProductUnlocked(item.ID)) continue;
            yield return (type, item);
        }
    }

    public static ClothReward? GenerateClothReward() => GenerateClothReward(null);

    public static ClothReward? GenerateClothReward(IReadOnlyCollection<string>? excludes)
    {
        var candidates = EnumerateClothRewardItems(excludes, true).ToList();
        if (candidates.Count == 0) return null;
        var (type, item) = candidates[RandomValues.Range(0, candidates.Count)];
        return new ClothReward(type, item.ID);
    }
}
