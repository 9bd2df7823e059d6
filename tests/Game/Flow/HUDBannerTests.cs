/*
 * Checks what the HUD shows around a level: the day banner, the tutorial line, the pause button
 * and the stars preview. The tests boot a FlowRun, call the HUD or its buttons directly and let
 * time pass to see animations and callbacks end. Visibility and flags are checked apart, because
 * an element can shrink away while its flag in ActiveElements stays set.
 */
using Engine;
using Engine.UI;
using Xunit;
using E = HUDManager.HUDElementType;

namespace Tests.Game.Flow;

public class HUDBannerTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_day_banner_shows_from_level_2_and_its_end_is_announced(int day, bool banner)
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        // The index counts from 0, so day 2 needs index 1.
        FlowRun.Record.LevelIndex = day - 1;
        var hidden = new List<double>();
        run.Hud.LevelAnnouncerHiden += () => hidden.Add(Time.realtimeSinceStartup);
        run.PlayNextDay();
        var loadedAt = Time.realtimeSinceStartup;
        var announcer = run.Hud.LevelAnnouncer!;
        if (!banner)
        {
            Assert.Single(hidden);
            // Without a banner its end is still announced, no more than about one frame (1/60 s,
            // roughly 0.017) before the load is seen. Code waiting for that event therefore runs
            // on day one too.
            Assert.InRange(loadedAt - hidden[0], 0, 0.02);
            return;
        }
        Assert.Empty(hidden);
        Assert.EndsWith(" " + day, announcer._levelNumber!.text);
        Assert.True(announcer._levelNumber.transform.parent!.gameObject.activeSelf);
        Assert.Equal("flow_test_quest_key", announcer._levelDescription!.Text.text);
        // Real time: a slowed game does not stretch the banner.
        rt.TimeScale = 0.25f;
        run.Seconds(3f);
        Assert.Empty(hidden);
        run.Seconds(0.2f);
        Assert.Single(hidden);
        // The banner lasts a little over 3 real seconds. Measured in game time at a quarter speed,
        // it would take about 12.
        Assert.InRange(hidden[0] - loadedAt, 3.08, 3.14);
        rt.TimeScale = 1f;
    }

    /// <summary>
    /// Number 0 stands for no day here, so the parent object holding the whole line is switched
    /// off, not just the text.
    /// </summary>
    [Fact]
    public void A_minigame_banner_hides_the_whole_number_line()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        var announcer = run.Hud.LevelAnnouncer!;
        var called = 0;
        announcer.Show(0, "task_key", () => called++, false);
        Assert.False(announcer._levelNumber!.transform.parent!.gameObject.activeSelf);
        // Showing again replaces the first banner and drops its callback: the total is 10, where
        // 11 would mean that both ran and 1 that the old one won.
        announcer.Show(0, "task_key", () => called += 10, false);
        run.Seconds(3.3f);
        Assert.Equal(10, called);
    }

    /// <summary>
    /// The line is at full size after 0.5 s and gone after 2.7 s, yet its flag stays set until an
    /// empty key clears it.
    /// </summary>
    [Fact]
    public void The_tutorial_line_shrinks_but_keeps_its_flag_and_an_empty_key_hides_it()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        run.PlayNextDay();
        var hud = run.Hud;
        var line = hud._tutorialTextCanvas!.transform;
        hud.SetTutorialText("tutorial_move_to_the_box_key", -1f); // a key with text: one without hides the line
        Assert.True(hud.IsElementVisible(E.TutorialText));
        run.Seconds(0.5f);
        Assert.Equal(1f, line.localScale.X, 3);
        run.Seconds(2.2f);
        Assert.Equal(0f, line.localScale.X, 3);
        Assert.Equal(E.TutorialText, hud.ActiveElements & E.TutorialText);
        hud.SetTutorialText("", 0f);
        Assert.False(hud.IsElementVisible(E.TutorialText));
        Assert.Equal(E.None, hud.ActiveElements & E.TutorialText);
    }

    /// <summary>
    /// The first level starts without a pause button, so the first request must do nothing; once
    /// the button is shown, the same call opens the screen.
    /// </summary>
    [Fact]
    public void Pause_opens_only_while_its_button_shows()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        run.PlayNextDay();
        run.Hud.ShowPauseIfAllowed();
        run.Seconds(0.5f);
        Assert.Null(FlowRun.Find<SettingsScreen>());
        run.Hud.ShowUI(E.PauseButton, true);
        run.Hud.ShowPauseIfAllowed();
        var pause = run.Until(FlowRun.Find<SettingsScreen>, 2f, "the pause screen");
        Assert.Equal(SettingsScreen.SettingsType.Pause, pause.ScreenParameters!.Type);
    }

    /// <summary>
    /// Zones are enabled because the test needs the stars button to be active.
    /// </summary>
    [Fact]
    public void The_stars_preview_lifts_the_counter_and_takes_taps_after_its_reveal()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt, configure: s => s._isZonesEnabled = true);
        run.Boot();
        var hud = run.Hud;
        Assert.True(hud._starsButton!.gameObject.activeSelf);
        hud._starsButton.onClick.Invoke();
        var preview = run.Until(FlowRun.Find<StarsPreviewScreen>, 2f, "the stars preview");
        Assert.Equal(StarsPreviewScreen.ScreenOrderInLayer, preview.Order);
        var counterCanvas = hud.StarsCounter!.GetComponent<Canvas>();
        Assert.NotNull(counterCanvas);
        // The counter gets a canvas of its own one order above the preview, so it stays visible
        // over it; that canvas must be gone once the preview closes.
        Assert.Equal(StarsPreviewScreen.ScreenOrderInLayer + 1, counterCanvas!.sortingOrder);
        // Taps are refused until the reveal is over, which takes at most the 1 s run here.
        Assert.False(preview._tapContinueButton!.interactable);
        run.Seconds(1f);
        Assert.True(preview._tapContinueButton.interactable);
        preview._shadeButton!.onClick.Invoke();
        run.Seconds(0.6f);
        Assert.Null(FlowRun.Find<StarsPreviewScreen>());
        Assert.True(hud.StarsCounter.GetComponent<Canvas>() == null);
    }
}
