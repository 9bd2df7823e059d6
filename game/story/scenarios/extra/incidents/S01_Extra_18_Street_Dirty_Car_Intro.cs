namespace Home.GameScenarios.Scenarios;

/// <summary>Intro of the muddy car incident.</summary>
public sealed class S01_Extra_18_Street_Dirty_Car_Intro : ExtraSpawnPointsScenarioBehaviourIntro
{
}
