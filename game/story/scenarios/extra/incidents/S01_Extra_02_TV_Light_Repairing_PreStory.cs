using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>Pre-story: the sparking TV, the room dark.</summary>
public sealed class S01_Extra_02_TV_Light_Repairing_PreStory : ExtraScenarioBehaviourPreStoryLightRepairing
{
    public override GameObject? VfxObject => LevelObjects != null ? LevelObjects.LivingRoomTVAlert : null;
}
