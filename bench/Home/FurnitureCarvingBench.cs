using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Navigation;
using Engine.Platform;

namespace Bench.Home;

/// <summary>
/// Furniture carving the hub's navigation mesh: a headless hub frame with every set furnished and the girl and the cat
/// wandering, with the parts' obstacles carving or not; the frame that switches a set's variant (the old part's hole
/// filled, the new one carved on its first frame, a path planned over the result); and one re-carve of every hole.
/// Run: <c>dotnet run -c Release --project bench -- --filter "*FurnitureCarvingBench*"</c>
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class FurnitureCarvingBench
{
    public const int Frames = 600;
    public const int Switches = 60;
    public const int Carves = 500;
    const float Frame = 1f / 60f;

    [Params(false, true)]
    public bool Carving;

    [GlobalSetup]
    public void Setup() => Log.WriteToStderr = false;

    EngineRuntime? _rt;
    List<HousePart> _cars = new();

    [IterationSetup]
    public void Hub()
    {
        var rt = EngineRuntime.Reset();
        var record = BenchRecord.Fresh("carve");
        record.СompletedMetaStories.Add(MetaStoryType.Friend);
        record.RoomPoints = 20;
        foreach (var set in GameSettings.Instance._paidProductSettings.GroupBy(p => p.SetType))
            foreach (var p in set)
                record.PaidProducts.Add(p.Id);
        foreach (var set in GameSettings.Instance._paidProductSettings.GroupBy(p => p.SetType))
            record.ProductWasSelected(set.First().Id);
        Game.GameBoot.StartScene = Game.GameBoot.BootScene;
        Game.GameBoot.Boot(rt);
        for (var i = 0; i < 240; i++) rt.Tick(Frame);
        // Every variant shown once, so each part has made its obstacle; then the first variants again.
        var handler = HomeHandler.HousePartsHandler;
        for (int v = 1; v <= 3; v++)
        {
            foreach (var set in GameSettings.Instance._paidProductSettings.GroupBy(p => p.SetType))
                record.ProductWasSelected(set.ElementAt(Math.Min(v, set.Count()) % set.Count()).Id);
            handler.UpdateProducts();
            rt.Tick(Frame);
        }
        if (!Carving)
            foreach (var o in EngineObject.FindObjectsOfType<NavMeshObstacle>(true))
                if (o.GetComponent<HousePart>() != null) o.carving = false;
        _cars = handler.HousePartByType(HousePartSetType.Street_Car);
        AIModule.StartAll();
        _rt = rt;
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void HubFrame()
    {
        for (var i = 0; i < Frames; i++) _rt!.Tick(Frame);
    }

    /// <summary>A frame that switches the car's variant and plans a path over the street the car stands on.</summary>
    [Benchmark(OperationsPerInvoke = Switches)]
    public int SwitchFrame()
    {
        var record = GameDataSingleton<GameStatistics>.Instance;
        var path = new NavMeshPath();
        int corners = 0;
        for (int i = 0; i < Switches; i++)
        {
            record.ProductWasSelected(_cars[i % _cars.Count].Id);
            HomeHandler.HousePartsHandler.UpdateProducts();
            _rt!.Tick(Frame);
            NavMesh.CalculatePath(new Vector3(-12.5f, 0, -4.3f), new Vector3(-12.5f, 0, 0.3f), NavMesh.AllAreas, path);
            corners += path.cornerCount;
        }
        return corners;
    }

    /// <summary>Every hole of the hub carved again (what any obstacle switched in, out or moved costs).</summary>
    [Benchmark(OperationsPerInvoke = Carves)]
    public int Recarve()
    {
        var world = NavMesh.World;
        for (int i = 0; i < Carves; i++)
        {
            world.MarkObstaclesDirty();
            world.Refresh();
        }
        return world.CarveCount;
    }
}
