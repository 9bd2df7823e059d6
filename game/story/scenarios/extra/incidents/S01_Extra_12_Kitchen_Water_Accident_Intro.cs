namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the kitchen sink's spray incident.</summary>
public sealed class S01_Extra_12_Kitchen_Water_Accident_Intro : ExtraScenarioBehaviourIntro
{
}
