using Engine;
using Engine.Platform;
using Xunit;
using Xunit.Abstractions;

namespace Tests.Game.Integration;

/// <summary>
/// Random taps, drags, holds and back-key presses from the boot scene on, through the hub, levels and result
/// screens: no exception and no body gone non-finite, whatever the player does.
/// </summary>
public class RandomPlayTests
{
    const int Frames = 5000;
    readonly ITestOutputHelper _out;

    public RandomPlayTests(ITestOutputHelper output) => _out = output;

    /// <summary>Places a player's finger goes most: NEXT DAY, the result screen's buttons, the joystick's area.</summary>
    static readonly Vector2[] HotSpots = { new(0.5f, 0.88f), new(0.5f, 0.8f), new(0.5f, 0.72f), new(0.75f, 0.9f), new(0.87f, 0.84f) };

    sealed class Player
    {
        readonly MainRoadRun _run;
        readonly Random _random;
        public Player(MainRoadRun run, int seed) { _run = run; _random = new Random(seed); }

        float Range(float a, float b) => a + (float)_random.NextDouble() * (b - a);
        int Frames(int a, int b) => _random.Next(a, b + 1);

        public void Gesture()
        {
            var roll = _random.NextDouble();
            if (roll < 0.25) Tap(Range(0, 1), Range(0, 1));
            else if (roll < 0.45) { var s = HotSpots[_random.Next(HotSpots.Length)]; Tap(s.X + Range(-0.05f, 0.05f), s.Y + Range(-0.02f, 0.02f)); }
            else if (roll < 0.85) Drag();
            else if (roll < 0.95) Hold();
            else _run.Key(KeyCode.Escape);
            for (int i = Frames(0, 30); i > 0; i--) _run.Tick();
        }

        void Tap(float u, float v) => _run.TapFraction(Math.Clamp(u, 0, 1), Math.Clamp(v, 0, 1));

        /// <summary>A finger put down on the lower screen and wandered about, turning now and then.</summary>
        void Drag()
        {
            var at = new Vector2(Range(0.1f, 0.9f), Range(0.5f, 0.95f)) * new Vector2(MainRoadRun.Width, MainRoadRun.Height);
            var heading = Range(0, MathF.Tau);
            for (int i = Frames(20, 240); i > 0; i--)
            {
                if (_random.NextDouble() < 0.05) heading = Range(0, MathF.Tau);
                at += new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * Range(0, 12);
                at = Vector2.Clamp(at, Vector2.Zero, new Vector2(MainRoadRun.Width - 1, MainRoadRun.Height - 1));
                _run.Press(at.X, at.Y);
            }
            _run.Release();
        }

        void Hold()
        {
            var x = Range(0, MainRoadRun.Width);
            var y = Range(0, MainRoadRun.Height);
            for (int i = Frames(20, 90); i > 0; i--) _run.Press(x, y);
            _run.Release();
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(42)]
    public void RandomPlayLogsNoException(int seed)
    {
        var rt = EngineRuntime.Reset(seed);
        using var run = new MainRoadRun(rt);
        var faults = new List<string>();
        void Watch(LogLevel level, string text)
        {
            if (level == LogLevel.Exception || text.Contains("non-finite")) faults.Add($"frame {run.FrameNumber}: {text}");
        }
        Log.LineWritten += Watch;
        var scenes = new HashSet<string>();
        try
        {
            // The friend's story would wait for a tap on its bubble, which random input seldom finds.
            MainRoadRun.Record.СompletedMetaStories.Add(MetaStoryType.Friend);
            run.Boot();
            var player = new Player(run, seed);
            var luck = new Random(seed + 1);
            GameScene? level = null;
            int completeAt = 0;
            while (run.FrameNumber < Frames && faults.Count == 0)
            {
                player.Gesture();
                var s = run.Flow.LoadedScene;
                if (s is not null) scenes.Add(s.name);
                // Random input seldom finishes a quest: a level is finished for the player after a while of play.
                if (s != level) { level = s; completeAt = run.FrameNumber + luck.Next(300, 800); }
                else if (s is not null && run.FrameNumber >= completeAt && run.Hud.ActiveElements != HUDManager.HUDElementType.None)
                {
                    run.Flow.CompleteScene(0f);
                    completeAt = int.MaxValue;
                }
            }
        }
        finally { Log.LineWritten -= Watch; }
        _out.WriteLine($"seed {seed}: {run.FrameNumber} frames, day {MainRoadRun.Record.Day}, scenes {string.Join(", ", scenes)}");
        Assert.True(faults.Count == 0, $"seed {seed}:\n{string.Join("\n", faults)}\nscript:\n{run.Script()}");
        Assert.True(scenes.Count >= 2, $"seed {seed} never got past its first level: {string.Join(", ", scenes)}");
    }
}
