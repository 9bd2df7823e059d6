namespace Home.GameScenarios.Scenarios;

/// <summary>Outro: a puff takes the broken stair away.</summary>
public sealed class S01_Extra_06_Break_Stairs_Outro : ExtraIncidentScenarioBehaviourOutro
{
}
