/*
 * Checks that RopeRenderer keeps a tube mesh wrapped around the points of a Rope. MakeRope builds
 * the rope from scene JSON and lays it out between two free-standing ends, and AssertFollows
 * compares the whole mesh with the rope's current points. The tests then tick the runtime, move
 * the ends or destroy the rope, and check again, because the mesh is refitted during a tick and
 * not when an end is moved. Scene loading of the renderer itself is covered last.
 */
using Engine;
using Engine.Content;
using Engine.Physics;
using Engine.Rendering;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Tests.Engine.Rendering;

public class RopeRendererTests
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// The segment count and length go in as scene data, the way a real scene sets them. The ends
    /// are assigned only after the rope exists, so Rebuild is needed to lay the points out between
    /// them.
    /// </summary>
    static (Rope rope, Transform back, Transform front) MakeRope(int segments, float length)
    {
        var back = new GameObject("Hook").transform;
        back.position = new Vector3(0, 1, 0);
        var front = new GameObject("Cart").transform;
        front.position = new Vector3(2, 1, 0);
        var root = JObject.Parse($$"""
        { "objects": [ { "name": "Plug", "components": [
            { "type": "Engine.Physics.Rope", "_segments": {{segments}}, "_length": {{length}} } ] } ] }
        """);
        var rope = SceneFileLoader.BuildObjects(root, "test.json", null)[0].GetComponent<Rope>()!;
        rope.BackEnd = back;
        rope.FrontEnd = front;
        rope.Rebuild();
        return (rope, back, front);
    }

    /// <summary>Every ring sits at the radius around its point, the box holds every point grown by the radius, the sides face out.</summary>
    static void AssertFollows(RopeRenderer ren, Rope rope, float radius)
    {
        var mesh = ren.mesh!;
        var points = rope.Points;
        // Vertices come ring by ring, so side k of point i is at i * Sides + k. Each gap between
        // two rings has Sides quads of 6 indices, which leaves no room for end caps.
        Assert.Equal(points.Count * RopeRenderer.Sides, mesh.vertexCount);
        Assert.Equal((points.Count - 1) * RopeRenderer.Sides * 6, mesh.triangles.Length);
        var verts = mesh.vertices;
        var normals = mesh.normals;
        for (int i = 0; i < points.Count; i++)
            for (int k = 0; k < RopeRenderer.Sides; k++)
            {
                var v = verts[i * RopeRenderer.Sides + k];
                Assert.Equal(radius, Vector3.Distance(v, points[i]), 4);
                Assert.True(Vector3.Dot(normals[i * RopeRenderer.Sides + k], v - points[i]) > 0, "normals point out");
            }

        var b = ren.bounds;
        foreach (var p in points)
        {
            // The radius is added on all three axes at once, which tests the box corner; the
            // factor 0.999 absorbs rounding.
            Assert.True(b.Contains(p + new Vector3(radius * 0.999f)), $"{b} holds {p} + r");
            Assert.True(b.Contains(p - new Vector3(radius * 0.999f)), $"{b} holds {p} - r");
        }
        var tris = mesh.triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            // The cross product follows the order of the indices. A positive dot with the outward
            // normal means winding and normals agree, so a reversed triangle would be caught.
            var face = Vector3.Cross(verts[tris[t + 1]] - verts[tris[t]], verts[tris[t + 2]] - verts[tris[t]]);
            Assert.True(Vector3.Dot(face, normals[tris[t]]) > 0, $"triangle {t / 3} faces out");
        }
    }

    [Fact]
    public void The_tube_follows_a_sagging_rope_from_frame_to_frame()
    {
        var rt = EngineRuntime.Reset();
        // A rope 3 long between ends 2 apart has slack to hang. Its 10 segments give 11 points, so
        // Points[5] below is the middle one.
        var (rope, back, _) = MakeRope(10, 3f);
        var ren = rope.gameObject.AddComponent<RopeRenderer>();
        Assert.Contains(ren, RenderWorld.Current.Renderers);
        Assert.Equal(0.03f, ren.radius);
        AssertFollows(ren, rope, 0.03f);

        for (int i = 0; i < 30; i++) rt.Tick(Frame);
        Assert.True(rope.Points[5].Y < 0.9f, "the rope sags");
        AssertFollows(ren, rope, 0.03f);

        back.position = new Vector3(0, 3, 0);
        rt.Tick(Frame); rt.Tick(Frame); // the next fixed step pins the end where it went
        AssertFollows(ren, rope, 0.03f);
        // The raised end is at y = 3 and the tube adds its radius, hence 3.03.
        Assert.True(ren.bounds.max.Y >= 3.03f - 1e-4f, $"the tube reaches the raised end: {ren.bounds}");
        Assert.Equal(0, Graphics.queuedMeshCount);
    }

    [Fact]
    public void A_still_rope_keeps_its_mesh_and_a_moved_one_is_refitted_in_place()
    {
        var rt = EngineRuntime.Reset();
        var (rope, back, front) = MakeRope(4, 0f);
        rope.enabled = false; // no simulation: the points stay until laid out again
        var other = new GameObject("Drawer");
        var ren = other.AddComponent<RopeRenderer>();
        // The renderer sits on another object here, so it is given its rope explicitly; in the
        // test above it worked with the rope on its own object.
        ren.rope = rope;
        ren.radius = 0.1f;
        rt.Tick(Frame);
        var mesh = ren.mesh!;
        AssertFollows(ren, rope, 0.1f);

        var version = mesh.version;
        rt.Tick(Frame);
        // An unchanged version shows that a tick with a still rope does not rewrite the mesh.
        Assert.Equal(version, mesh.version);

        back.position = new Vector3(0, 0, 5);
        front.position = new Vector3(0, 4, 5);
        rope.Rebuild();
        rt.Tick(Frame);
        // The same mesh object with a higher version means its vertices were updated in place and
        // no new mesh was made for the move.
        Assert.Same(mesh, ren.mesh);
        Assert.True(mesh.version > version);
        AssertFollows(ren, rope, 0.1f);
        // The rope now runs straight from (0, 0, 5) to (0, 4, 5), so its middle is at y = 2. The
        // radius of 0.1 on either side makes the box 4 + 0.2 high and 0.2 across.
        Assert.True(Vector3.Distance(new Vector3(0, 2, 5), ren.bounds.center) < 1e-4f, $"{ren.bounds}");
        Assert.True(Vector3.Distance(new Vector3(0.2f, 4.2f, 0.2f), ren.bounds.size) < 1e-4f, $"{ren.bounds}");

        Assert.Same(mesh, ren.GetDrawMesh());
        EngineObject.Destroy(rope.gameObject);
        rt.Tick(Frame); rt.Tick(Frame);
        Assert.Null(ren.GetDrawMesh()); // a destroyed rope is not drawn where it was
    }

    [Fact]
    public void Scene_data_ties_the_renderer_to_a_rope_with_its_radius_and_colour()
    {
        var rt = EngineRuntime.Reset();
        var root = JObject.Parse("""
        { "objects": [
            { "name": "Plug", "position": [1, 2, 3], "components": [ { "type": "Engine.Physics.Rope", "_segments": 3, "_length": 1 } ] },
            { "name": "Cable", "components": [
                { "type": "RopeRenderer", "_rope": "@Plug:Engine.Physics.Rope", "_radius": 0.05, "_color": "#333333" } ] },
            { "name": "Bad", "components": [ { "type": "RopeRenderer", "_radius": -1 } ] } ] }
        """);
        var made = SceneFileLoader.BuildObjects(root, "test.json", null);
        rt.Tick(Frame);
        var ren = made[1].GetComponent<RopeRenderer>()!;
        Assert.Same(made[0].GetComponent<Rope>(), ren.rope);
        Assert.Equal(0.05f, ren.radius);
        Assert.Equal(Color.FromBytes(0x33, 0x33, 0x33), ren.sharedMaterial!.color);
        Assert.Equal(ShaderLibrary.Lit, ren.sharedMaterial.shader);
        // 3 segments have 4 points, and each point gets one ring.
        Assert.Equal(4 * RopeRenderer.Sides, ren.mesh!.vertexCount);

        var bad = made[2].GetComponent<RopeRenderer>()!;
        Assert.True(Log.Contains(LogLevel.Warning, "bad radius"));
        // The radius of -1 is replaced by the default 0.03, with a warning, and the object is
        // still built.
        Assert.Equal(0.03f, bad.radius);
        Assert.Null(bad.mesh); // no rope to draw
    }
}
