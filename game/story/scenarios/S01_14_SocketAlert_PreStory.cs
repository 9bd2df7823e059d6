/// <summary>Pre-story: the registry's SocketAlert on.</summary>
public class S01_14_SocketAlert_PreStory : PreStoryScenarioBehaviour
{
    public S01_14_SocketAlert_PreStory() => _show.Add(nameof(HomeLevelObjects.SocketAlert));
}
