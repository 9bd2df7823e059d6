/*
 * Checks the building blocks of scenarios: walks, turns, camera and car moves, delays and serial
 * sequences. Most tests create a Home, which opens the scene and stops the characters' own
 * behaviour, and pass a sequence to Play, which starts it on the runner and ticks frame by frame.
 * Play returns the number of frames used, which tests compare with distance over speed or with the
 * stall time of about two seconds. Plain sequences need no scene and are stepped by hand through
 * Advances. Each Home resets the global runtime, so a test works with one at a time.
 */
using System.Collections;
using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Tests.Game.Home;
using Tests.Game.Integration;
using Xunit;
using static Tests.Game.Home.HubSceneTests;

namespace Tests.Game.Stories;

/// <summary>The scenario step library on the real home scene, driven frame by frame.</summary>
public class ScenarioStepTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// A ready home scene with girl, hero and runner, plus a cat on request. Dispose ends the core
    /// scope.
    /// </summary>
    internal sealed class Home : IDisposable
    {
        /// <summary>
        /// Field initialisers run in the order they are written, so the runtime is reset before the
        /// scope is created, and both come before the constructor opens the scene.
        /// </summary>
        public readonly EngineRuntime Rt = EngineRuntime.Reset();
        readonly CoreScope _scope = new();
        public readonly HomeScreen Hub;
        public readonly GirlCharacter Girl;
        public readonly PlayerCharacter Hero;
        public readonly ScenariosManager Runner;

        public Home(bool cat = false, int roomPoints = 7)
        {
            (Hub, Girl) = WanderingTests.OpenWithGirl(Rt, roomPoints, cat);
            Hero = HomeLevelObjects.Current!.PlayerCharacter!;
            Runner = HomeLevelObjects.Current!.ScenariosManager!;
            Seconds(Rt, 0.5f);
            // Stops the characters' own wandering, which would otherwise move them during a
            // measured step. The tick after it lets the stop take effect.
            AIModule.StopAll();
            Rt.Tick(Frame);
        }

        /// <summary>Runs the sequence on the runner's object; the number of frames until it ended (or -1).</summary>
        public int Play(IEnumerator sequence, float seconds, Action? eachFrame = null)
        {
            // Starting a coroutine already runs it up to its first yield. A sequence with nothing
            // to do is therefore done before the first tick, and Play returns 0.
            var routine = Runner.StartCoroutine(sequence);
            for (int frame = 0; frame < (int)(seconds / Frame); frame++)
            {
                if (routine.IsDone) return frame;
                Rt.Tick(Frame);
                // Not called after the frame in which the sequence ends, so the callback sees only
                // states on the way and cannot disturb the final one.
                if (!routine.IsDone) eachFrame?.Invoke();
            }
            // The loop checks before each tick, so an end on the very last tick is noticed only
            // here.
            return routine.IsDone ? (int)(seconds / Frame) : -1;
        }

        public void Dispose() => _scope.Dispose();
    }

    static Vector3 Floor(Transform t, float dx, float dz, float dy = 0f) => t.position + new Vector3(dx, dy, dz);

    /// <summary>
    /// Speed 0 stands for the character's own speed. A rise of 0.6 puts the points above the floor,
    /// where a walker cannot get, and so forces the stall.
    /// </summary>
    [Theory]
    [InlineData("hero", 0f, 0f)]
    [InlineData("hero", 4f, 0f)]
    [InlineData("girl", 0f, 0f)]
    [InlineData("girl", 4f, 0f)]
    [InlineData("hero", 4f, 0.6f)]
    [InlineData("girl", 0f, 0.6f)]
    public void DirectionWalksReachInThreeDimensionsAndLeaveTheWalkerAsFound(string who, float speed, float rise)
    {
        using var home = new Home();
        BaseCharacter walker = who == "hero" ? home.Hero : home.Girl;
        var velocity = walker.DefaultVelocity;
        var start = walker.transform.position;
        // A short way along +x and back toward +z: both legs walkable in the room the character stands in.
        var points = new WayPoints(new[] { Floor(walker.transform, 1.2f, 0f, rise), Floor(walker.transform, 1.2f, 0.8f, rise) });
        var walk = who == "hero"
            ? PlayerCharacterActions.MovePlayerCharacter(home.Runner, points, speed, false)
            : GirlCharacterActions.MoveGirlCharacter(home.Runner, points, speed, false);
        float fastest = 0f;
        var last = walker.transform.position;
        var frames = home.Play(walk, 5f, () =>
        {
            // Distance covered in one frame divided by the frame time gives the momentary speed;
            // the maximum is kept for the range check below.
            fastest = MathF.Max(fastest, Vector3.Distance(walker.transform.position, last) / Frame);
            last = walker.transform.position;
        });
        Assert.True(frames > 0, "the walk ended");
        var end = points.GetLastPoint();
        if (rise > 0f)
        {
            // Out of reach above the floor: stalled for 2 s, put on its last point, reported.
            Assert.InRange(frames * Frame, 2f, 4.5f);
            Assert.Equal(end, walker.transform.position);
            Assert.Contains(MainRoadRun.Errors(), e => e.Contains("has not closed in") && e.Contains(who == "hero" ? "hero" : "girl"));
        }
        else
        {
            // The limit is on the squared distance, so the walker may stop up to about 0.45 units
            // short of the point.
            Assert.True(Vector3.DistanceSquared(walker.transform.position, end) < 0.2f);
            Assert.DoesNotContain(MainRoadRun.Errors(), e => e.Contains("has not closed in"));
            // Speed 0 walks at the character's own speed (the girl's read at the start), never faster.
            Assert.InRange(fastest, 0.5f, (speed > 0 ? speed : velocity) * 1.3f);
        }
        // The walk may change speed and direction while it runs, but must hand both back: the
        // default velocity as before, and no direction left that would keep the character going.
        Assert.Equal(velocity, walker.DefaultVelocity);
        Assert.Equal(Vector3.Zero, walker.Direction);
        if (walker is GirlCharacter girl) Assert.Null(girl.ActiveWalkAnimation);
        // Rules out a pass in which the walker never moved.
        Assert.NotEqual(start, walker.transform.position);
    }

    /// <summary>
    /// Covers following on and off, an earlier target that is absent, the hero or another object,
    /// and one that is destroyed during the walk ("gone").
    /// </summary>
    [Theory]
    [InlineData("hero", true, "none")]
    [InlineData("hero", false, "hero")]
    [InlineData("girl", true, "hero")]
    [InlineData("girl", true, "none")]
    [InlineData("cat", true, "hero")]
    [InlineData("hero", true, "gone")]
    public void CameraFollowFrameTargetsTheWalkerAndRestoresTheEarlierTarget(string who, bool follow, string before)
    {
        using var home = new Home(cat: who == "cat");
        var cat = EngineObject.FindObjectOfType<CatController>();
        Transform walker = who switch { "hero" => home.Hero.transform, "girl" => home.Girl.transform, _ => cat!.transform };
        var marker = new GameObject("earlier target").transform;
        marker.position = home.Hero.transform.position;
        home.Runner.CameraTarget = before switch { "none" => null, "hero" => home.Hero.transform, _ => marker };
        var earlier = home.Runner.CameraTarget;
        var point = walker.position + new Vector3(1.5f, 0f, 0f);
        var walk = who switch
        {
            "hero" => PlayerCharacterActions.MovePlayerCharacter(home.Runner, point, 0f, follow),
            "girl" => GirlCharacterActions.MoveGirlCharacter(home.Runner, point, 0f, follow),
            _ => CatActions.MoveCat(home.Runner, point, 0f, follow),
        };
        var during = new List<Transform?>();
        var frames = home.Play(walk, 4f, () =>
        {
            during.Add(home.Runner.CameraTarget);
            // Destroyed at the fifth frame, when the walk is under way and the earlier target has
            // already been remembered.
            if (before == "gone" && during.Count == 5) EngineObject.Destroy(marker.gameObject);
        });
        Assert.True(frames > 0, "the walk ended");
        Assert.True(Vector3.DistanceSquared(walker.position, point) < 0.25f, $"{who} at {walker.position}, not {point}");
        // With following on, the walker must be the target at some point. With it off, the target
        // must not change in any frame.
        if (follow) Assert.Contains(walker, during);
        else Assert.All(during, t => Assert.Same(earlier, t));
        // A destroyed target cannot be put back, so the camera is expected to fall back to the
        // hero.
        var expected = before == "gone" ? home.Hero.transform : earlier;
        Assert.Same(expected, home.Runner.CameraTarget);
        if (who == "cat") Assert.IsNotType<MoveAnimationState>(cat!.ActiveState);
    }

    /// <summary>
    /// The callback puts the cat back after each tick, so it never gets closer. After two seconds
    /// the walk gives up and places it on the point. The exact comparison works because Play does
    /// not call back after the final frame, so that placement is not undone.
    /// </summary>
    [Fact]
    public void ABlockedCatWalkStallsAndIsPutThere()
    {
        using var home = new Home(cat: true);
        var cat = EngineObject.FindObjectOfType<CatController>()!;
        var start = cat.transform.position;
        var point = start + new Vector3(1f, 0f, 0f);
        // Something holds the cat where it stands.
        var frames = home.Play(CatActions.MoveCat(home.Runner, point, 0f, false), 4f, () => cat.transform.position = start);
        Assert.InRange(frames * Frame, 2f, 3.5f);
        Assert.Equal(point, cat.transform.position);
        Assert.Contains(MainRoadRun.Errors(), e => e.Contains("cat") && e.Contains("has not closed in"));
    }

    /// <summary>
    /// The last number is the shorter angle: 0 to 270 is 90 the other way round, and 170 to -170 is
    /// 20 across the half turn. At 300 degrees per second, 90 degrees take 0.3 s, or 18 frames.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(0f, 270f, 90f)]
    [InlineData(170f, -170f, 20f)]
    [InlineData(30f, 30f, 0f)]
    [InlineData(0f, 180f, 180f)]
    public void TurnsTakeTheShorterWayAt300DegreesPerSecond(float from, float to, float angle)
    {
        using var home = new Home();
        var t = home.Hero.transform;
        t.localRotation = QuaternionUtil.Euler(0f, from, 0f);
        var target = QuaternionUtil.Euler(0f, to, 0f);
        float widest = 0f;
        var start = t.localRotation;
        var frames = home.Play(PlayerCharacterActions.RotatePlayerCharacter(home.Runner, target), 2f, () =>
        {
            // The rotation must stay a unit quaternion on the way, or it would distort what it
            // turns.
            Assert.InRange(t.localRotation.Length(), 0.999f, 1.001f);
            // Largest angle from the start. Going the long way from 0 to 270 would pass 180
            // degrees and break the limit of 90.5. For 180 both ways are equally long, so either
            // passes.
            widest = MathF.Max(widest, QuaternionUtil.Angle(start, t.localRotation));
        });
        if (angle == 0f) Assert.Equal(0, frames);
        else Assert.InRange(frames * Frame, angle / 300f - 2 * Frame, angle / 300f + 3 * Frame);
        Assert.True(QuaternionUtil.Angle(t.localRotation, target) < 0.01f);
        Assert.True(widest <= angle + 0.5f, $"turned {widest} degrees on the way, more than {angle}");
    }

    /// <summary>
    /// 3 units at speed 3 take 1 s, which is 60 frames, with two more allowed. No distance ends
    /// before the first tick.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(3f, 60)]
    public void StraightMoveTakesDistanceOverSpeed(float distance, int expectedFrames)
    {
        using var home = new Home();
        var box = new GameObject("box").transform;
        var point = new Vector3(distance, 0f, 0f);
        var frames = home.Play(TransformActions.MoveObject(home.Runner, box, point, 3f), 3f);
        Assert.InRange(frames, expectedFrames, expectedFrames + 2);
        Assert.Equal(point, box.position);
    }

    /// <summary>
    /// The camera may already be framed and end at once, approach the target within four seconds,
    /// or make no progress and be put in place after two seconds.
    /// </summary>
    [Theory]
    [InlineData("framed")]
    [InlineData("approach")]
    [InlineData("stalled")]
    public void CameraMoveEndsWhenFramedOrAfterAStall(string way)
    {
        using var home = new Home();
        var camera = GameplayCamera.Instance!;
        var target = new GameObject("camera target").transform;
        target.position = home.Hero.transform.position + new Vector3(way == "framed" ? 0f : 3f, 0f, 0f);
        if (way == "framed") camera.transform.position = camera.GetCameraPositionForPoint(target.position);
        // Without its arrow the camera gets no closer to the target, which brings about the stall.
        if (way == "stalled") camera.Arrow = null;
        var frames = home.Play(CameraActions.MoveCamera(home.Runner, target, 1f), 5f);
        Assert.Same(target, camera.Target);
        switch (way)
        {
            case "framed": Assert.Equal(0, frames); break;
            case "approach": Assert.InRange(frames, 2, 240); break;
            default:
                Assert.InRange(frames * Frame, 2f, 2.3f);
                Assert.True(camera.DistanceToTarget < 0.001f);
                Assert.Contains(MainRoadRun.Errors(), e => e.Contains("camera move") && e.Contains("has not closed in"));
                break;
        }
    }

    /// <summary>
    /// The car starts hidden at -10, stops at zero and leaves to 10. Ten units at speed 10 take
    /// about 60 frames.
    /// </summary>
    [Fact]
    public void CarsArriveVisibleAndLeaveHidden()
    {
        using var home = new Home();
        var car = new GameObject("car").transform;
        car.gameObject.SetActive(false);
        var drive = new CarMoveAction(car, new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 0f), Vector3.Zero) { Speed = 10f };
        // The second round shows that the same action can be used again, and that arriving brings
        // back a car which leaving had hidden.
        for (int round = 0; round < 2; round++)
        {
            var frames = home.Play(drive.RunArrive(), 3f);
            Assert.InRange(frames, 58, 64);
            Assert.True(car.gameObject.activeSelf);
            Assert.Equal(Vector3.Zero, car.position);
            Assert.True(home.Play(drive.RunAway(), 3f) > 0);
            Assert.False(car.gameObject.activeSelf);
            Assert.Equal(new Vector3(10f, 0f, 0f), car.position);
        }
    }

    /// <summary>
    /// Ends on its first advance without taking a frame.
    /// </summary>
    static IEnumerator Immediate() { yield break; }

    static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    /// <summary>Advances a sequence with one frame between advances; the advance (1-based) at which it ended.</summary>
    static int Advances(EngineRuntime rt, IEnumerator sequence, int max = 600)
    {
        // Steps the sequence by hand and ignores what it yields. A nested sequence is therefore
        // advanced only if the outer one does so itself.
        for (int i = 1; i <= max; i++)
        {
            if (!sequence.MoveNext()) return i;
            rt.Tick(Frame);
        }
        return -1;
    }

    [Fact]
    public void DelaysAndSerialSequencesCountFrames()
    {
        var rt = EngineRuntime.Reset();
        rt.Tick(Frame);
        // Even a delay of zero yields once, so it ends on the second advance.
        Assert.Equal(2, Advances(rt, CommonActions.Delay(0f)));
        // 60 frames make 1 s (not more); the 61st pushes the sum past it.
        Assert.InRange(Advances(rt, CommonActions.Delay(1f)), 61, 62);
        // Going from one sequence to the next costs a frame even if both are empty, so two need
        // one advance more than a single one.
        Assert.Equal(2, Advances(rt, new WaitForSequenceRoutines(Immediate(), Immediate())));
        Assert.Equal(1, Advances(rt, new WaitForSequenceRoutines(Immediate())));
        // Three frames, one for the change to the next sequence, two frames, and the advance that
        // finds the end: seven.
        Assert.Equal(3 + 1 + 2 + 1, Advances(rt, new WaitForSequenceRoutines(Frames(3), Frames(2))));
        Assert.Equal(1, Advances(rt, new WaitForSequenceRoutines(Array.Empty<IEnumerator>())));
        Assert.True(Log.Contains(LogLevel.Error, "no sequences"));
    }

    [Fact]
    public void StepsWithoutTheirSubjectOrWayPointsAreSkippedWithAnError()
    {
        // Opened without a cat, so the cat's walk has no subject.
        using var home = new Home();
        Assert.Equal(0, home.Play(CatActions.MoveCat(home.Runner, Vector3.Zero, 0f, true), 1f));
        Assert.True(Log.Contains(LogLevel.Error, "the cat is absent"));
        var at = home.Hero.transform.position;
        Assert.InRange(home.Play(PlayerCharacterActions.MovePlayerCharacter(home.Runner, new WayPoints(Array.Empty<Vector3>()), 0f, true), 1f), 0, 3);
        Assert.True(Log.Contains(LogLevel.Error, "no way points"));
        Assert.Equal(at, home.Hero.transform.position);
        // The cast picks the Transform overload; a bare null would not say which of the overloads
        // is meant.
        Assert.Equal(0, home.Play(PlayerCharacterActions.MovePlayerCharacter(home.Runner, (Transform)null!, 0f, true), 1f));
        Assert.True(Log.Contains(LogLevel.Error, "has no target"));
    }
}
