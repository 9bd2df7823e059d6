/*
 * Settles a canvas that holds a layout column, a free rect, a mask and a nested canvas, changes
 * one input and checks that skipping unchanged work still gives what a full rebuild would. A
 * change travels as a string from Changes through the theory into Apply, which acts on the Fixture
 * that Build returned. The counters and the mismatch list belong to UISystem.Current, so each test
 * resets the engine and turns the check on before it builds anything. The last test writes a
 * backing field directly, to prove that the check can report a mismatch at all.
 */
using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Engine.UI;

/// <summary>
/// Each kind of UI input changed on a settled canvas, with the UI's check on: the canvases left alone and the kept
/// draw list must equal a full rebuild's on every frame, and the change must show (laid out or walked again).
/// </summary>
public class UIChangeTrackingTests
{
    /// <summary>
    /// Handles into the built scene, so that Apply can reach a part without searching by name.
    /// Build assigns each null! field before it returns.
    /// </summary>
    sealed class Fixture
    {
        public Canvas Canvas = null!, Nested = null!;
        public RectTransform Column = null!, Free = null!, MaskPanel = null!, Bare = null!;
        /// <summary>
        /// The index matters to Apply: kid 0 carries the text, kid 1 the icon and kid 2 the layout
        /// element.
        /// </summary>
        public List<RectTransform> Kids = new();
        public Text Label = null!;
        public Image Icon = null!, Masked = null!;
        public LayoutElement Element = null!;
        public VerticalLayoutGroup Group = null!;
        public CanvasGroup Fade = null!;
    }

    static Fixture Build()
    {
        var f = new Fixture { Canvas = UIKit.Canvas() };
        f.Column = UIKit.Rect(f.Canvas, "Column", new Vector2(-200, 0), new Vector2(300, 600));
        f.Group = f.Column.gameObject.AddComponent<VerticalLayoutGroup>();
        // With heights controlled but not expanded, a kid's height follows its preferred height,
        // so longer text or a new preferredHeight has an effect on the whole column.
        f.Group.childControlHeight = true;
        f.Group.childForceExpandHeight = false;
        f.Group.spacing = 10;
        f.Fade = f.Column.gameObject.AddComponent<CanvasGroup>();
        for (var i = 0; i < 3; i++) f.Kids.Add(UIKit.Rect(f.Column, "Kid" + i, Vector2.Zero, new Vector2(100, 50)));
        f.Label = f.Kids[0].gameObject.AddComponent<Text>();
        f.Label.text = "one line";
        f.Label.fontSize = 30;
        f.Icon = f.Kids[1].gameObject.AddComponent<Image>();
        f.Element = f.Kids[2].gameObject.AddComponent<LayoutElement>();
        f.Element.preferredHeight = 80;
        // a bare rect (no behaviour at all) in the column: only its activation tells
        f.Bare = UIKit.Rect(f.Column, "Bare", Vector2.Zero, new Vector2(100, 40));
        f.Free = UIKit.Image(f.Canvas, "Free", new Vector2(200, 300), new Vector2(120, 120)).rectTransform;
        var fitter = f.Free.gameObject.AddComponent<ContentSizeFitter>();
        // Leaves the width to sizeDelta, so the resize in Apply still counts on a rect that
        // carries a fitter.
        fitter.horizontalFit = ContentSizeFitter.FitMode.Unconstrained;
        UIKit.Image(f.Free, "OnFree", new Vector2(0, 0), new Vector2(40, 40));
        f.MaskPanel = UIKit.Rect(f.Canvas, "MaskPanel", new Vector2(200, -300), new Vector2(200, 200));
        f.MaskPanel.gameObject.AddComponent<RectMask2D>();
        // At 400 wide in a panel of 200 the image sticks out 100 units on each side, so the clip
        // really cuts something when the mask moves or is disabled.
        f.Masked = UIKit.Image(f.MaskPanel, "Masked", Vector2.Zero, new Vector2(400, 100));
        var nestedRect = UIKit.Rect(f.Canvas, "Nested", new Vector2(0, -600), new Vector2(300, 100));
        f.Nested = nestedRect.gameObject.AddComponent<Canvas>();
        // Gives the nested canvas a sorting place of its own: 2 is above the parent's order 0, and
        // Apply later drops it to -3, below the parent.
        f.Nested.overrideSorting = true;
        f.Nested.sortingOrder = 2;
        UIKit.Image(nestedRect, "OnNested", Vector2.Zero, new Vector2(100, 100));
        return f;
    }

