namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the fireplace smoke away.</summary>
public sealed class S01_Extra_15_LivingRoom_Fireplace_Accident_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
