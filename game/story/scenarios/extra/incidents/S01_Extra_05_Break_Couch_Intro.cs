namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the clawed couch incident.</summary>
public sealed class S01_Extra_05_Break_Couch_Intro : ExtraCatScenarioBehaviourIntro
{
}
