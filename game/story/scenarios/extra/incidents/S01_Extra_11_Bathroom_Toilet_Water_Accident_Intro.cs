namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the toilet's overflow incident.</summary>
public sealed class S01_Extra_11_Bathroom_Toilet_Water_Accident_Intro : ExtraScenarioBehaviourIntro
{
}
