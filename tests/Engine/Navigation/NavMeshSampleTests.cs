/*
 * Checks point sampling and path finding over walkable surfaces, on an area built in code and on a
 * scene loaded from JSON. Each test resets the runtime first, since the static NavMesh calls take
 * no area argument and answer from whatever surfaces are then live. The sampling tests query the
 * shared two-floor house; the scene test also runs a path through it and has NavTestArea check
 * every segment.
 */
using Engine;
using Engine.Navigation;
using Xunit;

namespace Tests.Engine.Navigation;

public class NavMeshSampleTests
{
    /// <summary>
    /// At y 1.4 the ground is 1.4 away and the upper floor 1.6, so the ground wins. The last case
    /// is close: the ground is 5 below, the stairs about 5.02 away.
    /// </summary>
    [Theory]
    [InlineData(5f, 2.5f, 5f, 3f)]    // just under the upper floor: the upper floor
    [InlineData(5f, 3.4f, 5f, 3f)]
    [InlineData(5f, 1.4f, 5f, 0f)]    // nearer the ground floor
    [InlineData(5f, -0.5f, 5f, 0f)]
    [InlineData(15f, 5f, 5f, 0f)]     // east half has only the ground floor
    public void The_nearest_point_is_picked_in_3D_so_each_floor_keeps_its_characters(float x, float y, float z, float expectedHeight)
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build();
        Assert.True(NavMesh.SamplePosition(new Vector3(x, y, z), out var hit, 100f, NavMesh.AllAreas));
        Assert.True(hit.hit);
        Assert.Equal(expectedHeight, hit.position.Y, 2);
        Assert.Equal(x, hit.position.X, 3);
        Assert.Equal(z, hit.position.Z, 3);
        Assert.Equal(MathF.Abs(y - expectedHeight), hit.distance, 2);
    }

    [Fact]
    public void A_point_beside_the_area_snaps_to_its_edge_within_the_distance_only()
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build();
        // The ground ends at x 20, so the point is 2 outside it: within reach of 3, but not of 1.
        Assert.True(NavMesh.SamplePosition(new Vector3(22, 0, 5), out var hit, 3f, NavMesh.AllAreas));
        Assert.InRange(hit.position.X, 19.8f, 20.3f);
        Assert.Equal(5f, hit.position.Z, 3);
        Assert.False(NavMesh.SamplePosition(new Vector3(22, 0, 5), out hit, 1f, NavMesh.AllAreas));
        Assert.False(hit.hit);
    }

    [Fact]
    public void Surfaces_follow_their_objects_and_leave_when_disabled()
    {
        var rt = EngineRuntime.Reset();
        var root = NavTestArea.Build();
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 3, 5), out var hit, 0.1f, NavMesh.AllAreas));
        var upper = root.transform.Find("Upper")!;
        upper.localPosition = new Vector3(0, 4, 0);
        // The raised floor is 0.4 away. Its old height of 3 would also be in range, so only the
        // height check proves the move.
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 3.6f, 5), out hit, 1f, NavMesh.AllAreas));
        Assert.Equal(4f, hit.position.Y, 3);
        upper.gameObject.SetActive(false);
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 3.6f, 5), out hit, 100f, NavMesh.AllAreas));
        Assert.Equal(0f, hit.position.Y, 3);
    }
}

public class NavMeshDataTests
{
    [Fact]
    public void Floors_and_obstacles_come_from_scene_files()
    {
        var rt = EngineRuntime.Reset();
        using var content = new global::Tests.Engine.Core.TempContent(("scenes/House.json", """
        { "objects": [
          { "name": "Ground", "components": [ { "type": "NavMeshSurface",
              "_polygons": [ { "_points": [[0,0,0],[10,0,0],[10,0,10],[0,0,10]] } ] } ] },
          { "name": "Deck", "position": [20, 1, 0], "components": [ { "type": "NavMeshSurface",
              "_useBoxTop": true, "_boxCenter": [0, -0.5, 5], "_boxSize": [4, 1, 10] } ] },
          { "name": "Ramp", "components": [ { "type": "NavMeshSurface",
              "_polygons": [ { "points": [[10,0,4],[18,1,4],[18,1,6],[10,0,6]] } ] } ] },
          { "name": "Crate", "position": [5, 0.5, 5], "components": [ { "type": "NavMeshObstacle", "_carving": true, "_size": [2, 1, 2] } ] }
        ] }
        """));
        rt.Scenes.LoadSceneImmediate("House");
        // The crate carves x 4..6 and z 4..6, so the nearest floor is 1 away, beyond the 0.5
        // allowed.
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 0.5f, NavMesh.AllAreas));
        var p = new NavMeshPath();
        // The deck's top lies at 1 - 0.5 + 0.5 = 1 over x 18..22. The ramp is its only link to the
        // ground, and its outline is keyed "points" where the ground uses "_points", so a complete
        // path needs both spellings read.
        Assert.True(NavMesh.CalculatePath(new Vector3(1, 0, 5), new Vector3(21, 1, 9), NavMesh.AllAreas, p));
        Assert.Equal(NavMeshPathStatus.PathComplete, p.status);
        Assert.Equal(new Vector3(21, 1, 9), p.corners[^1]);
        NavTestArea.AssertOnArea(p);
    }
}
