/*
 * Draws one camera's view into a byte buffer on the CPU. RenderCamera gathers mesh draws from the
 * world's renderers and from Graphics.Queue into s_items, sorts them and passes each through
 * DrawMesh, FillTriangle and Blend; particle systems follow through DrawParticles and Blend. There
 * is no depth test, so draw order alone decides what covers what. s_items is static and refilled
 * by each call, so calls must not overlap.
 */
namespace Engine.Rendering;

/// <summary>
/// Headless drawing of an orthographic camera into its target texture's CPU buffer: mesh triangles in flat material
/// colours (opaque, then transparent by render queue), then particles as soft dots or squares, blended by the shader's
/// <see cref="ShaderBlend"/> as the window would (alpha blend on every channel, or erase).
/// </summary>
internal static class CpuRaster
{
    /// <summary>
    /// Order is the gathering position and settles ties between equal Queue values.
    /// </summary>
    sealed record Item(Mesh Mesh, Matrix4x4 Matrix, Material Material, int Queue, int Order);

    static readonly List<Item> s_items = new();

    public static void RenderCamera(Camera cam, RenderWorld world)
    {
        var target = cam.targetTexture;
        // Returns before the clear, so a target whose camera is not orthographic keeps its old
        // pixels.
        if (target is null || !target || !cam.orthographic) return;
        var px = target.CpuPixels;
        int w = target.width, h = target.height;
        // Depth and Nothing act alike here: with no depth buffer, both leave the pixels as they
        // were.
        if (cam.clearFlags == CameraClearFlags.SolidColor) target.ClearCpu(cam.backgroundColor);
        var vp = cam.viewProjectionMatrix;
        int mask = cam.cullingMask;

        s_items.Clear();
        int order = 0;
        foreach (var ren in world.Renderers)
        {
            if (!ren || !ren.isActiveAndEnabled || !ren.InMask(mask)) continue;
            var mesh = ren.GetDrawMesh();
            if (mesh is null || !mesh) continue;
            var mats = ren._materials;
            var m = ren.DrawMatrix();
            // An empty material array still draws once, with the default material at queue 2000; a
            // null entry in a non-empty array is skipped instead.
            if (mats.Length == 0) { s_items.Add(new Item(mesh, m, MaterialLibrary.Default, 2000, order++)); continue; }
            foreach (var mat in mats)
                if (mat is not null && mat) s_items.Add(new Item(mesh, m, mat, mat.effectiveRenderQueue, order++));
        }
        foreach (var q in Graphics.Queue)
        {
            // A queued draw without a camera goes to each camera whose mask holds its layer.
            if (q.Camera is not null && !ReferenceEquals(q.Camera, cam)) continue;
            if ((mask & (1 << (q.Layer & 31))) == 0) continue;
            s_items.Add(new Item(q.Mesh, q.Matrix, q.Material, q.Material.effectiveRenderQueue, order++));
        }
        // List.Sort is not stable, so without the Order comparison draws of equal queue could swap
        // places.
        s_items.Sort((a, b) => a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.Order.CompareTo(b.Order));
        foreach (var it in s_items) DrawMesh(px, w, h, it, vp);
        s_items.Clear();

        foreach (var ps in world.ParticleSystems)
        {
            if (!ps || !ps.isActiveAndEnabled || ps.particleCount == 0 || (mask & (1 << (ps.gameObject.layer & 31))) == 0) continue;
            DrawParticles(px, w, h, ps, cam, vp);
        }
    }

    static Vector2 ToPixel(Vector3 world, in Matrix4x4 vp, int w, int h)
    {
        // W is not divided out, which holds only for orthographic projection, where it stays 1.
        // Clip -1..1 maps to 0..w, so x = 0 in a 200 pixel target lands on 100; y is not flipped,
        // so row 0 is the bottom of the view.
        var c = Vector4.Transform(new Vector4(world, 1f), vp);
        return new Vector2((c.X * 0.5f + 0.5f) * w, (c.Y * 0.5f + 0.5f) * h);
    }

