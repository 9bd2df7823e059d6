namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the sparking TV incident.</summary>
public sealed class S01_Extra_02_TV_Light_Repairing_Intro : ExtraScenarioBehaviourIntroLightRepairing
{
}
