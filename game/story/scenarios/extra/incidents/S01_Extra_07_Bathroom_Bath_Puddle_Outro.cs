namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the puddle by the bath away.</summary>
public sealed class S01_Extra_07_Bathroom_Bath_Puddle_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
