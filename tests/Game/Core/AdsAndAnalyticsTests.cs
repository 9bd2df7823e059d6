/*
 * Checks the hooks around advertisements, the rate-app step, the mapping of currencies to item
 * sources, and the analytics events for levels and tutorial steps. Each test resets the engine,
 * then opens a CoreScope for fresh kits and a private data folder, and only then sets kit options
 * or hooks, because the scope resets them. Advertisement time passes only when CoreScope.Frames
 * ticks the runtime, so a test can assert the state during a show and again after it.
 */
using Engine;
using Engine.Platform;
using Xunit;

namespace Tests.Game.Core;

public class AdsAndAnalyticsTests
{
    /// <summary>
    /// Writes both hooks into one list, so a test can assert the order across touch, music and its
    /// own callback. It must be built after the CoreScope, whose constructor sets these hooks to
    /// null.
    /// </summary>
    sealed class Probe
    {
        public readonly List<string> Calls = new();

        public Probe()
        {
            CoreSeams.SetTouchActive = on => Calls.Add(on ? "touch on" : "touch off");
            CoreSeams.MuteMusic = muted => Calls.Add(muted ? "music muted" : "music on");
        }
    }

    /// <summary>
    /// Level 2 runs only the callback. At level 3 a ready ad and one that is never ready must both
    /// give the full off-and-on sequence and one entry in Shows; only the ready case also has its
    /// state checked before frames run.
    /// </summary>
    [Theory]
    [InlineData(2, AdReadiness.Always, false)]
    [InlineData(3, AdReadiness.Always, true)]
    [InlineData(3, AdReadiness.Never, true)]
    public void InterstitialsStartOnDayThreeAndCallBackExactlyOnce(int level, AdReadiness readiness, bool shows)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        AdsKit.InterstitialReadiness = readiness;
        AdsKit.AdDurationSeconds = 0.5f;
        var probe = new Probe();
        var callbacks = 0;
        AdsHelper.ShowInterstitial("ad_interstitial_home", level, () =>
        {
            callbacks++;
            probe.Calls.Add("callback");
        });
        if (readiness == AdReadiness.Always && shows)
        {
            Assert.Equal(0, callbacks);
            Assert.True(AdsKit.IsShowing);
            Assert.Equal(new[] { "touch off", "music muted" }, probe.Calls);
        }
        // One second of frames outlasts the 0.5 s show, so a second callback would be counted
        // here.
        CoreScope.Frames(rt, 1f);
        Assert.Equal(1, callbacks);
        Assert.Equal(shows ? new[] { "touch off", "music muted", "touch on", "music on", "callback" } : new[] { "callback" }, probe.Calls);
        Assert.Equal(shows ? 1 : 0, AdsKit.Shows.Count);
        if (shows) Assert.Equal(AdPlayRecord.CatchAllPosition, AdsKit.Shows[0].Record.Position);
    }

    [Theory]
    [InlineData(AdReadiness.Always, true, true)]
    [InlineData(AdReadiness.Always, false, false)]
    [InlineData(AdReadiness.Never, true, false)]
    public void RewardedVideosReportWatchedExactlyOnce(AdReadiness readiness, bool watchToTheEnd, bool watched)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        AdsKit.RewardedReadiness = readiness;
        AdsKit.AdDurationSeconds = 0.5f;
        var probe = new Probe();
        var results = new List<bool>();
        AdsHelper.ShowRewardedVideo("ad_rewarded_level_skip", w => results.Add(w));
        // Closing before any frame runs ends the ad unwatched. In the Never row nothing is closed,
        // yet the result must still arrive once as false, with touch and music restored.
        if (!watchToTheEnd && AdsKit.IsShowing) AdsKit.CloseCurrent(false);
        CoreScope.Frames(rt, 1f);
        Assert.Equal(new[] { watched }, results);
        Assert.Equal(new[] { "touch off", "music muted", "touch on", "music on" }, probe.Calls);
    }

    [Fact]
    public void TheMusicStaysMutedAfterAnAdvertisementWhenTheSwitchIsOff()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        // With the record's switch off, the end of the ad must call the music hook with muted
        // again, while touch still comes back.
        CoreScope.Record.Music = false;
        var probe = new Probe();
        var states = new List<bool>();
        // The event is static, so the handler is removed in the finally block; left attached, it
        // would go on collecting changes from later tests.
        AdsHelper.AdShowingChanged += states.Add;
        try
        {
            AdsHelper.ShowRewardedVideo("ad_rewarded_result_xmoney", null);
            CoreScope.Frames(rt, 4f);
        }
        finally { AdsHelper.AdShowingChanged -= states.Add; }
        Assert.Equal(new[] { "touch off", "music muted", "touch on", "music muted" }, probe.Calls);
        Assert.Equal(new[] { true, false }, states);
    }

    [Fact]
    public void ARequestDuringAnAdvertisementDoesNotGiveTouchBackEarly()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        AdsKit.AdDurationSeconds = 0.5f;
        var probe = new Probe();
        var results = new List<string>();
        AdsHelper.ShowRewardedVideo("ad_rewarded_result_chest", w => results.Add("first " + w));
        // This request arrives during the first show: its callback runs at once, no further hook
        // is called, and touch stays off until the first ad ends.
        AdsHelper.ShowInterstitial("ad_interstitial_result", 5, () => results.Add("second"));
        Assert.Equal(new[] { "second" }, results);
        Assert.True(AdsHelper.IsShowing);
        Assert.Equal(new[] { "touch off", "music muted" }, probe.Calls);
        CoreScope.Frames(rt, 1f);
        Assert.Equal(new[] { "second", "first True" }, results);
        Assert.False(AdsHelper.IsShowing);
        Assert.Equal(new[] { "touch off", "music muted", "touch on", "music on" }, probe.Calls);
    }

    [Fact]
    public void TheRateAppStepCompletesAtOnce()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        var calls = 0;
        RateAppScreen.Show(result =>
        {
            Assert.Null(result);
            calls++;
        });
        RateAppScreen.Show(null);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// None has no source of its own: it falls back to Free and logs a warning, which the other
    /// rows must not do.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Bucks, TollexItemSource.SoftCurrency, false)]
    [InlineData(CurrencyType.Gems, TollexItemSource.HardCurrency, false)]
    [InlineData(CurrencyType.Ads, TollexItemSource.Ads, false)]
    [InlineData(CurrencyType.Free, TollexItemSource.Free, false)]
    [InlineData(CurrencyType.None, TollexItemSource.Free, true)]
    public void CurrenciesMapToItemSources(CurrencyType currency, TollexItemSource source, bool warns)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        Assert.Equal(source, TollexItemSourceHelper.GetSourceForCurrency(currency));
        Assert.Equal(warns, Log.Contains(LogLevel.Warning, "currency type 'None'"));
    }

    [Fact]
    public void LevelEventsFireOncePerDayPlayedAndFunnelStepsByListPosition()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(5));
        var record = CoreScope.Record;
        record.LevelIndex = 1;

        // A repeated start of the same day sends level_started once, but funnel step 21 both
        // times.
        Analytics.TrackLevelStarted(2);
        Analytics.TrackLevelStarted(2);
        Assert.Single(scope.Events("level_started"));
        Assert.Equal(2, scope.Events("level_started")[0]["day"]);
        Assert.Equal(new object[] { 21, 21 }, scope.Events("tutor_step").Select(e => e["value1"]!));

        // A failure leaves the tracked day at 1, below the current day 2, so the next start is
        // reported again.
        Analytics.TrackLevelFailed();
        Assert.Equal(1, record.LastTrackedDay);
        Analytics.TrackLevelStarted(2);
        Assert.Equal(2, scope.Events("level_started").Count);

        Analytics.TrackLevelCompleted(2);
        Assert.Single(scope.Events("level_completed"));
        // With NeedIncreaseLevel set, this completion adds no level_completed event, yet its
        // funnel step 33 still goes out.
        record.NeedIncreaseLevel = true;
        Analytics.TrackLevelCompleted(3);
        Assert.Single(scope.Events("level_completed"));
        Assert.Equal(33, scope.Events("tutor_step")[^1]["value1"]);

        Analytics.TrackTutorialGoHome(4);
        Analytics.TrackTutorialGoHome(1);
        Assert.Equal(18, scope.Events("tutor_step")[^1]["value1"]);
    }

    [Fact]
    public void FirstLaunchStepsAreSkippedForAStoredRecord()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        // The last argument marks a first-launch step. Step 2 is dropped once IsFirstLoad is
        // false, while step 19, passed with false, is still sent.
        Analytics.TrackTutorialEvent(1, Analytics.StartLoadingEventDescription, true);
        CoreScope.Record.IsFirstLoad = false;
        Analytics.TrackTutorialEvent(2, Analytics.FinishLoadingEventDescription, true);
        Analytics.TrackTutorialEvent(19, "", false);
        Assert.Equal(new object[] { 1, 19 }, scope.Events("tutor_step").Select(e => e["value1"]!));
        Assert.Equal("start_loading", scope.Events("tutor_step")[0]["text1"]);
    }
}
