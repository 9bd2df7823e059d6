/*
 * Checks UI controls and physics hit testing from the user's side: each test but the shadow one
 * builds a small scene, ticks once, feeds pointer positions through the UIKit helpers and reads
 * the resulting state and events. An event system has to exist before any tap can reach a target.
 * Positions in canvas units go through ScreenOf to become screen pixels; in the scroll test one
 * pixel equals two units. The shadow test reads the generated mesh directly and needs no input.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Tests.Engine.UI;

public class ControlTests
{
    [Fact]
    public void Colliders_under_a_physics_raycaster_get_pointer_events_unless_UI_covers_them()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var camGo = new GameObject("Main Camera");
        var cam = camGo.AddComponent<Camera>();
        camGo.AddComponent<PhysicsRaycaster>();
        var tile = new GameObject("Tile");
        tile.transform.position = new Vector3(0, 0, 10);
        tile.AddComponent<BoxCollider>();
        var log = new List<string>();
        tile.AddComponent<PointerRecorder>().Log = log;
        rt.Tick(1f / 60f);

        // This point lies over the tile straight ahead of the camera and, later, over the cover at
        // the canvas centre, so the same tap tests both cases.
        UIKit.Tap(rt, new Vector2(270, 480));
        Assert.Equal(new[] { "Tile:down", "Tile:up", "Tile:click" }, log);

        var cover = UIKit.Image(UIKit.Canvas(), "Cover", Vector2.Zero, new Vector2(300, 300));
        cover.gameObject.AddComponent<PointerRecorder>().Log = log;
        rt.Tick(1f / 60f);
        UIKit.Tap(rt, new Vector2(270, 480));
        // The tile's first tap filled entries 0 to 2, so entry 3 is the first event of the second
        // tap. It would read "Tile:down" if the collider still won over the UI.
        Assert.Equal("Cover:down", log[3]);
        Assert.Equal(cam, EventSystem.current!.GetComponent<Camera>() ?? cam);
    }

    [Fact]
    public void Toggles_flip_on_tap_and_a_group_keeps_one_on()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var canvas = UIKit.Canvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        // The check image becomes the toggle's graphic, whose enabled flag follows isOn. The
        // listeners are added after both toggles are built, so changes holds only what happens
        // from the taps on.
        Toggle Make(string n, float x)
        {
            var img = UIKit.Image(canvas, n, new Vector2(x, 0), new Vector2(100, 100));
            var check = UIKit.Image(img, n + "Check", Vector2.Zero, new Vector2(50, 50));
            var t = img.gameObject.AddComponent<Toggle>();
            t.graphic = check;
            t.group = group;
            return t;
        }
        var a = Make("A", -200);
        var b = Make("B", 200);
        var changes = new List<string>();
        a.onValueChanged.AddListener(v => changes.Add($"A={v}"));
        b.onValueChanged.AddListener(v => changes.Add($"B={v}"));
        rt.Tick(1f / 60f);

        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(-200, 0)));
        Assert.True(a.isOn);
        Assert.True(a.graphic!.enabled);
        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(200, 0)));
        Assert.False(a.isOn);
        Assert.True(b.isOn);
        Assert.False(a.graphic.enabled);
        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(200, 0))); // the last one on stays on
        Assert.True(b.isOn);
        // Tapping B reports A going off before B comes on. The second tap on B adds nothing,
        // because the group refuses to let its last active toggle go off.
        Assert.Equal(new[] { "A=True", "A=False", "B=True" }, changes);
        // Skips the listeners, so the count stays at 3.
        b.SetIsOnWithoutNotify(false);
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void Input_fields_take_text_while_focused_and_end_the_edit_once()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var canvas = UIKit.Canvas();
        var box = UIKit.Image(canvas, "Field", new Vector2(0, 200), new Vector2(600, 120));
        var label = UIKit.Rect(box, "Text", Vector2.Zero, new Vector2(580, 100)).gameObject.AddComponent<Text>();
        // Keeps the label out of hit testing, so the tap lands on the box that carries the
        // InputField.
        label.raycastTarget = false;
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = label;
        field.characterLimit = 8;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        rt.Tick(1f / 60f);

        field.AppendText("ignored"); // not focused yet
        Assert.Equal("", field.text);
        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(0, 200)));
        Assert.True(field.isFocused);
        // The text has 11 characters and the limit is 8, so it is cut to fit and not refused as a
        // whole.
        field.AppendText("Hello world");
        Assert.Equal("Hello wo", field.text);
        Assert.Equal("Hello wo", label.text);
        // The key press is only queued here; the field removes the last character during the tick
        // that follows.
        rt.Input.PulseKey(KeyCode.Backspace);
        rt.Tick(1f / 60f);
        Assert.Equal("Hello w", field.text);
        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(0, -600))); // a tap elsewhere ends it
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Hello w" }, ended);
        // The edit has already ended, so a second deactivation must not raise onEndEdit again.
        // Code that submits on that event would otherwise run twice.
        field.DeactivateInputField();
        Assert.Single(ended);
    }

    [Fact]
    public void Dropdowns_open_a_list_on_top_and_a_chosen_option_sets_the_value()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var canvas = UIKit.Canvas();
        var box = UIKit.Image(canvas, "Dropdown", new Vector2(0, 300), new Vector2(400, 90));
        var caption = UIKit.Rect(box, "Caption", Vector2.Zero, new Vector2(380, 80)).gameObject.AddComponent<Text>();
        caption.raycastTarget = false;
        var dd = box.gameObject.AddComponent<Dropdown>();
        dd.captionText = caption;
        dd.AddOptions(new List<string> { "English", "Русский", "العربية" });
        var values = new List<int>();
        dd.onValueChanged.AddListener(values.Add);
        rt.Tick(1f / 60f);
        Assert.Equal("English", caption.text);

        // The control is 90 units high and centred on 300, so its bottom edge is at 255. With
        // 90-unit items, the third option is centred 225 below that, at y = 30, which is where the
        // next tap goes.
        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(0, 300)));
        Assert.True(dd.isExpanded);
        // the list hangs below the control: item 2 is centred 2.5 items down from its bottom edge
        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(0, 300 - 45 - 90 * 2.5f)));
        Assert.False(dd.isExpanded);
        Assert.Equal(2, dd.value);
        Assert.Equal("العربية", caption.text);
        // The event carries the option's index, not its text, and is raised once per choice.
        Assert.Equal(new[] { 2 }, values);

        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(0, 300)));
        UIKit.Tap(rt, UIKit.ScreenOf(new Vector2(400, -800))); // outside closes without a change
        rt.Tick(1f / 60f);
        Assert.False(dd.isExpanded);
        Assert.Equal(2, dd.value);
    }

    [Fact]
    public void Scroll_views_follow_drags_within_bounds_and_report_normalised_positions()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var canvas = UIKit.Canvas();
        var view = UIKit.Image(canvas, "Scroll", Vector2.Zero, new Vector2(400, 400));
        view.gameObject.AddComponent<RectMask2D>();
        var content = UIKit.Rect(view, "Content", Vector2.Zero, new Vector2(400, 1200), new Vector2(0, 1), new Vector2(1, 1));
        // The anchors stretch across the view's width, so a width of 0 here means "same as the
        // view"; height is absolute because both anchors share the same y. With the pivot at the
        // top, position zero lines the content up with the view's top edge.
        content.sizeDelta = new Vector2(0, 1200);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        // Clamped movement rules out an elastic overshoot, and switching inertia off stops the
        // content from coasting after release, so the positions below are fixed by the drag alone.
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.inertia = false;
        rt.Tick(1f / 60f);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        var start = UIKit.ScreenOf(new Vector2(0, -100));
        UIKit.Pointer(rt, start, true);
        for (int i = 1; i <= 10; i++) UIKit.Pointer(rt, start + new Vector2(0, i * 20), true); // up 200 px = 400 units
        UIKit.Pointer(rt, start + new Vector2(0, 200), false);
        // the drag starts where it passed the threshold (after the first 20 px)
        Assert.Equal(360f, content.anchoredPosition.Y, 1);
        // The content is 1200 high in a 400 view, which leaves 800 to scroll. The position runs
        // from 1 at the top to 0 at the bottom, so 360 gives 1 - 360/800 = 0.55.
        Assert.Equal(0.55f, scroll.verticalNormalizedPosition, 2);

        scroll.verticalNormalizedPosition = 0;
        Assert.Equal(800f, content.anchoredPosition.Y, 1);
        // dragging past the end is clamped
        UIKit.Pointer(rt, start, true);
        for (int i = 1; i <= 10; i++) UIKit.Pointer(rt, start + new Vector2(0, i * 20), true);
        UIKit.Pointer(rt, start + new Vector2(0, 200), false);
        rt.Tick(1f / 60f);
        Assert.Equal(800f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_shadow_draws_an_offset_copy_in_its_colour_behind_the_graphic()
    {
        UIKit.Reset();
        var img = UIKit.Image(UIKit.Canvas(), "Img", Vector2.Zero, new Vector2(100, 100));
        img.color = new Color(1, 1, 1, 0.5f);
        var shadow = img.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0, 0, 0, 0.8f);
        shadow.effectDistance = new Vector2(4, -4);
        var vh = img.GetMesh();
        // Four vertices for the shadow and four for the image. Vertices drawn first lie behind, so
        // the shadow's must come first in the mesh.
        Assert.Equal(8, vh.currentVertCount);
        var v = new UIVertex();
        vh.PopulateUIVertex(ref v, 0);
        // The image's lower left corner (-50, -50) moved by (4, -4).
        Assert.Equal(new Vector3(-46, -54, 0), v.position);
        // The shadow's alpha is multiplied by the image's, 0.8 * 0.5, so a faded graphic fades its
        // shadow too.
        Assert.Equal(0.4f, v.color.a, 3);
        vh.PopulateUIVertex(ref v, 4);
        Assert.Equal(new Vector3(-50, -50, 0), v.position);
        shadow.enabled = false;
        Assert.Equal(4, img.GetMesh().currentVertCount);
    }
}
