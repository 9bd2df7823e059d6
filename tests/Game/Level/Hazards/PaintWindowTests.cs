using Engine;
using Newtonsoft.Json.Linq;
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

        var (_, at) = PuddleMiddle();
        var cam = GameplayCamera.Instance!.Camera!;
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal(WindowedRun.Width, image.Width);
            // Around the puddle's middle the floor shows the liquid's blue; the dry floor beside it keeps its warm white.
            int blue = BlueAround(image, at);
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

    [Fact]
    public void In_the_window_the_mops_wipe_erases_the_puddle_from_the_gpu_paint()
    {
        // The level as shipped, with the mop's wipe lying on the puddle's middle from the start; the script taps the
        // day's dialog away. The wipe erases half the paint under it every frame, so that spot stays dry.
        var (middle, at) = PuddleMiddle();
        var content = Path.Combine(Path.GetTempPath(), $"wipe-content-{Guid.NewGuid():N}");
        var script = Path.Combine(Path.GetTempPath(), $"wipe-input-{Guid.NewGuid():N}.json");
        try
        {
            CopyFolder(global::Engine.Content.ContentPaths.Root, content);
            var scenePath = Path.Combine(content, "scenes", "Level4.json");
            var scene = JObject.Parse(File.ReadAllText(scenePath));
            var mop = JObject.Parse(File.ReadAllText(Path.Combine(content, "templates", "Objects", "Hazards", "Mop.json")));
            var wipe = (JObject)mop.SelectToken("$.objects[0].children[?(@.name == 'Wipe')]")!.DeepClone();
            Assert.Equal(PaintCamera.WipeLayer, (int)wipe["layer"]!);
            wipe["name"] = "LyingWipe";
            wipe["position"] = new JArray(middle.X, 0.0, middle.Z);
            wipe["components"] = new JArray(((JArray)wipe["components"]!).Where(c => (string?)c["type"] == "MeshRenderer"));
            ((JArray)scene["objects"]!).Add(wipe);
            File.WriteAllText(scenePath, scene.ToString());
            File.WriteAllText(script, """[{"time": 1.5, "action": "tap", "u": 0.5, "v": 0.5}, {"time": 2.5, "action": "tap", "u": 0.5, "v": 0.5}]""");

            var run = WindowedRun.Run("Level4", 320, _out.WriteLine, script, content);
            if (run is null) return;
            var image = Raylib.LoadImage(run.Value.Png);
            try
            {
                Assert.Equal(WindowedRun.Width, image.Width);
                int blue = BlueAround(image, at);
                // the wiped spot is round and smaller than the sampled square: its corners may still show liquid
                Assert.True(blue <= 12, $"{blue} of 81 pixels around the wiped puddle middle at {at} are still blue");
            }
            finally
            {
                Raylib.UnloadImage(image);
                File.Delete(run.Value.Png);
            }
        }
        finally
        {
            try { Directory.Delete(content, true); } catch (IOException) { }
            File.Delete(script);
        }
    }

    /// <summary>
    /// Where the puddle's middle lies, from the same level headless (the paint's CPU copy), and where the start
    /// camera shows it.
    /// </summary>
    static (Vector3 World, Vector3 Screen) PuddleMiddle()
    {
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
        var middle = wet.OrderBy(p => Vector3.Distance(p, centre)).First();
        return (middle, GameplayCamera.Instance!.Camera!.WorldToScreenPoint(middle));
    }

    /// <summary>How many of 9 x 9 screenshot pixels around a screen point show the liquid's blue.</summary>
    static int BlueAround(Image image, Vector3 at)
    {
        int blue = 0;
        for (int dy = -12; dy <= 12; dy += 3)
            for (int dx = -12; dx <= 12; dx += 3)
                if (Blue(WindowedRun.PixelAt(image, at + new Vector3(dx, dy, 0)))) blue++;
        return blue;
    }

    static bool Blue(Color c) => c.b > c.r + 0.15f;

    static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
