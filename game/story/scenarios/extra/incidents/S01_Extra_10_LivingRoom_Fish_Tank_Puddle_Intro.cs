namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the spilt fish tank incident.</summary>
public sealed class S01_Extra_10_LivingRoom_Fish_Tank_Puddle_Intro : ExtraScenarioBehaviourIntro
{
}
