/*
 * Tests four tutorial overlays: the shade with a hole, the blocker that lifts a button above its
 * shade, the pointing hand, and the rect highlighter with its text. Static helpers build a canvas,
 * a shade, a button and a hand in code, and the components are configured while dormant and then
 * activated. Each test that needs a running engine resets the runtime first, then drives time by
 * ticking and input through the pointer, button clicks or the back button stack. Tests that count
 * errors clear the log just before the step that should raise them.
 */
using Brantor;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Home.UI;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Tutorials;

/// <summary>The hole shades, the button blocker, the pointing hand and the rect highlighter.</summary>
public class HighlighterTests
{
    /// <summary>
    /// An overlay canvas is drawn without a camera, so positions on it are screen pixels.
    /// </summary>
    static GameObject Canvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceOverlay;
        return go;
    }

    /// <summary>
    /// Builds a shade stretched over the whole canvas, with its image and material in place before
    /// activation. The set action runs after _image is assigned and before the object wakes, so it
    /// can swap the material or fill further fields in time.
    /// </summary>
    static T Shade<T>(GameObject canvas, Action<T>? set = null) where T : BaseTutorialHighlighter<T>
    {
        var go = Dormant(typeof(T).Name);
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(canvas.transform, false);
        // Anchors from corner to corner with no extra size make the rect follow the canvas's size.
        rect.anchorMin = Vector2.Zero; rect.anchorMax = Vector2.One; rect.sizeDelta = Vector2.Zero;
        var image = go.AddComponent<Image>();
        image.sharedMaterial = new Material(ShaderLibrary.UIHoleShadeName);
        // The alpha of 0.8 is the value the hole test expects back when the shade is shown
        // visibly. The image starts disabled, so being drawn is the doing of Show.
        image.color = new Color(1, 1, 1, 0.8f);
        image.enabled = false;
        var h = go.AddComponent<T>();
        h._image = image;
        set?.Invoke(h);
        go.SetActive(true);
        return h;
    }

    /// <summary>
    /// Looks straight at the world origin, so the origin projects to the middle of the screen
    /// whatever the field of view.
    /// </summary>
    static Camera LookingAtOrigin()
    {
        var go = new GameObject("Camera");
        go.transform.position = new Vector3(0, 0, -10);
        go.transform.LookAt(Vector3.Zero);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void The_hole_is_placed_in_screen_widths_and_follows_until_its_transform_vanishes()
    {
        var rt = EngineRuntime.Reset();
        // The expected numbers below depend on this size: the middle is pixel (540, 960), and both
        // axes are divided by the width, 1080.
        Screen.SetSize(1080, 1920);
        var camera = LookingAtOrigin();
        var h = Shade<TutorialHighlighter>(Canvas());
        var m = h._image!.material!;
        Assert.NotSame(h._image.sharedMaterial, null);

        h.Show(camera, Vector3.Zero, 0.25f, true, true);
        var p = m.GetVector("_Position");
        Assert.Equal(0.5f, p.X, 3);
        // Y is also measured in widths: 960 / 1080 is about 0.889, not 0.5. Dividing by the height
        // would put the hole too low.
        Assert.Equal(0.5f * 1920f / 1080f, p.Y, 3);
        Assert.Equal(0.25f, m.GetFloat("_Size"));
        Assert.Equal(0.8f, h._image.color.a, 3);
        Assert.True(h._image.raycastTarget);
        // With both flags false the hole is still set, but the shade is fully transparent and lets
        // touches through to the UI under it.
        h.Show(camera, Vector3.Zero, 0.25f, false, false);
        Assert.Equal(0f, h._image.color.a);
        Assert.False(h._image.raycastTarget);

        // Following a second transform stops following the first; a vanished one ends the following.
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        b.position = new Vector3(100, 0, 0); // off this camera: the gameplay camera is none, the point is a screen point
        h.Show(a);
        h.Show(b);
        rt.Tick(Frame);
        a.position = new Vector3(300, 300, 0);
        rt.Tick(Frame);
        // Transform b stays at x = 100, which gives about 0.093. If a were still followed, its
        // move to 300 would show up here as about 0.278.
        Assert.Equal(100f / 1080f, m.GetVector("_Position").X, 3);
        Log.ClearRecent();
        EngineObject.Destroy(b.gameObject);
        // Runs several frames, so the single error below also proves that the message isn't
        // repeated each frame.
        Run(rt, 0.1f);
        Assert.Single(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("Transform is null"));
        Assert.False(h.IsFollowing);
        Assert.True(h.IsShown);                // the hole may stay drawn
        Assert.False(h._image.raycastTarget);  // but it holds no touches
        h.Hide();
        Assert.False(h.IsShown);
    }

    [Fact]
    public void A_shade_material_without_the_hole_properties_is_logged_once()
    {
        var rt = EngineRuntime.Reset();
        // The replacement material uses a shader without "_Position". It is set before activation,
        // so the component meets only this one.
        var h = Shade<TutorialHighlighter>(Canvas(), x => x._image!.sharedMaterial = new Material(ShaderLibrary.UIShadeName));
        Log.ClearRecent();
        h.Show(null, Vector3.Zero, 0.2f, true, true);
        h.Show(null, Vector3.Zero, 0.2f, true, true);
        Assert.Single(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("_Position"));
    }

    /// <summary>
    /// Returns the parent as well, because the blocker moves the button and must later put it back
    /// there. The size and local position are fixed numbers that the assertions repeat: the
    /// position after the blocker's click, the width for the focused rect.
    /// </summary>
    static (Button button, RectTransform rect, Transform parent) Button(GameObject canvas, Vector3 scale)
    {
        var parent = new GameObject("Panel");
        parent.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        var go = new GameObject("Button");
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent.transform, false);
        rect.sizeDelta = new Vector2(200, 100);
        rect.localPosition = new Vector3(50, 60, 0);
        rect.localScale = scale;
        go.AddComponent<Image>();
        return (go.AddComponent<Button>(), rect, parent.transform);
    }

    /// <summary>
    /// The hand image sits inside its back and starts inactive, so a test that finds it active
    /// knows Show switched it on. The back is handed out because the components move it as a unit.
    /// </summary>
    static Image Hand(Transform parent, out Transform back)
    {
        var b = new GameObject("HandBack");
        b.AddComponent<RectTransform>().SetParent(parent, false);
        var hand = new GameObject("Hand");
        hand.AddComponent<RectTransform>().SetParent(b.transform, false);
        hand.SetActive(false);
        back = b.transform;
        return hand.AddComponent<Image>();
    }

    /// <summary>
    /// The button starts at scale zero, so reaching full scale can only come from the blocker's own
    /// growing. Show moves the button under the blocker, which puts it above the shade. A click
    /// must undo all of that at once: parent, local position, hand and animation.
    /// </summary>
    [Fact]
    public void The_blocker_lifts_a_zero_scale_button_and_grows_it_in_real_time_and_puts_it_back_when_clicked()
    {
        var rt = EngineRuntime.Reset();
        var canvas = Canvas();
        var (button, rect, parent) = Button(canvas, Vector3.Zero);
        var up = Resources.Load<Sprite>("Tutorial/HandUp");
        TutorialBlocker blocker = null!;
        blocker = Shade<TutorialBlocker>(canvas, b =>
        {
            b._hand = Hand(b.transform, out var back);
            b._handBack = back;
            b._handParent = back;
            b._handUp = up;
            b._handPress = Resources.Load<Sprite>("Tutorial/HandPress");
        });
        // Game time stands still from here to the click, so the growth can finish within 0.25
        // seconds only if it runs on unscaled time.
        Time.timeScale = 0f;
        blocker.Show(button, rect, 3, TutorialType.None, "product", true, true, null);
        Assert.Same(blocker.transform, rect.parent);
        Assert.True(blocker.IsShown);
        Assert.True(blocker._hand!.gameObject.activeSelf);
        Run(rt, 0.25f);
        Assert.Equal(Vector3.One, rect.localScale);

        button.onClick.Invoke();
        Assert.False(blocker.IsShown);
        Assert.Same(parent, rect.parent);
        Assert.Equal(new Vector3(50, 60, 0), rect.localPosition);
        Assert.False(blocker._hand.gameObject.activeSelf);
        Assert.False(blocker.IsAnimating);
        Time.timeScale = 1f;

        // Without blocking the button stays where it is and the hand goes under the given parent.
        var (button2, rect2, parent2) = Button(canvas, Vector3.One);
        var handParent = new GameObject("HandParent");
        handParent.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        // The same blocker is used a second time, after a click has closed it. With both flags
        // false its image is transparent and takes no touches, so the button needs no lifting.
        blocker.Show(button2, rect2, 0, TutorialType.None, "", false, false, handParent.transform);
        Assert.Same(parent2, rect2.parent);
        Assert.Same(handParent.transform, blocker._hand.transform.parent);
        Assert.Equal(0f, blocker._image!.color.a);
        Assert.False(blocker._image.raycastTarget);
    }

    /// <summary>
    /// The first half samples the hand's sprite over one full cycle and the start of the next. The
    /// second half checks what ends the hand: for one that isn't skippable only its own button's
    /// click, for a skippable one a touch anywhere.
    /// </summary>
    [Fact]
    public void The_hand_presses_twice_in_a_cycle_of_one_point_eight_seconds_and_a_skippable_one_goes_at_a_touch()
    {
        var rt = EngineRuntime.Reset();
        var canvas = Canvas();
        var (button, _, _) = Button(canvas, Vector3.One);
        var go = Dormant("HandTutorial");
        go.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        var hand = go.AddComponent<HandTutorial>();
        hand._hand = Hand(go.transform, out var back);
        hand._handBack = back;
        hand._handUp = Resources.Load<Sprite>("Tutorial/HandUp");
        hand._handPress = Resources.Load<Sprite>("Tutorial/HandPress");
        go.SetActive(true);
        Assert.Same(hand, HandTutorial.Instance);

        hand.Show(button, null, false);
        // press at 0.1, up at 0.3, press at 0.5, up at 0.7, pause to 1.8, then again
        var seen = new List<(float t, string s)>();
        string? last = null;
        // The run has to pass the third press at 1.9 seconds and stop before the fourth at 2.3, or
        // the count of three fails. A change of Frame therefore needs another number of steps.
        for (int i = 1; i <= 130; i++)
        {
            rt.Tick(Frame);
            var s = hand._hand.sprite == hand._handPress ? "press" : "up";
            // Only changes are stored, so a sprite that stays for many frames gives one entry with
            // the time it first appeared.
            if (s != last) seen.Add((i * Frame, s));
            last = s;
        }
        var presses = seen.Where(x => x.s == "press").Select(x => x.t).ToArray();
        Assert.Equal(3, presses.Length);
        Assert.Equal(0.1f, presses[0], 1);
        Assert.Equal(0.5f, presses[1], 1);
        // The third press is the first one of the second cycle: 1.8 + 0.1 = 1.9 seconds. Times are
        // compared rounded to one decimal, which leaves room for a change landing a frame late.
        Assert.Equal(1.9f, presses[2], 1);

        // Not skippable: a touch anywhere leaves it; its button's click ends it; a second hide does nothing.
        rt.Input.SetPointer(new Vector2(10, 10), true);
        rt.Tick(Frame);
        rt.Input.SetPointer(new Vector2(10, 10), false);
        rt.Tick(Frame);
        Assert.True(hand.IsActive);
        button.onClick.Invoke();
        Assert.False(hand.IsActive);
        Assert.False(hand._hand.gameObject.activeSelf);
        hand.Hide();

        hand.Show(button, null, true);
        // One frame without a touch shows that a skippable hand doesn't close by itself.
        rt.Tick(Frame);
        Assert.True(hand.IsActive);
        rt.Input.SetPointer(new Vector2(10, 10), true); // a mouse press counts as a touch
        rt.Tick(Frame);
        Assert.False(hand.IsActive);
        // Showing may move the hand's back to another parent, so hiding has to leave it under the
        // component again, ready for the next Show.
        Assert.Same(hand.transform, back.parent);
    }

    /// <summary>
    /// The last value is the height of the text's centre as a fraction of the view, or null if the
    /// text stays. First row: the target spans y 100..300, so the text's centre goes to 100 - 100 =
    /// 0, which is 0.5. Second row: the target ends at 200, so the centre goes to 300, which is
    /// 0.8. Both rows have 200 units free on either side, so it is the target's place that decides.
    /// In the third only 20 units are free on each side.
    /// </summary>
    public static TheoryData<string, Rect, Rect, float?> Placements => new()
    {
        // view 0..1000 x -500..500 (height 1000); text 200 high at the usual height 0.7 (y 150..350)
        { "target in the upper half with room below: below it", new Rect(-100, 100, 200, 200), new Rect(-400, 150, 800, 200), (100f - 200f / 2f + 500f) / 1000f },
        { "target below the middle: above it first", new Rect(-100, -300, 200, 500), new Rect(-400, 150, 800, 200), (200f + 100f + 500f) / 1000f },
        { "no room above or below: stays", new Rect(-100, -480, 200, 960), new Rect(-400, 150, 800, 200), null },
        { "no overlap: stays", new Rect(-100, -400, 200, 100), new Rect(-400, 150, 800, 200), null },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_rect_highlighters_text_keeps_clear_of_the_hole(string what, Rect target, Rect text, float? height)
    {
        // Must match the view that the rows of Placements were worked out for.
        var view = new Rect(-500, -500, 1000, 1000);
        var got = TutorialRectHighlighter.PlaceText(target, text, view);
        if (height is null) Assert.True(got is null, what);
        else Assert.True(got is { } g && MathF.Abs(g - height.Value) < 0.001f, $"{what}: {got}");
    }

    /// <summary>
    /// The recorder is added to the back stack first and so lies below the highlighter. The first
    /// press must stop at the highlighter and the second must reach the recorder, which shows that
    /// hiding also takes the highlighter off the stack.
    /// </summary>
    [Fact]
    public void One_back_press_hides_the_rect_highlighter_and_calls_back_once_and_the_next_reaches_the_handlers_below()
    {
        var rt = EngineRuntime.Reset();
        var canvas = Canvas();
        var below = new List<string>();
        BackButtonStack.Instance.Add(new Recorder(below));
        var go = Dormant("TutorialRectHighlighter");
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(canvas.transform, false);
        rect.sizeDelta = new Vector2(1000, 1000);
        var shade = go.AddComponent<Brantor.UI.RectHoleShade>();
        var h = go.AddComponent<TutorialRectHighlighter>();
        h._shade = shade;
        // Left inactive on purpose, unlike the other fixtures: Show itself has to bring the object
        // up.
        go.SetActive(false);
        var (_, target, _) = Button(canvas, Vector3.One);
        int calls = 0;

        // Without options Show does nothing, and the highlighter stays hidden.
        h.Show(null);
        Assert.False(h.IsShown);
        h.Show(new TutorialRectHighlighter.ShowOptions { Target = target, Callback = () => calls++ });
        Assert.True(h.Visible);
        Assert.Equal(target.rect.width, shade.FocusedRect.width, 1);
        BackButtonStack.Instance.PropagateBackButtonPressed();
        Assert.False(h.Visible);
        Assert.Equal(1, calls);
        Assert.Empty(below);
        BackButtonStack.Instance.PropagateBackButtonPressed();
        Assert.Equal(new[] { "below" }, below);
        // Hiding what is already hidden must not run the callback a second time.
        h.Hide();
        Assert.Equal(1, calls);

        // Animated: the callback runs once the shade has closed again, after the highlighter became invisible.
        bool visibleAtCallback = true;
        h.Show(target, false, "hint_tap_to_continue_key", () => { calls++; visibleAtCallback = h.Visible; });
        h.OnPointerClick(new PointerEventData(null));
        // The click only starts the closing. The count is still 1 here and becomes 2 after the
        // shade has had 0.4 seconds to close.
        Assert.Equal(1, calls);
        Run(rt, 0.4f);
        Assert.Equal(2, calls);
        Assert.False(visibleAtCallback);
    }

    /// <summary>
    /// Notes each back press that gets past the handlers above it.
    /// </summary>
    sealed class Recorder : IBackButtonHandler
    {
        readonly List<string> _log;
        public Recorder(List<string> log) { _log = log; }
        public void OnBackButtonPressed(IBackButtonPressedEventArgs args) => _log.Add("below");
    }
}
