namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the shower's puddle incident.</summary>
public sealed class S01_Extra_08_Bathroom_Shower_Puddle_Intro : ExtraScenarioBehaviourIntro
{
}
