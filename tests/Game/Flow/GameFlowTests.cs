/*
 * Drives GameState through whole days, from boot to hub, level, result and back, and checks the
 * record, the HUD, the analytics and the order of flow events. FlowRun supplies the small test
 * levels and advances time in fixed frames, so waits are counted in game frames. Its FlowEvents
 * list starts recording in Boot and keeps growing, which is why tests count "loaded" entries or
 * clear the list before waiting for the next one. LevelIndex counts from 0, while the level
 * numbers in analytics count from 1.
 */
using Engine;
using Engine.Platform;
using Xunit;

namespace Tests.Game.Flow;

/// <summary>
/// Each test resets the runtime before building its FlowRun, which registers its scenes and
/// settings on top of that clean state.
/// </summary>
public class GameFlowTests
{
    [Fact]
    public void Boot_reaches_the_hub_behind_the_splash_and_the_day_loop_runs()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        var hub = run.Boot();
        Assert.NotNull(EngineObject.FindObjectOfType<SplashController>());
        Assert.Equal(GameState.HubOrder, hub.Order);

        Assert.True(Time.realtimeSinceStartup < 3f, "the hub stands within 3 s");
        Assert.Single(run.Events("tutor_step"), e => (int)e["value1"]! == 1 && (string)e["text1"]! == "start_loading");
        // The hub has already started clip 0, so the next one is 1.
        Assert.Equal(1, run.Flow.NextBgmIndex);
        Assert.True(run.Hud.IsElementVisible(HUDManager.HUDElementType.SettingsButton));
        Assert.False(run.Hud.IsElementVisible(HUDManager.HUDElementType.PauseButton));
        run.Seconds(2f);
        Assert.True(EngineObject.FindObjectOfType<SplashController>() == null, "the splash removed itself");
        Assert.True(run.Hud.IsCountersVisible, "the splash showed the counters");

        // Hub to level: the first level of the list shows no pause button and no progress.
        var level = run.PlayNextDay();
        Assert.Equal("FlowL1", level.name);
        Assert.True(run.Flow.IsSessionActive);
        Assert.Equal(HUDManager.FirstLevelElements, run.Hud.ActiveElements);
        Assert.Single(run.Events("level_started"));
        // The session must open before the level reports itself loaded; the story dialog test
        // relies on that gap.
        Assert.Equal(new[] { "session True", "loaded" }, run.FlowEvents);

        // Level to result to hub: the day's pay, one room point pending goes nowhere yet.
        run.Flow.CompleteScene(0.5f);
        // The completion was delayed by 0.5 s, so after 0.3 s no result may show; it must follow
        // within the next second.
        run.Seconds(0.3f);
        Assert.Null(FlowRun.Find<ResultScreen>());
        var result = run.Until(FlowRun.Find<ResultScreen>, 1f, "the result screen");
        Assert.Contains("completed", run.FlowEvents);
        Assert.False(run.Flow.IsSessionActive);
        Assert.Equal(HUDManager.HUDElementType.None, run.Hud.ActiveElements & HUDManager.CompletionHiddenAtOnce);
        // Completing marks the day as due to advance; the index itself is checked further down,
        // once the second level has loaded.
        Assert.True(FlowRun.Record.NeedIncreaseLevel);
        var bucks = FlowRun.Record.Bucks;
        result.Collect();
        run.Until(FlowRun.OpenHub, 5f, "the hub");
        // Day one pays the start reward of 100 set in FlowRun, without the increase of 10 that is
        // configured per level.
        Assert.Equal(bucks + 100, FlowRun.Record.Bucks);
        Assert.Null(run.Flow.LoadedScene);
        Assert.Contains(run.Events("go_home"), e => (string)e["text1"]! == "result");

