/*
 * Checks that the ad kit reports each show through its callbacks in the right order and number.
 * Each test resets the runtime, then opens a TempDataDir, which resets the kit, and only then sets
 * options and starts a show. Time passes only through rt.Tick, so RunFor plays an ad without real
 * waiting. The Calls recorder keeps counts and order for the assertions.
 */
using Engine;
using Engine.Platform;
using Xunit;

namespace Tests.Engine.Platform;

public class AdsKitTests
{
    /// <summary>Counts every callback of one show.</summary>
    sealed class Calls
    {
        public int Started, Ended;
        public readonly List<bool> Results = new();
        public readonly List<string> Order = new();
        /// <summary>
        /// Each read builds a new delegate, but they all write to this instance, so Order shows the
        /// sequence across start, end and result. A bool is appended as "True" or "False", giving
        /// entries such as "result:False".
        /// </summary>
        public Action Start => () => { Started++; Order.Add("start"); };
        public Action End => () => { Ended++; Order.Add("end"); };
        public Action<bool> Result => w => { Results.Add(w); Order.Add("result:" + w); };
    }

    /// <summary>
    /// Ticks until the summed steps reach the requested time. At 1/60 s, 0.5 s takes about 30
    /// ticks; float rounding can add one, so callers keep a margin around any deadline.
    /// </summary>
    static void RunFor(EngineRuntime rt, float seconds, float dt = 1 / 60f)
    {
        for (float t = 0; t < seconds; t += dt) rt.Tick(dt);
    }

    public enum Ending { Timer, CloseWatched, CloseEarly, CloseButton }

    /// <summary>
    /// The last value is the expected completion. In the Never rows the ending is not used, because
    /// no ad opens and the switch is skipped.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Interstitial, AdReadiness.Always, Ending.Timer, true)]
    [InlineData(AdKind.Interstitial, AdReadiness.Always, Ending.CloseEarly, false)]
    [InlineData(AdKind.Interstitial, AdReadiness.Always, Ending.CloseButton, false)]
    [InlineData(AdKind.Interstitial, AdReadiness.Never, Ending.Timer, false)]
    [InlineData(AdKind.Rewarded, AdReadiness.Always, Ending.Timer, true)]
    [InlineData(AdKind.Rewarded, AdReadiness.Always, Ending.CloseWatched, true)]
    [InlineData(AdKind.Rewarded, AdReadiness.Always, Ending.CloseEarly, false)]
    [InlineData(AdKind.Rewarded, AdReadiness.Always, Ending.CloseButton, false)]
    [InlineData(AdKind.Rewarded, AdReadiness.Never, Ending.Timer, false)]
    public void Every_callback_runs_exactly_once(AdKind kind, AdReadiness readiness, Ending ending, bool completed)
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        Screen.SetSize(800, 600);
        // Set after TempDataDir, whose constructor calls AdsKit.Reset.
        AdsKit.InterstitialReadiness = readiness;
        AdsKit.RewardedReadiness = readiness;
        AdsKit.AdDurationSeconds = 1f;
        var calls = new Calls();

        if (kind == AdKind.Interstitial) AdsKit.ShowInterstitial("ad_interstitial_home", calls.Start, calls.End);
        else AdsKit.ShowRewarded("ad_rewarded_level_skip", calls.Start, calls.Result);

        // The start callback has already run when the show call returns, even if no ad was ready.
        Assert.Equal(1, calls.Started);
        var ready = readiness == AdReadiness.Always;
        Assert.Equal(ready, AdsKit.IsShowing);
        if (ready)
        {
            // Half of the 1 s ad: it must still be open, with no final callback yet.
            RunFor(rt, 0.5f);
            Assert.True(AdsKit.IsShowing);
            Assert.Empty(calls.Results);
            Assert.Equal(0, calls.Ended);
            switch (ending)
            {
                // Brings the total to about 1.1 s, just past the 1 s duration.
                case Ending.Timer: RunFor(rt, 0.6f); break;
                case Ending.CloseWatched: AdsKit.CloseCurrent(true); break;
                case Ending.CloseEarly: AdsKit.CloseCurrent(false); break;
                // The press is seen by one tick and the release by the first tick of the later
                // RunFor. The expected result is false, so the button has to end the ad before its
                // timer does.
                case Ending.CloseButton:
                    var button = AdsKit.CloseButtonRect.center;
                    rt.Input.SetPointer(button, true);
                    rt.Tick(1 / 60f);
                    rt.Input.SetPointer(button, false);
                    break;
            }
        }
        RunFor(rt, 2f);
        // After the extra 2 s, a further close with the opposite result must add no callback and
        // leave the recorded completion as it was.
        AdsKit.CloseCurrent(true);

        Assert.False(AdsKit.IsShowing);
        Assert.Equal(1, calls.Started);
        if (kind == AdKind.Interstitial)
        {
            Assert.Equal(1, calls.Ended);
            Assert.Equal(new[] { "start", "end" }, calls.Order);
        }
        else
        {
            Assert.Equal(new[] { completed }, calls.Results);
            Assert.Equal(new[] { "start", "result:" + completed }, calls.Order);
        }
        // A show that was not ready is listed too, with Completed false.
        var show = Assert.Single(AdsKit.Shows);
        Assert.Equal(completed, show.Completed);
        Assert.Equal(new AdPlayRecord(7, null), show.Record);
    }

    [Fact]
    public void A_second_show_while_one_plays_is_not_ready_and_ends_at_once()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        var first = new Calls();
        var second = new Calls();
        AdsKit.ShowRewarded("a", first.Start, first.Result);
        Assert.False(AdsKit.IsRewardedReady("b"));
        AdsKit.ShowRewarded("b", second.Start, second.Result);

        // The refused show still gets both callbacks, within the call itself, and leaves the first
        // ad playing.
        Assert.Equal(new[] { "start", "result:False" }, second.Order);
        Assert.True(AdsKit.IsShowing);
        // The duration is not set here, so 3.5 s has to cover the one in force after the kit's
        // reset.
        RunFor(rt, 3.5f);
        Assert.Equal(new[] { true }, first.Results);
    }

    [Fact]
    public void An_advertisement_left_playing_by_a_finished_run_is_dropped()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        var calls = new Calls();
        AdsKit.ShowRewarded("a", calls.Start, calls.Result);
        // Only the runtime is reset, not the kit directly, so this reset must itself drop the ad,
        // without calling its result callback.
        rt = EngineRuntime.Reset();
        Assert.False(AdsKit.IsShowing);
        Assert.True(AdsKit.IsRewardedReady("b"));
        Assert.Empty(calls.Results);
    }

    [Fact]
    public void A_callback_that_throws_does_not_break_the_kit()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        // The exception is caught and logged rather than passed to the caller, and the ad still
        // opens. The null end callback must be tolerated when it closes.
        AdsKit.ShowInterstitial("x", () => throw new InvalidOperationException("boom"), null);
        Assert.True(AdsKit.IsShowing);
        AdsKit.CloseCurrent(false);
        Assert.False(AdsKit.IsShowing);
        Assert.True(Log.Contains(LogLevel.Exception, "boom"));
    }
}
