/*
 * Builds the objects that the physics tests share and advances the runtime at a fixed 60 steps a
 * second. The builders create live objects in the current runtime, so a test resets the runtime
 * before it calls them. Box and Ball return a Rigidbody and can move, while Floor and StaticBox
 * add only a collider and stay put.
 */
using Engine;
using Engine.Physics;

namespace Tests.Engine.Physics;

/// <summary>Small scenes for physics cases: floors, boxes, spheres, and a manual clock.</summary>
internal static class PhysicsFixture
{
    public const float Frame = 1f / 60f;

    public static void Run(EngineRuntime rt, float seconds)
    {
        // Rounded because the float quotient can land just under a whole number, where a plain
        // cast would lose a frame: 0.1 seconds gives 6 frames. Less than half a frame gives none.
        var frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) rt.Tick(Frame);
    }

    /// <summary>
    /// The three kinds offer the same 20 by 20 surface with its top at y 0, so expected heights do
    /// not depend on the kind. A kind that is not listed gives the single box.
    /// </summary>
    public static GameObject Floor(string kind = "box", int layer = 0)
    {
        var go = new GameObject("Floor") { layer = layer };
        switch (kind)
        {
            case "mesh":
                // The winding makes both triangles face up: the cross product of the first two
                // edges of 0, 2, 1 points along +Y.
                go.AddComponent<MeshCollider>().SetTriangles(
                    new[] { new Vector3(-10, 0, -10), new Vector3(10, 0, -10), new Vector3(10, 0, 10), new Vector3(-10, 0, 10) },
                    new[] { 0, 2, 1, 0, 3, 2 });
                break;
            case "boxes":
                // Two boxes side by side that meet at x 0, which leaves a seam in the middle of
                // the floor.
                go.AddComponent<MeshCollider>().SetBoxes(new[]
                {
                    new MeshColliderBox(new Vector3(-5, -0.5f, 0), new Vector3(10, 1, 20)),
                    new MeshColliderBox(new Vector3(5, -0.5f, 0), new Vector3(10, 1, 20)),
                });
                break;
            default:
                go.transform.position = new Vector3(0, -0.5f, 0);
                go.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
                break;
        }
        return go;
    }

    /// <summary>
    /// The size is the full edge length, so a box of size 1 placed at y 0.5 just touches the floor.
    /// </summary>
    public static Rigidbody Box(string name, Vector3 position, float size = 1f, float mass = 1f, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = new Vector3(size);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }
}