    static void DrawMesh(byte[] px, int w, int h, Item it, in Matrix4x4 vp)
    {
        var mesh = it.Mesh;
        var verts = mesh.RawVertices;
        if (verts.Length == 0) return;
        var colors = mesh.RawColors;
        var c = it.Material.HasProperty(Material.ColorId) ? it.Material.color : Color.white;
        var blend = it.Material.shader.blend;
        // Row-vector order: the object's matrix applies first, then view-projection.
        var mvp = it.Matrix * vp;
        var p = new Vector2[verts.Length];
        for (int i = 0; i < verts.Length; i++) p[i] = ToPixel(verts[i], mvp, w, h);
        foreach (var tris in mesh.RawSubMeshes)
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], d = tris[t + 2];
                // The uint cast turns a negative index into a huge one, so one comparison guards
                // both ends.
                if ((uint)a >= (uint)p.Length || (uint)b >= (uint)p.Length || (uint)d >= (uint)p.Length) continue;
                // The first corner's colour fills the whole triangle; a colour array of another
                // length than the vertices is ignored.
                var col = colors.Length == verts.Length ? c * colors[a] : c;
                FillTriangle(px, w, h, p[a], p[b], p[d], col, blend);
            }
    }

    /// <summary>
    /// Twice the signed area of a, b and the point: (0,0), (4,0), (0,4) gives 16, and swapping a
    /// and b gives -16.
    /// </summary>
    static float Edge(Vector2 a, Vector2 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

    static void FillTriangle(byte[] px, int w, int h, Vector2 a, Vector2 b, Vector2 c, Color col, ShaderBlend blend)
    {
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-9f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        // Multiplying by the sign makes inside positive for either winding, so back faces are
        // drawn too.
        float sign = area > 0 ? 1f : -1f;
        for (int y = y0; y <= y1; y++)
        {
            float fy = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float fx = x + 0.5f;
                if (Edge(a, b, fx, fy) * sign < 0 || Edge(b, c, fx, fy) * sign < 0 || Edge(c, a, fx, fy) * sign < 0) continue;
                Blend(px, (y * w + x) * 4, col, col.a, blend);
            }
        }
    }

    static void DrawParticles(byte[] px, int w, int h, ParticleSystem ps, Camera cam, in Matrix4x4 vp)
    {
        bool square = ps._image == ParticleImage.Square && (ps.texture is null || !ps.texture);
        var right = cam.transform.right;
        foreach (ref readonly var p in ps.GetParticles())
        {
            var c = ps.ColorOf(p);
            var half = ps.SizeOf(p) * 0.5f;
            if (half <= 0 || c.a <= 0) continue;
            var pos = ps.WorldPositionOf(p);
            var centre = ToPixel(pos, vp, w, h);
            // Projecting a point half a size along the camera's right axis turns the world size
            // into pixels, zoom and target size included.
            float r = (ToPixel(pos + right * half, vp, w, h) - centre).Length();
            if (r <= 0) continue;
            int x0 = Math.Max(0, (int)MathF.Floor(centre.X - r)), x1 = Math.Min(w - 1, (int)MathF.Ceiling(centre.X + r));
            int y0 = Math.Max(0, (int)MathF.Floor(centre.Y - r)), y1 = Math.Min(h - 1, (int)MathF.Ceiling(centre.Y + r));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float dx = (x + 0.5f - centre.X) / r, dy = (y + 0.5f - centre.Y) / r;
                    float cover;
                    if (square) cover = MathF.Abs(dx) <= 1 && MathF.Abs(dy) <= 1 ? 1f : 0f;
                    else
                    {
                        // the window's soft dot: full inside 0.55 of the radius, smooth fall to the rim
                        float d = MathF.Sqrt(dx * dx + dy * dy);
                        cover = d >= 1 ? 0 : d <= 0.55f ? 1 : 1 - (d - 0.55f) / 0.45f;
                        // Smooths the linear fall: d = 0.8875 gives 0.25 above and 0.156 here.
                        cover = cover * cover * (3 - 2 * cover);
                    }
                    if (cover <= 0) continue;
                    Blend(px, (y * w + x) * 4, c, c.a * cover, ShaderBlend.Alpha);
                }
        }
    }

    static void Blend(byte[] px, int i, Color c, float a, ShaderBlend blend)
    {
        a = Math.Clamp(a, 0f, 1f);
        if (blend == ShaderBlend.Erase)
        {
            // Erase ignores the colour and shrinks all four bytes: a = 0.5 takes 200 to 100.
            float k = 1f - a;
            px[i] = (byte)(px[i] * k + 0.5f); px[i + 1] = (byte)(px[i + 1] * k + 0.5f);
            px[i + 2] = (byte)(px[i + 2] * k + 0.5f); px[i + 3] = (byte)(px[i + 3] * k + 0.5f);
            return;
        }
        float ia = 1f - a;
        px[i] = ToByte(c.r * a + px[i] / 255f * ia);
        px[i + 1] = ToByte(c.g * a + px[i + 1] / 255f * ia);
        px[i + 2] = ToByte(c.b * a + px[i + 2] / 255f * ia);
        // Alpha is blended like a colour channel, so 0.5 over an empty pixel stores 0.25, byte 64.
        px[i + 3] = ToByte(a * a + px[i + 3] / 255f * ia);
    }

    /// <summary>
    /// Rounds to nearest, then clamps, as colours may exceed 1.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
