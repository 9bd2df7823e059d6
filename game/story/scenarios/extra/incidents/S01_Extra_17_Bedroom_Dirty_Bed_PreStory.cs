namespace Home.GameScenarios.Scenarios;

/// <summary>Pre-story: the dirt on the bed shown, then one frame.</summary>
public sealed class S01_Extra_17_Bedroom_Dirty_Bed_PreStory : ExtraScenarioBehaviourIntro
{
    public override System.Collections.IEnumerator Run()
    {
        HomeRegistryObjects.Find(LevelObjects, nameof(HomeLevelObjects.DirtOnBed), name)?.SetActive(true);
        yield return null;
    }
}
