/*
 * Checks mesh data from each source the tests use: built-in primitives, OBJ text, scene JSON and
 * blend shapes. Most checks compare bounds, since a wrong size, centre or deformation shows there
 * as a plain number. Scene tests follow a mesh from its JSON entry through MeshFilter and
 * MeshRenderer to world-space bounds. The last test covers draws queued through Graphics, which
 * live for one tick only.
 */
using Engine;
using Engine.Rendering;
using Xunit;

namespace Tests.Engine.Rendering;

public class MeshTests
{
    /// <summary>
    /// The numbers are full extents, not half sizes: capsule and cylinder are 2 high, the plane is
    /// 10 by 10 with no height, and the quad has no depth.
    /// </summary>
    [Theory]
    [InlineData("box", 1f, 1f, 1f)]
    [InlineData("sphere", 1f, 1f, 1f)]
    [InlineData("capsule", 1f, 2f, 1f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("plane", 10f, 0f, 10f)]
    [InlineData("quad", 1f, 1f, 0f)]
    public void Primitives_are_centred_with_their_unit_size(string name, float x, float y, float z)
    {
        var rt = EngineRuntime.Reset();
        var mesh = Resources.Load<Mesh>(name)!;
        Assert.True(mesh.vertexCount > 0);
        Assert.True(mesh.triangles.Length % 3 == 0 && mesh.triangles.Length > 0);
        // The tolerance is tight enough that the sphere's vertices must practically reach 0.5
        // along each axis; a tessellation that misses an axis direction would come out too small.
        Assert.True(Vector3.Distance(mesh.bounds.size, new Vector3(x, y, z)) < 1e-3f, mesh.bounds.ToString());
        Assert.True(mesh.bounds.center.Length() < 1e-3f);
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void Scene_data_gives_mesh_size_and_colour_and_the_renderer_reports_world_bounds()
    {
        var rt = EngineRuntime.Reset();
        using var content = new Tests.Engine.Core.TempContent(("scenes/Room.json", """
        { "settings": { "ambientLight": "#102030" },
          "objects": [
          { "name": "Floor", "position": [1, -0.1, 2],
            "components": [ { "type": "MeshRenderer", "mesh": "box", "size": [12, 0.2, 8], "color": "#E8D8B8" } ] },
          { "name": "Ball", "position": [0, 1, 0], "scale": [2, 2, 2],
            "components": [ { "type": "MeshRenderer", "mesh": "sphere", "color": "#E8D8B8" } ] },
          { "name": "Odd", "components": [ { "type": "MeshRenderer", "mesh": "teapot" } ] } ] }
        """));
        rt.Scenes.LoadSceneImmediate("Room");
        var floor = GameObject.Find("Floor")!;
        var filter = floor.GetComponent<MeshFilter>()!;
        // These are the mesh's own bounds, so the size in the data is built into the vertices
        // instead of being applied as a transform scale.
        Assert.Equal(new Vector3(12, 0.2f, 8), filter.sharedMesh!.bounds.size);
        var r = floor.GetComponent<MeshRenderer>()!;
        Assert.Equal(Color.FromBytes(0xE8, 0xD8, 0xB8), r.sharedMaterial!.color);
        Assert.True(Vector3.Distance(r.bounds.center, new Vector3(1, -0.1f, 2)) < 1e-4f);

        var ball = GameObject.Find("Ball")!.GetComponent<MeshRenderer>()!;
        // The ball has no size entry, so its unit mesh is doubled by the transform scale: 1 * 2 =
        // 2 on each axis.
        Assert.True(Vector3.Distance(ball.bounds.size, new Vector3(2, 2, 2)) < 1e-3f);
        // same colour, same shared material
        Assert.Same(r.sharedMaterial, ball.sharedMaterial);
        Assert.Contains(ball, RenderWorld.Current.Renderers);

        // An unknown mesh name is logged and does not stop the rest of the scene from loading.
        Assert.True(Log.Contains(LogLevel.Error, "no mesh 'teapot'"));
        Assert.Equal(Color.FromBytes(0x10, 0x20, 0x30), RenderSettings.ambientLight);
    }

    [Fact]
    public void Obj_models_load_with_faces_fanned_and_bad_files_are_reported()
    {
        var rt = EngineRuntime.Reset();
        using var content = new Tests.Engine.Core.TempContent(
            ("models/Props/Tile.obj", "# tile\nv 0 0 0\nv 2 0 0\nv 2 0 2\nv 0 0 2\nvt 0 0\nvt 1 1\nf 1/1 2/2 3/2 4/1\n"),
            ("models/Bad.obj", "v 0 0 0\nf 1 2 3\n"));
        var tile = Resources.Load<Mesh>("Props/Tile")!;
        // The face has the corner pairs 1/1, 2/2, 3/2 and 4/1, all different, so four vertices
        // result. Fanned from one corner, the quad becomes two triangles, which is 6 indices.
        Assert.Equal(4, tile.vertexCount);
        Assert.Equal(6, tile.triangles.Length);
        Assert.Equal(new Vector3(2, 0, 2), tile.bounds.size);
        // The text holds no normals, so the loader has to supply them. The tile lies flat in XZ,
        // and Abs accepts either facing.
        Assert.All(tile.normals, n => Assert.Equal(1f, MathF.Abs(n.Y), 3));
        Assert.Null(Resources.Load<Mesh>("Bad"));
        Assert.True(Log.Contains(LogLevel.Error, "Model 'Bad': bad line 2"));
    }

    [Fact]
    public void Blend_shapes_move_vertices_by_weight_and_stand_ins_scale_their_target()
    {
        var rt = EngineRuntime.Reset();
        var mesh = PrimitiveMeshes.Box(Vector3.One);
        // Each delta equals the vertex's own x and z, so full weight doubles the width. At weight
        // 50 a corner at 0.5 moves to 0.75, which makes the box 1.5 wide and leaves its height at
        // 1.
        var deltas = mesh.vertices.Select(v => new Vector3(v.X, 0, v.Z)).ToArray();
        mesh.AddBlendShapeFrame("Belly", deltas);
        var go = new GameObject("Guy");
        var smr = go.AddComponent<SkinnedMeshRenderer>();
        smr.sharedMesh = mesh;
        // With no weight set the shared mesh is drawn directly. A weight must yield a separate
        // mesh, or each user of the shared one would be deformed as well.
        Assert.Same(mesh, smr.GetDrawMesh());
        smr.SetBlendShapeWeight(0, 50);
        var drawn = smr.GetDrawMesh()!;
        Assert.NotSame(mesh, drawn);
        drawn.RecalculateBounds();
        Assert.True(Vector3.Distance(drawn.bounds.size, new Vector3(1.5f, 1, 1.5f)) < 1e-4f);
        Assert.Equal(1f, mesh.bounds.size.X, 4);

        var plain = new GameObject("Plain");
        var belly = new GameObject("Belly");
        belly.transform.SetParent(plain.transform, false);
        var stand = plain.AddComponent<SkinnedMeshRenderer>();
        stand.sharedMesh = PrimitiveMeshes.Box(Vector3.One);
        // This box has no blend shape, so weight 0 acts on the target's scale instead: 100 gives
        // _fullScale and 0 brings it back to one.
        stand._blendShapeTargets.Add(new BlendShapeTarget { _target = belly.transform, _fullScale = new Vector3(2, 1.5f, 2) });
        stand.SetBlendShapeWeight(0, 100);
        Assert.Equal(new Vector3(2, 1.5f, 2), belly.transform.localScale);
        stand.SetBlendShapeWeight(0, 0);
        Assert.Equal(Vector3.One, belly.transform.localScale);
        Assert.Equal(0f, stand.GetBlendShapeWeight(0));
    }

    [Fact]
    public void Queued_draws_are_dropped_each_frame_headless()
    {
        var rt = EngineRuntime.Reset();
        _ = RenderWorld.Current;
        Graphics.DrawMesh(PrimitiveMeshes.Box(Vector3.One), Matrix4x4.Identity, new Material(ShaderLibrary.HighlightName), 0);
        Assert.Equal(1, Graphics.queuedMeshCount);
        // The tick empties the queue even when nothing is rendered; otherwise queued meshes would
        // pile up frame after frame.
        rt.Tick(1 / 60f);
        Assert.Equal(0, Graphics.queuedMeshCount);
    }
}
