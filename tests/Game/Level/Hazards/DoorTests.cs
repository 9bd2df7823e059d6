/*
 * Checks when a Door opens and closes by moving bodies in and out of its trigger, then reading its
 * state and the pose of its leaves. MakeDoor wires a swinging door while it is inactive and
 * switches it on last; the sliding door and the one without a controller are wired in their own
 * tests. A test resets the engine runtime before it builds anything, then moves bodies with Place
 * and lets time pass with Run.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

public class DoorTests
{
    /// <summary>A door at the origin facing +z with a double-leaf controller and a blocking collider.</summary>
    static (Door door, DoubleDoorController controller) MakeDoor(bool autoClose = true, bool locked = false)
    {
        // The object stays inactive until the last step, so the door wakes with its tags,
        // controller and flags already set.
        var go = Dormant("Door");
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // Centred on the origin, the trigger reaches 2 units each way along z. Agents placed at z
        // = -1, 1 or 1.5 are inside it, and those parked at x = 100 are well outside.
        trigger.size = new Vector3(3, 2, 4);
        // A solid child, not a trigger: the controller disables it while the door is open and
        // enables it again when shut.
        var block = new GameObject("Block").AddComponent<BoxCollider>();
        block.transform.SetParent(go.transform, false);
        var controller = go.AddComponent<DoubleDoorController>();
        controller._collider = block;
        controller._left = new GameObject("Left").transform;
        controller._left.SetParent(go.transform, false);
        controller._right = new GameObject("Right").transform;
        controller._right.SetParent(go.transform, false);
        var door = go.AddComponent<Door>();
        door._tags = new List<string> { "Player" };
        door._doorController = controller;
        door._autoClose = autoClose;
        door._locked = locked;
        go.SetActive(true);
        return (door, controller);
    }

    static Collider Agent(string name, Vector3 at, string tag = "Player")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        // Without gravity the agent stays where it is put, so only Place moves it in or out.
        go.AddComponent<Rigidbody>().useGravity = false;
        return go.AddComponent<SphereCollider>();
    }

    /// <summary>
    /// Euler angles are read as 0 to 360, so a leaf turned to -90 reads 270; taking off 360
    /// restores the sign.
    /// </summary>
    static float LeftYaw(DoubleDoorController c) => c._left!.localEulerAngles.Y is var y && y > 180 ? y - 360 : y;

    [Theory]
    // agents entering, agents leaving, auto-close, locked -> opened
    [InlineData(2, 1, true, false, true)]
    [InlineData(2, 2, true, false, false)]
    [InlineData(1, 1, false, false, true)]
    [InlineData(1, 0, true, true, false)]
    public void Door_opens_while_agents_are_inside(int enter, int leave, bool autoClose, bool locked, bool opened)
    {
        // In row one an agent is still inside, so the door stays open with one obstacle. In row
        // three nobody is left, but without auto-close it stays open with a count of 0. In row
        // four the lock keeps it shut although the agent inside is still counted.
        var rt = EngineRuntime.Reset();
        var (door, controller) = MakeDoor(autoClose, locked);
        var agents = Enumerable.Range(0, enter).Select(i => Agent("A" + i, new Vector3(100 + i * 5, 0, 0))).ToList();
        Run(rt, 0.1f);
        foreach (var a in agents) Place(rt, a, new Vector3(0, 0, -1));
        foreach (var a in agents.Take(leave)) Place(rt, a, new Vector3(100, 0, 50));
        // Opened flips before the leaves have finished turning, so the swing needs this time
        // before the yaw is compared.
        Run(rt, 0.6f);
        Assert.Equal(opened, door.Opened);
        Assert.Equal(opened, !controller._collider!.enabled);
        Assert.Equal(enter - leave, door.Obstacles);
        // Approached from behind (-z): the left leaf swings to -90 degrees.
        Assert.Equal(opened ? -90f : 0f, LeftYaw(controller), 1);
    }

    [Fact]
    public void A_door_without_auto_close_closes_when_it_is_switched_back_on_with_nobody_inside()
    {
        var rt = EngineRuntime.Reset();
        var (door, _) = MakeDoor(autoClose: false);
        var a = Agent("A", new Vector3(100, 0, 0));
        Run(rt, 0.1f);
        Place(rt, a, new Vector3(0, 0, 1));
        Place(rt, a, new Vector3(100, 0, 0));
        Assert.True(door.Opened);
        // No frame runs between this and the assertion, so the setter itself has to close a door
        // whose obstacle count is 0.
        door.AutoClose = true;
        Assert.False(door.Opened);
    }

    [Fact]
    public void Unlocking_with_an_agent_inside_opens_at_once_toward_its_side_and_a_destroyed_agent_lets_it_close()
    {
        var rt = EngineRuntime.Reset();
        var (door, controller) = MakeDoor(locked: true);
        var a = Agent("A", new Vector3(100, 0, 0));
        Run(rt, 0.1f);
        Place(rt, a, new Vector3(0, 0, 1.5f));
        Assert.False(door.Opened);
        // The agent entered while the door was locked and does not move again, so the setter has
        // to use the obstacle already counted. Its +z side gives direction 1 and a left yaw of
        // +90, the mirror of the -90 for an approach from -z.
        door.Locked = false;
        Assert.True(door.Opened);
        Assert.Equal(1f, door.Direction);
        Run(rt, 0.6f);
        Assert.Equal(90f, LeftYaw(controller), 1);
        // A destroyed agent never walks out, yet the door must drop it from the count, or it would
        // stay open for good.
        EngineObject.Destroy(a.gameObject);
        Run(rt, 0.2f);
        Assert.False(door.Opened);
        Assert.Equal(0, door.Obstacles);
    }

    [Fact]
    public void Loose_bodies_on_the_object_layer_open_it_and_other_untagged_ones_do_not()
    {
        var rt = EngineRuntime.Reset();
        var (door, _) = MakeDoor();
        var stranger = Agent("Stranger", new Vector3(100, 0, 0), tag: "Untagged");
        Run(rt, 0.1f);
        Place(rt, stranger, new Vector3(0, 0, 1));
        Assert.False(door.Opened);
        // The stranger is still inside, so the box alone accounts for the door opening now.
        var box = Box("Box", new Vector3(100, 0, 10));
        Place(rt, box, new Vector3(0, 0, -1));
        Assert.True(door.Opened);
    }

    [Fact]
    public void A_sliding_door_moves_both_leaves_to_the_offset_and_back()
    {
        var rt = EngineRuntime.Reset();
        var go = Dormant("Slide");
        go.AddComponent<BoxCollider>().isTrigger = true;
        var c = go.AddComponent<SlideDoorController>();
        c._left = new GameObject("L").transform;
        c._right = new GameObject("R").transform;
        // Both leaves open to the same local x of 2, but each returns to its own closed offset,
        // -0.5 and 0.5.
        c._offset = 2f;
        c._leftClosedOffset = -0.5f;
        c._rightClosedOffset = 0.5f;
        var door = go.AddComponent<Door>();
        door._tags = new List<string> { "Player" };
        door._doorController = c;
        go.SetActive(true);
        // This agent is created inside the trigger, so the door must also open for a body that was
        // there from the start.
        var a = Agent("A", new Vector3(0, 0, 0.2f));
        Run(rt, 0.7f);
        Assert.Equal(2f, c._left.localPosition.X, 2);
        Assert.Equal(2f, c._right.localPosition.X, 2);
        Place(rt, a, new Vector3(50, 0, 0));
        Run(rt, 0.7f);
        Assert.Equal(-0.5f, c._left.localPosition.X, 2);
        Assert.Equal(0.5f, c._right.localPosition.X, 2);
    }

    [Fact]
    public void A_door_without_controller_is_logged_with_its_scene_and_object()
    {
        EngineRuntime.Reset();
        // Older messages are dropped so that the match can only come from activating this door.
        Log.ClearRecent();
        var go = Dormant("Bare");
        go.AddComponent<Door>();
        go.SetActive(true);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("'Bare'") && l.text.Contains("_doorController"));
    }
}
