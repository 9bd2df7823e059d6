using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>The fireplace accident's intro: the ordinary walk-in over its two targets, then the fireplace smoke on.</summary>
public class S01_20_Fireplace_Intro : IntroScenarioBehaviour
{
    public Transform? _heroTargetPoint;
    public Transform? _girlTargetPoint;

    protected override Transform? HeroTarget => Required(_heroTargetPoint, nameof(_heroTargetPoint));

    protected override Transform? GirlTarget => Required(_girlTargetPoint, nameof(_girlTargetPoint));

    protected override void AfterDialog() => SmokeOn();

    protected override void AfterSkip() => SmokeOn();

    void SmokeOn()
    {
        if (HomeRegistryObjects.Find(LevelObjects, nameof(HomeLevelObjects.FireplaceSmokeFx), name) is { } smoke) smoke.SetActive(true);
    }
}
