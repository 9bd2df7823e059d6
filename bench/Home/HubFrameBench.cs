using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Hosting;
using Engine.Platform;

namespace Bench.Home;

/// <summary>
/// One frame of the real hub with every decor set furnished (the first variant of each set selected) against none
/// (placeholders only), headless and in a 540 x 960 window (run the windowed pair under Xvfb).
/// Run: <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- --filter "*HubFrameBench*"</c>
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class HubFrameBench
{
    public const int Frames = 300;
    const float Frame = 1f / 60f;

    [Params(false, true)]
    public bool Furnished;

    [GlobalSetup]
    public void Setup() => Log.WriteToStderr = false;

    static void Record(bool furnished)
    {
        var record = BenchRecord.Fresh("hub");
        record.RoomPoints = 20;
        if (furnished) BenchRecord.Furnish(record);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Headless()
    {
        var rt = EngineRuntime.Reset();
        Record(Furnished);
        Game.GameBoot.StartScene = Game.GameBoot.BootScene;
        Game.GameBoot.Boot(rt);
        for (var i = 0; i < 240; i++) rt.Tick(Frame);
        for (var i = 0; i < Frames; i++) rt.Tick(Frame);
    }

    [Benchmark(OperationsPerInvoke = Frames + 240)]
    public int Windowed()
    {
        var rt = EngineRuntime.Reset();
        rt.TargetFrameRate = 100_000;
        Record(Furnished);
        Game.GameBoot.StartScene = Game.GameBoot.BootScene;
        return WindowHost.Run(new HostOptions { Frames = Frames + 240, Width = 540, Height = 960, Boot = Game.GameBoot.Boot }, rt);
    }
}
