/*
 * Lets a box settle on the floor, corrupts one part of its state with NaN or infinity, and steps
 * on for a second. The box must end up where it stood, nearly at rest, with one error line that
 * names it. The poison string picks the corrupted value; three cases write to the simulation body
 * behind the Rigidbody, the last to the transform of a kinematic one.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Engine.Physics.PhysicsFixture;

namespace Tests.Engine.Physics;

/// <summary>A body whose simulated state turns non-finite is put back where it last stood, and the world goes on.</summary>
public class NonFiniteStateTests
{
    public static TheoryData<string> Poisons => new() { "velocity", "position", "angular", "kinematic target" };

    [Theory]
    [MemberData(nameof(Poisons))]
    public void PoisonedBodyIsPutBackAtRestWithOneErrorLine(string poison)
    {
        var rt = EngineRuntime.Reset();
        // Cleared so that the single error expected at the end can only come from this run.
        Log.ClearRecent();
        Floor();
        var box = Box("Crate", new Vector3(0, 0.5f, 0));
        var faller = Box("Faller", new Vector3(3, 4, 0));
        Run(rt, 1f);
        var before = box.transform.position;
        var jb = box.jitter!;
        switch (poison)
        {
            case "velocity": jb.Velocity = new Vector3(float.NaN, 0, 1); break;
            case "position": jb.Position = new Vector3(0, float.PositiveInfinity, 0); break;
            case "angular": jb.AngularVelocity = new Vector3(0, float.NaN, 0); break;
            default:
                box.isKinematic = true;
                Run(rt, 0.1f);
                // Read again because the extra steps as a kinematic body may have shifted the box
                // slightly, and this is the pose it must return to.
                before = box.transform.position;
                box.transform.position = new Vector3(float.NaN, 1, 0);
                break;
        }
        Run(rt, 1f);
        var p = box.transform.position;
        // One sum tests three components at once, since a NaN or an infinity in any of them makes
        // the sum non-finite.
        Assert.True(float.IsFinite(p.X + p.Y + p.Z), $"position {p}");
        Assert.True(Vector3.Distance(before, p) < 0.05f, $"moved from {before} to {p}");
        Assert.True(box.velocity.Length() < 0.05f, $"velocity {box.velocity}");
        var errors = Log.Recent.Where(l => l.level >= LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("'Crate'", errors[0].text);
        Assert.True(faller.transform.position.Y < 1f, "the rest of the world went on stepping");
    }
}
