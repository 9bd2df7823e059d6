using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Bench.Physics;

/// <summary>
/// The scene of <see cref="PhysicsStepBench"/> (a floor and 200 boxes, same places, same step) built on Jitter2
/// directly: the side-by-side figure for the engine's physics layer.
/// Run: <c>dotnet run -c Release --project bench -- --filter "*PhysicsStepBench*" "*RawJitterStepBench*"</c>.
/// </summary>
[MemoryDiagnoser]
public class RawJitterStepBench
{
    const int Steps = 100;
    const float Dt = 0.02f;
    World _world = null!;

    [Params(200)]
    public int Bodies;

    void Build(bool allowSleep)
    {
        _world = new World();
        var floor = _world.CreateRigidBody();
        floor.AddShape(new BoxShape(40, 1, 40));
        floor.Position = new JVector(0, -0.5f, 0);
        floor.MotionType = MotionType.Static;
        for (int i = 0; i < Bodies; i++)
        {
            int x = i % 10, z = i / 10 % 10, y = i / 100;
            var body = _world.CreateRigidBody();
            body.AddShape(new BoxShape(1));
            body.Position = new JVector(x * 1.3f - 6f, 0.6f + y * 1.5f, z * 1.3f - 6f);
            body.Orientation = JQuaternion.CreateFromMatrix(JMatrix.CreateRotationY(i * 7f * MathF.PI / 180f));
        }
        _world.AllowDeactivation = allowSleep;
        _world.Step(Dt, false);
    }

    [IterationSetup(Target = nameof(FallingAndSettling))]
    public void SetupFalling() => Build(allowSleep: true);

    /// <summary>Per step, from the drop until the pile has settled (2 s).</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public void FallingAndSettling()
    {
        for (int i = 0; i < Steps; i++) _world.Step(Dt, false);
    }

    [GlobalSetup(Target = nameof(RestingAwake))]
    public void SetupResting()
    {
        Build(allowSleep: false);
        for (int i = 0; i < 150; i++) _world.Step(Dt, false);
    }

    /// <summary>Per step, with every body resting on the floor and none asleep.</summary>
    [Benchmark]
    public void RestingAwake() => _world.Step(Dt, false);
}
