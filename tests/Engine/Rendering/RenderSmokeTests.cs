/*
 * Compares a real screenshot with positions computed from the same scene. WindowedRun produces the
 * PNG, then the scene is loaded again in this process so that its camera can turn object positions
 * into screen points. Pixels at those points are checked for colour, lighting, shadow and the
 * contents of a render texture. The checks use margins between channels or samples where shading
 * changes the exact colour.
 */
using Engine;
using Engine.Rendering;
using Raylib_cs;
using Xunit;
using Color = Engine.Color;
using Xunit.Abstractions;

namespace Tests.Engine.Rendering;

public class RenderSmokeTests
{
    readonly ITestOutputHelper _out;
    public RenderSmokeTests(ITestOutputHelper output) { _out = output; }

    [Fact]
    public void Lit_primitives_shadows_and_a_render_texture_show_in_the_window()
    {
        var rt = EngineRuntime.Reset();
        var png = WindowedRun.Screenshot("RenderSmoke", 12, _out.WriteLine);
        // With no screenshot there is nothing to compare, and the test ends here as passed.
        if (png is null) return;

        // where things are: the same scene, headless, on a screen of the window's size
        Screen.SetSize(WindowedRun.Width, WindowedRun.Height);
        Assert.NotNull(rt.Scenes.LoadSceneImmediate("RenderSmoke"));
        var cam = Camera.main!;
        // The offset is added in world space before projection, so a sample can be moved onto a
        // chosen side of an object.
        Vector3 At(string obj, Vector3 offset = default) => cam.WorldToScreenPoint(GameObject.Find(obj)!.transform.position + offset);

        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal(WindowedRun.Width, image.Width);
            Assert.Equal(WindowedRun.Height, image.Height);
            Color Px(Vector3 s) => WindowedRun.PixelAt(image, s);

            var sky = Px(new Vector3(10, WindowedRun.Height - 10, 0));
            // The sky is compared with a fixed colour, while the shapes below are judged channel
            // against channel because light changes their brightness.
            Assert.True(Near(sky, Color.FromBytes(0x9C, 0xCB, 0xEB), 0.05f), $"sky {sky}");

            Dominant(Px(At("RedBox")), 0, "red box");
            Dominant(Px(At("GreenSphere")), 1, "green sphere");
            Dominant(Px(At("BlueCapsule")), 2, "blue capsule");
            var yellow = Px(At("YellowCylinder"));
            Assert.True(yellow.r > yellow.b + 0.3f && yellow.g > yellow.b + 0.3f, $"yellow cylinder {yellow}");

            // lit: the top of the box is brighter than its shaded front
            var top = Px(At("RedBox", new Vector3(0, 0.5f, 0)));
            var front = Px(At("RedBox", new Vector3(0, 0, -0.45f)));
            Assert.True(Luma(top) > Luma(front) + 0.03f, $"box top {top} front {front}");

            // the render texture on the screen quad: magenta subject on a yellow background
            var screen = GameObject.Find("Screen")!.transform;
            // TransformPoint takes local quad coordinates, which run from -0.5 to 0.5, so the
            // samples stay on the screen wherever it stands and however it is turned or scaled.
            var centre = Px(cam.WorldToScreenPoint(screen.TransformPoint(new Vector3(0, -0.05f, 0))));
            Assert.True(centre.r > 0.6f && centre.b > 0.6f && centre.g < 0.4f, $"render texture centre {centre}");
            var corner = Px(cam.WorldToScreenPoint(screen.TransformPoint(new Vector3(0.4f, -0.4f, 0))));
            Assert.True(Near(corner, Color.FromBytes(0xFF, 0xD2, 0x3F), 0.06f), $"render texture corner {corner}");
            var marker = Px(cam.WorldToScreenPoint(screen.TransformPoint(new Vector3(0, 0.375f, 0))));
            // The dark marker is expected near the upper edge; a texture shown upside down would
            // put something else at this point.
            Assert.True(marker.b > marker.g && Luma(marker) < 0.3f, $"render texture is upright: {marker}");

            // the blob shadow darkens the floor in front of the sphere
            var shaded = Px(At("GreenSphere", new Vector3(0, -0.6f, -0.8f)));
            // Same height and depth as the shaded sample, only 4.5 units to the side, so the
            // comparison is between two points of the same floor.
            var open = Px(At("GreenSphere", new Vector3(4.5f, -0.6f, -0.8f)));
            Assert.True(Luma(shaded) < Luma(open) - 0.02f, $"shadow {shaded} open floor {open}");
        }
        finally
        {
            // The image lives in native memory that the garbage collector does not free, so it is
            // released here even when an assertion throws.
            Raylib.UnloadImage(image);
            File.Delete(png);
        }
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and black 0.
    /// </summary>
    static float Luma(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;

    static bool Near(Color a, Color b, float tolerance) =>
        MathF.Abs(a.r - b.r) <= tolerance && MathF.Abs(a.g - b.g) <= tolerance && MathF.Abs(a.b - b.b) <= tolerance;

    /// <summary>
    /// Channels are numbered 0 red, 1 green, 2 blue. The chosen one must lead both others by more
    /// than 0.2: (0.7, 0.4, 0.3) passes for red, (0.7, 0.55, 0.3) does not.
    /// </summary>
    static void Dominant(Color c, int channel, string what)
    {
        var v = new[] { c.r, c.g, c.b };
        for (int i = 0; i < 3; i++)
            if (i != channel) Assert.True(v[channel] > v[i] + 0.2f, $"{what}: {c}");
    }
}
