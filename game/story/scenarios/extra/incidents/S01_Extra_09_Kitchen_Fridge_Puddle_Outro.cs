namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the fridge's puddle away.</summary>
public sealed class S01_Extra_09_Kitchen_Fridge_Puddle_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
