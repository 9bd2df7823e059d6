/*
 * Checks which object receives a pointer event and in which order the events arrive. Most tests
 * build overlapping targets whose recorders write "name:event" lines into one list, tick once so
 * the layout is ready, then press through the UIKit helpers and compare the list. The remaining
 * cases check buttons, handlers that mark an event as used, and the group rules read straight from
 * the hierarchy. Since the list is shared by a test's targets, it shows the order between objects
 * and also that a covered object got nothing.
 */
using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Engine.UI;

public class EventRoutingTests
{
    /// <summary>
    /// Adds an image, which gives the pointer something to hit, and a recorder that handles the
    /// events. Passing the same list to several targets keeps their events in one sequence.
    /// </summary>
    static PointerRecorder Target(Component parent, string name, Vector2 pos, Vector2 size, List<string> log)
    {
        var img = UIKit.Image(parent, name, pos, size);
        var r = img.gameObject.AddComponent<PointerRecorder>();
        r.Log = log;
        return r;
    }

    [Fact]
    public void The_topmost_target_gets_the_press_by_canvas_order_then_sibling_order()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var log = new List<string>();
        var front = UIKit.Canvas("Front", order: 5);
        var back = UIKit.Canvas("Back", order: 1); // made later, still drawn below
        // B covers the same area as F1 but never appears in the log: canvas order is compared
        // first, and sibling order only settles ties within a canvas.
        Target(back, "B", Vector2.Zero, new Vector2(400, 400), log);
        Target(front, "F1", Vector2.Zero, new Vector2(400, 400), log);
        // F1 spans x from -200 to 200 and F2 from -100 to 300, so 50 lies on both while -180 lies
        // on F1 alone.
        Target(front, "F2", new Vector2(100, 0), new Vector2(400, 400), log);
        rt.Tick(1f / 60f);

        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(50, 0)));   // F1 and F2 overlap: the later sibling is on top
        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(-180, 0))); // only F1 (B is under it)
        Assert.Equal(new[] { "F2:down", "F2:up", "F2:click", "F1:down", "F1:up", "F1:click" }, log);
    }

    [Fact]
    public void Camera_canvases_of_the_same_order_put_the_nearer_plane_on_top()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var camGo = new GameObject("UICam");
        var cam = camGo.AddComponent<global::Engine.Rendering.Camera>();
        var log = new List<string>();
        // Both canvases have order 0, which leaves the plane distance, 500 against 50, to decide.
        // Without that rule the winner would depend on creation order.
        var far = UIKit.Canvas("Far", 0, RenderMode.ScreenSpaceCamera, cam, 500);
        var near = UIKit.Canvas("Near", 0, RenderMode.ScreenSpaceCamera, cam, 50);
        Target(near, "N", Vector2.Zero, new Vector2(300, 300), log);
        Target(far, "Fa", Vector2.Zero, new Vector2(300, 300), log);
        rt.Tick(1f / 60f);
        UIKit.Tap(rt, UIKit.ScreenOf(Vector2.Zero));
        Assert.Equal("N:down", log[0]);
    }

    /// <summary>
    /// Each row holds a label for the failure message, a change to the top target or its group, and
    /// the event that must then be logged. The casts are needed because a lambda in an object array
    /// has no delegate type of its own. Alpha 0 is the odd one out: an invisible group still takes
    /// the press unless blocksRaycasts is off.
    /// </summary>
    public static IEnumerable<object[]> Blockers => new[]
    {
        new object[] { "raycast target off", (Action<Image, CanvasGroup>)((top, _) => top.raycastTarget = false), "Under:click" },
        new object[] { "group blocks no raycasts", (Action<Image, CanvasGroup>)((_, g) => g.blocksRaycasts = false), "Under:click" },
        new object[] { "group hidden but blocking", (Action<Image, CanvasGroup>)((_, g) => g.alpha = 0), "Top:click" },
        new object[] { "top object inactive", (Action<Image, CanvasGroup>)((top, _) => top.gameObject.SetActive(false)), "Under:click" },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Targets_that_do_not_take_rays_let_the_press_through(string why, Action<Image, CanvasGroup> change, string expected)
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var log = new List<string>();
        var canvas = UIKit.Canvas();
        Target(canvas, "Under", Vector2.Zero, new Vector2(400, 400), log);
        // Under is a sibling of this holder, not a child, so changes to the group affect only Top.
        // The holder is made later and therefore lies above Under.
        var holder = UIKit.Rect(canvas, "Group", Vector2.Zero, new Vector2(400, 400));
        var group = holder.gameObject.AddComponent<CanvasGroup>();
        var top = Target(holder, "Top", Vector2.Zero, new Vector2(400, 400), log);
        change(top.GetComponent<Image>()!, group);
        rt.Tick(1f / 60f);
        UIKit.Tap(rt, UIKit.ScreenOf(Vector2.Zero));
        Assert.True(log.Contains(expected), $"{why}: {string.Join(", ", log)}");
    }

    [Fact]
    public void A_disabled_event_system_or_raycaster_blocks_all_touch()
    {
        var rt = UIKit.Reset();
        var es = UIKit.EventSystem();
        var log = new List<string>();
        var canvas = UIKit.Canvas();
        Target(canvas, "T", Vector2.Zero, new Vector2(400, 400), log);
        rt.Tick(1f / 60f);
        var p = UIKit.ScreenOf(Vector2.Zero);

        // First the event system is off, then only the canvas's raycaster. Either one alone has to
        // be enough to keep events from the target.
        es.enabled = false;
        UIKit.Tap(rt, p);
        Assert.False(es.IsPointerOverGameObject());
        Assert.Empty(log);

        es.enabled = true;
        canvas.GetComponent<GraphicRaycaster>()!.enabled = false;
        UIKit.Tap(rt, p);
        Assert.Empty(log);

        canvas.GetComponent<GraphicRaycaster>()!.enabled = true;
        // Moves the pointer without pressing. Being over an object is worked out during a tick, so
        // it needs one before the query can be true.
        rt.Input.SetPointer(p, false);
        rt.Tick(1f / 60f);
        Assert.True(es.IsPointerOverGameObject());
        UIKit.Tap(rt, p);
        // Exactly three entries: the taps made while touch was blocked are lost, not held back and
        // delivered later.
        Assert.Equal(new[] { "T:down", "T:up", "T:click" }, log);
    }

    [Fact]
    public void Switching_touch_off_mid_press_releases_the_pressed_object()
    {
        var rt = UIKit.Reset();
        var es = UIKit.EventSystem();
        var log = new List<string>();
        Target(UIKit.Canvas(), "T", Vector2.Zero, new Vector2(400, 400), log);
        rt.Tick(1f / 60f);
        UIKit.Pointer(rt, UIKit.ScreenOf(Vector2.Zero), true);
        // Turned off between press and release. The target still gets its up event, so it can't
        // stay stuck in a pressed state, but no click follows because the press was cut short.
        es.enabled = false;
        UIKit.Pointer(rt, UIKit.ScreenOf(Vector2.Zero), false);
        Assert.Equal(new[] { "T:down", "T:up" }, log);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_parent_with_a_handler_and_buttons_respect_interactable()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var canvas = UIKit.Canvas();
        var buttonImg = UIKit.Image(canvas, "Button", Vector2.Zero, new Vector2(300, 120));
        var button = buttonImg.gameObject.AddComponent<Button>();
        var label = UIKit.Image(buttonImg, "Icon", Vector2.Zero, new Vector2(100, 100)); // no handler: the click bubbles
        int clicks = 0;
        // A named function and not a lambda, because RemoveListener must be given a delegate equal
        // to the one that was added. Two separate lambdas would not match.
        void OnClick() => clicks++;
        button.onClick.AddListener(OnClick);
        rt.Tick(1f / 60f);
        var p = UIKit.ScreenOf(Vector2.Zero);

        UIKit.Tap(rt, p);
        Assert.Equal(1, clicks);
        button.interactable = false;
        UIKit.Tap(rt, p);
        button.interactable = true;
        // The group sits on the canvas, above the button, so this shows that a parent group can
        // disable a button whose own flag is on.
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        UIKit.Tap(rt, p);
        Assert.Equal(1, clicks);
        // Switched back on before the last tap, so the missing listener is the only reason left
        // for the count to stay at 1.
        group.interactable = true;
        button.onClick.RemoveListener(OnClick);
        UIKit.Tap(rt, p);
        Assert.Equal(1, clicks);
        Assert.NotNull(label);
    }

    [Fact]
    public void A_drag_past_the_threshold_begins_drags_moves_and_ends_without_a_click()
    {
        var rt = UIKit.Reset();
        var es = UIKit.EventSystem();
        var log = new List<string>();
        var r = Target(UIKit.Canvas(), "T", Vector2.Zero, new Vector2(600, 600), log);
        rt.Tick(1f / 60f);
        var start = UIKit.ScreenOf(Vector2.Zero);

        UIKit.Pointer(rt, start, true);
        UIKit.Pointer(rt, start + new Vector2(3, 0), true);              // within the threshold: still a press
        Assert.Equal(new[] { "T:down" }, log);
        // This single move crosses the threshold and produces both the begin event and the first
        // drag event.
        UIKit.Pointer(rt, start + new Vector2(es.pixelDragThreshold + 5, 0), true);
        UIKit.Pointer(rt, start + new Vector2(40, 10), true);
        UIKit.Pointer(rt, start + new Vector2(40, 10), true);            // no movement: no drag event
        UIKit.Pointer(rt, start + new Vector2(40, 10), false);
        // The release sends up before end, and no click, since a press that has become a drag no
        // longer counts as a tap.
        Assert.Equal(new[] { "T:down", "T:begin", "T:drag", "T:drag", "T:up", "T:end" }, log);

        // Events run parallel to the log, so index 3 is the second drag. Its delta is measured
        // from the previous pointer position, threshold + 5, and not from the press: 40 - 15 = 25
        // with a threshold of 10.
        var lastDrag = r.Events[3];
        Assert.Equal(start, lastDrag.pressPosition);
        Assert.Equal(new Vector2(25, 10), lastDrag.delta);
        Assert.Equal(start + new Vector2(40, 10), lastDrag.position);
        Assert.Null(lastDrag.camera);
    }

    [Fact]
    public void A_handler_marking_an_event_used_is_seen_by_the_next_handler_on_the_object()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var img = UIKit.Image(UIKit.Canvas(), "T", Vector2.Zero, new Vector2(400, 400));
        // Handlers on one object run in the order they were added, and a used event still reaches
        // the later ones. Use is a flag for them to read; it doesn't stop delivery.
        img.gameObject.AddComponent<UsingHandler>();
        var second = img.gameObject.AddComponent<UsingHandler>();
        rt.Tick(1f / 60f);
        UIKit.Tap(rt, UIKit.ScreenOf(Vector2.Zero));
        Assert.True(second.SawUsed);
    }

    sealed class UsingHandler : Behaviour, IPointerDownHandler
    {
        public bool SawUsed;
        /// <summary>
        /// Reads the flag before setting it, so SawUsed reports only what an earlier handler did.
        /// </summary>
        public void OnPointerDown(PointerEventData e) { SawUsed = e.used; e.Use(); }
    }

    /// <summary>
    /// Alphas multiply up the chain: 0.5 * 0.5 = 0.25 with the root, 0.5 without it. The two flags
    /// hold only if each group that counts allows them, so the root's false values win in the first
    /// row. A group that ignores its parents still applies its own settings.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.25f, false, false)] // both groups count; the disabled one on the leaf does not
    [InlineData(true, true, 0.5f, true, true)]     // the middle group ignores the root
    [InlineData(true, false, 0.5f, true, false)]   // ... and blocks no rays itself
    public void Groups_in_effect_run_up_to_one_that_ignores_its_parents(bool ignore, bool midBlocks, float alpha, bool interactable, bool blocks)
    {
        var rt = UIKit.Reset();
        var root = new GameObject("Root").AddComponent<CanvasGroup>();
        root.alpha = 0.5f;
        root.interactable = false;
        root.blocksRaycasts = false;
        var mid = new GameObject("Mid").AddComponent<CanvasGroup>();
        mid.transform.SetParent(root.transform, false);
        mid.alpha = 0.5f;
        mid.ignoreParentGroups = ignore;
        mid.blocksRaycasts = midBlocks;
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(mid.transform, false);
        // Disabled with values that would show if it counted: its alpha of 0.1 would turn 0.25
        // into 0.025.
        var off = leaf.AddComponent<CanvasGroup>();
        off.alpha = 0.1f;
        off.interactable = false;
        off.enabled = false;

        // No tick comes before these calls; the answers are worked out from the current hierarchy
        // when asked.
        Assert.Equal(alpha, CanvasGroup.AlphaFor(leaf.transform), 4);
        Assert.Equal(interactable, CanvasGroup.InteractableFor(leaf.transform));
        Assert.Equal(blocks, CanvasGroup.BlocksRaycastsFor(leaf.transform));
    }

    [Fact]
    public void Rect_masks_clip_what_the_pointer_can_hit()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var log = new List<string>();
        var canvas = UIKit.Canvas();
        var viewport = UIKit.Rect(canvas, "Viewport", Vector2.Zero, new Vector2(200, 200));
        viewport.gameObject.AddComponent<RectMask2D>();
        // The target reaches from -400 to 400 but the mask shows only -100 to 100. A press at 300
        // is inside the target's own rectangle and still misses, while one at 50 passes both
        // tests.
        Target(viewport, "Inside", Vector2.Zero, new Vector2(800, 800), log);
        rt.Tick(1f / 60f);
        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(300, 0)));
        Assert.Empty(log);
        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(50, 0)));
        Assert.Contains("Inside:click", log);
    }
}
