using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Bench.UI;

/// <summary>
/// Frame time of animated UI in a real window (run under Xvfb) against an empty window: each invocation opens the
/// window and draws <see cref="Frames"/> uncapped frames with the given number of animated elements over a camera's clear.
/// Run: <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- --filter "*UIFrameBench*"</c>
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class UIFrameBench
{
    public const int Frames = 600;

    [Params(500)]
    public int Elements;

    [GlobalSetup]
    public void Setup() => Log.WriteToStderr = false;

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public int EmptyWindow() => Run(_ => Camera());

    [Benchmark(OperationsPerInvoke = Frames)]
    public int AnimatedUI() => Run(_ =>
    {
        Camera();
        UIBenchScene.Build(Elements);
    });

    static void Camera() => new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();

    static int Run(Action<EngineRuntime> boot)
    {
        var rt = EngineRuntime.Reset();
        rt.TargetFrameRate = 100_000;
        return WindowHost.Run(new HostOptions { Frames = Frames, Width = 540, Height = 960, Boot = boot }, rt);
    }
}
