/*
 * Queues one registry object by name for the pre-story base to switch on.
 */
namespace Home.GameScenarios.Scenarios;

/// <summary>Pre-story: the registry's LivingRoomSocketAlert on.</summary>
public class S01_21_Blackout_PreStory : PreStoryScenarioBehaviour
{
    public S01_21_Blackout_PreStory() => _show.Add(nameof(HomeLevelObjects.LivingRoomSocketAlert));
}
