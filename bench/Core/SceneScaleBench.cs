using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Content;
using Newtonsoft.Json.Linq;

namespace Bench.Core;

/// <summary>
/// The first level, booted through the game, with 10 to 2,000 extra portable boxes: the time to build them into the
/// scene, and a headless frame with them in it. Both should grow linearly with the boxes.
/// Run: <c>dotnet run -c Release --project bench -- --filter "*SceneScaleBench*"</c>;
/// a quick table without BenchmarkDotNet: <c>dotnet run -c Release --project bench -- scale</c>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class SceneScaleBench
{
    public const string Scene = "Level1";
    public const int Frames = 60;
    const float Frame = 1f / 60f;

    [Params(10, 100, 500, 1000, 2000)]
    public int Objects = 10;

    EngineRuntime _rt = null!;
    JObject _boxes = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStderr = false;
        _boxes = Boxes(Objects);
    }

    [IterationSetup(Target = nameof(Build))]
    public void BootForBuild() => _rt = SteadyFrameAllocBench.Start(Scene);

    [Benchmark]
    public int Build() => SceneFileLoader.BuildObjects(_boxes, "bench-boxes", null).Count;

    [IterationSetup(Target = nameof(HeadlessFrame))]
    public void BootAndBuild()
    {
        _rt = SteadyFrameAllocBench.Start(Scene);
        SceneFileLoader.BuildObjects(_boxes, "bench-boxes", null);
        for (var i = 0; i < 30; i++) _rt.Tick(Frame);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void HeadlessFrame()
    {
        for (var i = 0; i < Frames; i++) _rt.Tick(Frame);
    }

    /// <summary>A file of boxes of the level's kind laid out in a grid beside the yard, stacked in layers.</summary>
    public static JObject Boxes(int count)
    {
        var objects = new JArray();
        for (var i = 0; i < count; i++)
        {
            int x = i % 20, z = i / 20 % 20, y = i / 400;
            objects.Add(new JObject
            {
                ["name"] = "BenchBox" + i,
                ["template"] = "Objects/Boxes/BoxGreen",
                ["position"] = new JArray(30f + x * 1.2f, 0.4f + y * 1.2f, z * 1.2f),
            });
        }
        return new JObject { ["objects"] = objects };
    }

    /// <summary>Prints build time, destroy time and frame time for each count (the quick probe; counts may be given: <c>-- scale 500 2000</c>).</summary>
    public static void Probe(IEnumerable<int>? counts = null)
    {
        Log.WriteToStderr = false;
        foreach (var n in counts ?? new[] { 10, 100, 500, 1000, 2000 })
        {
            var file = Boxes(n);
            var rt = SteadyFrameAllocBench.Start(Scene);
            var sw = Stopwatch.StartNew();
            var made = SceneFileLoader.BuildObjects(file, "bench-boxes", null);
            var build = sw.Elapsed.TotalMilliseconds;
            for (var i = 0; i < 30; i++) rt.Tick(Frame);
            sw.Restart();
            for (var i = 0; i < Frames; i++) rt.Tick(Frame);
            var frame = sw.Elapsed.TotalMilliseconds / Frames;
            sw.Restart();
            foreach (var go in made) EngineObject.DestroyImmediate(go);
            var destroy = sw.Elapsed.TotalMilliseconds;
            Console.WriteLine($"{n,5} boxes: build {build,8:F1} ms ({build / n,6:F3} ms/box), frame {frame,6:F2} ms, destroy {destroy,7:F1} ms ({destroy / n,6:F3} ms/box)");
        }
    }
}
