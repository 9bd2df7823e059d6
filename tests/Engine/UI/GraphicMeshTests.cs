/*
 * Checks the geometry, materials and sprites behind UI graphics by building small canvases and
 * reading back the results. Mesh tests set properties on a graphic, call GetMesh, then inspect
 * vertices through PopulateUIVertex or sum triangles with Area. The nested Triangle graphic counts
 * its own rebuilds, which makes mesh caching visible. The remaining tests follow a material from
 * shared to private copy and load sprites by name through Resources. UIKit.Reset opens each test,
 * before any canvas or sprite is made.
 */
using Engine;
using Engine.UI;
using Xunit;

namespace Tests.Engine.UI;

public class GraphicMeshTests
{
    /// <summary>
    /// Sums the triangle areas in the mesh's own units. The absolute cross product makes winding
    /// irrelevant, but overlapping triangles count twice, so a matching total also argues against
    /// overlap. For (0,0), (200,0), (200,200) it gives |200 * 200 - 200 * 0| / 2 = 20000.
    /// </summary>
    static float Area(VertexHelper vh)
    {
        var v = new UIVertex();
        float area = 0;
        var n = vh.currentIndexCount;
        // The index list is reached by reflection because it is a non-public field. Renaming
        // Indices or changing its type from List<int> still compiles but breaks this helper at run
        // time.
        var idx = typeof(VertexHelper).GetField("Indices", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(vh) as List<int>;
        for (int i = 0; i < n; i += 3)
        {
            vh.PopulateUIVertex(ref v, idx![i]); var a = v.position;
            vh.PopulateUIVertex(ref v, idx[i + 1]); var b = v.position;
            vh.PopulateUIVertex(ref v, idx[i + 2]); var c = v.position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0.3f)]
    [InlineData(Image.FillMethod.Vertical, 0.6f)]
    [InlineData(Image.FillMethod.Radial360, 0.125f)]
    [InlineData(Image.FillMethod.Radial360, 0.5f)]
    [InlineData(Image.FillMethod.Radial360, 0.75f)]
    [InlineData(Image.FillMethod.Radial180, 0.5f)]
    [InlineData(Image.FillMethod.Radial90, 0.5f)]
    [InlineData(Image.FillMethod.Radial360, 0f)]
    [InlineData(Image.FillMethod.Radial360, 1f)]
    public void Filled_images_cover_their_share_of_the_rect(Image.FillMethod method, float amount)
    {
        UIKit.Reset();
        var img = UIKit.Image(UIKit.Canvas(), "Fill", Vector2.Zero, new Vector2(200, 200));
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillAmount = amount;
        // The full rect is 40000 square units, so 0.3 expects 12000 and an eighth of a turn
        // expects 5000. The comparison below rounds to whole units, which absorbs float error from
        // the radial cuts. Amount 0 must give no area at all, whether by no triangles or by flat
        // ones.
        var expected = 200f * 200f * amount;
        // half a radial-90 sweep from a corner of a square covers the triangle to the diagonal: half the area
        Assert.Equal(expected, Area(img.GetMesh()), 0);
    }

    [Fact]
    public void Radial_fill_starts_at_the_origin_and_turns_the_chosen_way()
    {
        // The rect is centred on its pivot, so the signs of X and Y tell which quadrant a vertex
        // lies in. The 0.01 slack in the checks allows for rounding on the axes.
        UIKit.Reset();
        var img = UIKit.Image(UIKit.Canvas(), "Fill", Vector2.Zero, new Vector2(200, 200));
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Radial360;
        img.fillOrigin = (int)Image.Origin360.Top;
        img.fillAmount = 0.25f;
        img.fillClockwise = true;
        var vh = img.GetMesh();
        var v = new UIVertex();
        // a clockwise quarter from the top covers the upper right quadrant only
        for (int i = 0; i < vh.currentVertCount; i++)
        {
            vh.PopulateUIVertex(ref v, i);
            Assert.True(v.position.X >= -0.01f && v.position.Y >= -0.01f, $"vertex {v.position}");
        }
        // Only the direction changes, so the same quarter must now lie in the upper left: X flips
        // sign while Y stays non-negative. The mesh is fetched again without an explicit dirty
        // call, so the setter itself has to cause the rebuild.
        img.fillClockwise = false;
        vh = img.GetMesh();
        for (int i = 0; i < vh.currentVertCount; i++)
        {
            vh.PopulateUIVertex(ref v, i);
            Assert.True(v.position.X <= 0.01f && v.position.Y >= -0.01f, $"vertex {v.position}");
        }
    }

    [Fact]
    public void Sliced_sprites_keep_their_corners_and_stretch_the_middle()
    {
        UIKit.Reset();
        var sprite = Resources.Load<Sprite>("gen/rounded/20")!;
        Assert.True(sprite.border.X > 20);
        var img = UIKit.Image(UIKit.Canvas(), "Panel", Vector2.Zero, new Vector2(400, 100));
        img.sprite = sprite;
        img.type = Image.Type.Sliced;
        var vh = img.GetMesh();
        // Nine pieces with four vertices each give 36, so neighbouring pieces do not share
        // vertices. The area check then shows that they tile the 400 by 100 rect without gaps or
        // overlap.
        Assert.Equal(9 * 4, vh.currentVertCount);
        Assert.Equal(400f * 100f, Area(vh), 0);
        var v = new UIVertex();
        vh.PopulateUIVertex(ref v, 2); // top-right of the bottom-left corner piece
        // The rect's lower left is (-200, -50), and the corner piece reaches inward by exactly the
        // border, unscaled. A border of 24, for example, would put this vertex at (-176, -26).
        Assert.Equal(new Vector3(-200 + sprite.border.X, -50 + sprite.border.Y, 0), v.position);
    }

    [Fact]
    public void Custom_mesh_graphics_rebuild_when_marked_dirty_or_resized()
    {
        UIKit.Reset();
        var rt = UIKit.Rect(UIKit.Canvas(), "Tri", Vector2.Zero, new Vector2(100, 100));
        var tri = rt.gameObject.AddComponent<Triangle>();
        Assert.Equal(3, tri.GetMesh().currentVertCount);
        Assert.Equal(1, tri.Builds);
        // Nothing changed since the last call, so the cached mesh is returned and the count stays
        // at 1.
        tri.GetMesh();
        Assert.Equal(1, tri.Builds);
        tri.SetVerticesDirty();
        // This fetch separates the two causes of a rebuild. The explicit dirty call accounts for
        // build 2 and the resize alone for build 3; without it, one later build could serve both.
        tri.GetMesh();
        rt.sizeDelta = new Vector2(50, 50);
        var vh = tri.GetMesh();
        Assert.Equal(3, tri.Builds);
        var v = new UIVertex();
        vh.PopulateUIVertex(ref v, 2);
        // Vertex 2 is the lower right corner, which for the new 50 by 50 rect is (25, -25). A
        // stale mesh would still hold (50, -50).
        Assert.Equal(new Vector3(25, -25, 0), v.position);
        Assert.Equal(Color.red, v.color);
        Assert.Equal(new Vector2(1, 0), v.uv0);
        // A fresh helper holds no vertices, so indices 0 to 2 point at nothing and must be refused
        // when the triangle is added.
        Assert.Throws<ArgumentOutOfRangeException>(() => new VertexHelper().AddTriangle(0, 1, 2));
    }

    /// <summary>
    /// Smallest possible custom graphic: one triangle spanning its rect, with Builds raised on each
    /// PopulateMesh call so that a test can tell a rebuild from a cached mesh.
    /// </summary>
    sealed class Triangle : MeshGraphic
    {
        public int Builds;
        protected override void PopulateMesh(VertexHelper vh)
        {
            Builds++;
            // The rect is read afresh on each build, which is how a resize reaches the vertices.
            // They go in before AddTriangle, since that call rejects indices with no vertex behind
            // them.
            var r = rectTransform.rect;
            vh.AddVert(new Vector3(r.xMin, r.yMin, 0), Color.red, Vector2.Zero);
            vh.AddVert(new Vector3(r.center.X, r.yMax, 0), Color.red, new Vector2(0.5f, 1));
            vh.AddVert(new Vector3(r.xMax, r.yMin, 0), Color.red, new Vector2(1, 0));
            vh.AddTriangle(0, 1, 2);
        }
    }

    [Fact]
    public void Reading_a_graphics_material_gives_it_its_own_copy()
    {
        UIKit.Reset();
        var canvas = UIKit.Canvas();
        var shared = new global::Engine.Rendering.Material(global::Engine.Rendering.ShaderLibrary.UIShadeName);
        shared.SetFloat("_Fade", 0.25f);
        var a = UIKit.Image(canvas, "A", Vector2.Zero, new Vector2(10, 10));
        var b = UIKit.Image(canvas, "B", Vector2.Zero, new Vector2(10, 10));
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // Reading material swaps in a private copy before the write lands, so the 1 reaches only
        // a, while b and the shared material keep 0.25. Reading sharedMaterial makes no such copy.
        a.material!.SetFloat("_Fade", 1f);
        Assert.Equal(1f, a.material.GetFloat("_Fade"));
        // The copy is made once and then kept. A new copy per read would lose earlier writes and
        // fail this check.
        Assert.Same(a.material, a.material);
        Assert.Equal(0.25f, b.sharedMaterial!.GetFloat("_Fade"));
        Assert.Equal(0.25f, shared.GetFloat("_Fade"));
        Assert.Same(a.material, a.materialForRendering);
    }

    [Fact]
    public void Png_sprites_load_from_the_sprites_folder_with_their_slice_settings()
    {
        UIKit.Reset();
        using var content = new global::Tests.Engine.Core.TempContent(("sprites/Icons/Dot.json", "{ \"border\": [1, 2, 1, 2], \"pixelsPerUnit\": 50 }"));
        Directory.CreateDirectory(Path.Combine(content.Dir, "sprites/Icons"));
        var img = Raylib_cs.Raylib.GenImageColor(4, 6, new Raylib_cs.Color(255, 0, 0, 255));
        // The PNG must sit beside its JSON settings before the sprite is loaded. The image lives
        // in native memory, outside the garbage collector, hence the explicit unload once it has
        // been exported.
        Assert.True(Raylib_cs.Raylib.ExportImage(img, Path.Combine(content.Dir, "sprites/Icons/Dot.png")));
        Raylib_cs.Raylib.UnloadImage(img);
        var s = Resources.Load<Sprite>("Icons/Dot")!;
        Assert.Equal(new Rect(0, 0, 4, 6), s.rect);
        Assert.Equal(new Vector4(1, 2, 1, 2), s.border);
        Assert.Equal(50f, s.pixelsPerUnit);
        Assert.Equal(Color.red, s.texture.GetPixel(1, 1));
        var image = UIKit.Image(UIKit.Canvas(), "I", Vector2.Zero, Vector2.One);
        image.sprite = s;
        image.SetNativeSize();
        // At 50 pixels per unit each sprite pixel takes two canvas units, so 4 by 6 pixels become
        // 8 by 12.
        Assert.Equal(new Vector2(8, 12), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void Generated_sprite_names_resolve_and_unknown_ones_log_an_error()
    {
        UIKit.Reset();
        Assert.NotNull(Resources.Load<Sprite>("gen/circle/64"));
        Assert.NotNull(Resources.Load<Sprite>("gen/icon/star"));
        Assert.Equal(64, Resources.Load<Sprite>("gen/circle/64")!.texture.width);
        var centre = Resources.Load<Sprite>("gen/circle/64")!.texture.GetPixel(32, 32);
        // The middle of the 64 pixel circle is fully opaque, while the corner pixel checked next
        // lies outside it and is fully transparent.
        Assert.Equal(1f, centre.a);
        Assert.Equal(0f, Resources.Load<Sprite>("gen/circle/64")!.texture.GetPixel(0, 0).a);
        // An unknown name under gen/ yields null and an error that contains the name. For the
        // ordinary missing path at the end, only the null is checked.
        Assert.Null(Resources.Load<Sprite>("gen/blob"));
        Assert.True(Log.Contains(LogLevel.Error, "gen/blob"));
        Assert.Null(Resources.Load<Sprite>("no/such/sprite"));
    }
}
