using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff at the sparking TV, the light back on.</summary>
public sealed class S01_Extra_02_TV_Light_Repairing_Outro : ExtraScenarioBehaviourOutroLightRepairing
{
    public override GameObject? VfxObject => LevelObjects != null ? LevelObjects.LivingRoomTVAlert : null;
}
