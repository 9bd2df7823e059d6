/*
 * Draws the flat quads of a camera pass through raylib's batch: blob shadows lying in the XZ
 * plane, and particles facing the camera. DrawScene calls DrawShadows between the opaque and
 * transparent meshes and DrawParticles last. Both flush before they change the depth mask, draw
 * with depth writes off, then turn them back on. The small images they use are generated on first
 * use and kept in static fields.
 */
using Raylib_cs;

namespace Engine.Rendering;

internal static partial class GpuRenderer
{
    static Texture2D? s_softDot, s_blob, s_square;
    /// <summary>
    /// Scratch buffers of the particle sort, reused across systems and frames; the two grow
    /// together, so one length check covers both.
    /// </summary>
    static float[] s_depthKeys = new float[256];
    static int[] s_order = new int[256];

    /// <summary>A round white dot with a soft edge (the default particle image).</summary>
    static Texture2D SoftDot => s_softDot ??= Radial(64, 0.55f, "SoftDot");
    /// <summary>A plain white square with a one-pixel soft edge (confetti).</summary>
    static Texture2D Square => s_square ??= SquareImage();

    static Texture2D SquareImage()
    {
        var t = new Texture2D(8, 8) { name = "Square" };
        t.Fill(Color.white);
        for (int i = 0; i < 8; i++)
        {
            var edge = new Color(1, 1, 1, 0.5f);
            t.SetPixel(i, 0, edge); t.SetPixel(i, 7, edge); t.SetPixel(0, i, edge); t.SetPixel(7, i, edge);
        }
        t.Apply();
        return t;
    }

    /// <summary>A dark disc fading out towards its rim (blob shadows).</summary>
    static Texture2D Blob => s_blob ??= Radial(64, 0f, "Blob");

    static Texture2D Radial(int n, float hard, string name)
    {
        var t = new Texture2D(n, n) { name = name };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Pixel centres map to -1..1: with n = 64, x = 0 gives -0.984 and x = 63 gives
                // 0.984, so the disc is centred.
                float dx = (x + 0.5f) / n * 2 - 1, dy = (y + 0.5f) / n * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // With hard 0.55, d = 0.775 gives 1 - 0.225 / 0.45 = 0.5; the smoothstep below
                // keeps 0.5 but eases both ends of the fade.
                float a = d >= 1 ? 0 : d <= hard ? 1 : 1 - (d - hard) / (1 - hard);
                a = a * a * (3 - 2 * a);
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        t.Apply();
        return t;
    }

    static void DrawShadows(Camera cam, RenderWorld world, int mask)
    {
        var shadows = world.BlobShadows;
        if (shadows.Count == 0) return;
        // Geometry still queued would otherwise be drawn with depth writes off.
        FlushBatch();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(Blob.GetNativeTexture().Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (!s || !s.isActiveAndEnabled || (mask & (1 << (s.gameObject.layer & 31))) == 0) continue;
            var (c, d, a) = s.Current();
            if (a <= 0.001f || d <= 0) continue;
            // d is the full width: 2 puts the corners 1 unit either side of the centre, flat at
            // height c.Y.
            float h = d * 0.5f;
            Rlgl.Color4ub(0, 0, 0, (byte)Math.Clamp((int)(a * 255), 0, 255));
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(c.X - h, c.Y, c.Z - h);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(c.X - h, c.Y, c.Z + h);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(c.X + h, c.Y, c.Z + h);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(c.X + h, c.Y, c.Z - h);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The quads may still be queued, so they must go out before depth writes return.
        FlushBatch();
        Rlgl.EnableDepthMask();
    }

    static void DrawParticles(Camera cam, RenderWorld world, int mask)
    {
        var systems = world.ParticleSystems;
        if (systems.Count == 0) return;
        var t = cam.transform;
        var right = t.right; var up = t.up;
        FlushBatch();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (!ps || !ps.isActiveAndEnabled || ps.particleCount == 0 || (mask & (1 << (ps.gameObject.layer & 31))) == 0) continue;
            // The system's own live texture wins; otherwise Square picks the square image and any
            // other value the soft dot.
            var tex = ps.texture is { } pt && pt ? pt : ps._image == ParticleImage.Square ? Square : SoftDot;
            Rlgl.SetTexture(tex.GetNativeTexture().Id);
            Rlgl.Begin(DrawMode.Quads);
            var list = ps.GetParticles();
            // far particles first, so soft edges blend over what lies behind them
            if (s_order.Length < list.Length) { s_order = new int[list.Length * 2]; s_depthKeys = new float[list.Length * 2]; }
            var fwd = t.forward; var eye = t.position;
            for (int k = 0; k < list.Length; k++)
            {
                s_order[k] = k;
                // The key is the negated depth along the view direction, because the sort is
                // ascending: depths 2 and 5 give -2 and -5, and -5 comes first. s_order is
                // reordered along with the keys.
                s_depthKeys[k] = -Vector3.Dot(ps.WorldPositionOf(list[k]) - eye, fwd);
            }
            Array.Sort(s_depthKeys, s_order, 0, list.Length);
            for (int o = 0; o < list.Length; o++)
            {
                ref readonly var p = ref list[s_order[o]];
                var c = ps.ColorOf(p);
                var h = ps.SizeOf(p) * 0.5f;
                if (h <= 0 || c.a <= 0) continue;
                var pos = ps.WorldPositionOf(p);
                float cs = MathF.Cos(p.rotation), sn = MathF.Sin(p.rotation);
                // Turns the camera's axes by the particle's rotation: at 0, r is right * h; at a
                // quarter turn, r is up * h and u is -right * h.
                var r = (right * cs + up * sn) * h;
                var u = (up * cs - right * sn) * h;
                Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
                Vertex(pos - r - u, 0, 1); Vertex(pos + r - u, 1, 1); Vertex(pos + r + u, 1, 0); Vertex(pos - r + u, 0, 0);
            }
            Rlgl.End();
            FlushBatch();
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
    }

    static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
