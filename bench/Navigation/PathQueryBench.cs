using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Navigation;

namespace Bench.Navigation;

/// <summary>
/// Path queries on a 40 x 40 m two-floor house: a ground floor split into four rooms by walls with doorways,
/// an upper floor over its north half at 3 m with its own wall, stairs between them and some furniture, all
/// walls and furniture carving. Queries run between fixed random points of both floors.
/// </summary>
[MemoryDiagnoser]
public class PathQueryBench
{
    const int Queries = 200;
    EngineRuntime _rt = null!;
    readonly List<(Vector3 from, Vector3 to)> _pairs = new();
    readonly List<(Vector3 from, Vector3 to)> _sameFloor = new();
    readonly List<Vector3> _probes = new();
    readonly NavMeshPath _path = new();
    NavMeshObstacle _sofa = null!;
    int _flip;

    [Params(0.25f, 0.5f)]
    public float CellSize;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStderr = false;
        _rt = EngineRuntime.Reset();
        NavMesh.settings.cellSize = CellSize;
        BuildHouse();
        var rnd = new System.Random(7);
        var points = new List<Vector3>();
        while (points.Count < 2 * Queries)
        {
            bool up = rnd.NextDouble() < 0.4;
            var p = new Vector3((float)rnd.NextDouble() * 40f, up ? 3f : 0f, up ? 20f + (float)rnd.NextDouble() * 20f : (float)rnd.NextDouble() * 40f);
            if (NavMesh.SamplePosition(p, out var hit, 0.05f, NavMesh.AllAreas)) points.Add(hit.position);
        }
        for (int i = 0; i < Queries; i++) _pairs.Add((points[2 * i], points[2 * i + 1]));
        var lower = points.Where(p => p.Y < 1).ToList();
        var upper = points.Where(p => p.Y > 2).ToList();
        for (int i = 0; _sameFloor.Count < Queries; i++)
        {
            var list = i % 3 == 0 ? upper : lower;
            _sameFloor.Add((list[rnd.Next(list.Count)], list[rnd.Next(list.Count)]));
        }
        for (int i = 0; i < Queries; i++)
            _probes.Add(new Vector3((float)rnd.NextDouble() * 44f - 2f, (float)rnd.NextDouble() * 4f, (float)rnd.NextDouble() * 44f - 2f));
        int complete = 0;
        foreach (var (a, b) in _pairs)
            if (NavMesh.CalculatePath(a, b, NavMesh.AllAreas, _path) && _path.status == NavMeshPathStatus.PathComplete) complete++;
        Console.WriteLine($"// house: {complete}/{_pairs.Count} complete paths, {_pairs.Count(p => MathF.Abs(p.from.Y - p.to.Y) < 0.5f)} on one floor");
    }

    void BuildHouse()
    {
        var ground = new GameObject("Ground").AddComponent<NavMeshSurface>();
        ground.AddPolygon(new(0, 0, 0), new(40, 0, 0), new(40, 0, 40), new(0, 0, 40));
        var upperGo = new GameObject("Upper");
        upperGo.transform.position = new Vector3(0, 3, 0);
        upperGo.AddComponent<NavMeshSurface>().AddPolygon(new(0, 0, 20), new(40, 0, 20), new(40, 0, 40), new(0, 0, 40));
        new GameObject("Stairs").AddComponent<NavMeshSurface>().AddPolygon(new(30, 0, 10), new(34, 0, 10), new(34, 3, 20), new(30, 3, 20));

        // ground floor walls (2.5 m high) with 2 m doorways
        Wall(20, 0, 20, 8); Wall(20, 10, 20, 28); Wall(20, 30, 20, 40);
        Wall(0, 20, 8, 20); Wall(10, 20, 29.5f, 20); Wall(34.5f, 20, 40, 20);
        // upper floor wall
        Wall(20, 20, 20, 30, 3); Wall(20, 32, 20, 40, 3);
        // furniture
        _sofa = Box(new Vector3(8, 0.5f, 8), new Vector3(4, 1, 1.5f));
        Box(new Vector3(30, 0.5f, 30), new Vector3(2, 1, 2));
        Box(new Vector3(10, 3.5f, 30), new Vector3(3, 1, 2));
        Box(new Vector3(5, 0.5f, 32), new Vector3(1.5f, 1, 3));
    }

    static void Wall(float x0, float z0, float x1, float z1, float y = 0)
    {
        var c = new Vector3((x0 + x1) / 2, y + 1.25f, (z0 + z1) / 2);
        Box(c, new Vector3(MathF.Max(0.2f, MathF.Abs(x1 - x0)), 2.5f, MathF.Max(0.2f, MathF.Abs(z1 - z0))));
    }

    static NavMeshObstacle Box(Vector3 center, Vector3 size)
    {
        var o = new GameObject("Obstacle").AddComponent<NavMeshObstacle>();
        o.transform.position = center;
        o.size = size;
        o.carving = true;
        return o;
    }

    /// <summary>One path query between random points of either floor (about 40% of them upstairs).</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathAnyFloors()
    {
        int n = 0;
        foreach (var (a, b) in _pairs) if (NavMesh.CalculatePath(a, b, NavMesh.AllAreas, _path)) n += _path.cornerCount;
        return n;
    }

    /// <summary>One path query between random points of the same floor.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathSameFloor()
    {
        int n = 0;
        foreach (var (a, b) in _sameFloor) if (NavMesh.CalculatePath(a, b, NavMesh.AllAreas, _path)) n += _path.cornerCount;
        return n;
    }

    /// <summary>One nearest-point sample within 100 m.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public float Sample()
    {
        float s = 0;
        foreach (var p in _probes) if (NavMesh.SamplePosition(p, out var hit, 100f, NavMesh.AllAreas)) s += hit.distance;
        return s;
    }

    /// <summary>Moving one obstacle and the first query after it (the area is carved again).</summary>
    [Benchmark]
    public bool MoveObstacleThenQuery()
    {
        _flip ^= 1;
        _sofa.transform.position = new Vector3(8 + _flip * 0.5f, 0.5f, 8);
        return NavMesh.CalculatePath(_pairs[0].from, _pairs[0].to, NavMesh.AllAreas, _path);
    }
}
