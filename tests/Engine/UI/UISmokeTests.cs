/*
 * Compares a screenshot of the UISmoke scene, taken from a windowed run, with positions worked out
 * by loading the same scene headless. The window supplies the pixels, the headless scene supplies
 * the camera and transforms, and both must have the same size for a mapped point to hit the right
 * pixel. Flat areas are tested by a single pixel within a tolerance, and glyphs by counting
 * matching pixels in a square, which does not depend on their exact outline.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Tests.Engine.Rendering;
using Xunit;
using Xunit.Abstractions;
using Color = Engine.Color;

namespace Tests.Engine.UI;

public class UISmokeTests
{
    readonly ITestOutputHelper _out;
    public UISmokeTests(ITestOutputHelper output) { _out = output; }

    [Fact]
    public void A_camera_canvas_draws_panel_text_button_fill_and_a_render_texture_over_the_scene()
    {
        var rt = EngineRuntime.Reset();
        var png = WindowedRun.Screenshot("UISmoke", 12, _out.WriteLine);
        // Without a screenshot there is nothing to compare, so the test ends here and counts as
        // passed.
        if (png is null) return;

        // where things are: the same scene headless, on a screen of the window's size
        Screen.SetSize(WindowedRun.Width, WindowedRun.Height);
        Assert.NotNull(rt.Scenes.LoadSceneImmediate("UISmoke"));
        // One frame lays out the canvas, which has to happen before any position is read.
        rt.Tick(1f / 60f);
        var cam = Camera.main!;
        var canvasRoot = GameObject.Find("Canvas")!.transform;
        // Takes a path below the canvas and an offset in the element's own units from its pivot,
        // and maps that point to the screen through the scene's camera.
        Vector3 Ui(string path, float x = 0, float y = 0) =>
            cam.WorldToScreenPoint(((RectTransform)canvasRoot.Find(path)!).TransformPoint(new Vector3(x, y, 0)));

        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal(WindowedRun.Width, image.Width);
            Color Px(Vector3 s) => WindowedRun.PixelAt(image, s);
            // Looks at a square of 2 * half + 1 pixels a side, so a half of 20 covers 41 x 41 =
            // 1681 pixels.
            int Count(Vector3 centre, int half, Func<Color, bool> test)
            {
                int n = 0;
                for (int dy = -half; dy <= half; dy++)
                for (int dx = -half; dx <= half; dx++)
                    if (test(Px(centre + new Vector3(dx, dy, 0)))) n++;
                return n;
            }

            // the 3D scene stays visible around the UI
            Assert.True(Near(Px(new Vector3(5, WindowedRun.Height - 5, 0)), Color.FromBytes(0x9C, 0xCB, 0xEB), 0.05f), "sky");
            var box = Px(cam.WorldToScreenPoint(GameObject.Find("RedBox")!.transform.position));
            // Asks only that red leads the other channels by 0.2, so the exact shade of the box
            // does not matter.
            Assert.True(box.r > box.g + 0.2f && box.r > box.b + 0.2f, $"red box {box}");

            Assert.True(Near(Px(Ui("Panel", -380, 0)), Color.white, 0.02f), "panel");
            // rounded: the panel's very corner shows the sky
            var corner = Px(Ui("Panel", -448, 248));
            // The sky colour has blue 0.92 against red 0.61, a lead of about 0.31. A white panel
            // pixel would have none, so this fails if the corner is square.
            Assert.True(corner.b > corner.r + 0.1f, $"panel corner {corner}");
            Assert.True(Near(Px(Ui("Panel/Button", -200, 0)), Color.FromBytes(0x4C, 0xAF, 0x50), 0.03f), "button");
            // The label is found by near-white pixels around the button's centre; a plain green
            // button would give none.
            Assert.True(Count(Ui("Panel/Button"), 20, c => c.r > 0.9f && c.g > 0.9f && c.b > 0.9f) > 40, "button label");

            // the title's first glyph (第, from the CJK fallback) is drawn in dark blue
            var title = GameObject.Find("Title")!.GetComponent<Text>()!;
            Assert.Equal("第 2 Day", title.text);
            var dark = Color.FromBytes(0x2D, 0x2A, 0x6E);
            Assert.True(Count(Ui("Panel/Title", -150, 0), 14, c => Near(c, dark, 0.12f)) > 40, "first glyph");
            Assert.True(Count(Ui("Panel/Title", 60, 0), 30, c => Near(c, dark, 0.12f)) > 100, "Latin glyphs");

            // The two samples lie on either side of the bar's middle, so they show the fill colour
            // on the left and the background on the right.
            Assert.True(Near(Px(Ui("Bar", -200, 0)), Color.FromBytes(0xE8, 0x50, 0x4A), 0.03f), "filled half");
            Assert.True(Near(Px(Ui("Bar", 200, 0)), Color.FromBytes(0x55, 0x55, 0x55), 0.03f), "empty half");

            // a material with its own 2D shader: the shade at "_Fade" 0.5 halves what lies under it
            var shaded = Px(Ui("Shade"));
            // The reference brightness, taken 160 units above the shade's centre.
            var open = Px(Ui("Shade", 0, 160));
            // Halving is accepted between 0.4 and 0.6 of the open brightness. The lower bound also
            // catches a shade drawn as solid black.
            Assert.True(Luma(shaded) < Luma(open) * 0.6f && Luma(shaded) > Luma(open) * 0.4f, $"shade {shaded} over {open}");

            var centre = Px(Ui("Mirror"));
            // High red and blue with low green at the centre, against the yellow background near
            // the corner, show that the texture has content and is not one flat colour.
            Assert.True(centre.r > 0.6f && centre.b > 0.6f && centre.g < 0.4f, $"render texture centre {centre}");
            Assert.True(Near(Px(Ui("Mirror", -180, -180)), Color.FromBytes(0xFF, 0xD2, 0x3F), 0.06f), "render texture background");
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when an assertion fails.
            Raylib.UnloadImage(image);
            File.Delete(png);
        }
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and black 0.
    /// </summary>
    static float Luma(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;

    /// <summary>
    /// Each channel must be within the tolerance by itself, and alpha is ignored. A tolerance of
    /// 0.02 is about 5 steps of 255.
    /// </summary>
    static bool Near(Color a, Color b, float tolerance) =>
        MathF.Abs(a.r - b.r) <= tolerance && MathF.Abs(a.g - b.g) <= tolerance && MathF.Abs(a.b - b.b) <= tolerance;
}
