/*
 * Tests the life of a UIScreen: Show loads its scene, the layout gives it an order and a plane
 * distance, OnLoaded receives the parameters, and Close unloads the scene before the result
 * callback runs. Each test resets the engine, and those that need a working screen register its
 * builder before calling Show. Loading and unloading finish on later ticks, so assertions made
 * before and after a tick check different stages. Other tests cover the transit shade, failed
 * loads and the order in which screens receive the back key.
 */
using Brantor;
using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Game.Foundation;

public class ScreenFrameworkTests
{
    [Fact]
    public void Show_loads_the_screen_scene_hands_it_parameters_and_places_it_on_top()
    {
        var rt = EngineRuntime.Reset();
        ScreenScenes.Register();
        bool transit = false;
        string? result = "unset";
        TestScreen.Show("hello", r => result = r, false, () => transit = true);
        // Without a shade the transit callback runs inside Show, while the screen itself appears
        // only on the next tick.
        Assert.True(transit);
        Assert.Null(ScreenScenes.Find<TestScreen>());
        rt.Tick(1 / 60f);
        var screen = ScreenScenes.Find<TestScreen>()!;
        Assert.NotNull(screen);
        Assert.Equal("hello", screen.Loaded);
        Assert.Equal(1, screen.LoadedOrder);
        // The distances here and for the second screen below fit 10000 - 1000 x order: 9000 for
        // order 1 and 8000 for order 2. A higher order is therefore nearer to the camera.
        Assert.Equal((1, 9000f), (screen.Order, screen.PlaneDistance));
        Assert.Same(screen, BackButtonStack.Instance.Entities[^1].Handler);
        Assert.Equal(RenderMode.ScreenSpaceCamera, screen._canvas!.renderMode);

        OtherTestScreen.Show();
        rt.Tick(1 / 60f);
        var other = ScreenScenes.Find<OtherTestScreen>()!;
        Assert.Equal((2, 8000f), (other.Order, other.PlaneDistance));
        // No screen was closed, so the result callback has not run.
        Assert.Equal("unset", result);
    }

    [Fact]
    public void Close_calls_back_once_after_the_scene_is_gone_even_when_asked_twice()
    {
        var rt = EngineRuntime.Reset();
        ScreenScenes.Register();
        var results = new List<string?>();
        TestScreen.Show(null, r =>
        {
            // These checks run inside the callback, so they prove that scene and screen are
            // already gone when the caller gets its result.
            Assert.Null(SceneManager.GetSceneByName(TestScreen.SceneName));
            Assert.Null(ScreenScenes.Find<TestScreen>());
            results.Add(r);
        });
        rt.Tick(1 / 60f);
        var screen = ScreenScenes.Find<TestScreen>()!;
        screen.CloseWith("done");
        // The first result wins; the second call must neither replace it nor start another unload.
        screen.CloseWith("again");
        Assert.Empty(results);
        // Clears what was logged so far, so that the warning check below covers the unloading
        // frames alone.
        Log.ClearRecent();
        ScreenScenes.Frames(rt, 3);
        Assert.Equal(new[] { "done" }, results);
        Assert.False(Log.Contains(LogLevel.Warning, "Unload of scene"));
        Assert.Equal(0, BackButtonStack.Instance.Count);
        Assert.Empty(UIScreenLayout.Screens);
    }

