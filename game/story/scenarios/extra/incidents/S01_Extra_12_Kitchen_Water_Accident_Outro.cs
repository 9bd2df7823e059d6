namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the kitchen sink's spray away.</summary>
public sealed class S01_Extra_12_Kitchen_Water_Accident_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
