using System.Collections;

namespace Home.GameScenarios.Scenarios;

/// <summary>Pre-story: the old plant off, the broken plant on and made the placeholder of every living-room flowers part.</summary>
public class S01_18_HomeFlowers_PreStory : PreStoryScenarioBehaviour
{
    public S01_18_HomeFlowers_PreStory()
    {
        _hide.Add(nameof(HomeLevelObjects.OldPlant));
        _show.Add(nameof(HomeLevelObjects.BrokenOldPlant));
    }

    public override IEnumerator Run()
    {
        var run = base.Run();
        while (run.MoveNext()) { }
        if (HomeRegistryObjects.Find(LevelObjects, nameof(HomeLevelObjects.BrokenOldPlant), name) is not { } broken) yield break;
        var parts = HomeHandler.HousePartsHandler.HousePartByType(HousePartSetType.LivingRoom_Home_Flowers);
        if (parts.Count == 0) yield break;
        var setPaid = GameDataSingleton<GameStatistics>.Instance.IsProductTypePaid(HousePartSetType.LivingRoom_Home_Flowers);
        foreach (var part in parts)
        {
            // The old stand-in goes, or it would stay drawn beside the broken plant (and under the flowers once bought).
            if (part.Placeholder is { } old && old && !ReferenceEquals(old, broken)) old.SetActive(false);
            part.ReplacePlaceholder(broken);
        }
        if (setPaid) broken.SetActive(false);
    }
}
