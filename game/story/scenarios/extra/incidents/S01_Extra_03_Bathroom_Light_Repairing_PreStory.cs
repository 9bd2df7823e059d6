using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>Pre-story: the sparking bathroom socket, the room dark.</summary>
public sealed class S01_Extra_03_Bathroom_Light_Repairing_PreStory : ExtraScenarioBehaviourPreStoryLightRepairing
{
    public override GameObject? VfxObject => LevelObjects != null ? LevelObjects.BathroomSocketAlert : null;
}
