namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the muddy car away.</summary>
public sealed class S01_Extra_18_Street_Dirty_Car_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
