using System.Collections;

/// <summary>An incident's pre-story: the registry's incident object shown, a street part painted dirty when the template names one.</summary>
public class ExtraIncidentScenarioBehaviourPreStory : ScenarioBehaviour
{
    public string _incident = "";
    public string _dirtyController = "";

    public override IEnumerator Run()
    {
        HomeRegistryObjects.Find(LevelObjects, _incident, name)?.SetActive(true);
        if (!string.IsNullOrEmpty(_dirtyController)) HomeRegistryObjects.FindDirtyController(LevelObjects, _dirtyController, name)?.SetDirtyActive(true);
        yield break;
    }
}
