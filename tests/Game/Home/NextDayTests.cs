/*
 * Checks how a day at the hub ends: by the button, by calling NextDay, or by the hero being at the
 * entrance. Each test counts calls of the callback given to HubSceneTests.OpenHub, which must come
 * once however many triggers fire. Advertisements are observed through AdsKit.Shows, and their
 * length is cut to 0.3 s so that an interstitial finishes within the time the test runs. Record
 * and configuration are set before the hub opens.
 */
using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class NextDayTests
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// The rate step appears in the first row only, and rows two to five each change one condition
    /// of it and get the interstitial instead: asked after the result, shown before, no advance
    /// pending, or level 3 against a rate level of 2. The last row, at level 1, gets neither.
    /// </summary>
    [Theory]
    // after result, shown before, advance pending, level, rate level -> rate step?, interstitials
    [InlineData(false, false, true, 3, 3, true, 0)]
    [InlineData(true, false, true, 3, 3, false, 1)]
    [InlineData(false, true, true, 3, 3, false, 1)]
    [InlineData(false, false, false, 3, 3, false, 1)]
    [InlineData(false, false, true, 3, 2, false, 1)]
    [InlineData(false, false, true, 1, 5, false, 0)]
    public void NextDayRunsTheRateStepOnceOrElseTheHomeInterstitial(bool afterResult, bool shownBefore, bool advance, int level,
        int rateLevel, bool rateStep, int interstitials)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        TollexGameConfig.Use(new TollexGameConfig { RateUsAfterResult = afterResult ? 1 : 0, RateUsLevel = rateLevel });
        AdsKit.AdDurationSeconds = 0.3f;
        // LevelIndex counts from zero, so level 3 is stored as 2.
        Record.LevelIndex = level - 1;
        Record.NeedIncreaseLevel = advance;
        Record.RateUsWasShown = shownBefore;
        var closes = 0;
        var hub = HubSceneTests.OpenHub(rt, _ => closes++);
        HubSceneTests.Seconds(rt, 1f);

        hub.NextDay();
        HubSceneTests.Seconds(rt, 1f);
        Assert.Equal(1, closes);
        // The flag ends up true when the step was just shown, and stays true when it had been set
        // before.
        Assert.Equal(rateStep || shownBefore, Record.RateUsWasShown);
        var shows = AdsKit.Shows.Where(s => s.Kind == AdKind.Interstitial).ToList();
        Assert.Equal(interstitials, shows.Count);
        // Passes on an empty list, so the rows that expect no interstitial need no separate case.
        Assert.All(shows, s => Assert.Equal("ad_interstitial_home", s.Placement));
    }

    [Fact]
    public void WalkingOutAndPressingTheButtonTogetherStartOneDay()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        AdsKit.AdDurationSeconds = 0.3f;
        // Index 4 is level 5, away from level 1, where no home interstitial is shown.
        Record.LevelIndex = 4;
        var closes = 0;
        var hub = HubSceneTests.OpenHub(rt, _ => closes++);
        HubSceneTests.Seconds(rt, 1f);
        var hero = HomeHandler.Instance!.MainCharacter!;
        var door = HomeLevelObjects.Current!.EntranceDoorOutsidePoint;
        hero.transform.position = new Vector3(door.X + 0.2f, hero.transform.position.Y, door.Z);
        // No tick runs between moving the hero and this click, so the engine meets both triggers
        // in the same frame. The NextDay call below adds a third while the hub is already leaving.
        hub._nextDayButton!.onClick.Invoke();
        HubSceneTests.Seconds(rt, 0.2f);
        hub.NextDay();
        HubSceneTests.Seconds(rt, 1.5f);
        Assert.Equal(1, closes);
        Assert.Single(AdsKit.Shows, s => s.Kind == AdKind.Interstitial);
    }

    [Fact]
    public void TheHeroWalkingThroughTheEntranceEndsTheDay()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        CoreScope.Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var closes = 0;
        var hub = HubSceneTests.OpenHub(rt, _ => closes++);
        HubSceneTests.Seconds(rt, 1f);
        var hero = HomeHandler.Instance!.MainCharacter!;
        var door = HomeLevelObjects.Current!.EntranceDoorPoint;
        // Only the hero's position changes, keeping its height; no button is pressed, so the
        // entrance alone has to end the day.
        hero.transform.position = new Vector3(door.X - 0.9f, hero.transform.position.Y, door.Z);
        HubSceneTests.Seconds(rt, 1f);
        Assert.True(hub.IsLeaving);
        Assert.Equal(1, closes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DebugKeysOfTheHubWorkOnlyInCheatBuilds(bool cheatBuild)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        GameSettings.Instance.EnableCheatBuild = cheatBuild;
        HubSceneTests.OpenHub(rt);
        // The key is down for a single tick and then released, which makes one press.
        rt.Input.SetKey(KeyCode.A, true);
        rt.Tick(1 / 60f);
        rt.Input.SetKey(KeyCode.A, false);
        HubSceneTests.Seconds(rt, 0.5f);
        Assert.Equal(cheatBuild, UIScreenLayout.FindScreen<WardrobeScreen>() != null);
    }
}
