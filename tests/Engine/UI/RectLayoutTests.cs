/*
 * Checks the arithmetic that turns anchors, pivot, anchored position and size delta into rects,
 * and that it holds when something around a rect changes. Each test builds rects on a canvas, then
 * resizes the screen or parent, writes a position, moves a rect to another parent or clones it,
 * and compares the outcome with worked numbers. Tests that look at screen positions rely on the
 * overlay canvas, where world coordinates are pixels. At 540 x 960 the canvas measures 1080 x 1920
 * units, so one pixel is two units.
 */
using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Engine.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Gives one world corner without its depth; index 0 is the bottom-left and 2 the top-right.
    /// The result is in pixels only because the canvas is an overlay.
    /// </summary>
    static Vector2 Corner(RectTransform rt, int i)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return new Vector2(c[i].X, c[i].Y);
    }

    /// <summary>
    /// The first case centres 200 x 100 units, or 100 x 50 pixels, on (270, 480), giving 220 to 320
    /// and 455 to 505. The third stretches over the whole canvas, where the negative size delta is
    /// a margin shared by both sides: 100 units less width leaves 25 pixels on each side. The
    /// fourth is a bottom strip 60 pixels high whose centre sits 30 pixels up.
    /// </summary>
    [Theory]
    // anchors, anchored position, size delta -> expected screen rect (bottom-left, top-right) on 540 x 960
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 220f, 455f, 320f, 505f)]
    [InlineData(0f, 1f, 0f, 1f, 100f, -100f, 200f, 200f, 0f, 860f, 100f, 960f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, -100f, -200f, 25f, 50f, 515f, 910f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 60f, 0f, 120f, 0f, 0f, 540f, 60f)]
    public void Anchors_pivot_and_size_place_the_rect_on_screen(float aminX, float aminY, float amaxX, float amaxY, float px, float py, float sx, float sy,
        float x0, float y0, float x1, float y1)
    {
        var rt = UIKit.Reset();
        var canvas = UIKit.Canvas();
        var r = UIKit.Rect(canvas, "R", new Vector2(px, py), new Vector2(sx, sy), new Vector2(aminX, aminY), new Vector2(amaxX, amaxY));
        rt.Tick(1f / 60f);
        Assert.Equal(new Vector2(x0, y0), Corner(r, 0), new Vec2Comparer());
        Assert.Equal(new Vector2(x1, y1), Corner(r, 2), new Vec2Comparer());
    }

    [Fact]
    public void A_resolution_change_resizes_stretched_rects_keeps_fixed_ones_and_tells_listeners()
    {
        var rt = UIKit.Reset();
        var canvas = UIKit.Canvas();
        var stretched = UIKit.Rect(canvas, "Full", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
        var top = UIKit.Rect(canvas, "Top", new Vector2(0, -100), new Vector2(200, 200), new Vector2(0.5f, 1f));
        var inner = UIKit.Rect(stretched, "Inner", Vector2.Zero, new Vector2(-40, -40), Vector2.Zero, Vector2.One);
        // Listeners are attached after the rects exist, and the counts checked later include the
        // first tick. That tick must therefore raise no event, since nothing changes size in it.
        int stretchedChanges = 0, topChanges = 0, innerChanges = 0;
        stretched.dimensionsChanged += _ => stretchedChanges++;
        top.dimensionsChanged += _ => topChanges++;
        inner.dimensionsChanged += _ => innerChanges++;
        rt.Tick(1f / 60f);
        Assert.Equal(new Vector2(1080, 1920), stretched.rect.size);

        Screen.SetSize(540, 1200); // taller phone: width matched, the canvas grows to 1080 x 2400
        // No tick runs between the screen change and these checks, so the new sizes have to be in
        // place as soon as SetSize returns.
        Assert.Equal(new Vector2(1080, 2400), stretched.rect.size);
        Assert.Equal(new Vector2(1040, 2360), inner.rect.size);
        Assert.Equal(new Vector2(200, 200), top.rect.size);
        // One event per actual size change, also for the nested rect. The top rect moves but keeps
        // its size, and so stays silent.
        Assert.Equal(1, stretchedChanges);
        Assert.Equal(1, innerChanges);
        Assert.Equal(0, topChanges);
        // the top-anchored rect stays 50 pixels below the top edge
        Assert.Equal(1200f - 50f, top.position.Y, 3);

        Screen.SetSize(1080, 1920);
        Assert.Equal(new Vector2(1080, 1920), stretched.rect.size);
        // At 1080 x 1920 one unit is one pixel, so the same anchored offset of 100 units is now
        // 100 pixels instead of 50.
        Assert.Equal(1920f - 100f, top.position.Y, 3);
    }

    [Fact]
    public void Local_position_writes_and_anchored_position_stay_in_step()
    {
        var rt = UIKit.Reset();
        var canvas = UIKit.Canvas();
        var parent = UIKit.Rect(canvas, "P", Vector2.Zero, new Vector2(400, 400));
        var child = UIKit.Rect(parent, "C", new Vector2(10, 20), new Vector2(50, 50), new Vector2(1, 1));
        // The parent's upper right corner lies at (200, 200) from its centre, and the anchored
        // offset (10, 20) is added to that.
        Assert.Equal(new Vector3(210, 220, 0), child.localPosition);
        child.localPosition = new Vector3(100, 100, 5); // a tween writing the local position
        Assert.Equal(new Vector2(-100, -100), child.anchoredPosition);
        parent.sizeDelta = new Vector2(600, 400); // anchor point moves, the anchored offset stays
        // The anchor point moves to (300, 200), so the kept offset of -100 gives (200, 100). The
        // depth of 5 written earlier survives the recalculation.
        Assert.Equal(new Vector3(200, 100, 5), child.localPosition);
        // Writing offsetMin moves one corner and leaves the opposite one alone. Before the write,
        // offsetMax is -100 + 25 = -75, so the size delta becomes -75 - (-60) = -15. It is
        // negative because the lower corner has passed the upper one.
        child.offsetMin = new Vector2(-60, -60);
        Assert.Equal(new Vector2(-15, -15), child.sizeDelta);
        Assert.Equal(new Vector2(-60, -60), child.offsetMin);
        Assert.Equal(new Vector2(-75, -75), child.offsetMax);
    }

    [Theory]
    [InlineData(RectTransform.Edge.Top, 0f, 190f)]
    [InlineData(RectTransform.Edge.Bottom, 0f, -140f)]
    [InlineData(RectTransform.Edge.Left, -190f, 0f)]
    [InlineData(RectTransform.Edge.Right, 140f, 0f)]
    public void Inset_from_a_parent_edge_anchors_and_sizes_along_that_axis(RectTransform.Edge edge, float minX, float maxYOrMinY)
    {
        var rt = UIKit.Reset();
        var parent = UIKit.Rect(UIKit.Canvas(), "P", Vector2.Zero, new Vector2(400, 400));
        var child = UIKit.Rect(parent, "C", Vector2.Zero, new Vector2(100, 100));
        // The parent reaches from -200 to 200, so an inset of 10 puts the near edge at 190 or
        // -190, and the size of 50 sets the far edge. For Right, the checked left side is
        // therefore 190 - 50 = 140.
        child.SetInsetAndSizeFromParentEdge(edge, 10, 50);
        var c = new Vector3[4];
        child.GetLocalCorners(c);
        // Local corners are measured from the child's own pivot, so its local position is added to
        // bring them into the parent's space.
        var lp = child.localPosition;
        if (edge == RectTransform.Edge.Top) Assert.Equal(maxYOrMinY, lp.Y + c[1].Y, 3);
        if (edge == RectTransform.Edge.Bottom) Assert.Equal(maxYOrMinY - 50, lp.Y + c[0].Y, 3);
        if (edge is RectTransform.Edge.Left or RectTransform.Edge.Right) Assert.Equal(minX, lp.X + c[0].X, 3);
        Assert.Equal(50f, edge is RectTransform.Edge.Top or RectTransform.Edge.Bottom ? child.rect.height : child.rect.width);
    }

    [Fact]
    public void Reparenting_without_keeping_world_pose_keeps_the_anchored_layout_and_clones_follow_their_new_parent()
    {
        var rt = UIKit.Reset();
        var canvas = UIKit.Canvas();
        var small = UIKit.Rect(canvas, "Small", new Vector2(-200, 0), new Vector2(100, 100));
        var big = UIKit.Rect(canvas, "Big", new Vector2(200, 0), new Vector2(600, 600));
        var child = UIKit.Rect(small, "Child", new Vector2(-10, -10), new Vector2(20, 20), Vector2.One);

        child.SetParent(big, false);
        Assert.Equal(new Vector2(-10, -10), child.anchoredPosition);
        // The anchored offset is kept and measured from the new parent's corner: 300 - 10 = 290.
        // The local position changes with the parent; keeping the world pose would instead have
        // altered the offset.
        Assert.Equal(new Vector3(290, 290, 0), child.localPosition);

        var copy = EngineObject.Instantiate(child.gameObject, small);
        var crt = (RectTransform)copy.transform;
        rt.Tick(1f / 60f);
        Assert.Equal(new Vector2(-10, -10), crt.anchoredPosition);
        // The clone goes under the small parent, whose corner is at 50, so the same offset gives
        // 40. Values carried over from the source's parent would show as 290.
        Assert.Equal(new Vector3(40, 40, 0), crt.localPosition);
    }
}
