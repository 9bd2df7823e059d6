namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the sparking bathroom socket incident.</summary>
public sealed class S01_Extra_03_Bathroom_Light_Repairing_Intro : ExtraScenarioBehaviourIntroLightRepairing
{
}
