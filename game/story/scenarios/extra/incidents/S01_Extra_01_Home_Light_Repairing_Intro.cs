namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the sparking living-room socket incident.</summary>
public sealed class S01_Extra_01_Home_Light_Repairing_Intro : ExtraScenarioBehaviourIntroLightRepairing
{
}
