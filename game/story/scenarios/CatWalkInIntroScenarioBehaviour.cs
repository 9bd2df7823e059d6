using Engine;

/// <summary>
/// A walk-in intro that first puts the cat on its spot: hero and girl walk to their spawn points (the first places they
/// walk to), turn as those face, then the lines at once. The skip frames the camera settings point (the cat's spot when
/// unset) and puts all three on their spots.
/// </summary>
public class CatWalkInIntroScenarioBehaviour : IntroScenarioBehaviour, ICatTransformScenario
{
    public Transform? _cameraSettings;
    public Transform? _heroSpawnPoint;
    public Transform? _girlSpawnPoint;
    public Transform? _catSpawnPoint;

    protected override Transform? HeroTarget => Required(_heroSpawnPoint, nameof(_heroSpawnPoint));

    protected override Transform? GirlTarget => Required(_girlSpawnPoint, nameof(_girlSpawnPoint));

    protected override float DialogPause => 0f;

    protected override void BeforeWalk() => PlaceCat();

    protected override Transform? SkipCameraPoint(Transform? heroTarget) =>
        _cameraSettings != null && _cameraSettings ? _cameraSettings : Required(_catSpawnPoint, nameof(_catSpawnPoint));

    protected override void AfterSkip() => PlaceCat();

    void PlaceCat()
    {
        if (Required(_catSpawnPoint, nameof(_catSpawnPoint)) is not { } spot) return;
        CatActions.SetCatPosition(ScenariosManager!, spot.position);
        CatActions.SetCatRotation(ScenariosManager!, spot.rotation);
    }

    /// <summary>The story places the cat here (it has no fallback spot).</summary>
    public Transform? GetCatTransform() => _catSpawnPoint;
}
