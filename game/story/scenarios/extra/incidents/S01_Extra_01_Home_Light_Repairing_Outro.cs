using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff at the sparking living-room socket, the light back on.</summary>
public sealed class S01_Extra_01_Home_Light_Repairing_Outro : ExtraScenarioBehaviourOutroLightRepairing
{
    public override GameObject? VfxObject => LevelObjects != null ? LevelObjects.LivingRoomSocketAlert : null;
}
