namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the toilet's overflow away.</summary>
public sealed class S01_Extra_11_Bathroom_Toilet_Water_Accident_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
