/*
 * Runs the example character controller on a figure made of empty objects and checks that its
 * triggers reach their states and that its poses can be told apart. Load fetches the controller
 * and MakeCharacter builds the figure with an Animator and a ProceduralPoseDriver, which turns the
 * current states into local rotations and positions of the bones. The pose test copies those with
 * Snapshot and measures them with Difference. It steps the animator by hand, whereas the other
 * tests leave both components to the engine's ticks.
 */
using Engine;
using Engine.Animation;
using Xunit;

namespace Tests.Engine.Animation;

public class CharacterControllerTests
{
    static AnimatorController Load()
    {
        var c = Resources.Load<AnimatorController>("animators/Character");
        // A failed load returns null, so the message carries the recent log and the content root
        // to show what was looked for and where.
        Assert.True(c is not null, string.Join("\n", Log.Recent.Select(l => l.text)) + " root " + global::Engine.Content.ContentPaths.Root);
        return c!;
    }

    /// <summary>A primitive character: body with head and arms, legs beside it.</summary>
    static (Animator anim, ProceduralPoseDriver driver) MakeCharacter(AnimatorController c)
    {
        // Head and arms hang under Body and the legs under the root, so moving the body carries
        // the arms along but not the legs.
        var root = new GameObject("Hero");
        var body = new GameObject("Body"); body.transform.SetParent(root.transform, false); body.transform.localPosition = new Vector3(0, 0.9f, 0);
        foreach (var (n, p) in new[] { ("Head", new Vector3(0, 0.6f, 0)), ("ArmL", new Vector3(-0.35f, 0.4f, 0)), ("ArmR", new Vector3(0.35f, 0.4f, 0)) })
        {
            var g = new GameObject(n); g.transform.SetParent(body.transform, false); g.transform.localPosition = p;
        }
        foreach (var (n, x) in new[] { ("LegL", -0.15f), ("LegR", 0.15f) })
        {
            var g = new GameObject(n); g.transform.SetParent(root.transform, false); g.transform.localPosition = new Vector3(x, 0.9f, 0);
        }
        var anim = root.AddComponent<Animator>();
        anim.runtimeAnimatorController = c;
        var driver = root.AddComponent<ProceduralPoseDriver>();
        return (anim, driver);
    }

    /// <summary>
    /// Copies values out of the transforms, so a later Apply does not alter a snapshot. Each entry
    /// of bones must be filled, since a null one would throw here.
    /// </summary>
    static (Quaternion rot, Vector3 pos)[] Snapshot(ProceduralPoseDriver d) =>
        d.bones.Select(b => (b!.localRotation, b.localPosition)).ToArray();

    /// <summary>
    /// Returns the largest single deviation, not a sum: a bone turned by 10 degrees and another
    /// moved by 0.03 give max(10, 3) = 10. Both arrays must list the same bones in the same order.
    /// </summary>
    static float Difference((Quaternion rot, Vector3 pos)[] a, (Quaternion rot, Vector3 pos)[] b)
    {
        float worst = 0;
        for (int i = 0; i < a.Length; i++)
        {
            worst = MathF.Max(worst, QuaternionUtil.Angle(a[i].rot, b[i].rot));
            worst = MathF.Max(worst, Vector3.Distance(a[i].pos, b[i].pos) * 100f); // 1 cm counts like 1 degree
        }
        return worst;
    }

    [Fact]
    public void The_example_character_controller_answers_all_84_triggers_and_the_locomotion_floats()
    {
        var rt = EngineRuntime.Reset();
        var c = Load();
        var triggers = c.parameters.Where(p => p.type == AnimatorControllerParameterType.Trigger).Select(p => p.name).ToList();
        Assert.Equal(84, triggers.Count);
        foreach (var f in new[] { "SpeedX", "SpeedY", "SpeedD" })
            Assert.Contains(c.parameters, p => p.name == f && p.type == AnimatorControllerParameterType.Float);
        Assert.Equal(new[] { "Base", "UpperBody", "Reaction" }, c.layers.Select(l => l.name));

        // One character per trigger, all on the same controller, so that no trigger interrupts the
        // state another one started.
        var animators = triggers.Select(_ => MakeCharacter(c).anim).ToList();
        rt.Tick(0.05f);
        for (int i = 0; i < triggers.Count; i++) animators[i].SetTrigger(Animator.StringToHash(triggers[i]));
        // Six ticks make 0.3 s, time for the fades to end; until then the source would still be
        // the current state.
        for (int k = 0; k < 6; k++) rt.Tick(0.05f);
        for (int i = 0; i < triggers.Count; i++)
        {
            // Action_Normal has no state under its own name here and is expected to lead back to
            // Locomotion.
            var expected = triggers[i] == "Action_Normal" ? "Locomotion" : triggers[i];
            var a = animators[i];
            // A trigger may act on any of the layers, so reaching the state on one of them is
            // enough.
            Assert.True(Enumerable.Range(0, a.layerCount).Any(l => a.GetCurrentAnimatorStateInfo(l).IsName(expected)),
                $"{triggers[i]} did not reach {expected}");
        }
    }

