/// <summary>Pre-story: the stench on, carried by the hero.</summary>
public class S01_09_Bath_PreStory : PreStoryScenarioBehaviour
{
    public S01_09_Bath_PreStory() => _stenchOnHero = true;
}
