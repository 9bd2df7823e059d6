using System.Collections;

namespace Home.GameScenarios.Scenarios;

/// <summary>The flowers story's outro: the broken plant goes, then 2.5 s, the hero back to normal, the step's lines.</summary>
public class S01_18_HomeFlowers_Outro : OrdinaryOutroScenarioBehaviour
{
    public override IEnumerator Run()
    {
        if (HomeRegistryObjects.Find(LevelObjects, nameof(HomeLevelObjects.BrokenOldPlant), name) is { } broken) broken.SetActive(false);
        var outro = base.Run();
        while (outro.MoveNext()) yield return outro.Current;
    }
}
