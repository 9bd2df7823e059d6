namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the cat's mess on the bedroom floor away.</summary>
public sealed class S01_Extra_14_Bedroom_Cat_Barf_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
