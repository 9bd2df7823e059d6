namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the spilt fish tank away.</summary>
public sealed class S01_Extra_10_LivingRoom_Fish_Tank_Puddle_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