    [Fact]
    public void Every_named_state_of_the_character_gets_its_own_pose()
    {
        var rt = EngineRuntime.Reset();
        var c = Load();
        var (anim, driver) = MakeCharacter(c);
        rt.Tick(0.02f);
        driver.Apply();
        var neutral = Snapshot(driver);

        var poses = new List<(string state, (Quaternion, Vector3)[] pose)>();
        for (int li = 0; li < c.layers.Count; li++)
            foreach (var st in c.layers[li].states)
            {
                // These resting states are left out, because the check below demands a pose
                // clearly unlike standing still.
                if (st.name is "Locomotion" or "Action_Top_Normal" or "Reaction_Normal") continue;
                // Starts each state from a fresh animator, so that a pose left on another layer by
                // the previous round does not mix in.
                anim.Rebind();
                anim.Update(0.01f);
                anim.Play(st.nameHash, li, 0.3f);
                // A zero step carries out the Play request without moving time, so each pose is
                // sampled at 0.3 of its state.
                anim.Update(0f);
                driver.Apply();
                poses.Add((st.name, Snapshot(driver)));
            }
        // The exact count keeps the loops below from passing on a short list; adding or removing a
        // state means changing it.
        Assert.Equal(81, poses.Count);
        foreach (var (state, pose) in poses)
            Assert.True(Difference(pose, neutral) > 5f, $"{state} looks like standing still");
        for (int i = 0; i < poses.Count; i++)
            for (int j = i + 1; j < poses.Count; j++)
                Assert.True(Difference(poses[i].pose, poses[j].pose) > 2f, $"{poses[i].state} looks like {poses[j].state}");
    }

    [Fact]
    public void Walking_swings_the_legs_with_the_speed_and_carrying_holds_the_arms_out_over_it()
    {
        var rt = EngineRuntime.Reset();
        var (anim, driver) = MakeCharacter(Load());
        // Limbs are picked by their position in bones: 2 is the left arm, 4 and 5 are the legs.
        var legL = driver.bones[4]!; var legR = driver.bones[5]!; var armL = driver.bones[2]!;
        rt.Tick(0.2f);
        Assert.True(QuaternionUtil.Angle(legL.localRotation, Quaternion.Identity) < 1f); // standing in the locomotion state

        anim.SetFloat("SpeedY", 1f);
        anim.SetFloat("SpeedD", 1f);
        float maxSpread = 0;
        // 48 frames cover 0.8 s. The maximum is kept because the angle between swinging legs
        // shrinks again as they pass each other.
        for (int i = 0; i < 48; i++)
        {
            rt.Tick(1 / 60f);
            maxSpread = MathF.Max(maxSpread, QuaternionUtil.Angle(legL.localRotation, legR.localRotation));
        }
        Assert.True(maxSpread > 50f, $"legs spread {maxSpread}");

        anim.SetTrigger("Action_Top_Carry");
        for (int i = 0; i < 30; i++) rt.Tick(1 / 60f);
        Assert.True(anim.GetCurrentAnimatorStateInfo(1).IsName("Action_Top_Carry"));
        // An unrotated arm points down along -Y, so turning that vector by the arm's rotation
        // gives its direction; Z above 0.6 means raised at least about 37 degrees forward.
        var forward = Vector3.Transform(-Vector3.UnitY, armL.localRotation);
        Assert.True(forward.Z > 0.6f, $"arm points {forward}"); // held out in front
        // the legs still walk under the carrying arms
        float spread = 0;
        for (int i = 0; i < 48; i++) { rt.Tick(1 / 60f); spread = MathF.Max(spread, QuaternionUtil.Angle(legL.localRotation, legR.localRotation)); }
        Assert.True(spread > 50f);
    }
}
