namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the smoking microwave away.</summary>
public sealed class S01_Extra_19_Kitchen_Microwave_Accident_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
