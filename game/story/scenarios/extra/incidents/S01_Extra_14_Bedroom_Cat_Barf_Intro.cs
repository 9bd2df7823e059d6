namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the cat's mess on the bedroom floor incident.</summary>
public sealed class S01_Extra_14_Bedroom_Cat_Barf_Intro : ExtraCatScenarioBehaviourIntro
{
}
