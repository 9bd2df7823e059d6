namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the fireplace smoke incident.</summary>
public sealed class S01_Extra_15_LivingRoom_Fireplace_Accident_Intro : ExtraScenarioBehaviourIntro
{
}
