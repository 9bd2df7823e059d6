/*
 * Drives the hero over the hub's stairs by sending pointer events to the on-screen joystick and
 * ticking the engine one frame at a time, then checks his height, his room and the camera. Steer
 * holds the stick toward one point and returns the positions he passed; Walk chains Steer calls
 * and fails at the first point he does not reach. Each test resets the runtime, opens a CoreScope,
 * fills the record and then opens the hub, in that order, because the room points and finished
 * stories must be in place by the time the hub starts. The characters, joystick and camera are
 * then reached through static instances, which is state the tests share.
 */
using Engine;
using Engine.Navigation;
using Tests.Game.Core;
using Xunit;
using static Tests.Game.Level.JoystickDriver;

namespace Tests.Game.Home;

/// <summary>The upper floor in the hub: the hero walks the stairs and stands upstairs; the characters start there once it is open.</summary>
public class UpstairsTests
{
    const float Frame = 1 / 60f;
    const float UpperFloor = 3f, GroundFloor = 0f;
    static GameStatistics Record => CoreScope.Record;

    /// <summary>Holds the hub's stick toward <paramref name="target"/> (world x/z) for up to <paramref name="seconds"/> or until he is there.</summary>
    static List<Vector3> Steer(EngineRuntime rt, PlayerCharacter hero, Vector3 target, float seconds, bool stopThere = true)
    {
        var trail = new List<Vector3>();
        var joystick = Joystick.Instance!;
        var centre = new Vector2(270, 300);
        joystick.OnPointerDown(new global::Engine.UI.PointerEventData(null) { position = centre });
        // The time budget becomes a frame count, so 8 s is about 480 ticks. With stopThere the
        // loop ends once he is within 0.25 of the target; without it the stick is held for the
        // full time, which is how the tests push him against an edge or a wall.
        for (int i = 0; i < (int)(seconds / Frame) && !(stopThere && Flat(hero.transform.position, target) < 0.25f); i++)
        {
            // World x and z map to the stick's x and y, and the direction is taken anew each
            // frame, so he corrects his course after sliding along something. The vector must not
            // be zero, since normalizing it would give NaN; callers passing stopThere as false
            // therefore aim at points he is kept from reaching.
            var d = new Vector2(target.X - hero.transform.position.X, target.Z - hero.transform.position.Z);
            // The stick is pushed 60 px from its centre: a target straight along +x puts the
            // pointer at (330, 300).
            var at = centre + Vector2.Normalize(d) * 60f;
            joystick.OnDrag(new global::Engine.UI.PointerEventData(null) { position = at, delta = at - centre });
            rt.Tick(Frame);
            trail.Add(hero.transform.position);
        }
        joystick.OnPointerUp(new global::Engine.UI.PointerEventData(null) { position = centre });
        rt.Tick(Frame);
        return trail;
    }

    /// <summary>Steers the hero through the points; where he stood on the way.</summary>
    static List<Vector3> Walk(EngineRuntime rt, PlayerCharacter hero, params Vector3[] points)
    {
        var trail = new List<Vector3>();
        foreach (var p in points)
        {
            // Each point has its own 8 s, and the check after it names the point where he got
            // stuck. The joined trail keeps frame order, so neighbouring entries can be compared.
            trail.AddRange(Steer(rt, hero, p, 8f));
            Assert.True(Flat(hero.transform.position, p) < 0.25f, $"the hero stops at {hero.transform.position} on the way to {p}");
        }
        return trail;
    }

    /// <summary>
    /// Viewport coordinates run from 0 to 1 across the picture, so the point must lie inside it
    /// with a margin of a tenth on each side.
    /// </summary>
    static void InView(Vector3 point, string what)
    {
        var camera = GameplayCamera.Instance!.Camera!;
        var v = camera.WorldToViewportPoint(point);
        Assert.True(v.X is > 0.1f and < 0.9f && v.Y is > 0.1f and < 0.9f, $"{what} at {point} shows at {v}");
    }

    [Fact]
    public void The_hero_walks_up_the_stairs_stands_upstairs_and_comes_back_down()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // Twenty room points open the upper floor; the test with 8 points shows it still locked.
        WanderingTests.OpenWithGirl(rt, 20);
        var hero = HomeHandler.Instance!.MainCharacter!;
        Assert.True(hero.CharacterController!.FollowFloor);
        // He is placed through his rigidbody, and the second of ticks that follows lets him settle
        // before his ground height is read.
        hero.CharacterRigidbody!.position = new Vector3(5.2f, 0f, 0.5f);
        HubSceneTests.Seconds(rt, 1f);
        Assert.Equal(GroundFloor, hero.transform.position.Y, 2);

        // The first point lies straight up the ramp along z, the second to the side on the upper
        // floor. Their y of 0 does not matter to the steering, which uses x and z.
        var up = Walk(rt, hero, new Vector3(5.2f, 0, 4.6f), new Vector3(2f, 0, 5.8f));
        // Up the ramp step by step (never a jump), then on the upper floor.
        for (int i = 1; i < up.Count; i++) Assert.True(MathF.Abs(up[i].Y - up[i - 1].Y) < 0.2f, $"a jump from {up[i - 1]} to {up[i]}");
        Assert.Contains(up, p => p.Y is > 1f and < 2f);
        Assert.Equal(UpperFloor, hero.transform.position.Y, 1);
        Assert.True(HomeHandler.HouseRoomsHandler.GetRoom(RoomType.SecondFloor)!.ContainsPoint(hero.transform.position));
        // Left alone without the stick, he must keep his height and not sink back through the
        // floor.
        HubSceneTests.Seconds(rt, 1.5f);
        Assert.Equal(UpperFloor, hero.transform.position.Y, 1);
        InView(hero.transform.position + new Vector3(0, 1f, 0), "the hero upstairs");

