namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the clawed couch away.</summary>
public sealed class S01_Extra_05_Break_Couch_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
