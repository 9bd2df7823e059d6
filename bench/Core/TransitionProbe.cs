using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace Bench.Core;

/// <summary>
/// The boot frame that builds the hub, the worst frames of the hub-to-level transition (the next-day button's
/// path: advertisement placeholder, transit shade, level load) and of the way back home (the flow's go-home with the
/// shade), headless and in a 540 x 960 window (run under Xvfb).
/// Run: <c>dotnet run -c Release --project bench -- transition</c> and
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- transition-window</c>.
/// Environment: TRANSITION_SECTIONS=1 prints what the worst frames (and every frame over TRANSITION_MIN ms, 20 unless
/// set) were made of; TRANSITION_SHOTS=DIR saves a picture every TRANSITION_SHOT_EVERY (4) frames of both ways.
/// </summary>
public static class TransitionProbe
{
    const float Frame = 1f / 60f;
    const int AfterLevel = 120;

    /// <summary>Wall times of the frames, from the boot to the level's first seconds, and where each part starts.</summary>
    sealed class Timeline
    {
        public readonly List<double> Ms = new();
        /// <summary>Per frame: the engine's measured steps (ms) and the collections that ran.</summary>
        public readonly List<Dictionary<string, double>> Sections = new();
        public readonly List<string> Collections = new();
        Dictionary<string, double> _current = new();
        int _g0, _g1, _g2;

        public void Arm()
        {
            SectionMeter.Sink = (name, ticks) =>
            {
                _current.TryGetValue(name, out var v);
                _current[name] = v + ticks * 1000.0 / Stopwatch.Frequency;
            };
            (_g0, _g1, _g2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        }

        /// <summary>Closes a frame that took <paramref name="ms"/>.</summary>
        public void Add(double ms)
        {
            Ms.Add(ms);
            Sections.Add(_current);
            _current = new();
            var (g0, g1, g2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            Collections.Add(g2 > _g2 ? "gen2" : g1 > _g1 ? "gen1" : g0 > _g0 ? "gen0" : "");
            (_g0, _g1, _g2) = (g0, g1, g2);
        }

        string Detail(int frame)
        {
            if (Environment.GetEnvironmentVariable("TRANSITION_SECTIONS") != "1") return "";
            var parts = Sections[frame].Where(kv => kv.Value >= 0.5).OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value:F1}");
            var gc = Collections[frame].Length > 0 ? " [" + Collections[frame] + "]" : "";
            return "\n    frame " + frame + ": " + string.Join(", ", parts) + gc;
        }
        public int HubReady = -1, Leave = -1, LevelActive = -1, Return = -1, HubBack = -1;
        public double BootCallMs;

        public void Print(string mode)
        {
            int bootEnd = HubReady < 0 ? Ms.Count : HubReady;
            var boot = Ms.Take(bootEnd).Select((ms, i) => (ms, i)).OrderByDescending(p => p.ms).FirstOrDefault();
            Console.WriteLine($"{mode}: boot call {BootCallMs:F1} ms, worst boot frame {boot.ms:F1} ms (frame {boot.i}), hub ready at frame {HubReady}" + Detail(boot.i));
            if (Leave < 0) { Console.WriteLine($"{mode}: the next day was not reached"); return; }
            Span(mode, "hub to level", Leave, Return < 0 ? Ms.Count : Return,
                LevelActive < 0 ? "the level did not come" : $"level active at +{LevelActive - Leave} (that frame {Ms[LevelActive]:F1} ms)");
            if (Return >= 0) Span(mode, "level to hub", Return, Ms.Count,
                HubBack < 0 ? "the hub did not come back" : $"hub back at +{HubBack - Return} (that frame {Ms[HubBack]:F1} ms)");
        }

        void Span(string mode, string what, int from, int to, string note)
        {
            var worst = Ms.Skip(from).Take(to - from).Select((ms, i) => (ms, i)).OrderByDescending(p => p.ms).Take(3).ToList();
            var p50 = Ms.Skip(from).Take(to - from).OrderBy(x => x).ElementAt((to - from) / 2);
            Console.WriteLine($"{mode}: {what} from frame {from}, {note}; worst frames "
                + string.Join(", ", worst.Select(t => $"{t.ms:F1} ms (+{t.i})")) + $"; median {p50:F2} ms"
                + string.Concat(worst.Select(t => Detail(from + t.i))));
            if (Environment.GetEnvironmentVariable("TRANSITION_SECTIONS") == "1")
                for (int i = from; i < to; i++)
                    if (Ms[i] > (Environment.GetEnvironmentVariable("TRANSITION_MIN") is { } min ? double.Parse(min) : 20)) Console.WriteLine($"  +{i - from} {Ms[i]:F1} ms" + Detail(i));
        }
    }