        // The front edge of the upper floor holds him; the stairs bring him down.
        Walk(rt, hero, new Vector3(2f, 0, 4.5f));
        // The target lies beyond the edge, so he is pushed at it for a whole second. He started
        // near z 4.5 and must still be past 4.3 and at the upper height.
        Steer(rt, hero, new Vector3(2f, 0, 2f), 1f, false);
        Assert.True(hero.transform.position.Z > 4.3f, $"the hero walked off the upper floor to {hero.transform.position}");
        Assert.Equal(UpperFloor, hero.transform.position.Y, 1);
        Walk(rt, hero, new Vector3(5.2f, 0, 4.6f), new Vector3(5.2f, 0, 0.5f), new Vector3(3f, 0, 0.8f));
        Assert.Equal(GroundFloor, hero.transform.position.Y, 2);
        InView(hero.transform.position + new Vector3(0, 1f, 0), "the hero downstairs");
    }

    [Fact]
    public void The_stairs_side_keeps_the_hero_off_the_ramp_from_below_and_the_locked_floor_stops_him_at_the_top()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // Eight points open the bathroom but not the second floor, and the two checks below
        // confirm that before the closed stair head is tried.
        WanderingTests.OpenWithGirl(rt, 8);
        Assert.True(HomeHandler.HouseRoomsHandler.IsRoomUnlocked(RoomType.Bathroom));
        Assert.False(HomeHandler.HouseRoomsHandler.IsRoomUnlocked(RoomType.SecondFloor));
        var hero = HomeHandler.Instance!.MainCharacter!;
        hero.CharacterRigidbody!.position = new Vector3(3.6f, 0f, 2.6f);
        HubSceneTests.Seconds(rt, 0.5f);
        // Beside the ramp, walking into it: the side stops him on the ground.
        Steer(rt, hero, new Vector3(6f, 0, 2.6f), 1.5f, false);
        Assert.True(hero.transform.position.X < 4.2f, $"the hero went into the stairs to {hero.transform.position}");
        Assert.Equal(GroundFloor, hero.transform.position.Y, 2);

        hero.CharacterRigidbody!.position = new Vector3(5.2f, 0f, 0.5f);
        HubSceneTests.Seconds(rt, 0.5f);
        Steer(rt, hero, new Vector3(5.2f, 0, 6f), 3f, false);
        // After 3 s of pushing toward z 6 he must be high on the ramp, above 2, yet below the
        // upper floor's 3 and short of z 4. A lower height would mean he never climbed.
        var p = hero.transform.position;
        Assert.True(p.Z < 4f && p.Y is > 2f and < 3f, $"the hero passed the closed stair head to {p}");
    }

    [Fact]
    public void With_the_upper_floor_open_the_hero_and_the_girl_start_upstairs_on_the_floor_apart()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var (_, girl) = WanderingTests.OpenWithGirl(rt, 20);
        HubSceneTests.Seconds(rt, 0.5f);
        var hero = HomeHandler.Instance!.MainCharacter!;
        var upstairs = HomeHandler.HouseRoomsHandler.GetRoom(RoomType.SecondFloor)!;
        foreach (var (who, c) in new (string, BaseCharacter)[] { ("hero", hero), ("girl", girl) })
        {
            var p = c.transform.position;
            Assert.True(upstairs.ContainsPoint(p), $"the {who} starts at {p}");
            // Being inside the room's bounds does not prove footing, so the floor height at his
            // position must match within 0.1. The walkable area is checked separately on the next
            // line.
            Assert.True(NavMesh.FloorHeight(p, 0.1f, out var floor) && MathF.Abs(floor - p.Y) < 0.1f, $"the {who} at {p} is off the floor");
            Assert.True(NavMesh.SamplePosition(p, out var hit, 0.1f, NavMesh.AllAreas), $"the {who} at {p} is off the walkable area");
        }
        Assert.True(Flat(hero.transform.position, girl.transform.position) > 1.5f);
    }

    [Fact]
    public void A_pending_story_that_moves_the_hero_off_his_upstairs_spawn_opens_the_visit_framed_on_him()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        Record.СompletedMetaStories.Add(MetaStoryType.Friend);
        Record.RoomPoints = 20;
        Record.LevelIndex = 5;
        HubSceneTests.OpenHub(rt);
        var hub = HomeLevelObjects.Current!.HomeScreen!;
        // The rest of the test depends on a story being active, so this stops a record that
        // triggers none from passing unnoticed.
        Assert.NotNull(hub.Meta.ActiveStory);
        var hero = HomeHandler.Instance!.MainCharacter!;
        // The story's first scene puts him downstairs, away from the upper floor's spawn.
        Assert.True(hero.transform.position.Y < 1f, $"the hero starts at {hero.transform.position}");
        var camera = GameplayCamera.Instance!;
        // The camera is asked where it would stand to frame the hero's present position, and it
        // must already be within 0.3 of that. No tick runs after the hub opens, so a camera still
        // framing the spawn 3 units higher would show up here.
        var framed = camera.GetCameraPositionForPoint(hero.transform.position);
        Assert.True(Vector3.Distance(framed, camera.transform.position) < 0.3f, $"camera at {camera.transform.position}, framing the hero needs {framed}");
    }
}
