namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the cat's mess on the living-room floor incident.</summary>
public sealed class S01_Extra_13_LivingRoom_Cat_Barf_Intro : ExtraCatScenarioBehaviourIntro
{
}
