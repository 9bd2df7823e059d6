/*
 * Plays the real scenes through taps and key presses, then checks what the pause screen's buttons
 * and the Escape key leave behind. DayTwo brings a fresh run to a playing Level2 and OpenPause
 * opens the pause screen there; the Restart and Home tests start from that pair, while the
 * back-key test makes its own way from the hub to Level2. The hub's settings and the level's pause
 * are the same SettingsScreen type, so the tests tell them apart by whether the holder of Restart
 * and Home is active. Every test resets the engine before it makes its MainRoadRun.
 */
using Engine;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>The settings and pause screens opened from the HUD, their Restart and Home, and the back key, on the real scenes.</summary>
public class PauseAndBackKeyTests
{
    static T? Find<T>() where T : class => MainRoadRun.Find<T>();

    /// <summary>Boots, finishes day 1 at once and starts the second day's level (with its banner gone).</summary>
    static HomeScreen DayTwo(MainRoadRun run)
    {
        var hub = run.Boot();
        run.Seconds(3f);
        MainRoadTests.StartDay(run, hub, "Level1");
        // Ends Level1 through the flow without playing its quest; the result screen then comes up
        // without further input.
        run.Flow.CompleteScene(0f);
        var result = run.Until(() => Find<ResultScreen>(), 5f, "the result screen");
        // The button fades in with its group, so the tap waits until it is all but opaque.
        run.Until(() => result._tutorDayButtonGroup!.alpha > 0.99f, 8f, "the way out");
        run.TapOn(result._tutorDayButton!);
        // Coming back from a level brings up the hub again, so the reference is fetched anew
        // before StartDay uses it.
        hub = run.Hub();
        run.Seconds(3f);
        MainRoadTests.StartDay(run, hub, "Level2");
        run.Seconds(3.5f);
        return hub;
    }

    /// <summary>
    /// Needs a level in play, since the HUD hides its pause button in the hub. The active holder
    /// proves that the pause form of the screen opened, and the half second before it lets the
    /// screen settle for the caller's tap.
    /// </summary>
    static SettingsScreen OpenPause(MainRoadRun run)
    {
        run.TapOn(run.Hud._pauseButton!);
        var pause = run.Until(() => Find<SettingsScreen>(), 3f, "the pause screen");
        run.Seconds(0.5f);
        Assert.True(pause._restartHomeHolder!.activeInHierarchy);
        return pause;
    }

    /// <summary>
    /// Looks at the errors logged up to the call, so it belongs at the end of a test.
    /// </summary>
    static void NoErrors() =>
        Assert.Empty(MainRoadRun.Errors());

    [Fact]
    public void Restart_from_the_pause_screen_plays_the_same_day_again()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        DayTwo(run);
        // The restarted level has the same name, so only comparing against this scene object shows
        // that a new copy was loaded.
        var before = run.Flow.LoadedScene!;
        var pause = OpenPause(run);
        run.TapOn(pause._restartButton!);
        run.Until(() => run.Flow.LoadedScene is { } s && s != before && s.name == "Level2", 8f, "the level again");
        run.Until(() => run.Hud.ActiveElements == HUDManager.HUDElementType.IngameAll, 5f, "the level HUD");
        run.Seconds(4f);
        Assert.Null(Find<SettingsScreen>());
        // A restart must not count as a finished day, and the old copy's hero must be gone along
        // with its scene.
        Assert.Equal(2, MainRoadRun.Record.Day);
        Assert.Single(EngineObject.FindObjectsOfType<PlayerCharacter>());
        Assert.Equal(2, run.Hud._progressItems[0]!.CounterValue);
        NoErrors();
    }

    [Fact]
    public void Home_from_the_pause_screen_returns_to_the_hub_on_the_same_day()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        DayTwo(run);
        var pause = OpenPause(run);
        run.TapOn(pause._homeButton!);
        var hub = run.Hub();
        run.Seconds(2f);
        // Home unloads the level without completing it: the label still reads day 2, and the HUD
        // swaps its pause button for the settings button.
        Assert.Null(run.Flow.LoadedScene);
        Assert.Null(Find<SettingsScreen>());
        Assert.StartsWith("第 2 ", hub.DayLabelText);
        Assert.False(run.Hud._pauseButton!.gameObject.activeInHierarchy);
        Assert.True(run.Hud._settingsButton!.gameObject.activeInHierarchy);
        NoErrors();
    }

    [Fact]
    public void The_back_key_closes_the_topmost_screen()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        // After the first story: its visit shows nothing but the next-day button.
        MainRoadRun.Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = run.Boot();
        run.Seconds(3f);

        // Hub: the settings screen from the HUD, closed by the back key; the hub stays.
        run.TapOn(run.Hud._settingsButton!);
        var settings = run.Until(() => Find<SettingsScreen>(), 3f, "the settings screen");
        run.Seconds(0.5f);
        // Opened from the hub, the same screen hides Restart and Home, as there is no level to
        // restart or leave.
        Assert.False(settings._restartHomeHolder!.activeInHierarchy);
        run.Key(KeyCode.Escape);
        run.Until(() => Find<SettingsScreen>() == null, 3f, "the settings screen closing");
        // The key closed only the screen on top; the hub beneath is still the same object.
        Assert.Same(hub, run.Hub());

        // Level 1's story dialog: the back key reads it to its end.
        run.TapFraction(0.5f, 0.88f);
        run.Until(() => Find<StoryScreen>(), 8f, "the story dialog");
        // Presses Escape every half second, at most 20 times (about 10 seconds), and stops once
        // the dialog is gone. A dialog that never ends therefore cannot hang the test.
        for (var i = 0; i < 20 && Find<StoryScreen>() != null; i++)
        {
            run.Seconds(0.5f);
            run.Key(KeyCode.Escape);
        }
        run.Until(() => run.Hud.ActiveElements != HUDManager.HUDElementType.None, 3f, "the level HUD");

        // Level 2: the back key opens the pause screen, and closes it again; the level goes on.
        run.Flow.CompleteScene(0f);
        var result = run.Until(() => Find<ResultScreen>(), 5f, "the result screen");
        run.Until(() => result._tutorDayButtonGroup!.alpha > 0.99f, 8f, "the way out");
        run.TapOn(result._tutorDayButton!);
        hub = run.Hub();
        run.Seconds(3f);
        MainRoadTests.StartDay(run, hub, "Level2");
        run.Seconds(3.5f);
        // With no screen open over the level, Escape opens the pause screen; the second press
        // below finds that screen on top and closes it.
        run.Key(KeyCode.Escape);
        var pause = run.Until(() => Find<SettingsScreen>(), 3f, "the pause screen");
        run.Seconds(0.5f);
        Assert.True(pause._restartHomeHolder!.activeInHierarchy);
        run.Key(KeyCode.Escape);
        run.Until(() => Find<SettingsScreen>() == null, 3f, "the pause screen closing");
        run.Seconds(1f);
        // The scene's name and the full level HUD together show that the second Escape went back
        // to play and did not leave for the hub.
        Assert.Equal("Level2", run.Flow.LoadedScene!.name);
        Assert.Equal(HUDManager.HUDElementType.IngameAll, run.Hud.ActiveElements);
        NoErrors();
    }
}
