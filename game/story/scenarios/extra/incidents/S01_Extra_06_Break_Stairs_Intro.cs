namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the broken stair incident.</summary>
public sealed class S01_Extra_06_Break_Stairs_Intro : ExtraCatScenarioBehaviourIntro
{
}
