using System.Globalization;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Platform;
using Game;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Boot;

public class HeadlessRunTests
{
    /// <summary>
    /// The first story: its dream dialog, the intro's purchase button, the house bought, the outro's line; next day
    /// at 15 s, the level's dialog tapped away, then a long drag.
    /// </summary>
    static InputScript Script() => new InputScript()
        .Tap(5.4, 270, 720).Tap(5.8, 270, 720).Tap(6.2, 270, 720).Tap(6.6, 270, 720).Tap(7.0, 270, 720)
        .Tap(7.9, 376, 418)
        .Tap(9.2, 270, 670)
        .Tap(12.3, 270, 720).Tap(12.8, 270, 720).Tap(13.3, 270, 720)
        .Tap(15.0, 270, 845)
        .Tap(18.0, 470, 806).Tap(19.0, 470, 806).Tap(20.0, 470, 806)
        .Drag(21.5, new Vector2(270, 700), new Vector2(170, 620), 2.5, release: true);

    /// <summary>Runs the real game headless with a script and describes where everything ended up.</summary>
    static string RunOnce(int frames)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var snapshot = new StringBuilder();
        var options = new HostOptions
        {
            Headless = true,
            Frames = frames,
            Input = Script(),
            Boot = GameBoot.Boot,
            AfterFrame = r =>
            {
                if (r.FrameCount != frames) return true;
                foreach (var scene in r.LoadedScenes)
                    foreach (var t in EngineObject.FindObjectsOfType<Transform>())
                        if (t.gameObject.scene == scene)
                            snapshot.Append(scene.name).Append(':').Append(t.name).Append('@')
                                .Append(t.position.ToString("F4", CultureInfo.InvariantCulture)).Append('\n');
                foreach (var e in PublisherKit.SentEvents) snapshot.Append(e.Name).Append('\n');
                return true;
            },
        };
        Assert.Equal(0, HeadlessHost.Run(options, rt));
        snapshot.Append(Preferences.GetString("GameStatistics"));
        return snapshot.ToString();
    }

    [Fact]
    public void The_same_input_script_gives_the_same_outcome()
    {
        const int frames = 60 * 25;
        var first = RunOnce(frames);
        var second = RunOnce(frames);
        Assert.Contains("Level1:", first);   // the script reached the day's level
        Assert.Equal(first, second);
    }
}
