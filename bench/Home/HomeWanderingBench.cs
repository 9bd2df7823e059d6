using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Navigation;
using Engine.Platform;

namespace Bench.Home;

/// <summary>
/// The home navigation: one path query from the ground floor to the first floor over the stairs, and one headless
/// hub frame with the girl and the cat wandering (against the hub without them).
/// Run: <c>dotnet run -c Release --project bench -- --filter "*HomeWanderingBench*"</c>
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class HomeWanderingBench
{
    public const int Frames = 600;
    public const int Queries = 2000;
    const float Frame = 1f / 60f;

    [Params(false, true)]
    public bool Characters;

    [GlobalSetup]
    public void Setup() => Log.WriteToStderr = false;

    EngineRuntime? _rt;

    // A fresh hub before each iteration, so the boot is not timed.
    [IterationSetup]
    public void Hub()
    {
        var rt = EngineRuntime.Reset();
        var record = BenchRecord.Fresh("wander");
        record.RoomPoints = 20;
        if (Characters)
        {
            record.СompletedMetaStories.Add(MetaStoryType.Friend);
            record.ProductWasSelected("general_cat_1");
        }
        Game.GameBoot.StartScene = Game.GameBoot.BootScene;
        Game.GameBoot.Boot(rt);
        for (var i = 0; i < 240; i++) rt.Tick(Frame);
        AIModule.StartAll();
        _rt = rt;
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void HubFrame()
    {
        for (var i = 0; i < Frames; i++) _rt!.Tick(Frame);
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public int GroundToFirstFloorPath()
    {
        var path = new NavMeshPath();
        int corners = 0;
        for (var i = 0; i < Queries; i++)
        {
            NavMesh.CalculatePath(new Vector3(-3, 0, -2), new Vector3(0.2f, 3, 5.2f), NavMesh.AllAreas, path);
            corners += path.cornerCount;
        }
        return corners;
    }
}
