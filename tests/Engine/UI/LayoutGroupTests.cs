/*
 * Checks how layout groups and size fitters place and size their children. Container and Children
 * build the rects, a layout component is added and configured, and a layout pass is run either
 * directly with LayoutRebuilder.ForceRebuildLayoutImmediate or through a frame with Tick.
 * Positions are then read with TopLeft, which turns world corners into canvas units measured down
 * from the container's top-left corner. Reset must come before Container, because Container
 * creates the canvas.
 */
using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Engine.UI;

public class LayoutGroupTests
{
    static RectTransform Container(Vector2 size)
    {
        var canvas = UIKit.Canvas();
        return UIKit.Rect(canvas, "Container", Vector2.Zero, size);
    }

    /// <summary>
    /// ToList is essential: Select is lazy, so without it no rect would exist until someone
    /// enumerated the result, and each enumeration would create another set. Some callers ignore
    /// the returned list and want only the children. Names restart at C0 on each call, so repeated
    /// calls give siblings with equal names.
    /// </summary>
    static List<RectTransform> Children(RectTransform parent, params Vector2[] sizes) =>
        sizes.Select((s, i) => UIKit.Rect(parent, "C" + i, Vector2.Zero, s)).ToList();

    // top-left corner of each child relative to the container's top-left corner (y down)
    static Vector2 TopLeft(RectTransform container, RectTransform child)
    {
        // Corner 1 is the top-left one. World y grows upward, so the y subtraction is reversed to
        // count downward. A child 5 pixels right of and 10 below the container's corner comes out
        // as (10, 20).
        var c = new Vector3[4];
        child.GetWorldCorners(c);
        var p = new Vector3[4];
        container.GetWorldCorners(p);
        // overlay at 540 x 960: two canvas units per pixel
        return new Vector2((c[1].X - p[1].X) * 2, (p[1].Y - c[1].Y) * 2);
    }

    [Fact]
    public void Horizontal_group_lines_fixed_children_up_with_padding_spacing_and_alignment()
    {
        var rt = UIKit.Reset();
        var box = Container(new Vector2(600, 200));
        var g = box.gameObject.AddComponent<HorizontalLayoutGroup>();
        // With control and forced expansion both off, the group only positions the children, which
        // keep the sizes they were created with.
        g.childControlWidth = g.childControlHeight = false;
        g.childForceExpandWidth = g.childForceExpandHeight = false;
        g.padding = new RectOffset(10, 10, 20, 0);
        g.spacing = 5;
        g.childAlignment = TextAnchor.UpperLeft;
        var kids = Children(box, new Vector2(100, 50), new Vector2(80, 60));
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);
        Assert.Equal(new Vector2(10, 20), TopLeft(box, kids[0]), new Vec2Comparer());
        // The second child starts after the left padding, the first child and the spacing: 10 +
        // 100 + 5 = 115. The preferred width adds the second child and the right padding: 115 + 80
        // + 10 = 205.
        Assert.Equal(new Vector2(115, 20), TopLeft(box, kids[1]), new Vec2Comparer());
        Assert.Equal(205f, g.preferredWidth, 3);

