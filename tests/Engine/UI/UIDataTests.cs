/*
 * Takes UI through two whole paths: a JSON template loaded, copied under a canvas and laid out,
 * and a world-space canvas hit by a pointer through its camera. Both start from UIKit.Reset, whose
 * 540 x 960 screen the expected numbers rest on, and both tick once after building before they
 * read positions.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tests.Engine.Core;
using Xunit;

namespace Tests.Engine.UI;

public class UIDataTests
{
    /// <summary>
    /// In a component "type" names the class, so the image's own type has to come under "_type".
    /// Anchors and pivot at [1, 1] tie the card to its parent's top-right corner.
    /// </summary>
    const string Card = """
    { "name": "Card",
      "components": [
        { "type": "RectTransform", "anchorMin": [1, 1], "anchorMax": [1, 1], "pivot": [1, 1], "anchoredPosition": [-20, -30], "sizeDelta": [300, 120] },
        { "type": "Image", "sprite": "gen/rounded/16", "_type": "Sliced", "color": "#4CAF50" },
        { "type": "Button" } ],
      "children": [
        { "name": "Fill", "components": [
          { "type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 0], "sizeDelta": [0, 20], "pivot": [0.5, 0] },
          { "type": "Image", "sprite": "gen/white", "_type": "Filled", "fillMethod": "Horizontal", "fillAmount": 0.25 } ] } ] }
    """;

    [Fact]
    public void A_UI_template_from_data_keeps_its_layout_when_copied_under_a_canvas()
    {
        var rt = UIKit.Reset();
        // Must stay alive while the template is loaded: the path "UI/Card" is found as
        // templates/UI/Card.json in this temporary content.
        using var content = new TempContent(("templates/UI/Card.json", Card));
        var template = Resources.Load<GameObject>("UI/Card")!;
        var canvas = UIKit.Canvas();
        var card = EngineObject.Instantiate(template, canvas.transform);
        rt.Tick(1f / 60f);

        var crt = (RectTransform)card.transform;
        Assert.Equal(new Vector2(-20, -30), crt.anchoredPosition);
        // Local positions count from the canvas centre. The canvas is 1080 x 1920 units, so its
        // top-right corner is (540, 960), and the anchored offset is added to that.
        Assert.Equal(new Vector3(540 - 20, 960 - 30, 0), crt.localPosition);
        var image = card.GetComponent<Image>()!;
        Assert.Equal(Image.Type.Sliced, image.type);
        Assert.NotNull(image.sprite);
        Assert.True(image.sprite!.border.X > 0);
        var fill = card.transform.Find("Fill")!.GetComponent<Image>()!;
        Assert.Equal(Image.Type.Filled, fill.type);
        Assert.Equal(0.25f, fill.fillAmount);
        // The anchors span the card's full width, so the width is 300 + 0, while the height is 0 +
        // 20 from sizeDelta alone.
        Assert.Equal(new Vector2(300, 20), ((RectTransform)fill.transform).rect.size);
        Assert.NotNull(card.GetComponent<Button>()!.onClick);

        // the top-right corner of the card sits 20 x 30 units in from the screen's top-right corner
        var corners = new Vector3[4];
        crt.GetWorldCorners(corners);
        // Corner 2 is the top right. At half a pixel per unit the offset of 20 x 30 becomes 10 x
        // 15 pixels, which gives (530, 945).
        Assert.Equal(new Vector2(540 - 10, 960 - 15), new Vector2(corners[2].X, corners[2].Y), new Vec2Comparer());
    }

    [Fact]
    public void A_world_space_canvas_takes_pointer_hits_through_its_camera()
    {
        var rt = UIKit.Reset();
        UIKit.EventSystem();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = UIKit.Canvas("World", 0, RenderMode.WorldSpace, cam);
        canvas.transform.position = new Vector3(0, 0, 10);
        // Shrinks 400 units to 4 world units, so the sign is 1 world unit wide and centred 1 to
        // the right of the canvas.
        canvas.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        canvas.rectTransform.sizeDelta = new Vector2(400, 400);
        var log = new List<string>();
        var img = UIKit.Image(canvas, "Sign", new Vector2(100, 0), new Vector2(100, 100));
        img.gameObject.AddComponent<PointerRecorder>().Log = log;
        rt.Tick(1f / 60f);
        var sp = cam.WorldToScreenPoint(img.transform.position);
        UIKit.Tap(rt, new Vector2(sp.X, sp.Y));
        Assert.Equal(new[] { "Sign:down", "Sign:up", "Sign:click" }, log);
        // This point is past the sign's edge, so the log must stay at the three entries of the
        // first tap.
        UIKit.Tap(rt, new Vector2(sp.X + 100, sp.Y));
        Assert.Equal(3, log.Count);
    }
}
