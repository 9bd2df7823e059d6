namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the dirt on the bed incident.</summary>
public sealed class S01_Extra_17_Bedroom_Dirty_Bed_Intro : ExtraScenarioBehaviourIntro
{
}