        g.childAlignment = TextAnchor.MiddleRight;
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);
        // content 185 wide ends 10 from the right; children centred in the 180 high inner area
        Assert.Equal(new Vector2(405, 85), TopLeft(box, kids[0]), new Vec2Comparer());
        // The first child starts at 600 - 10 - 185 = 405 and the second 105 further on. Vertically
        // each child is centred by its own height below the top padding: 20 + (180 - 50) / 2 = 85
        // and 20 + (180 - 60) / 2 = 80.
        Assert.Equal(new Vector2(510, 80), TopLeft(box, kids[1]), new Vec2Comparer());
    }

    [Fact]
    public void Vertical_group_controlling_sizes_shares_the_space_and_skips_inactive_and_ignored_children()
    {
        var rt = UIKit.Reset();
        var box = Container(new Vector2(300, 400));
        var g = box.gameObject.AddComponent<VerticalLayoutGroup>();
        g.spacing = 10;
        // Without forced expansion, spare height goes only to children that ask for it through
        // flexibleHeight. The width settings keep their defaults, under which children are
        // stretched to the full 300.
        g.childForceExpandHeight = false;
        var kids = Children(box, new Vector2(10, 10), new Vector2(10, 10), new Vector2(10, 10), new Vector2(10, 10));
        kids[2].gameObject.SetActive(false);
        kids[3].gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        var fixedHeight = kids[0].gameObject.AddComponent<LayoutElement>();
        fixedHeight.preferredHeight = 100;
        kids[1].gameObject.AddComponent<LayoutElement>().flexibleHeight = 1;
        rt.Tick(1f / 60f); // layout also runs before drawing
        Assert.Equal(new Vector2(300, 100), kids[0].rect.size);
        // the flexible one takes what is left
        Assert.Equal(new Vector2(300, 290), kids[1].rect.size);
        // Only two children take part, so there is one gap: 400 - 100 - 10 leaves 290 for the
        // flexible child, which starts at 100 + 10 = 110. The ignored child keeps its 10 by 10
        // size.
        Assert.Equal(new Vector2(0, 110), TopLeft(box, kids[1]), new Vec2Comparer());
        Assert.Equal(new Vector2(10, 10), kids[3].rect.size);
    }

    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 2, 220f, 0f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 4, 110f, 110f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, 4, 220f, 0f)]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, 0, 220f, 0f)]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, 1, 110f, 110f)]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, 3, 0f, 0f)]
    public void Grid_places_cells_from_its_start_corner_along_its_start_axis(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, int index, float x, float y)
    {
        var rt = UIKit.Reset();
        // The width fits three columns exactly: 3 * 100 + 2 * 10 = 330. Five cells then need two
        // rows. Along the vertical axis columns fill first, so index 4 opens the third column at
        // (220, 0). From the lower left, index 1 lies in the bottom row at y 110 and index 3
        // starts the row above at y 0.
        var box = Container(new Vector2(330, 400));
        var grid = box.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        grid.startCorner = corner;
        grid.startAxis = axis;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        // The 5 by 5 starting size differs from the cell size on purpose: the size check passes
        // only if the grid has overwritten it.
        var kids = Children(box, Enumerable.Repeat(new Vector2(5, 5), 5).ToArray());
        LayoutRebuilder.ForceRebuildLayoutImmediate(box);
        Assert.Equal(new Vector2(100, 100), kids[index].rect.size);
        Assert.Equal(new Vector2(x, y), TopLeft(box, kids[index]), new Vec2Comparer());
        // Two rows and one gap give 210. This follows from the cell count, not from the
        // container's height of 400.
        Assert.Equal(210f, grid.preferredHeight, 3);
    }

    [Fact]
    public void A_fitted_grid_content_grows_with_its_cells_for_a_scroll_view()
    {
        var rt = UIKit.Reset();
        var canvas = UIKit.Canvas();
        var content = UIKit.Rect(canvas, "Content", Vector2.Zero, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1));
        // The top pivot together with the top anchors keeps the upper edge in place, so extra rows
        // extend the content downward. The width comes from the anchors, and the fitter drives
        // only the height.
        content.pivot = new Vector2(0.5f, 1);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(300, 200);
        grid.spacing = new Vector2(30, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Children(content, Enumerable.Repeat(new Vector2(1, 1), 7).ToArray());
        rt.Tick(1f / 60f);
        // Seven cells in three columns need three rows, 640 high. Two more fill the last row
        // without changing the height; the tenth opens a fourth row and gives 860.
        Assert.Equal(3 * 200 + 2 * 20, content.rect.height, 3);
        Children(content, new Vector2(1, 1), new Vector2(1, 1));
        rt.Tick(1f / 60f);
        Assert.Equal(3 * 200 + 2 * 20, content.rect.height, 3);
        Children(content, new Vector2(1, 1));
        rt.Tick(1f / 60f);
        Assert.Equal(4 * 200 + 3 * 20, content.rect.height, 3);
    }

    [Fact]
    public void A_size_fitter_follows_its_texts_preferred_size()
    {
        var rt = UIKit.Reset();
        var canvas = UIKit.Canvas();
        var r = UIKit.Rect(canvas, "Label", Vector2.Zero, new Vector2(10, 10));
        var text = r.gameObject.AddComponent<Text>();
        text.fontSize = 40;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.text = "Hello";
        var fitter = r.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        LayoutRebuilder.ForceRebuildLayoutImmediate(r);
        var w1 = r.rect.width;
        Assert.InRange(w1, 60, 160);
        // One line at font size 40 is 48 high, a line height of 1.2 times the font size.
        Assert.Equal(48f, r.rect.height, 1);
        text.text = "Hello Hello";
        rt.Tick(1f / 60f);
        // Setting the text is the only change before the tick, so the fitter has to pick up the
        // new preferred size by itself. Two words and a space come to at least twice one word, and
        // 1.8 leaves a margin.
        Assert.True(r.rect.width > w1 * 1.8f, $"{r.rect.width} vs {w1}");
    }
}
