/*
 * Checks when the hint widgets appear, move and go away. Most tests boot a MainRoadRun on a reset
 * runtime and let frames pass with run.Seconds, because bounces, texts and screens take time to
 * play; the test of waits needs no scene and calls a bare ProbeTutorial. Arrows come from the pool
 * behind HintArrowFactory.Instance, whose ActiveProducts tells how many are out. A TutorialArrow
 * wraps one and must stay harmless after the pool has taken the arrow back.
 */
using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>The hint arrows, the hint line, the tutorial line and the hint screen in the real boot scene.</summary>
public class HintWidgetTests
{
    /// <summary>
    /// The least a TutorialBase needs to be added to an object: it has no references to report and
    /// does nothing at its start, so WaitAndInvoke can be tried by itself.
    /// </summary>
    sealed class ProbeTutorial : TutorialBase
    {
        protected override IEnumerable<(string member, object? value)> References => Array.Empty<(string, object?)>();
        protected override void OnStartTutorial() { }
    }

    [Fact]
    public void Arrows_bounce_in_over_their_point_and_all_go_back_at_a_level_load_and_a_hub_return()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var hub = run.Boot();
        var factory = HintArrowFactory.Instance!;
        var a = HintArrow.Create(new Vector3(1, 0, 1))!;
        Assert.Equal(0f, a._image!.color.a);
        run.Seconds(0.6f);
        Assert.Equal(1f, a._image.color.a, 2);
        Assert.Equal(Vector3.One, a._image.transform.localScale);
        HintArrow.Create(Vector3.Zero);
        Assert.Equal(2, factory.ActiveProducts.Count);
        Assert.Same(a, factory.transform.GetChild(1).GetComponent<HintArrow>()); // the newest is drawn below

