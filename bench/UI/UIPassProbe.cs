using Bench.Core;
using Engine;
using Engine.Platform;
using Engine.UI;

namespace Bench.UI;

/// <summary>
/// The UI's once-a-frame work on real scenes, with change tracking off (every canvas laid out, the draw list walked
/// every frame, as before) and on: microseconds per frame of the layout pass and of building the draw list (what a
/// windowed frame builds before drawing), canvases laid out and draw lists walked per frame, bytes per frame.
/// Run: <c>dotnet run -c Release --project bench -- ui-pass [scene...]</c> (env <c>FRAMES</c>, <c>WARMUP</c> as for <c>alloc</c>).
/// </summary>
public static class UIPassProbe
{
    const float Frame = 1f / 60f;

    public static void Run(IEnumerable<string> scenes)
    {
        Log.WriteToStderr = false;
        foreach (var scene in scenes)
        {
            var rt = SteadyFrameAllocBench.Start(scene);
            var phases = PhaseMeter.Wrap(rt);
            var ui = UISystem.Current;
            var pass = phases.Ticks.Keys.Single(k => k.Contains("UISystem.UpdateChangedCanvases"));
            // three times each, alternating, so drift in the scene, the machine or the JIT shows
            foreach (var track in new[] { false, true, false, true, false, true })
            {
                ui.TrackChanges = track;
                // one frame to settle the switch
                rt.Tick(Frame);
                phases.Ticks[pass] = 0;
                int laidOut = ui.CanvasesLaidOut, walked = ui.DrawListsWalked;
                long listTicks = 0;
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < SteadyFrameAllocBench.Measured; i++)
                {
                    rt.Tick(Frame);
                    var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                    ui.BuildDrawList();
                    listTicks += System.Diagnostics.Stopwatch.GetTimestamp() - t0;
                }
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                var n = (double)SteadyFrameAllocBench.Measured;
                double Us(long ticks) => ticks * 1e6 / System.Diagnostics.Stopwatch.Frequency / n;
                Console.WriteLine($"{scene} tracking {(track ? "on " : "off")}: layout pass {Us(phases.Ticks[pass]),6:F1} µs/frame, draw list {Us(listTicks),6:F1} µs/frame, "
                    + $"canvases laid out {(ui.CanvasesLaidOut - laidOut) / n:F2}/frame of {ui.Canvases.Count}, draw lists walked {(ui.DrawListsWalked - walked) / n:F2}/frame, "
                    + $"{bytes / n:F1} B/frame");
            }
            ui.TrackChanges = true;
            if (Environment.GetEnvironmentVariable("UI_WHY") == "1") Why(rt, ui);
        }
    }

    /// <summary>
    /// The same in a 540 x 960 window (run under Xvfb): the UI's layout pass and its draw handler (draw list and
    /// drawing) per frame, tracking off and on in turns of <see cref="SteadyFrameAllocBench.Measured"/> frames.
    /// </summary>
    public static void RunWindowed(IEnumerable<string> scenes)
    {
        Log.WriteToStderr = false;
        foreach (var scene in scenes)
        {
            var rt = EngineRuntime.Reset();
            rt.TargetFrameRate = 100_000;
            // the record SteadyFrameAllocBench.Start gives: every set furnished, the girl in the hub
            var record = BenchRecord.Fresh("ui");
            record.CompleteMetaStory(MetaStoryType.Friend, false);
            BenchRecord.Furnish(record);
            Game.GameBoot.StartScene = scene;
            int frame = 0, turn = -1;
            var turns = new[] { false, true, false, true };
            PhaseMeter? phases = null;
            string pass = "", draw = "";
            long passStart = 0, drawStart = 0, bytes = 0;
            int laidOut = 0, walked = 0;
            var warm = SteadyFrameAllocBench.WarmUp;
            var n = SteadyFrameAllocBench.Measured;
            Engine.Hosting.WindowHost.Run(new Engine.Hosting.HostOptions
            {
                Frames = warm + turns.Length * n + 1, Width = 540, Height = 960, Boot = Game.GameBoot.Boot,
                AfterFrame = _ =>
                {
                    frame++;
                    if (frame < warm || (frame - warm) % n != 0) return true;
                    var ui = UISystem.Current;
                    if (phases is null)
                    {
                        phases = PhaseMeter.Wrap(rt);
                        pass = phases.Ticks.Keys.Single(k => k.Contains("UISystem.UpdateChangedCanvases"));
                        draw = phases.Ticks.Keys.Single(k => k.Contains("UISystem.Draw"));
                    }
                    else
                    {
                        double Us(long ticks) => ticks * 1e6 / System.Diagnostics.Stopwatch.Frequency / n;
                        Console.WriteLine($"{scene} (window) tracking {(turns[turn] ? "on " : "off")}: layout pass {Us(phases.Ticks[pass] - passStart),6:F1} µs/frame, "
                            + $"UI draw (list and drawing) {Us(phases.Ticks[draw] - drawStart),7:F1} µs/frame, canvases laid out {(ui.CanvasesLaidOut - laidOut) / (double)n:F2}/frame, "
                            + $"draw lists walked {(ui.DrawListsWalked - walked) / (double)n:F2}/frame, {(GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)n:F1} B/frame");
                    }
                    if (++turn >= turns.Length) return false;
                    ui.TrackChanges = turns[turn];
                    passStart = phases.Ticks[pass];
                    drawStart = phases.Ticks[draw];
                    laidOut = ui.CanvasesLaidOut;
                    walked = ui.DrawListsWalked;
                    bytes = GC.GetAllocatedBytesForCurrentThread();
                    return true;
                },
            }, rt);
        }
    }

    /// <summary>Which objects keep the canvases changing: the deepest transforms whose stamp moved, counted over frames.</summary>
    static void Why(EngineRuntime rt, UISystem ui)
    {
        var counts = new Dictionary<string, int>();
        var stamps = new Dictionary<Transform, int>();
        void Take(Transform t) { stamps[t] = t._uiStamp; foreach (var c in t._children) Take(c); }
        bool Moved(Transform t, string path)
        {
            var moved = stamps.TryGetValue(t, out var s) ? s != t._uiStamp : true;
            if (!moved) return false;
            var below = false;
            foreach (var c in t._children) below |= Moved(c, path + "/" + c.name);
            if (!below) counts[path] = counts.GetValueOrDefault(path) + 1;
            return true;
        }
        for (var i = 0; i < 120; i++)
        {
            stamps.Clear();
            foreach (var c in ui.Canvases) if (c.isRootCanvas) Take(c.transform);
            rt.Tick(Frame);
            foreach (var c in ui.Canvases) if (c.isRootCanvas) Moved(c.transform, c.name);
        }
        foreach (var (path, n) in counts.OrderByDescending(p => p.Value).Take(15)) Console.WriteLine($"    {n,4} of 120 frames  {path}");
    }
}
