using System.Collections;

/// <summary>A pre-story: registry objects shown or hidden in the first advance, nothing else.</summary>
public class PreStoryScenarioBehaviour : ScenarioBehaviour
{
    public List<string> _show = new();
    public List<string> _hide = new();

    public override IEnumerator Run()
    {
        foreach (var n in _hide)
            if (HomeRegistryObjects.Find(LevelObjects, n, name) is { } go) go.SetActive(false);
        foreach (var n in _show)
            if (HomeRegistryObjects.Find(LevelObjects, n, name) is { } go) go.SetActive(true);
        yield break;
    }
}
