using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff at the sparking bathroom socket, the light back on.</summary>
public sealed class S01_Extra_03_Bathroom_Light_Repairing_Outro : ExtraScenarioBehaviourOutroLightRepairing
{
    public override GameObject? VfxObject => LevelObjects != null ? LevelObjects.BathroomSocketAlert : null;
}