    [Fact]
    public void The_shade_hides_the_load_for_0_7_s_of_real_time_and_starts_fading_when_the_screen_loads()
    {
        var rt = EngineRuntime.Reset();
        ScreenScenes.Register();
        var hud = ScreenScenes.MakeHud();
        // Game time stands still, so the fade can progress only on real time. The scale is static
        // and is restored in the finally block.
        Time.timeScale = 0f;
        try
        {
            bool transit = false;
            TestScreen.Show("p", null, true, () => transit = true);
            Assert.False(transit);
            int frames = 0;
            while (!transit && frames < 100) { rt.Tick(1 / 60f); frames++; }
            // At 60 frames a second this accepts 42 or 43 frames, one frame of slack around 0.7 s.
            Assert.InRange(frames / 60f, 0.69f, 0.72f);
            Assert.True(hud.Shade!.IsVisible);
            Assert.Equal(1f, hud.Shade.FadeValue, 3);
            // The transit callback comes while the shade is opaque and before the screen exists;
            // the load completes one frame later.
            Assert.Null(ScreenScenes.Find<TestScreen>());
            ScreenScenes.Frames(rt, 1);
            var screen = ScreenScenes.Find<TestScreen>()!;
            Assert.Equal(1, screen.LoadedCalls);
            Assert.Equal(1, hud.Hides);
            // 50 frames are about 0.83 s, enough for the fade-out to finish.
            ScreenScenes.Frames(rt, 50);
            Assert.False(hud.Shade.IsVisible);
            Assert.Equal(0f, hud.Shade.FadeValue, 3);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void A_missing_screen_scene_is_logged_hides_the_shade_and_reports_failure()
    {
        var rt = EngineRuntime.Reset();
        var hud = ScreenScenes.MakeHud();
        Log.ClearRecent();
        string? failure = null;
        bool called = false;
        MissingScreen.Show(null, _ => called = true, true, null, e => failure = e);
        // The shade needs about 42 frames before the load is even tried, so the failure arrives
        // within these 50.
        ScreenScenes.Frames(rt, 50);
        Assert.NotNull(failure);
        Assert.Contains("MissingScreen", failure);
        Assert.True(Log.Contains(LogLevel.Error, "MissingScreen"));
        Assert.Equal(1, hud.Hides);
        ScreenScenes.Frames(rt, 60);
        Assert.False(hud.Shade!.IsVisible);
        // The result callback stays silent on failure; only the error callback reports it.
        Assert.False(called);
    }

    /// <summary>
    /// The screen component is placed on a child. The loader looks at root objects only, so it must
    /// report a failure and also unload the scene it had loaded.
    /// </summary>
    [Fact]
    public void A_scene_without_the_screen_on_a_root_object_is_a_failure_too()
    {
        var rt = EngineRuntime.Reset();
        SceneSources.RegisterBuilder(MissingScreen.SceneName, scene =>
        {
            var root = new GameObject("Root");
            new GameObject("Child").transform.SetParent(root.transform);
            root.transform.GetChild(0).gameObject.AddComponent<MissingScreen>();
        });
        string? failure = null;
        MissingScreen.Show(null, null, false, null, e => failure = e);
        ScreenScenes.Frames(rt, 3);
        Assert.NotNull(failure);
        Assert.Null(SceneManager.GetSceneByName(MissingScreen.SceneName));
        // Replaces the working builder with one that throws, so that a later load of this scene
        // name fails again, as the missing-scene test needs.
        SceneSources.RegisterBuilder(MissingScreen.SceneName, _ => throw new InvalidOperationException("no such scene"));
    }

    [Fact]
    public void The_back_key_reaches_the_top_screen_only_while_touch_is_on()
    {
        var rt = EngineRuntime.Reset();
        ScreenScenes.Register();
        var input = new GameObject("Input");
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        // The handler gets its event system before it wakes.
        rt.BeginDeferredWake();
        input.AddComponent<BackButtonInputHandler>()._eventSystem = events;
        rt.EndDeferredWake();
        TestScreen.Show();
        rt.Tick(1 / 60f);
        var screen = ScreenScenes.Find<TestScreen>()!;
        screen.BackAnswer = BackButtonPressedEventResult.Suppress;

        // Two ticks per press keep one key pulse from running into the next.
        void Press() { rt.Input.PulseKey(KeyCode.Escape); rt.Tick(1 / 60f); rt.Tick(1 / 60f); }
        Press();
        Assert.Equal(1, screen.BackPresses);
        events.enabled = false;
        Press();
        // A disabled event system means touch is off, and the press must not reach the screen.
        Assert.Equal(1, screen.BackPresses);
        events.enabled = true;
        screen.BackAnswer = null;
        Press();
        Press();
        // After Suppress a later press still got through. With no answer given, the first of these
        // two presses counts and the second is held back, hence 2 and not 3.
        Assert.Equal(2, screen.BackPresses);

        screen.CloseOnBack = true;
        screen.BackAnswer = BackButtonPressedEventResult.Hold;
    }

    [Fact]
    public void A_screen_that_closes_on_the_back_key_is_not_offered_a_second_press()
    {
        var rt = EngineRuntime.Reset();
        ScreenScenes.Register();
        var results = new List<string?>();
        TestScreen.Show(null, r => results.Add(r));
        rt.Tick(1 / 60f);
        var screen = ScreenScenes.Find<TestScreen>()!;
        screen.CloseOnBack = true;
        screen.BackAnswer = BackButtonPressedEventResult.Hold;
        // Both presses are sent without a tick between them, so the second arrives while the
        // screen is still closing.
        BackButtonStack.Instance.PropagateBackButtonPressed();
        BackButtonStack.Instance.PropagateBackButtonPressed();
        Assert.Equal(1, screen.BackPresses);
        ScreenScenes.Frames(rt, 2);
        Assert.Equal(new[] { "back" }, results);
    }

    [Fact]
    public void An_excluded_screen_keeps_its_canvas_order_and_never_gets_the_back_key()
    {
        var rt = EngineRuntime.Reset();
        ScreenScenes.Register(excluded: true);
        TestScreen.Show();
        rt.Tick(1 / 60f);
        var screen = ScreenScenes.Find<TestScreen>()!;
        // An excluded screen keeps the 77 from its canvas and never joins the back stack, so the
        // press below finds no receiver.
        Assert.Equal(77, screen.Order);
        Assert.Equal(0, BackButtonStack.Instance.Count);
        BackButtonStack.Instance.PropagateBackButtonPressed();
        Assert.Equal(0, screen.BackPresses);
    }

    [Fact]
    public void A_screen_re_enabled_inside_its_scene_goes_on_top_again()
    {
        var rt = EngineRuntime.Reset();
        ScreenScenes.Register();
        TestScreen.Show();
        OtherTestScreen.Show();
        rt.Tick(1 / 60f);
        var a = ScreenScenes.Find<TestScreen>()!;
        var b = ScreenScenes.Find<OtherTestScreen>()!;
        Assert.Equal((1, 2), (a.Order, b.Order));
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        // The new order is one above the highest in use: the other screen holds 2, so this one
        // gets 3 and not its old 1. It also moves to the end of the back stack.
        Assert.Equal(3, a.Order);
        Assert.Same(a, BackButtonStack.Instance.Entities[^1].Handler);
    }

    /// <summary>
    /// The level's load is started first and completes in the same tick. The pending screen must
    /// react to its own scene only, and load once.
    /// </summary>
    [Fact]
    public void Another_scene_loading_alongside_leaves_the_pending_screen_alone()
    {
        var rt = EngineRuntime.Reset();
        ScreenScenes.Register();
        SceneSources.RegisterBuilder("TestLevel", _ => new GameObject("LevelRoot"));
        SceneManager.LoadSceneAsync("TestLevel");
        TestScreen.Show("after level");
        rt.Tick(1 / 60f);
        Assert.NotNull(SceneManager.GetSceneByName("TestLevel"));
        var screen = ScreenScenes.Find<TestScreen>()!;
        Assert.Equal(1, screen.LoadedCalls);
        Assert.Equal("after level", screen.Loaded);
    }

    [Theory]
    [InlineData("x", "", 3, "x3")]
    [InlineData("x", "", -3, "x-3")]
    [InlineData("", " $", 12000, "12000 $")]
    public void UIIntValue_shows_prefix_value_postfix(string prefix, string postfix, int value, string shown)
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Counter");
        var text = go.AddComponent<Text>();
        text.text = "scene text";
        var v = go.AddComponent<UIIntValue>();
        v._text = text;
        v._prefix = prefix;
        v._postfix = postfix;
        // Assigning the text field and the affixes leaves the scene's text alone; only setting
        // Value writes to it. Numbers are shown without digit grouping, as in "12000 $".
        Assert.Equal("scene text", text.text);
        v.Value = value;
        Assert.Equal(shown, text.text);
        Assert.Equal(value, v.Value);
    }
}

/// <summary>
/// ScreenScenes.Register sets up no builder for this class, which is what makes its scene fail to
/// load.
/// </summary>
public sealed class MissingScreen : UIScreen<MissingScreen, object, object>
{
}
