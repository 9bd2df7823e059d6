using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>Pre-story: the sparking living-room socket, the room dark.</summary>
public sealed class S01_Extra_01_Home_Light_Repairing_PreStory : ExtraScenarioBehaviourPreStoryLightRepairing
{
    public override GameObject? VfxObject => LevelObjects != null ? LevelObjects.LivingRoomSocketAlert : null;
}
