/*
 * Checks where procedural poses come from: a JSON table named on the driver, or the built-in set
 * when that table is missing. The first test writes a table to temporary content, lets ticks apply
 * it to a single bone and reads the bone's rotation; the second asks PoseLibrary directly.
 */
using Engine;
using Engine.Animation;
using Tests.Engine.Core;
using Xunit;

namespace Tests.Engine.Animation;

public class PoseTableTests
{
    [Fact]
    public void A_pose_table_file_replaces_poses_and_states_can_name_their_poses()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("animators/Poses.json", """
            [ { "_name": "carry", "_variants": false, "_parts": [ { "_part": "ArmR", "_euler": [0, 0, 90] } ] } ]
            """));
        var c = new AnimatorController();
        var layer = c.AddLayer("Base");
        layer.AddState("Holding").pose = "carry";
        // A plus sign joins pose names; the unknown second one is reported once the state plays.
        layer.AddState("Spin").pose = "carry+nonexistent";
        var go = new GameObject("Model");
        var arm = new GameObject("ArmR");
        arm.transform.SetParent(go.transform, false);
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = c;
        var driver = go.AddComponent<ProceduralPoseDriver>();
        driver._poseTable = "animators/Poses";
        rt.Tick(0.1f);
        // Turning (0, -1, 0) by 90 degrees about Z gives (1, 0, 0), hence the X of 1.
        var down = Vector3.Transform(-Vector3.UnitY, arm.transform.localRotation);
        Assert.Equal(1f, down.X, 3);   // the arm is held straight out to the side

        anim.Play("Spin");
        rt.Tick(0.1f);
        Assert.True(Log.Contains(LogLevel.Warning, "Pose 'nonexistent' of state 'Spin'"));
    }

    [Fact]
    public void A_missing_pose_table_falls_back_to_the_built_in_poses()
    {
        var rt = EngineRuntime.Reset();
        var lib = PoseLibrary.LoadOverDefault("animators/NoSuchTable");
        Assert.True(Log.Contains(LogLevel.Error, "Pose table 'animators/NoSuchTable' not found"));
        Assert.NotNull(lib.Find("dance"));
    }
}
