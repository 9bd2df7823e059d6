/// <summary>Pre-story: the registry's WaterAccident on.</summary>
public class S01_07_BathroomAccident_PreStory : PreStoryScenarioBehaviour
{
    public S01_07_BathroomAccident_PreStory() => _show.Add(nameof(HomeLevelObjects.WaterAccident));
}
