using Engine;

/// <summary>The standard intro with its own start points for the hero and the girl.</summary>
public class SpawnPointsScenarioBehaviourIntro : IntroScenarioBehaviour
{
    public Transform? _heroSpawnPoint;
    public Transform? _girlSpawnPoint;

    public override Transform? GetPlayerTransform() => _heroSpawnPoint;

    public override Transform? GetGirlTransform() => _girlSpawnPoint;
}
