/*
 * Checks a NavMeshAgent used as a planner only: it answers with paths and distances while the
 * caller moves the object. Each test resets the runtime and builds the shared test area before it
 * adds an agent. The second test covers the refusals: a disabled agent and a warp to a point off
 * the area.
 */
using Engine;
using Engine.Navigation;
using Xunit;

namespace Tests.Engine.Navigation;

public class NavMeshAgentTests
{
    [Fact]
    public void The_agent_plans_from_its_object_but_never_moves_it()
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build();
        var go = new GameObject("Walker");
        go.transform.position = new Vector3(11, 0.3f, 1);
        var agent = go.AddComponent<NavMeshAgent>();
        // With both updates off, the agent leaves the object's pose alone during ticks.
        agent.updatePosition = false;
        agent.updateRotation = false;

        Assert.True(agent.Warp(go.transform.position));
        // Warp does move the object, and sets it on the surface: y goes from 0.3 to 0.
        Assert.Equal(new Vector3(11, 0, 1), go.transform.position);
        Assert.True(agent.SetDestination(new Vector3(19, 0, 1)));
        Assert.True(agent.hasPath);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);
        // A straight run from x 11 to x 19.
        Assert.Equal(8f, agent.remainingDistance, 3);
        for (int i = 0; i < 30; i++) rt.Tick(1 / 60f);
        Assert.Equal(new Vector3(11, 0, 1), go.transform.position);

        go.transform.position = new Vector3(15, 0, 1); // the caller moves it
        // Measured from where the object is now, 19 - 15 = 4, without a tick or a new destination.
        Assert.Equal(4f, agent.remainingDistance, 3);

        var p = new NavMeshPath();
        Assert.True(agent.CalculatePath(new Vector3(2, 3, 2), p));
        // The target is on the upper floor, so the path has to bend at the stairs.
        Assert.True(p.corners.Length > 2);
    }

    [Fact]
    public void A_disabled_agent_does_not_plan_and_says_so()
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build();
        var agent = new GameObject("Walker").AddComponent<NavMeshAgent>();
        agent.enabled = false;
        Assert.False(agent.SetDestination(new Vector3(5, 0, 5)));
        Assert.False(agent.CalculatePath(new Vector3(5, 0, 5), new NavMeshPath()));
        // The refusals are logged as errors besides returning false.
        Assert.True(Log.Contains(LogLevel.Error, "needs an active and enabled agent"));
        agent.enabled = true;
        Assert.True(agent.CalculatePath(new Vector3(5, 0, 5), new NavMeshPath()));
        // The agent is enabled again, so the warp fails because of its target, which is far
        // outside the area.
        Assert.False(agent.Warp(new Vector3(50, 0, 50)));
    }
}
