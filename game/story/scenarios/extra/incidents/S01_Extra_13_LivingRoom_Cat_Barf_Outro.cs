namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the cat's mess on the living-room floor away.</summary>
public sealed class S01_Extra_13_LivingRoom_Cat_Barf_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
