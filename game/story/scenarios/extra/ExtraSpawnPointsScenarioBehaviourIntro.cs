using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>An incident intro whose story starts the hero and the girl on its own spots.</summary>
public class ExtraSpawnPointsScenarioBehaviourIntro : ExtraScenarioBehaviourIntro
{
    public Transform? _heroSpawnPoint;
    public Transform? _girlSpawnPoint;

    public override Transform? GetPlayerTransform() => _heroSpawnPoint;

    public override Transform? GetGirlTransform() => _girlSpawnPoint;
}
