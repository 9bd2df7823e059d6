namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the hole in the carpet incident.</summary>
public sealed class S01_Extra_16_Street_Carpet_Hole_Intro : ExtraSpawnPointsScenarioBehaviourIntro
{
}
