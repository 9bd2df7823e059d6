/*
 * Checks how NavMeshCharacterAgent walks a body along path corners and how NavigationController
 * reports the end of a walk to its caller. Make builds a fresh engine with a floor and a Walker
 * that records animation calls, and FixedPath replaces path finding with known corners. The tests
 * then tick whole frames and compare position, kinematic state and stop count with values worked
 * out from distance and speed.
 */
using Engine;
using Engine.Navigation;
using Engine.Physics;
using Home.Navigation;
using Xunit;

namespace Tests.Game.Level.Navigation;

public class CharacterAgentTests
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// Stands in for a character: it counts stops and stores move directions instead of playing
    /// animations. Its speed of 4 is what a walk with speed 0 uses.
    /// </summary>
    sealed class Walker : Behaviour, INavigationAgent
    {
        public readonly List<Vector3> Directions = new();
        public int Stops;
        public float DefaultVelocity => 4f;
        public Rigidbody? CharacterRigidbody => GetComponent<Rigidbody>();
        public void StopMoveAnimation() => Stops++;
        public void PlayMoveAnimation(Vector3 direction) => Directions.Add(direction);
    }

    /// <summary>Hands out a fixed corner list (or none).</summary>
    sealed class FixedPath : IPathGenerator
    {
        readonly Vector3[]? _corners;
        public FixedPath(params Vector3[]? corners) => _corners = corners;
        public NavMeshPath? GeneratePath(NavMeshAgent agent, Vector3 point)
        {
            // Null corners stand for a failed search. Otherwise the agent and the target point are
            // ignored, so the point a test passes to MoveTo has no effect on the route.
            if (_corners == null) return null;
            var p = new NavMeshPath();
            p._corners.AddRange(_corners);
            p.status = NavMeshPathStatus.PathComplete;
            return p;
        }
    }

    /// <summary>
    /// The kinematic flag sets the body's state before the walking agent is added, which is the
    /// state a finished walk has to restore. With engineAgent false the NavMeshAgent is left out,
    /// to reach the error path. The floor spans -10 to 10 on x and z.
    /// </summary>
    static (EngineRuntime rt, Walker walker, NavMeshCharacterAgent agent, Rigidbody body) Make(bool kinematic, bool engineAgent = true)
    {
        var rt = EngineRuntime.Reset();
        var floor = new GameObject("Floor").AddComponent<NavMeshSurface>();
        floor.AddPolygon(new(-10, 0, -10), new(10, 0, -10), new(10, 0, 10), new(-10, 0, 10));
        var go = new GameObject("Walker");
        go.SetActive(false);
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = kinematic;
        go.AddComponent<CapsuleCollider>();
        if (engineAgent) go.AddComponent<NavMeshAgent>();
        var walker = go.AddComponent<Walker>();
        go.SetActive(true);
        var agent = go.AddComponent<NavMeshCharacterAgent>();
        agent.EnableKinematicWhenMove = true;
        return (rt, walker, agent, body);
    }

    static void Seconds(EngineRuntime rt, float s)
    {
        // Rounds before the cast, because the float division can land just under a whole number
        // and the cast alone would then lose a frame.
        for (int i = 0; i < (int)MathF.Round(s / Frame); i++) rt.Tick(Frame);
    }

    [Fact]
    public void Corner_to_corner_at_constant_speed_turning_toward_each_new_segment()
    {
        var (rt, walker, agent, body) = Make(false);
        // The route is 2 + 4 = 6 units, or 3 seconds at speed 2. After 1.5 seconds 3 units are
        // done: 2 along x and 1 along z. At 2.95 seconds the callback must still be missing, and
        // at 3.05 it must have come.
        var path = new FixedPath(new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 4));
        var controller = new GameObject("Nav").AddComponent<NavigationController>();
        bool called = false;
        var routine = controller.StartCoroutine(Walk(agent, path, () => called = true));
        Seconds(rt, 1.5f);
        var p = walker.transform.position;
        Assert.Equal(2f, p.X, 1);
        Assert.Equal(1f, p.Z, 1);
        Assert.True(Vector3.Dot(walker.transform.forward, Vector3.UnitZ) > 0.95f, $"faces C: {walker.transform.forward}");
        Assert.True(body.isKinematic, "kinematic while walking");
        Seconds(rt, 1.45f);
        Assert.False(called);
        Seconds(rt, 0.1f);
        Assert.True(called);
        Assert.Equal(new Vector3(2, 0, 4), walker.transform.position);
        Assert.False(body.isKinematic, "dynamic again");
        Assert.Equal(1, walker.Stops);
    }

    static System.Collections.IEnumerator Walk(NavMeshCharacterAgent agent, IPathGenerator path, Action done)
    {
        // Yielding the inner routine holds back done() until the whole walk has ended.
        yield return agent.MoveToRoutine(path, new Vector3(2, 0, 4), 2f);
        done();
    }

    [Fact]
    public void No_path_still_calls_the_waiting_caller_back_and_a_kinematic_body_stays_kinematic()
    {
        var (rt, walker, agent, body) = Make(true);
        var controller = new GameObject("Nav").AddComponent<NavigationController>();
        bool called = false;
        // The target lies far outside the floor, so no path leads to it. The caller must still be
        // released, or a script waiting for the walk would hang.
        controller.StartCoroutine(controller.MoveCharacterToRoutine(walker, new Vector3(50, 0, 50), 3f, () => called = true));
        rt.Tick(Frame);
        Assert.True(called);
        Assert.Equal(1, walker.Stops);
        // A body kinematic from the start is never switched.
        agent.MoveTo(new FixedPath(Vector3.Zero, new Vector3(1, 0, 0)), Vector3.One, 1f);
        // The walk is 1 unit at speed 1, so the flag is checked halfway at 0.5 seconds and again
        // after the end at 1.1.
        Seconds(rt, 0.5f);
        Assert.True(body.isKinematic);
        Seconds(rt, 0.6f);
        Assert.True(body.isKinematic);
    }

    [Fact]
    public void A_second_walk_stops_the_first_with_its_stop_animation()
    {
        var (rt, walker, agent, body) = Make(false);
        agent.MoveTo(new FixedPath(Vector3.Zero, new Vector3(5, 0, 0)), new Vector3(5, 0, 0), 1f);
        Seconds(rt, 1f);
        Assert.Equal(0, walker.Stops);
        // The first walk needs 5 seconds and is cut off after 1. Its stop is counted inside this
        // call, and the second walk adds its own at its end, giving 2. An unchanged x shows that
        // the first walk no longer moves the body.
        agent.MoveTo(new FixedPath(walker.transform.position, walker.transform.position + new Vector3(0, 0, -1)), Vector3.Zero, 1f);
        Assert.Equal(1, walker.Stops);
        var x = walker.transform.position.X;
        Seconds(rt, 1.2f);
        Assert.Equal(x, walker.transform.position.X, 3);
        Assert.Equal(2, walker.Stops);
        // A speed of 0 falls back to the walker's own speed (4): one unit in a quarter second.
        agent.MoveTo(new FixedPath(walker.transform.position, walker.transform.position + new Vector3(1, 0, 0)), Vector3.Zero, 0f);
        Seconds(rt, 0.3f);
        Assert.Equal(x + 1f, walker.transform.position.X, 2);
    }

    [Fact]
    public void A_walker_without_an_engine_agent_ends_at_once_with_an_error_and_calls_back()
    {
        var (rt, walker, agent, body) = Make(false, engineAgent: false);
        var controller = new GameObject("Nav").AddComponent<NavigationController>();
        bool called = false;
        controller.StartCoroutine(controller.MoveCharacterToRoutine(walker, new Vector3(3, 0, 0), 3f, () => called = true));
        // No tick has run: StartCoroutine executes the routine up to its first yield, so the
        // failure must call back within that call.
        Assert.True(called);
        Assert.Equal(Vector3.Zero, walker.transform.position);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("without a navigation agent"));
    }
}
