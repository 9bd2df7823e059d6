using Engine;
using Raylib_cs;
using Tests.Engine.Rendering;
using Xunit;
using Xunit.Abstractions;
using static Tests.Game.Level.LevelFixture;
using Color = Engine.Color;

namespace Tests.Game.Level.Hazards;

public class PaintWindowTests
{
    readonly ITestOutputHelper _out;
    public PaintWindowTests(ITestOutputHelper output) { _out = output; }

    [Fact]
    public void In_the_window_the_mop_levels_puddle_is_drawn_on_the_floor_from_the_gpu_paint()
    {
        var png = WindowedRun.Screenshot("Level4", 320, _out.WriteLine);
        if (png is null) return;

        // Where the puddle lies, from the same level headless (the paint's CPU copy), seen through the start camera.
        var (rt, _, _) = Levels.LevelSceneTests.Load("Level4");
        var paint = PaintCamera.Instance!;
        PaintFixture.Run(rt, paint, 4f);
        var wet = new List<Vector3>();
        for (float x = -5; x <= 5; x += 0.25f)
            for (float z = -5; z <= 5; z += 0.25f)
            {
                var p = new Vector3(x, 0, z);
                if (paint.SampleSurface(p).g > 0.9f) wet.Add(p);
            }
        Assert.NotEmpty(wet);
        var centre = wet.Aggregate(Vector3.Zero, (a, b) => a + b) / wet.Count;
        var cam = GameplayCamera.Instance!.Camera!;
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal(WindowedRun.Width, image.Width);
            // Around the puddle's middle the floor shows the liquid's blue; the dry floor beside it keeps its warm white.
            static bool Blue(Color c) => c.b > c.r + 0.15f;
            var at = cam.WorldToScreenPoint(wet.OrderBy(p => Vector3.Distance(p, centre)).First());
            int blue = 0;
            for (int dy = -12; dy <= 12; dy += 3)
                for (int dx = -12; dx <= 12; dx += 3)
                    if (Blue(WindowedRun.PixelAt(image, at + new Vector3(dx, dy, 0)))) blue++;
            Assert.True(blue >= 20, $"{blue} of 81 pixels around the puddle at {at} are blue");
            var floor = WindowedRun.PixelAt(image, cam.WorldToScreenPoint(new Vector3(-1.5f, 0, 0.5f)));
            Assert.False(Blue(floor), $"dry floor {floor}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(png);
        }
    }
}
