namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the dirt on the bed away.</summary>
public sealed class S01_Extra_17_Bedroom_Dirty_Bed_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
