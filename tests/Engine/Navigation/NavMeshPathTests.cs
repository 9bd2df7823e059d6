/*
 * Checks path finding over a small test area with a ground floor, a floor 3 above it, stairs
 * between them and, on request, an island that cannot be reached. Each test resets the runtime and
 * has NavTestArea build the floors, then adds or changes obstacles and reads the corners, length
 * and status of the paths. Queries see such changes without a tick, except for a destroyed
 * obstacle, which is gone only after the frame ends. Two corners mean a straight line, so the
 * corner count tells whether something was in the way.
 */
using Engine;
using Engine.Navigation;
using Xunit;

namespace Tests.Engine.Navigation;

public class NavMeshPathTests
{
    [Fact]
    public void A_path_to_the_floor_above_climbs_the_stairs_with_corners_at_both_ends_of_them()
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build();
        // Start and target have the same x and z and differ by 3 in height, so the route has to go
        // out to the stairs and back.
        var path = NavTestArea.Path(new Vector3(2, 0, 2), new Vector3(2, 3, 2), out bool found);

        Assert.True(found);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var c = path.corners;
        Assert.Equal(new Vector3(2, 0, 2), c[0]);
        Assert.Equal(new Vector3(2, 3, 2), c[^1]);
        // The climb is one straight run between a corner at the foot and one at the head of the stairs.
        Assert.True(c.Any(p => p.Y < 0.4f && p.X > 15f && p.Z > 7.8f), string.Join(" ", c));
        // The head of the stairs is near x 10 on the upper floor, the foot beyond x 15 on the
        // ground, both past z 7.8.
        Assert.Contains(c, p => p.Y > 2.8f && p.X < 10.6f && p.X > 9.5f && p.Z > 7.8f);
        // At the least, the legs are about 14 to the foot, 5 up the stairs and 9 back, well over
        // 25.
        Assert.True(path.length > 25f);
        NavTestArea.AssertOnArea(path);
    }

    [Fact]
    public void A_path_over_one_open_floor_is_a_single_straight_segment()
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build();
        var path = NavTestArea.Path(new Vector3(11, 0, 1), new Vector3(19, 0.2f, 6), out bool found);
        Assert.True(found);
        // The target's y of 0.2 is brought down to the floor, and no corner is added between the
        // two ends.
        Assert.Equal(new[] { new Vector3(11, 0, 1), new Vector3(19, 0, 6) }, path.corners);
    }

    [Fact]
    public void A_carving_obstacle_forces_a_detour_and_updates_when_enabled_disabled_moved_or_removed()
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build();
        Vector3 a = new(12, 0, 1), b = new(19, 0, 1);
        // A wall from z 0 to 6 across x 15.5; grown by 0.5 it blocks x 15..16 up to z 6.5.
        var wall = NavTestArea.Obstacle(new Vector3(15.5f, 0.5f, 3), new Vector3(0, 1, 6));
        // The blocked region drawn in by 0.05 on its sides, so a path that runs along its edge
        // does not count as crossing it.
        var blockMin = new Vector3(15.05f, -0.1f, -1); var blockMax = new Vector3(15.95f, 0.1f, 6.45f);

        var detour = NavTestArea.Path(a, b, out bool found);
        Assert.True(found);
        Assert.Equal(NavMeshPathStatus.PathComplete, detour.status);
        Assert.False(NavTestArea.Crosses(detour, blockMin, blockMax));
        // The straight line is 7 long. Around the end at z 6.5 it is about 6.3 + 1 + 6.3 = 13.5.
        Assert.True(detour.length > 12f);
        NavTestArea.AssertOnArea(detour);

        wall.enabled = false;
        // The carving goes with the component's enabled state, and the next query already shows
        // it.
        Assert.Equal(2, NavTestArea.Path(a, b, out _).cornerCount);

        wall.enabled = true;
        Assert.True(NavTestArea.Path(a, b, out _).cornerCount > 2);

        wall.transform.position = new Vector3(15.5f, 0.5f, 7.5f); // now blocks z 4..10 only
        var moved = NavTestArea.Path(a, b, out _);
        // The line at z 1 is free again, so the carving at the old place must have been undone.
        Assert.True(moved.cornerCount == 2, string.Join(" ", moved.corners));
        // The same wall now cuts the line at z 7, which shows that the carving has moved and not
        // just vanished.
        Assert.True(NavTestArea.Path(new Vector3(12, 0, 7), new Vector3(19, 0, 7), out _).cornerCount > 2);

        wall.gameObject.SetActive(false);
        Assert.Equal(2, NavTestArea.Path(new Vector3(12, 0, 7), new Vector3(19, 0, 7), out _).cornerCount);
        wall.gameObject.SetActive(true);
        EngineObject.Destroy(wall.gameObject);
        // Destroy takes effect at the end of a frame, so the obstacle needs this tick to
        // disappear.
        rt.Tick(1 / 60f);
        Assert.Equal(2, NavTestArea.Path(new Vector3(12, 0, 7), new Vector3(19, 0, 7), out _).cornerCount);
    }

    [Fact]
    public void Floors_built_before_are_found_again_clean_of_the_carving_of_their_last_use()
    {
        Vector3 a = new(12, 0, 1), b = new(19, 0, 1);
        EngineRuntime.Reset();
        NavTestArea.Build();
        // The path over floors without a wall, kept to compare with the last build.
        var straight = NavTestArea.Path(a, b, out _).corners;
        // The same floors again, now with a wall: carved on the grid found again.
        EngineRuntime.Reset();
        NavTestArea.Build();
        NavTestArea.Obstacle(new Vector3(15.5f, 0.5f, 3), new Vector3(0, 1, 6));
        // Longer than the straight 7, so the wall is carved even though these floors were built
        // before.
        Assert.True(NavTestArea.Path(a, b, out _).length > 12f);
        // Other floors in between, then the first ones without the wall: no trace of it.
        EngineRuntime.Reset();
        NavTestArea.Build(island: true);
        Assert.Equal(2, NavTestArea.Path(a, b, out _).cornerCount);
        EngineRuntime.Reset();
        NavTestArea.Build();
        // Compared corner by corner with the first result, so even a slight leftover of the wall
        // would show.
        Assert.Equal(straight, NavTestArea.Path(a, b, out _).corners);
    }

    [Fact]
    public void An_obstacle_on_the_ground_floor_leaves_the_floor_above_it_open()
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build();
        NavTestArea.Obstacle(new Vector3(5, 0.5f, 5), new Vector3(4, 1, 20));
        // The obstacle covers x 3 to 7 before it is grown, so from x 5 the nearest open floor is
        // at least 2 away, beyond the search distance of 0.2.
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 5), out var hit, 0.2f, NavMesh.AllAreas));
        // The obstacle reaches only up to y 1, so the floor at y 3 above the same spot stays open.
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 3, 5), out hit, 0.2f, NavMesh.AllAreas));
        Assert.Equal(3f, hit.position.Y, 3);
        // The upper floor is still crossed in a straight line.
        Assert.Equal(2, NavTestArea.Path(new Vector3(1, 3, 5), new Vector3(9, 3, 5), out _).cornerCount);
    }

    [Fact]
    public void A_target_on_the_area_that_cannot_be_reached_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build(island: true);
        var path = NavTestArea.Path(new Vector3(12, 0, 1), new Vector3(31, 0, 1), out bool found);
        Assert.True(found);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        var end = path.corners[^1];
        // The floor ends near x 20 and the target is at x 31, so the path stops at the edge, at
        // about the target's z.
        Assert.True(end.X > 19.7f && MathF.Abs(end.Z - 1) < 0.2f, $"ends at {end}");

        // Walled in by obstacles: the same choice, the path stops at the wall.
        NavTestArea.Obstacle(new Vector3(17, 0.5f, 5), new Vector3(0.2f, 1, 12));
        // The wall covers x 16.9 to 17.1 and z -1 to 11. Grown by 0.5, its near side is at x 17.6,
        // where a path coming from x 19 has to stop.
        var walled = NavTestArea.Path(new Vector3(19, 0, 5), new Vector3(2, 0, 5), out found);
        Assert.True(found);
        Assert.Equal(NavMeshPathStatus.PathPartial, walled.status);
        Assert.InRange(walled.corners[^1].X, 17.5f, 18f);
    }

    /// <summary>
    /// Unlike the island target, which lies on the area and gives a partial path, these points are
    /// too far from any surface to be placed on one.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 5f)]     // beyond the area
    [InlineData(5f, 8f, 5f)]      // far above both floors
    [InlineData(25f, 0f, 5f)]     // in the gap to the island, farther than the snap distance
    public void A_target_off_the_area_gives_no_path(float x, float y, float z)
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build(island: true);
        var path = NavTestArea.Path(new Vector3(2, 0, 2), new Vector3(x, y, z), out bool found);
        Assert.False(found);
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        // An invalid path has no corners at all, not even its start.
        Assert.Equal(0, path.cornerCount);
    }

    [Fact]
    public void Without_any_surface_nothing_is_found()
    {
        var rt = EngineRuntime.Reset();
        // Even a search distance of 100 finds nothing when no surface exists.
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 100, NavMesh.AllAreas));
        Assert.False(NavTestArea.Path(Vector3.Zero, Vector3.One, out _).corners.Any());
    }

    [Fact]
    public void Paths_are_the_same_for_the_same_query_and_rebuild()
    {
        var rt = EngineRuntime.Reset();
        var root = NavTestArea.Build();
        NavTestArea.Obstacle(new Vector3(6, 0.5f, 4), new Vector3(2, 1, 2));
        var first = NavTestArea.Path(new Vector3(1, 0, 1), new Vector3(9, 3, 9), out _).corners;
        // Forces a rebuild before the second query. The corners must then be equal, so a path may
        // not depend on anything that changes from one build to the next.
        NavMesh.MarkDirty();
        var second = NavTestArea.Path(new Vector3(1, 0, 1), new Vector3(9, 3, 9), out _).corners;
        Assert.Equal(first, second);
    }

    [Fact]
    public void Area_masks_keep_paths_off_excluded_surfaces()
    {
        var rt = EngineRuntime.Reset();
        NavTestArea.Build();
        var stairs = GameObject.Find("Stairs")!.GetComponent<NavMeshSurface>()!;
        // Area 3 is bit 3 of a mask, so ~(1 << 3) allows every area but the stairs. The area is
        // changed after the build, and the next query has to respect it.
        stairs.area = 3;
        var p = new NavMeshPath();
        // Without the stairs' area the upper floor is on the area but out of reach.
        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 3, 2), ~(1 << 3), p));
        // CalculatePath returns true for a partial path as well, so the status is what tells the
        // two results apart.
        Assert.Equal(NavMeshPathStatus.PathPartial, p.status);
        // The same path object is filled again, and its status changes from partial to complete.
        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 2), new Vector3(2, 3, 2), NavMesh.AllAreas, p));
        Assert.Equal(NavMeshPathStatus.PathComplete, p.status);
    }
}
