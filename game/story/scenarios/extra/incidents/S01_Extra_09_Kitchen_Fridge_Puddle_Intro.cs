namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the fridge's puddle incident.</summary>
public sealed class S01_Extra_09_Kitchen_Fridge_Puddle_Intro : ExtraScenarioBehaviourIntro
{
}
