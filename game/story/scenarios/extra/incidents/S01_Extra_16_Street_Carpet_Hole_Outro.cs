namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the hole in the carpet away.</summary>
public sealed class S01_Extra_16_Street_Carpet_Hole_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