        // The next day advances.
        Assert.Equal("FlowL2", run.PlayNextDay().name);
        Assert.Equal(1, FlowRun.Record.LevelIndex);
        Assert.Equal(HUDManager.HUDElementType.IngameAll, run.Hud.ActiveElements);
    }

    /// <summary>
    /// Both actions start from day two, so keeping the day (index 1) and advancing it (index 2) can
    /// be told apart from a reset to the first level.
    /// </summary>
    [Fact]
    public void Restart_keeps_the_day_and_skip_advances_without_ending_the_session()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        run.PlayNextDay();
        run.CompleteAndCollect();
        Assert.Equal("FlowL2", run.PlayNextDay().name);

        var loads = run.FlowEvents.Count(e => e == "loaded");
        run.Flow.RestartCurrentLevel();
        run.UntilTrue(() => run.FlowEvents.Count(e => e == "loaded") > loads, 5f, "the restart");
        Assert.Equal("FlowL2", run.Flow.LoadedScene!.name);
        Assert.Equal(1, FlowRun.Record.LevelIndex);
        Assert.Single(run.Events("restart_level"), e => (int)e["value1"]! == 2);
        // A restart loads the scene anew, so the previous copy has to be gone.
        Assert.Single(rt.LoadedScenes, s => s.name.StartsWith("FlowL"));

        run.FlowEvents.Clear();
        run.Flow.SkipCurrentLevel();
        run.UntilTrue(() => run.FlowEvents.Contains("loaded"), 5f, "the skip");
        Assert.Equal("FlowL3", run.Flow.LoadedScene!.name);
        Assert.Equal(2, FlowRun.Record.LevelIndex);
        // With the list cleared beforehand, a lone "loaded" proves that skipping neither closed
        // nor reopened the session.
        Assert.Equal(new[] { "loaded" }, run.FlowEvents);
        // The event carries the level that was left, 2, not the one that was loaded.
        Assert.Single(run.Events("skip_level"), e => (int)e["value1"]! == 2);
    }

    /// <summary>
    /// The room point is added in both cases, but it earns a star only with zones enabled: 1 point
    /// gives 0 stars without them and 1 star with them.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 1)]
    public void Going_home_adds_the_pending_room_point(bool zones, int points, int stars)
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt, configure: s => s._isZonesEnabled = zones);
        run.Boot();
        run.PlayNextDay();
        FlowRun.Record.NeedIncreaseRoomPoints = true;
        var shadeCovered = false;
        // The callback sets a flag, so the test can tell that it has run by the time the hub is
        // open.
        run.Flow.GoHomeScreen("pause", true, () => shadeCovered = true);
        run.Until(FlowRun.OpenHub, 5f, "the hub");
        Assert.True(shadeCovered);
        Assert.Equal(points, FlowRun.Record.RoomPoints);
        Assert.Equal(stars, FlowRun.Record.StarsCount);
        Assert.False(FlowRun.Record.NeedIncreaseRoomPoints);
        Assert.Contains(run.Events("go_home"), e => (string)e["text1"]! == "pause");
        // The hub may stand before the level is fully unloaded, so half a second passes before
        // checking that the scene is gone.
        run.Seconds(0.5f);
        Assert.Null(run.Flow.LoadedScene);
        Assert.False(run.Flow.IsSessionActive);
    }

    /// <summary>
    /// PlayNextDay cannot be used here: it waits for "loaded", which is held back until the dialog
    /// ends.
    /// </summary>
    [Fact]
    public void A_pending_story_dialog_shows_before_the_level_starts()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt, configure: s => s._story._storyDialogs.Add(new GameSettings.StoryDialog
        {
            _event = StoryScreen.Start,
            _storyDialogMessages = { "story_line_1", "story_line_2" },
        }));
        run.Boot();
        Assert.Equal(StoryScreen.Start, FlowRun.Record.CurrentStoryEvent);
        run.Until(FlowRun.OpenHub, 1f, "the hub").NextDay();
        var story = run.Until(FlowRun.Find<StoryScreen>, 5f, "the story dialog");
        Assert.True(run.Flow.IsSessionActive);
        Assert.DoesNotContain("loaded", run.FlowEvents);
        Assert.Equal(HUDManager.HUDElementType.None, run.Hud.ActiveElements);

        // With two messages, the first Next moves to the second line and the level must still
        // wait; the second Next ends the dialog and lets it start.
        story.Next();
        run.Seconds(0.2f);
        Assert.DoesNotContain("loaded", run.FlowEvents);
        story.Next();
        run.UntilTrue(() => run.FlowEvents.Contains("loaded"), 2f, "the level start after the dialog");
        Assert.Equal("", FlowRun.Record.CurrentStoryEvent);
        Assert.Equal(HUDManager.FirstLevelElements, run.Hud.ActiveElements);
    }

    /// <summary>
    /// Six levels leave room for five days without running off the end of the list.
    /// </summary>
    [Fact]
    public void The_music_moves_on_every_days_per_week_levels()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt, levels: 6, configure: s => s._daysPerWeek = 2);
        run.Boot();
        // The hub starts clip 0; clip indexes after each level load: day 1 keeps, leaving day 2 moves on.
        var seen = new List<int> { run.Flow.NextBgmIndex };
        for (var day = 1; day <= 5; day++)
        {
            run.PlayNextDay();
            seen.Add(run.Flow.NextBgmIndex);
            run.CompleteAndCollect();
        }
        // The first entry is the hub's value, the other five follow days 1 to 5. With two days per
        // week the index stays 1 for days 1 and 2, becomes 2 for days 3 and 4, and wraps to 0 on
        // day 5.
        Assert.Equal(new[] { 1, 1, 1, 2, 2, 0 }, seen);
    }

    /// <summary>
    /// A completion belongs to the level that asked for it: leaving cancels it, and asking twice
    /// counts once.
    /// </summary>
    [Fact]
    public void A_delayed_completion_is_dropped_after_leaving_the_level_and_fires_once_per_level()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        run.PlayNextDay();

        run.Flow.CompleteScene(1f);
        run.Flow.RestartCurrentLevel();
        run.UntilTrue(() => run.FlowEvents.Count(e => e == "loaded") == 2, 5f, "the restart");
        // Waiting 1.5 s goes past the 1 s delay, so a completion that survived the restart would
        // have fired by now.
        run.Seconds(1.5f);
        Assert.DoesNotContain("completed", run.FlowEvents);
        Assert.Null(FlowRun.Find<ResultScreen>());
        Assert.False(FlowRun.Record.NeedIncreaseLevel);

        // The second call comes while the first is still waiting. One of them has to be refused
        // with a warning, leaving a single event and a single result screen.
        run.Flow.CompleteScene(0.2f);
        run.Flow.CompleteScene(0f);
        run.Seconds(1f);
        Assert.Single(run.FlowEvents, e => e == "completed");
        Assert.Single(UIScreenLayout.Screens.OfType<ResultScreen>());
        Assert.True(Log.Contains(LogLevel.Warning, "already completed"));
    }

    [Fact]
    public void A_missing_level_scene_logs_and_returns_to_the_hub()
    {
        var rt = EngineRuntime.Reset();
        // FlowRun registers builders for "FlowL" names, so this name has no scene behind it.
        using var run = new FlowRun(rt, configure: s => s._levels[0]._scene = "FlowNoSuchLevel");
        run.Boot();
        run.Until(FlowRun.OpenHub, 1f, "the hub").NextDay();
        // Until probes before it ticks, so without these frames it could return the hub that is
        // just being left.
        run.Seconds(0.1f);
        run.Until(FlowRun.OpenHub, 5f, "the hub again");
        run.Seconds(1.5f);
        Assert.True(Log.Contains(LogLevel.Error, "FlowNoSuchLevel"));
        // A failed load must not leave the screen covered or the session open.
        Assert.False(run.Hud._shadow!.IsVisible);
        Assert.False(run.Flow.IsSessionActive);
    }
}
