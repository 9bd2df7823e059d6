/*
 * Checks UI drawing helpers through the numbers they produce: the mesh of a shade with a
 * rectangular hole, the bounds, layer and material of 3D items placed in the UI, and the render
 * texture that follows the window size. Expected values come from plain geometry on the inputs, so
 * a changed formula shows up as a shifted coordinate. Components with serialized-style fields get
 * them assigned directly by the tests.
 */
using Brantor.UI;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Tests.Game.Foundation;

public class UIRenderingTests
{
    /// <summary>
    /// The RectTransform is added and sized before the shade, which takes its outer edge from that
    /// rectangle: a size of 1000 spans -500 to 500.
    /// </summary>
    static RectHoleShade MakeShade(Vector2 size)
    {
        var go = new GameObject("Shade");
        go.AddComponent<RectTransform>().sizeDelta = size;
        return go.AddComponent<RectHoleShade>();
    }

    static Vector3 Vertex(VertexHelper vh, int i)
    {
        var v = UIVertex.simpleVert;
        vh.PopulateUIVertex(ref v, i);
        return v.position;
    }

    /// <summary>
    /// Five vertices are laid down per corner, 20 in total, so indices 0 to 2 and 10 to 12 belong
    /// to opposite corners. Within a corner the first is the outer edge, the second the margin and
    /// the third the padding. Margin grows the focused rectangle, 100 - 10 = 90 and 300 + 10 = 310,
    /// while padding shrinks it, 100 + 5 = 105 and 300 - 5 = 295.
    /// </summary>
    [Fact]
    public void The_hole_and_ring_wrap_the_focused_rectangle()
    {
        var rt = EngineRuntime.Reset();
        var shade = MakeShade(new Vector2(1000, 1000));
        shade.Margin = 10;
        shade.Padding = 5;
        shade.FocusedRect = new Rect(100, 100, 200, 50);
        var vh = new VertexHelper();
        shade.Populate(vh);
        Assert.Equal(20, vh.currentVertCount);
        Assert.Equal(4 * 6 * 3, vh.currentIndexCount);
        Assert.Equal(new Vector3(105, 105, 0), Vertex(vh, 2));
        Assert.Equal(new Vector3(295, 145, 0), Vertex(vh, 12));
        Assert.Equal(new Vector3(90, 90, 0), Vertex(vh, 1));
        Assert.Equal(new Vector3(310, 160, 0), Vertex(vh, 11));
        Assert.Equal(new Vector3(-500, -500, 0), Vertex(vh, 0));
        Assert.Equal(new Rect(105, 105, 190, 40), shade.PaddingRect);
        Assert.Equal(new Rect(90, 90, 220, 70), shade.MarnigRect);

        // At lerp 0 the hole starts from the shade's full rectangle instead of the focused one,
        // with padding still applied: -500 + 5 = -495. Clearing the helper first ensures that
        // index 2 is read from this second fill.
        shade.RectLerp = 0f;
        vh.Clear();
        shade.Populate(vh);
        Assert.Equal(new Vector3(-495, -495, 0), Vertex(vh, 2));
    }

    [Fact]
    public void Focus_helpers_place_and_resize_the_rectangle()
    {
        var rt = EngineRuntime.Reset();
        var shade = MakeShade(new Vector2(500, 500));
        // The first argument is the centre, so the corner is half the size away: (0 - 50, 0 - 20).
        shade.FocusOn(new Vector2(0, 0), new Vector2(100, 40));
        Assert.Equal(new Rect(-50, -20, 100, 40), shade.FocusedRect);
        shade.FocusedRect = new Rect(0, 0, 100, 100);
        // Setting the size keeps the corner in place, while setting the centre below keeps the
        // size: 50 - 10 / 2 = 45.
        shade.FocusedRectSize = new Vector2(10, 10);
        Assert.Equal(new Rect(0, 0, 10, 10), shade.FocusedRect);
        shade.FocusedRectCenter = new Vector2(50, 50);
        Assert.Equal(new Rect(45, 45, 10, 10), shade.FocusedRect);

        var target = new GameObject("Target").AddComponent<RectTransform>();
        target.sizeDelta = new Vector2(80, 20);
        target.transform.position = new Vector3(30, -40, 0);
        // A RectTransform supplies both place and size: 30 - 80 / 2 = -10 and -40 - 20 / 2 = -50.
        // A plain transform supplies its X and Y as the new centre.
        shade.FocusOn(target);
        Assert.Equal(new Rect(-10, -50, 80, 20), shade.FocusedRect);
        var plain = new GameObject("Plain").transform;
        plain.position = new Vector3(7, 8, 9);
        shade.FocusOn(plain);
        Assert.Equal(new Vector2(7, 8), shade.FocusedRectCenter);
    }

