/*
 * Tests UI layout and gesture components: swipes, right-aligned counters, safe-area anchors,
 * world-bound markers and grid snapping. Pointer handlers are called directly with events made by
 * At, and frames are advanced by hand where time matters. Components that read their fields on
 * waking are added between BeginDeferredWake and EndDeferredWake. Expected positions follow from
 * the sizes, offsets and insets set up in each test.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Tests.Game.Foundation;

public class LayoutTests
{
    static PointerEventData At(Vector2 p) => new(null) { position = p };

    /// <summary>
    /// An expected (0, 0) means no swipe. 150 px counts in 6 frames but not in 15, and 90 px is too
    /// short. A diagonal gives (1, 1), not a unit vector, and in (-30, -200) the small sideways
    /// part is dropped.
    /// </summary>
    [Theory]
    [InlineData(150f, 0f, 6, 1f, 0f)]
    [InlineData(150f, 0f, 15, 0f, 0f)]
    [InlineData(90f, 0f, 6, 0f, 0f)]
    [InlineData(120f, 120f, 6, 1f, 1f)]
    [InlineData(-30f, -200f, 6, 0f, -1f)]
    public void Swipes_are_short_fast_drags_in_eight_directions(float dx, float dy, int frames, float ex, float ey)
    {
        var rt = EngineRuntime.Reset();
        var s = new GameObject("Swipe").AddComponent<UISwipeGestureHandler>();
        Vector2? got = null;
        s.Swiped += d => got = d;
        s.OnBeginDrag(At(new Vector2(300, 300)));
        ScreenScenes.Frames(rt, frames);
        s.OnEndDrag(At(new Vector2(300 + dx, 300 + dy)));
        if (ex == 0f && ey == 0f) Assert.Null(got);
        else Assert.Equal(new Vector2(ex, ey), got);
    }

    [Fact]
    public void A_drag_end_without_a_pending_begin_is_ignored()
    {
        var rt = EngineRuntime.Reset();
        var s = new GameObject("Swipe").AddComponent<UISwipeGestureHandler>();
        int swipes = 0;
        s.Swiped += _ => swipes++;
        rt.Tick(1 / 60f);
        // No drag has begun, so this long movement must not count.
        s.OnEndDrag(At(new Vector2(500, 0)));
        s.OnBeginDrag(At(Vector2.Zero));
        s.OnEndDrag(At(new Vector2(500, 0)));
        // The first end consumed the begin, so a second end finds nothing pending.
        s.OnEndDrag(At(new Vector2(500, 0)));
        Assert.Equal(1, swipes);
        var used = At(Vector2.Zero);
        // A begin event already used elsewhere must not arm the handler, so the end that follows
        // is ignored.
        used.Use();
        s.OnBeginDrag(used);
        s.OnEndDrag(At(new Vector2(500, 0)));
        Assert.Equal(1, swipes);
    }

    [Fact]
    public void Counters_line_up_from_the_right_with_spacing()
    {
        var rt = EngineRuntime.Reset();
        var row = new GameObject("Row");
        row.AddComponent<RectTransform>();
        var widths = new[] { 50f, 80f };
        var counters = new List<UICounterLayout>();
        foreach (var w in widths)
        {
            var go = new GameObject("Counter");
            go.transform.SetParent(row.transform, false);
            go.AddComponent<RectTransform>().sizeDelta = new Vector2(w, 40);
            counters.Add(go.AddComponent<UICounterLayout>());
        }
        // Switched off before the container exists, yet it is still given its place in the row.
        counters[0].gameObject.SetActive(false);
        rt.BeginDeferredWake();
        row.AddComponent<UICountersContainer>()._spacing = 10f;
        rt.EndDeferredWake();
        counters[1].RectTransform.sizeDelta = new Vector2(80, 41);
        // Reports the size change by hand to trigger a new layout.
        counters[1].OnRectTransformDimensionsChange();
        Assert.Equal(0f, counters[1].RectTransform.anchoredPosition.X);
        // The last child sits at the right edge, 0; the one before it is moved left by that
        // child's width plus the spacing, 80 + 10 = 90.
        Assert.Equal(-90f, counters[0].RectTransform.anchoredPosition.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Safe_area_anchors_follow_insets_and_give_back_pixels(bool inset)
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(1000, 2000);
        // The safe area is static, so it must be restored even if an assertion fails.
        try
        {
            Screen.safeArea = inset ? new Rect(0, 100, 1000, 1800) : new Rect(0, 0, 1000, 2000);
            var go = new GameObject("Safe");
            var zone = new GameObject("Zone").AddComponent<RectTransform>();
            rt.BeginDeferredWake();
            var s = go.AddComponent<SafeAreaCanvas>();
            s._safeZoneRectTransform = zone;
            // With insets, the safe part runs from 100 to 1900 of 2000. The y value gives 50 back
            // at the top, so the upper anchor is 1950/2000 = 0.975; w gives 100 back at the
            // bottom, so the lower one is 0. Without insets there is nothing to give back, and the
            // anchors must stay within 0 and 1.
            s._negateSafeZoneBy = new Vector4(0, 50, 0, 100);
            rt.EndDeferredWake();
            if (inset)
            {
                Assert.Equal(new Vector2(0, 0), zone.anchorMin);
                Assert.Equal(1f, zone.anchorMax.X, 4);
                Assert.Equal(1950f / 2000f, zone.anchorMax.Y, 4);
            }
            else
            {
                Assert.Equal(Vector2.Zero, zone.anchorMin);
                Assert.Equal(Vector2.One, zone.anchorMax);
            }
        }
        finally { Screen.ResetSafeArea(); }
    }

    /// <summary>
    /// Makes the bound element settable, so the test can attach its marker.
    /// </summary>
    sealed class Binder : WorldSpaceBinder
    {
        public RectTransform? Bound;
        protected override RectTransform? BindedObject => Bound;
    }

    [Fact]
    public void A_bound_element_follows_its_point_only_while_active_unless_forced()
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(800, 600);
        var camGo = new GameObject("Cam");
        var cam = camGo.AddComponent<Camera>();
        camGo.transform.position = new Vector3(0, 0, -10);
        var canvasGo = new GameObject("Canvas");
        var canvasRt = canvasGo.AddComponent<RectTransform>();
        var canvas = canvasGo.AddComponent<Canvas>();
        var marker = new GameObject("Marker").AddComponent<RectTransform>();
        marker.transform.SetParent(canvasGo.transform, false);
        Canvas.ForceUpdateCanvases();
        var target = new GameObject("Target");
        var binder = target.AddComponent<Binder>();
        binder.Bound = marker;
        binder._worldCamera = cam;
        binder._bindingOffset = new Vector3(0, 25, 0);
        rt.Tick(1 / 60f);
        var first = marker.localPosition;
        // ExpectedY gives the height without the offset, so the difference is the 25 set above. It
        // projects the origin and therefore only matches while the target is still there.
        Assert.Equal(25f, first.Y - ExpectedY(), 1);
        target.transform.position = new Vector3(2, 0, 0);
        // The target has moved, but an inactive marker is not updated by the frame; only the
        // forced call below moves it.
        marker.gameObject.SetActive(false);
        rt.Tick(1 / 60f);
        Assert.Equal(first, marker.localPosition);
        binder.UpdatePosition(true);
        Assert.True(marker.localPosition.X > first.X);

        // Follows the same route as the binding: world to screen with the world camera, then
        // screen to a local point in the canvas.
        float ExpectedY()
        {
            var screen = cam.WorldToScreenPoint(Vector3.Zero);
            RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRt, new Vector2(screen.X, screen.Y), canvas.eventCamera, out var l);
            return l.Y;
        }
    }

    [Fact]
    public void Grid_snapping_glides_to_a_grid_line_and_without_a_grid_does_not_divide_by_zero()
    {
        var rt = EngineRuntime.Reset();
        var view = new GameObject("View");
        view.AddComponent<RectTransform>().sizeDelta = new Vector2(300, 200);
        var contentGo = new GameObject("Content");
        var content = contentGo.AddComponent<RectTransform>();
        contentGo.transform.SetParent(view.transform, false);
        content.sizeDelta = new Vector2(1200, 200);
        var grid = contentGo.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(90, 200);
        grid.spacing = new Vector2(10, 0);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        var snap = view.AddComponent<ScrollRectGridSnapping>();
        snap._gridLayout = grid;
        // The first frame lets the snapping component switch off the scroll view's inertia, which
        // would compete with its own glide.
        rt.Tick(1 / 60f);
        Assert.False(scroll.inertia);

        // Grid lines are 90 + 10 = 100 apart. From -130 the nearest line is -100, but the short
        // drag to the left must carry the content on to -200.
        content.anchoredPosition = new Vector2(-130, 0);
        snap.OnBeginDrag(At(new Vector2(500, 500)));
        snap.OnDrag(At(new Vector2(490, 500)));
        snap.OnEndDrag(At(new Vector2(487, 500)));
        Assert.True(snap.IsGliding);
        // Enough frames for the glide to finish, after which the content rests on the line.
        ScreenScenes.Frames(rt, 61);
        Assert.False(snap.IsGliding);
        Assert.Equal(-200f, content.anchoredPosition.X, 2);
        Assert.Equal(0f, content.anchoredPosition.Y, 2);

        // Cell and spacing of zero make the line distance zero. Snap must return the position as
        // given, where a division would yield NaN or infinity.
        grid.cellSize = Vector2.Zero;
        grid.spacing = Vector2.Zero;
        var p = snap.Snap(new Vector2(-123.4f, 5f));
        Assert.Equal(new Vector2(-123.4f, 5f), p);
    }
}
