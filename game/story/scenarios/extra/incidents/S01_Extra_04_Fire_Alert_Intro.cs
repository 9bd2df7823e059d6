namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the kitchen fire incident.</summary>
public sealed class S01_Extra_04_Fire_Alert_Intro : ExtraScenarioBehaviourIntro
{
}
