/*
 * Exercises the settings screen in its two forms, opened as a pause screen during a level or as
 * settings over the hub. Each test boots a FlowRun, opens the screen through the HUD and waits for
 * it to be found before pressing its buttons by invoking onClick. Results are read from the logged
 * events, the loaded scene, the saved record and the screens still open.
 */
using Engine;
using Xunit;

namespace Tests.Game.Flow;

public class SettingsScreenTests
{
    [Fact]
    public void Pause_restart_and_home_in_one_frame_run_only_the_first()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        FlowRun.Record.LevelIndex = 1;
        run.PlayNextDay();
        run.Hud.ShowPause();
        var pause = run.Until(FlowRun.Find<SettingsScreen>, 2f, "the pause screen");
        Assert.True(pause._restartHomeHolder!.activeSelf);
        run.Seconds(0.3f);

        // Loads made so far are counted before the clicks, so the wait below ends only on a new
        // one.
        var loads = run.FlowEvents.Count(e => e == "loaded");
        pause._restartButton!.onClick.Invoke();
        // These two clicks come with no tick after the restart click. They must be ignored, or the
        // run would also log a trip home and leave the level.
        pause._homeButton!.onClick.Invoke();
        pause._buttonClose!.onClick.Invoke();
        run.UntilTrue(() => run.FlowEvents.Count(e => e == "loaded") > loads, 5f, "the restart");
        run.Seconds(1f);
        Assert.Single(run.Events("restart_level"));
        // Only go_home events marked "pause" count, because the event carries its source in text1.
        Assert.DoesNotContain(run.Events("go_home"), e => (string)e["text1"]! == "pause");
        Assert.Single(run.Events("level_failed"));
        Assert.Null(FlowRun.Find<SettingsScreen>());
        Assert.Null(FlowRun.OpenHub());
    }

    [Fact]
    public void Home_from_pause_goes_to_the_hub_and_hides_the_HUD()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        FlowRun.Record.LevelIndex = 1;
        run.PlayNextDay();
        run.Hud.ShowPause();
        var pause = run.Until(FlowRun.Find<SettingsScreen>, 2f, "the pause screen");
        pause._homeButton!.onClick.Invoke();
        run.Until(FlowRun.OpenHub, 5f, "the hub");
        run.Seconds(1f);
        Assert.Contains(run.Events("go_home"), e => (string)e["text1"]! == "pause");
        // The HUD is not emptied: exactly the hub's own set of elements remains on.
        Assert.Equal(HomeScreen.HubElements, run.Hud.ActiveElements);
        Assert.Null(run.Flow.LoadedScene);
    }

    [Fact]
    public void Settings_switches_follow_the_record_without_restart_or_home()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        run.Hud.ShowSettings();
        var settings = run.Until(FlowRun.Find<SettingsScreen>, 2f, "the settings screen");
        Assert.Equal(1, settings.Order);
        // Over the hub there is no level to restart or leave, so this holder stays off, while in a
        // pause it is on.
        Assert.False(settings._restartHomeHolder!.activeSelf);
        Assert.False(settings._builVersion!.gameObject.activeSelf);
        Assert.False(settings._gdprHolder!.activeSelf);
        var sound = Vesk.SoundVeskger.SoundVeskger.Instance!;

        // The record and the mute flag are opposites: the first click gives Music false and
        // MuteMusic true, the second reverses both. Music must then be playing, not merely
        // unmuted.
        settings._buttonMusic!.onClick.Invoke();
        Assert.False(FlowRun.Record.Music);
        Assert.True(sound.MuteMusic);
        Assert.Same(settings._spriteOff, settings._imageMusic!.sprite);
        settings._buttonMusic.onClick.Invoke();
        Assert.True(FlowRun.Record.Music);
        Assert.False(sound.MuteMusic);
        Assert.True(sound.IsMusicPlaying());

        settings._buttonVibro!.onClick.Invoke();
        Assert.False(FlowRun.Record.Vibro);
        settings._buttonClose!.onClick.Invoke();
        run.Seconds(0.5f);
        Assert.Null(FlowRun.Find<SettingsScreen>());
        // Closing the settings leaves the hub beneath them open.
        Assert.NotNull(FlowRun.OpenHub());
    }
}