    /// <summary>
    /// Each name must match a case in Apply exactly. A name without a case fails with
    /// ArgumentException, and a case that is not listed here is never run.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "a kid deactivated in the column", "a bare rect deactivated in the column", "the label's text made longer",
        "the label's font size", "the free rect resized", "the free rect's anchors", "the free rect's pivot",
        "the free rect moved", "the free rect moved and its parent resized", "a kid moved inside the column",
        "a kid's anchored position inside the column", "the layout element's preferred height", "the column's spacing",
        "the column's padding", "the column's child alignment", "the column's group alpha", "the column's raycast blocking",
        "the icon disabled", "an image added", "a kid destroyed", "a kid moved to the canvas", "a kid's sibling order",
        "the mask panel moved", "the mask disabled", "the nested canvas's sorting", "the nested canvas's override off",
        "the icon's sprite", "the screen resized", "a rect added under the column",
    };

    /// <summary>
    /// Runs between two ticks and makes its change through public members only, so the UI has to
    /// notice it by its own tracking; nothing here asks for a rebuild.
    /// </summary>
    static void Apply(Fixture f, string change)
    {
        switch (change)
        {
            case "a kid deactivated in the column": f.Kids[1].gameObject.SetActive(false); break;
            case "a bare rect deactivated in the column": f.Bare.gameObject.SetActive(false); break;
            case "the label's text made longer": f.Label.text = "a much longer label that wraps over several lines of the column"; break;
            case "the label's font size": f.Label.fontSize = 60; break;
            case "the free rect resized": f.Free.sizeDelta = new Vector2(200, 80); break;
            // The anchors open from the centre point to the parent's lower-left quarter, so the
            // rect now stretches: on a canvas 1080 units wide its width becomes 540 + 120 = 660.
            case "the free rect's anchors": f.Free.anchorMin = Vector2.Zero; f.Free.anchorMax = new Vector2(0.5f, 0.5f); break;
            case "the free rect's pivot": f.Free.pivot = Vector2.Zero; break;
            case "the free rect moved": f.Free.localPosition += new Vector3(30, -20, 0); break;
            case "the free rect moved and its parent resized":
                // Both happen before the next tick. The scaler takes the canvas from 1080 x 1920
                // units to 540 / 2 by 960 / 2 = 270 x 480, so the moved rect's anchored position
                // must come out right although its parent's size changes in the same frame.
                f.Free.localPosition += new Vector3(30, -20, 0);
                f.Canvas.GetComponent<CanvasScaler>()!.scaleFactor = 2f;
                f.Canvas.GetComponent<CanvasScaler>()!.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
                break;
            case "a kid moved inside the column": f.Kids[0].localPosition += new Vector3(50, 50, 0); break;
            case "a kid's anchored position inside the column": f.Kids[2].anchoredPosition += new Vector2(40, 0); break;
            case "the layout element's preferred height": f.Element.preferredHeight = 150; break;
            case "the column's spacing": f.Group.spacing = 40; break;
            case "the column's padding": f.Group.padding = new RectOffset(10, 10, 30, 0); break;
            case "the column's child alignment": f.Group.childAlignment = TextAnchor.LowerRight; break;
            case "the column's group alpha": f.Fade.alpha = 0.5f; break;
            case "the column's raycast blocking": f.Fade.blocksRaycasts = false; break;
            case "the icon disabled": f.Icon.enabled = false; break;
            case "an image added": f.Kids[2].gameObject.AddComponent<Image>(); break;
            case "a kid destroyed": EngineObject.Destroy(f.Kids[0].gameObject); break;
            // Passing false keeps the local values instead of the world position. The kid leaves
            // the column's layout, so both the old and the new parent are affected.
            case "a kid moved to the canvas": f.Kids[1].SetParent(f.Canvas.transform, false); break;
            case "a kid's sibling order": f.Kids[2].SetAsFirstSibling(); break;
            case "the mask panel moved": f.MaskPanel.localPosition += new Vector3(-60, 10, 0); break;
            case "the mask disabled": f.MaskPanel.GetComponent<RectMask2D>()!.enabled = false; break;
            case "the nested canvas's sorting": f.Nested.sortingOrder = -3; break;
            case "the nested canvas's override off": f.Nested.overrideSorting = false; break;
            case "the icon's sprite": f.Icon.sprite = SpriteFactory.Rounded(10, 1); break;
            // Only the width grows, so the aspect ratio changes too and not just the scale.
            case "the screen resized": Screen.SetSize(720, 960); break;
            case "a rect added under the column": UIKit.Rect(f.Column, "Late", Vector2.Zero, new Vector2(100, 70)); break;
            default: throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// Goes through three stages: settle, prove that an idle frame is skipped, then change and
    /// compare. Without the idle stage the test could pass on a UI that rebuilds everything on
    /// every frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_laid_out_and_drawn_as_a_full_rebuild_would(string change)
    {
        var rt = UIKit.Reset();
        var ui = UISystem.Current;
        // Set before the first tick, so the settling frames are compared as well.
        ui.VerifyChangeTracking = true;
        var f = Build();
        // The first frames after building do real layout and drawing, so the counters are read
        // only after these four.
        for (var i = 0; i < 4; i++) rt.Tick(1 / 60f);
        // settled: the canvas is left alone and the draw list kept (and the check compared them)
        int skipped = ui.CanvasesSkipped, kept = ui.DrawListsKept, laidOut = ui.CanvasesLaidOut, walked = ui.DrawListsWalked;
        rt.Tick(1 / 60f);
        // One idle frame must add exactly one skip, although the fixture holds two Canvas
        // components. The kept draw lists only have to grow.
        Assert.Equal(skipped + 1, ui.CanvasesSkipped);
        Assert.True(ui.DrawListsKept > kept);

        Apply(f, change);
        for (var i = 0; i < 4; i++) rt.Tick(1 / 60f);
        // The list also covers the frames before the change. Joining it puts each mismatch into
        // the failure message.
        Assert.True(ui.TrackingMismatches.Count == 0, string.Join("\n", ui.TrackingMismatches));
        // moves of free rects and masks need neither (their anchored positions are synced, clips follow poses)
        if (change is not ("the free rect moved" or "the mask panel moved"))
            Assert.True(ui.CanvasesLaidOut > laidOut || ui.DrawListsWalked > walked, "the change was not seen");
        // The screen size is static, so the 720 set by Apply would otherwise carry over into later
        // tests.
        if (Screen.width != 540) Screen.SetSize(540, 960);
    }

    /// <summary>
    /// Guards the check itself: if it compared nothing, the theory above would find an empty
    /// mismatch list and pass for the wrong reason.
    /// </summary>
    [Fact]
    public void A_field_written_past_its_setter_is_caught_by_the_check()
    {
        var rt = UIKit.Reset();
        var ui = UISystem.Current;
        ui.VerifyChangeTracking = true;
        var f = Build();
        for (var i = 0; i < 4; i++) rt.Tick(1 / 60f);
        // Goes round the property setter, so the UI is not told. The kept layout still uses 80
        // while a full rebuild gives 150, and that difference must be reported on the next tick.
        f.Element._preferredHeight = 150;
        rt.Tick(1 / 60f);
        // A mismatch names the rect by its path; Kid2 is the one that holds the layout element.
        Assert.Contains(ui.TrackingMismatches, m => m.Contains("Column/Kid2"));
    }
}
