using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Platform;

namespace Bench.Core;

/// <summary>
/// Managed bytes allocated and gen-2 collections over 600 steady headless frames of the real hub (every set furnished)
/// and of the busiest levels, after a warm-up; the boot and warm-up are not measured.
/// Run: <c>dotnet run -c Release --project bench -- --filter "*SteadyFrameAllocBench*"</c>;
/// a quick figure without BenchmarkDotNet: <c>dotnet run -c Release --project bench -- alloc [scene...]</c> (env
/// <c>ALLOC_PHASES=1</c>: bytes per frame-phase handler and per allocating behaviour or timed sequence).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class SteadyFrameAllocBench
{
    public const int Frames = 600;
    /// <summary>Frames measured by the quick probes (600; env <c>FRAMES</c>, e.g. 10000 for a long run's gen-2 count).</summary>
    public static readonly int Measured = int.TryParse(Environment.GetEnvironmentVariable("FRAMES"), out var f) && f > 0 ? f : Frames;
    /// <summary>Frames played before measuring (600; env <c>WARMUP</c> for the quick probes).</summary>
    public static readonly int WarmUp = int.TryParse(Environment.GetEnvironmentVariable("WARMUP"), out var w) && w >= 0 ? w : 600;
    const float Frame = 1f / 60f;

    [Params("HomeScreen", "Level6", "Level13")]
    public string Scene = "HomeScreen";

    EngineRuntime _rt = null!;

    [GlobalSetup]
    public void Setup() => Log.WriteToStderr = false;

    [IterationSetup]
    public void Boot() => _rt = Start(Scene);

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SteadyFrames()
    {
        for (var i = 0; i < Frames; i++) _rt.Tick(Frame);
    }

    /// <summary>Boots the game into a scene in a fresh data folder and plays the warm-up frames.</summary>
    public static EngineRuntime Start(string scene)
    {
        var rt = EngineRuntime.Reset();
        var record = BenchRecord.Fresh("alloc");
        record.CompleteMetaStory(MetaStoryType.Friend, false); // the girl lives in the hub
        BenchRecord.Furnish(record);
        Game.GameBoot.StartScene = scene;
        Game.GameBoot.Boot(rt);
        for (var i = 0; i < WarmUp; i++) rt.Tick(Frame);
        return rt;
    }

    /// <summary>The same figures in a 540 x 960 window (run under Xvfb): the host's frames, drawing included.</summary>
    public static void ProbeWindowed(IEnumerable<string> scenes)
    {
        Log.WriteToStderr = false;
        using var sampler = Environment.GetEnvironmentVariable("ALLOC_TYPES") == "1" ? new AllocationSampler() : null;
        foreach (var scene in scenes)
        {
            var rt = EngineRuntime.Reset();
            rt.TargetFrameRate = 100_000;
            var record = BenchRecord.Fresh("alloc");
            record.CompleteMetaStory(MetaStoryType.Friend, false);
            BenchRecord.Furnish(record);
            Game.GameBoot.StartScene = scene;
            int frame = 0, gen2 = 0;
            long before = 0, bytes = 0;
            Engine.Hosting.WindowHost.Run(new Engine.Hosting.HostOptions
            {
                Frames = WarmUp + Measured, Width = 540, Height = 960, Boot = Game.GameBoot.Boot,
                AfterFrame = _ =>
                {
                    frame++;
                    if (frame == WarmUp)
                    {
                        gen2 = GC.CollectionCount(2);
                        before = GC.GetTotalAllocatedBytes(true);
                        if (sampler is not null) { lock (sampler.Bytes) sampler.Bytes.Clear(); sampler.On = true; }
                    }
                    if (frame == WarmUp + Measured) { bytes = GC.GetTotalAllocatedBytes(true) - before; gen2 = GC.CollectionCount(2) - gen2; }
                    return true;
                },
            }, rt);
            Console.WriteLine($"{scene} (window): {bytes / (double)Measured:F1} B/frame over {Measured} frames, gen2 {gen2}");
            if (sampler is null) continue;
            sampler.On = false;
            lock (sampler.Bytes)
                foreach (var (type, n) in sampler.Bytes.OrderByDescending(p => p.Value).Take(25)) Console.WriteLine($"    {n / Measured,8} B/frame  {type}");
        }
    }

    /// <summary>Prints bytes per frame and gen-2 counts for each scene (the quick probe).</summary>
    public static void Probe(IEnumerable<string> scenes)
    {
        Log.WriteToStderr = false;
        using var sampler = Environment.GetEnvironmentVariable("ALLOC_TYPES") == "1" ? new AllocationSampler() : null;
        foreach (var scene in scenes)
        {
            var rt = Start(scene);
            var phases = Environment.GetEnvironmentVariable("ALLOC_PHASES") == "1" ? PhaseMeter.Wrap(rt) : null;
            if (sampler is not null) { lock (sampler.Bytes) sampler.Bytes.Clear(); sampler.On = true; }
            var meter = new Dictionary<(string, Type), long>();
            if (phases is not null) AllocationMeter.Sink = (k, t, n) => { meter.TryGetValue((k, t), out var v); meter[(k, t)] = v + n; };
            var gen2 = GC.CollectionCount(2);
            var before = GC.GetTotalAllocatedBytes(true);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (var i = 0; i < Measured; i++) rt.Tick(Frame);
            var wall = clock.Elapsed.TotalSeconds;
            var bytes = GC.GetTotalAllocatedBytes(true) - before;
            AllocationMeter.Sink = null;
            Console.WriteLine($"{scene}: {bytes / (double)Measured:F1} B/frame over {Measured} frames, gen2 {GC.CollectionCount(2) - gen2}, "
                + $"{wall * 1e6 / Measured:F0} µs/frame ({Measured * Frame / wall:F0} x real time), active '{SceneManager.GetActiveScene().name}'");
            if (phases is not null)
                foreach (var (handler, ticks) in phases.Ticks.OrderByDescending(p => p.Value).Take(8))
                    Console.WriteLine($"    {ticks * 1e6 / System.Diagnostics.Stopwatch.Frequency / Measured,8:F1} µs/frame  phase handler {handler}");
            foreach (var ((phase, type), n) in meter.OrderByDescending(p => p.Value))
                Console.WriteLine($"    {n / (double)Measured,8:F1} B/frame  {phase} {type.Name}");
            if (phases is not null)
                foreach (var (handler, n) in phases.Bytes.Where(p => p.Value > 0).OrderByDescending(p => p.Value))
                    Console.WriteLine($"    {n / (double)Measured,8:F1} B/frame  phase handler {handler}");
            if (sampler is null) continue;
            sampler.On = false;
            lock (sampler.Bytes)
                foreach (var (type, n) in sampler.Bytes.OrderByDescending(p => p.Value).Take(25)) Console.WriteLine($"    {n / Measured,8} B/frame  {type}");
        }
    }
}
