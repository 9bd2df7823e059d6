using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Physics;

namespace Bench.Physics;

/// <summary>
/// One physics step (one fixed-step frame) with 200 dynamic boxes on a floor: while they fall and pile up, and
/// once they rest but are kept awake.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    const int Steps = 100;
    EngineRuntime _rt = null!;

    [Params(200)]
    public int Bodies;

    void Build(bool allowSleep)
    {
        Log.WriteToStderr = false;
        _rt = EngineRuntime.Reset();
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(40, 1, 40);
        for (int i = 0; i < Bodies; i++)
        {
            var go = new GameObject("Box" + i);
            int x = i % 10, z = i / 10 % 10, y = i / 100;
            go.transform.position = new Vector3(x * 1.3f - 6f, 0.6f + y * 1.5f, z * 1.3f - 6f);
            go.transform.rotation = QuaternionUtil.Euler(0, i * 7f, 0);
            go.AddComponent<BoxCollider>();
            go.AddComponent<Rigidbody>();
        }
        PhysicsWorld.Current.world.AllowDeactivation = allowSleep;
        _rt.Tick(Time.fixedDeltaTime);
    }

    [IterationSetup(Target = nameof(FallingAndSettling))]
    public void SetupFalling() => Build(allowSleep: true);

    /// <summary>Per step, from the drop until the pile has settled (2 s).</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public void FallingAndSettling()
    {
        var dt = Time.fixedDeltaTime;
        for (int i = 0; i < Steps; i++) _rt.Tick(dt);
    }

    [GlobalSetup(Target = nameof(RestingAwake))]
    public void SetupResting()
    {
        Build(allowSleep: false);
        for (int i = 0; i < 150; i++) _rt.Tick(Time.fixedDeltaTime);
    }

    /// <summary>Per step, with every body resting on the floor and none asleep.</summary>
    [Benchmark]
    public void RestingAwake() => _rt.Tick(Time.fixedDeltaTime);
}