        MainRoadTests.StartDay(run, hub, "Level1");
        Assert.Empty(factory.ActiveProducts);
        // One arrow is held through a wrapper and one directly, so the return to the hub is shown
        // to collect both kinds.
        var held = new TutorialArrow(HintArrow.Create(Vector3.Zero));
        var mine = HintArrow.Create(new Vector3(0, 0, 2))!;
        run.Seconds(0.1f);
        var camera = GameplayCameras.Current!;
        var screen = camera.WorldToScreenPoint(new Vector3(0, 0, 2));
        // Only X is compared, to the nearest whole unit: the arrow must stand over its world point
        // as the gameplay camera projects it.
        Assert.Equal(screen.X, MainRoadRun.ScreenCentre(mine).X, 0);
        run.Flow.GoHomeScreen("test", false, null);
        run.Seconds(0.1f);
        Assert.Empty(factory.ActiveProducts);
        // an arrow handed out again after the return is not the old holder's to return
        var again = HintArrow.Create(Vector3.Zero)!;
        Assert.False(held.IsShown);
        held.Return();
        Assert.True(again.gameObject.activeSelf);
    }

    [Fact]
    public void A_completed_level_takes_its_arrows_back_before_the_result_screen()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var hub = run.Boot();
        MainRoadTests.StartDay(run, hub, "Level1");
        var factory = HintArrowFactory.Instance!;
        var arrow = new TutorialArrow(HintArrow.Create(Vector3.Zero));
        Assert.True(arrow.IsShown);
        run.Flow.CompleteScene(0f);
        run.Seconds(0.2f);
        Assert.Empty(factory.ActiveProducts);
        Assert.False(arrow.IsShown);
        // The arrow is already back in the pool, so this call passes if it doesn't throw.
        arrow.Return();
    }

    [Fact]
    public void The_hint_line_grows_with_its_text_and_the_tutorial_line_moves_under_the_progress()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        run.Boot();
        var hints = run.Hud.HintsHandler!;
        var line = hints.IngameHint!;
        hints.gameObject.SetActive(true);
        hints.ShowHint("tutorial_go_to_the_green_box_key", false);
        run.Seconds(0.1f);
        var rect = (RectTransform)line.transform;
        var shortWidth = rect.sizeDelta.X;
        var shortX = rect.localPosition.X;
        // The line's x follows half its width. A width of 200 puts it at 100, and growing by 40
        // moves it to 120, so the left edge of a centred line stays at 0.
        Assert.Equal(shortWidth / 2f, shortX, 1);
        hints.ShowHint("tutorial_try_to_hold_anywhere_to_grab_key", true);
        run.Seconds(0.1f);
        var growth = rect.sizeDelta.X - shortWidth;
        // Without real growth the next check would compare equal positions and prove nothing.
        Assert.True(growth > 20f, $"grew by {growth}");
        Assert.Equal(shortX + growth / 2f, rect.localPosition.X, 1);
        run.Seconds(1f);
        Assert.Equal(Vector3.One, line.transform.localScale);
        hints.HideHint(false);
        Assert.False(line.gameObject.activeSelf);
        hints.ShowHint("tutorial_go_to_the_green_box_key", true);
        // Hiding right after an animated show must win: the line is off once 0.5 s have passed.
        // Passing false, as above, switches it off within the call.
        hints.HideHint(true);
        run.Seconds(0.5f);
        Assert.False(line.gameObject.activeSelf);

        // a key without text, or none: the line goes instead of showing the last hint or an empty pill
        hints.ShowHint("tutorial_go_to_the_green_box_key", false);
        // Emptied so that the warning found below comes from this lookup.
        Log.ClearRecent();
        hints.ShowHint("no_such_hint_key", true);
        Assert.False(line.gameObject.activeSelf);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Warning && l.text.Contains("no_such_hint_key"));
        hints.ShowHint("", true);
        Assert.False(line.gameObject.activeSelf);
        run.Hud.SetTutorialText("tutorial_move_to_the_box_key", 0f);
        run.Seconds(0.5f);
        Assert.Equal("Move to the box", FirstLevelTutorialTests.Line(run));
        run.Hud.SetTutorialText("no_such_tutorial_key", 0f);
        run.Seconds(0.5f);
        Assert.Equal("", FirstLevelTutorialTests.Line(run));

        var element = run.Hud._tutorialTextBase!;
        // DayText is in both calls, so it is ProgressBase that moves the line down by 150, from
        // -390 to -540.
        element.UpdateContent(HUDManager.HUDElementType.ProgressBase | HUDManager.HUDElementType.DayText);
        Assert.Equal(new Vector2(0, -540), ((RectTransform)element.transform).anchoredPosition);
        element.UpdateContent(HUDManager.HUDElementType.DayText);
        Assert.Equal(new Vector2(0, -390), ((RectTransform)element.transform).anchoredPosition);
    }

    [Fact]
    public void The_hint_screen_closes_at_the_first_click_even_while_opening_ignores_the_back_key_and_the_invoker_opens_it_once()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        run.Boot();
        int closed = 0;
        HintScreen.Open(HintScreen.HintType.Wire, () => closed++);
        var screen = run.Until(() => MainRoadRun.Find<HintScreen>(), 2f, "the hint screen");
        Assert.Equal(HintScreen.HintType.Wire, screen.ScreenParameters!.Type);
        run.Key(KeyCode.Escape);
        run.Seconds(0.05f);
        Assert.False(screen.IsClosing);   // still opening; the back key does nothing
        // Two clicks in a row, the first while the screen is still opening. The second must not
        // run the callback again, hence closed == 1.
        screen._touchBlocker!.onClick.Invoke();
        screen._touchBlocker.onClick.Invoke();
        run.Seconds(0.5f);
        Assert.Equal(1, closed);
        Assert.Null(MainRoadRun.Find<HintScreen>());

        var go = new GameObject("Invoker");
        var invoker = go.AddComponent<HintScreenInvoker>();
        // The screen opened above is gone by now, so the single HintScreen counted below is the
        // invoker's, and its second call opened none.
        invoker.OnLevelAnnouncerHiden();
        invoker.OnLevelAnnouncerHiden();
        run.Seconds(0.5f);
        Assert.Single(EngineObject.FindObjectsOfType<HintScreen>());
        Assert.True(invoker.Shown);
    }

    [Fact]
    public void Waits_run_in_real_time_a_negative_delay_is_one_second_and_zero_runs_at_once()
    {
        var rt = EngineRuntime.Reset();
        var t = new GameObject("Probe").AddComponent<ProbeTutorial>();
        var log = new List<string>();
        // Scaled time stands still from here, so a wait that ends has been measured in real time.
        Time.timeScale = 0f;
        t.WaitAndInvoke(() => log.Add("zero"), 0f);
        Assert.Equal(new[] { "zero" }, log);
        t.WaitAndInvoke(() => log.Add("minus3"), -3f);
        // A null action must be accepted and run nothing.
        t.WaitAndInvoke(null, 1f);
        bool flag = false;
        t.WaitAndInvoke(() => log.Add("pred"), () => flag);
        // A missing predicate counts as fulfilled.
        t.WaitAndInvoke(() => log.Add("nopred"), (Func<bool>?)null);
        // 0.9 s is short of the one second that -3 stands for. The next 0.2 s bring the total to
        // 1.1: pred runs first, as its flag is already true, then minus3 at one second.
        Tests.Game.Level.LevelFixture.Run(rt, 0.9f);
        Assert.Equal(new[] { "zero", "nopred" }, log);
        flag = true;
        Tests.Game.Level.LevelFixture.Run(rt, 0.2f);
        Assert.Equal(new[] { "zero", "nopred", "pred", "minus3" }, log);
        Time.timeScale = 1f;
    }

    [Fact]
    public void The_pointer_widgets_are_findable_in_the_hub_and_arrows_are_none_without_their_pool()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        run.Boot();
        Assert.NotNull(TutorialBlocker.Instance);
        Assert.NotNull(HandTutorial.Instance);
        Assert.NotNull(TutorialHighlighter.Instance);
        var rect = global::Home.UI.TutorialRectHighlighter.Instance;
        Assert.NotNull(rect);
        Assert.Same(rect, HomeLevelObjects.Current!.TutorialRectHighlighter);
        Assert.False(rect!.Visible);

        EngineObject.Destroy(HintArrowFactory.Instance!.gameObject);
        // Frames have to pass for Destroy to take effect; from then on Create gives null, and the
        // wrapper and ReturnAll must cope without a pool.
        run.Seconds(0.1f);
        Assert.Null(HintArrow.Create(Vector3.Zero));
        var none = new TutorialArrow(null);
        Assert.False(none.IsShown);
        none.Return();
        HintArrowFactory.ReturnAll();
    }
}
