using System.Collections;
using Engine;

/// <summary>The bath's outro: the stench back under the registry (where it is) and off, then the step's lines at once.</summary>
public class S01_09_Bath_Outro : ScenarioBehaviour
{
    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        var registry = LevelObjects;
        if (HomeRegistryObjects.Find(registry, nameof(HomeLevelObjects.FxStench), name) is { } stench)
        {
            stench.transform.SetParent(registry!.transform, true);
            stench.SetActive(false);
        }
        yield return runner.ShowDialog(MetaDialogMessages);
    }
}