    /// <summary>A fresh data folder with the house bought, the friend's story done and every set furnished.</summary>
    public static void FreshRecord()
    {
        var record = BenchRecord.Fresh("transition");
        record.CompleteMetaStory(MetaStoryType.Friend, false);
        BenchRecord.Furnish(record);
        AdsKit.AdDurationSeconds = 0.3f;
    }

    /// <summary>After each frame: notes the hub being ready, presses the next day, notes the level.</summary>
    static bool Step(Timeline t, int frame)
    {
        var hub = EngineObject.FindObjectOfType<HomeScreen>();
        if (t.HubReady < 0 && hub != null && hub._btnNextDayGroup != null && hub._btnNextDayGroup.alpha > 0.99f) t.HubReady = frame;
        if (t.HubReady >= 0 && t.Leave < 0 && frame >= t.HubReady + 60 && hub != null)
        {
            t.Leave = frame + 1;
            hub.NextDay();
        }
        if (t.Leave >= 0 && t.LevelActive < 0 && GameState.Instance?.LoadedScene is { } s && s.name.StartsWith("Level")) t.LevelActive = frame;
        if (t.LevelActive >= 0 && t.Return < 0 && frame >= t.LevelActive + AfterLevel && GameState.Instance is { } flow)
        {
            t.Return = frame + 1;
            flow.GoHomeScreen("bench", true, null);
        }
        if (t.Return >= 0 && t.HubBack < 0 && frame > t.Return && hub != null && GameState.Instance?.LoadedScene is null) t.HubBack = frame;
        return !(t.HubBack >= 0 && frame >= t.HubBack + AfterLevel) && frame < 4000;
    }

    public static void Headless()
    {
        Log.WriteToStderr = false;
        var t = new Timeline();
        t.Arm();
        var rt = EngineRuntime.Reset();
        FreshRecord();
        Game.GameBoot.StartScene = Game.GameBoot.BootScene;
        var sw = Stopwatch.StartNew();
        Game.GameBoot.Boot(rt);
        t.BootCallMs = sw.Elapsed.TotalMilliseconds;
        for (int frame = 0; ; frame++)
        {
            sw.Restart();
            rt.Tick(Frame);
            t.Add(sw.Elapsed.TotalMilliseconds);
            if (!Step(t, frame)) break;
        }
        t.Print("headless");
    }

    public static void Windowed()
    {
        Log.WriteToStderr = false;
        var t = new Timeline();
        t.Arm();
        var rt = EngineRuntime.Reset();
        rt.TargetFrameRate = 100_000;
        FreshRecord();
        Game.GameBoot.StartScene = Game.GameBoot.BootScene;
        int frame = 0;
        var sw = new Stopwatch();
        // TRANSITION_SHOTS=DIR: a picture every 4th frame from the next-day press and from the way home on.
        var shots = Environment.GetEnvironmentVariable("TRANSITION_SHOTS");
        void Shoot()
        {
            int from = t.Return >= 0 ? t.Return : t.Leave;
            if (shots is null || from < 0 || frame < from || (frame - from) % (Environment.GetEnvironmentVariable("TRANSITION_SHOT_EVERY") is { } every ? int.Parse(every) : 4) != 0 || frame - from > 100) return;
            WindowHost.SaveScreenshot(Path.Combine(shots, $"{(t.Return >= 0 ? "home" : "level")}-{frame - from:D3}.png"));
        }
        if (shots is not null) WindowHost.Overlay += Shoot;
        WindowHost.Run(new HostOptions
        {
            Frames = 4000, Width = 540, Height = 960,
            Boot = r =>
            {
                var boot = Stopwatch.StartNew();
                Game.GameBoot.Boot(r);
                t.BootCallMs = boot.Elapsed.TotalMilliseconds;
                sw.Start();
            },
            AfterFrame = _ =>
            {
                t.Add(sw.Elapsed.TotalMilliseconds);
                sw.Restart();
                return Step(t, frame++);
            },
        }, rt);
        if (shots is not null) WindowHost.Overlay -= Shoot;
        t.Print("window");
    }
}