    /// <summary>
    /// A scale of 0 must leave the mesh untouched, so that call has to come before the one with
    /// 290, which overwrites the bounds. The change lands on the shared mesh itself, and a null
    /// renderer is tolerated.
    /// </summary>
    [Fact]
    public void Bounds_fix_up_needs_a_scale_and_widens_mesh_bounds()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Item");
        var filter = go.AddComponent<MeshFilter>();
        var mesh = new Mesh();
        mesh.bounds = new Bounds(new Vector3(1, 1, 1), new Vector3(2, 2, 2));
        filter.sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(ShaderLibrary.UnlitName);
        var fix = new UI3DObject();
        fix.RecalculateBounds(renderer, 0f);
        Assert.Equal(new Vector3(1, 1, 1), mesh.bounds.center);
        fix.RecalculateBounds(renderer, 290f);
        Assert.Equal(Vector3.Zero, mesh.bounds.center);
        Assert.Equal(new Vector3(4000, 4000, 4000), mesh.bounds.size);
        fix.RecalculateBounds(null, 290f);
    }

    /// <summary>
    /// The layer change must reach children as well as the item. The material is read through the
    /// renderer after setup because the Lit shader is replaced there, and the scale and perspective
    /// values are set on that result. An unknown item name gives null instead of throwing.
    /// </summary>
    [Fact]
    public void Setting_up_an_item_for_the_ui_moves_it_to_the_ui_layer_with_the_ui_shader()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Item");
        var child = new GameObject("Part");
        child.transform.SetParent(go.transform);
        go.AddComponent<MeshFilter>().sharedMesh = new Mesh();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(ShaderLibrary.LitName);
        var item = go.AddComponent<UI3DItem>();
        item._meshRender = renderer;
        item.SetupForUi();
        Assert.Equal(5, go.layer);
        Assert.Equal(5, child.layer);
        var m = renderer.materials[0]!;
        Assert.Equal(UI3DItem.UiShaderName, m.shader.name);
        Assert.Equal(290f, m.GetFloat(UI3DItem.CustomScaleId));
        Assert.Equal(0.55f, m.GetFloat(UI3DItem.PerspectiveId), 4);
        Assert.Null(UI3DItem.InstantiateForUi("nothing_here", go.transform, false, Quaternion.Identity));
    }

    [Fact]
    public void The_ui_3d_render_texture_follows_window_resizes()
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(540, 960);
        var go = new GameObject("UI3D");
        var cam = go.AddComponent<Camera>();
        // Waking is deferred so that the camera field is already set when the scene component
        // starts up.
        rt.BeginDeferredWake();
        var scene = go.AddComponent<UI3DScene>();
        scene._camera = cam;
        rt.EndDeferredWake();
        var first = scene.RenderTexture;
        Assert.Equal((540, 960), (first.width, first.height));
        Assert.Same(first, cam.targetTexture);
        RenderTexture? changed = null;
        scene.RenderTextureChanged += t => changed = t;
        // A resize replaces the texture with a new object, so anything holding the old one must
        // switch over: the camera is retargeted, and the event hands the new texture to its
        // listeners.
        Screen.SetSize(720, 1280);
        var second = scene.RenderTexture;
        Assert.NotSame(first, second);
        Assert.Equal((720, 1280), (second.width, second.height));
        Assert.Same(second, cam.targetTexture);
        Assert.Same(second, changed);
        // The screen size is static state, so the starting size is put back.
        Screen.SetSize(540, 960);
    }
}
