/// <summary>Pre-story: the registry's FireAlert on.</summary>
public class S01_10_FireAlert_PreStory : PreStoryScenarioBehaviour
{
    public S01_10_FireAlert_PreStory() => _show.Add(nameof(HomeLevelObjects.FireAlert));
}
