namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the kitchen fire away.</summary>
public sealed class S01_Extra_04_Fire_Alert_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
