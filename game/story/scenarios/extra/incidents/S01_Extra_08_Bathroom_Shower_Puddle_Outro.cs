namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the shower's puddle away.</summary>
public sealed class S01_Extra_08_Bathroom_Shower_Puddle_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
