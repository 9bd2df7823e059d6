namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the puddle by the bath incident.</summary>
public sealed class S01_Extra_07_Bathroom_Bath_Puddle_Intro : ExtraScenarioBehaviourIntro
{
}
