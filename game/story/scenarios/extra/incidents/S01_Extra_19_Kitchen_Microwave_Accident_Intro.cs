namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the smoking microwave incident.</summary>
public sealed class S01_Extra_19_Kitchen_Microwave_Accident_Intro : ExtraScenarioBehaviourIntro
{
}
