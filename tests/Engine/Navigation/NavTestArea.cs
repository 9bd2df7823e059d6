using Engine;
using Engine.Navigation;

namespace Tests.Engine.Navigation;

/// <summary>
/// A two-floor test house: a 20 x 10 ground floor at height 0, an upper floor over its west half
/// (x 0..10) at height 3, stairs climbing west from x 16 to x 10 along z 8..10, and an island at x 30..32.
/// </summary>
internal static class NavTestArea
{
    public const float Upper = 3f;

    public static GameObject Build(bool island = false)
    {
        var root = new GameObject("Floors");
        var ground = new GameObject("Ground").AddComponent<NavMeshSurface>();
        ground.transform.SetParent(root.transform, false);
        ground.AddPolygon(new(0, 0, 0), new(20, 0, 0), new(20, 0, 10), new(0, 0, 10));

        // The upper floor lies 3 above its object; its outline is local.
        var upper = new GameObject("Upper").AddComponent<NavMeshSurface>();
        upper.transform.SetParent(root.transform, false);
        upper.transform.localPosition = new Vector3(0, Upper, 0);
        upper.AddPolygon(new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10));

        var stairs = new GameObject("Stairs").AddComponent<NavMeshSurface>();
        stairs.transform.SetParent(root.transform, false);
        stairs.AddPolygon(new(10, Upper, 8), new(16, 0, 8), new(16, 0, 10), new(10, Upper, 10));

        if (island)
        {
            var isl = new GameObject("Island").AddComponent<NavMeshSurface>();
            isl.transform.SetParent(root.transform, false);
            isl.SetBoxTop(new Vector3(31, -0.5f, 1), new Vector3(2, 1, 2));
        }
        return root;
    }

    public static NavMeshObstacle Obstacle(Vector3 position, Vector3 size)
    {
        var o = new GameObject("Obstacle").AddComponent<NavMeshObstacle>();
        o.transform.position = position;
        o.size = size;
        o.carving = true;
        return o;
    }

    public static NavMeshPath Path(Vector3 from, Vector3 to, out bool found)
    {
        var p = new NavMeshPath();
        found = NavMesh.CalculatePath(from, to, NavMesh.AllAreas, p);
        return p;
    }

    /// <summary>Every point along the path lies on the walkable area at its own height.</summary>
    public static void AssertOnArea(NavMeshPath path, float tolerance = 0.2f)
    {
        var c = path.corners;
        for (int i = 0; i + 1 < c.Length; i++)
            for (int k = 0; k <= 8; k++)
            {
                var p = Vector3.Lerp(c[i], c[i + 1], k / 8f);
                Xunit.Assert.True(NavMesh.SamplePosition(p, out var hit, 1f, NavMesh.AllAreas), $"off the area at {p}");
                Xunit.Assert.True(hit.distance < tolerance, $"segment {i} leaves the floor at {p}: nearest {hit.position}");
            }
    }

    /// <summary>True when some segment of the path comes inside the box (in x/z) at floor height.</summary>
    public static bool Crosses(NavMeshPath path, Vector3 min, Vector3 max)
    {
        var c = path.corners;
        for (int i = 0; i + 1 < c.Length; i++)
            for (int k = 0; k <= 50; k++)
            {
                var p = Vector3.Lerp(c[i], c[i + 1], k / 50f);
                if (p.X > min.X && p.X < max.X && p.Z > min.Z && p.Z < max.Z && p.Y >= min.Y && p.Y <= max.Y) return true;
            }
        return false;
    }
}
