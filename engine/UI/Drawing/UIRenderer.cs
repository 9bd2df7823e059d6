/*
 * Turns a built draw list into rlgl calls. Draw takes batches and items in list order, so later
 * ones cover earlier ones, and passes each visible mesh to DrawMesh, which projects the vertices
 * on the CPU and submits them one texture run at a time. Screen positions have y growing upwards
 * while raylib counts from the top, so both methods subtract y from the screen height.
 */
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.UI;

/// <summary>
/// Draws the canvases with raylib in the window: every graphic's mesh as textured triangles through rlgl,
/// in screen pixels, multiplied by the canvas-group alpha and the control tint, clipped by rect masks.
/// </summary>
internal sealed class UIRenderer : IDisposable
{
    // Triangles go out as quads with the last corner repeated: the quad path of rlgl batches texture switches reliably.
    const int Quads = 0x0007;

    public int LastTriangleCount { get; private set; }

    public void Draw(UIDrawList list)
    {
        if (!WindowHost.IsOpen) return;
        int screenH = Screen.height;
        bool scissor = false; Rect current = default;
        int triangles = 0;
        // Flushes geometry queued earlier so it is drawn under its own state, before culling and
        // depth testing go off. List order alone then decides what is on top.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        try
        {
            foreach (var b in list.Batches)
            {
                foreach (var item in b.Items)
                {
                    var g = item.Graphic;
                    if (g == null || !g.isActiveAndEnabled) continue;
                    if (item.Alpha <= 0f) continue;
                    var mask = g.OwnMask;
                    if (mask is not null && mask.enabled && !mask._showMaskGraphic) continue;
                    var mesh = g.GetMesh();
                    if (mesh.Indices.Count == 0) continue;

                    var hasClip = list.TryClip(item, out var clip);
                    // The scissor is touched only when the clip differs from the previous item's,
                    // since each switch breaks up the render batch.
                    if (hasClip != scissor || hasClip && clip != current)
                    {
                        if (scissor) Raylib.EndScissorMode();
                        scissor = hasClip; current = clip;
                        // The top edge comes from yMax: on a screen 1080 high, a clip from y 100
                        // to 300 starts at 1080 - 300 = 780 and is 200 high.
                        if (scissor)
                            Raylib.BeginScissorMode((int)MathF.Floor(current.xMin), (int)MathF.Floor(screenH - current.yMax),
                                (int)MathF.Ceiling(current.width), (int)MathF.Ceiling(current.height));
                    }
                    triangles += DrawMesh(b, g, mesh, item.Alpha, screenH);
                }
            }
        }
        finally
        {
            // Runs even if a mesh throws, so the clip and the disabled state don't leak into later
            // drawing. The flush must come before culling and depth testing return, or the queued
            // UI would be drawn with them on.
            if (scissor) Raylib.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthTest();
        }
        LastTriangleCount = triangles;
    }

    static int DrawMesh(UIDrawList.Batch b, Graphic g, VertexHelper mesh, float alpha, int screenH)
    {
        var tint = g._stateTint;
        var mat = g.materialForRendering;
        // a material with a 2D program (the fading shade) draws through its shader, which applies its own colour
        var shaded = mat != null && MaterialDrawing.Begin(mat);
        if (!shaded && mat != null && mat!.HasProperty(Engine.Rendering.Material.ColorId)) tint = tint * mat.color;
        var l2w = g.transform.localToWorldMatrix;
        var m = l2w * b.WorldToScreen;
        var verts = mesh.Vertices;
        var idx = mesh.Indices;
        // A mesh without texture runs counts as one run over all indices with the graphic's own
        // texture. With runs starting at 0 and 6 and 12 indices, the ranges are 0 to 6 and 6 to
        // 12.
        int runs = Math.Max(1, mesh.TextureRuns.Count);
        for (int r = 0; r < runs; r++)
        {
            int start = mesh.TextureRuns.Count == 0 ? 0 : mesh.TextureRuns[r].start;
            int end = r + 1 < mesh.TextureRuns.Count ? mesh.TextureRuns[r + 1].start : idx.Count;
            object? texObj = mesh.TextureRuns.Count == 0 ? g.drawTexture : mesh.TextureRuns[r].texture;
            uint texId; bool flipped = false;
            switch (texObj)
            {
                case AtlasPage page: texId = page.GetNative().Id; break;
                case Texture t when t: texId = t.GetNativeTexture().Id; flipped = t.nativeFlippedY; break;
                default: texId = Rlgl.GetTextureIdDefault(); break;
            }
            if (texId == 0) texId = Rlgl.GetTextureIdDefault();
            // Each triangle takes four vertices, so 6 indices reserve 6 / 3 * 4 = 8. Asking first
            // keeps a run from overflowing the buffer between Begin and End.
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            // rlgl resets the texture when the draw mode changes, so bind after Begin
            Rlgl.Begin(Quads);
            Rlgl.SetTexture(texId);
            for (int k = start; k < end; k++)
            {
                var v = verts[idx[k]];
                Vector2 p;
                // Screen-space batches share one combined matrix; world-space points go through
                // the camera one by one.
                if (b.ScreenSpace)
                {
                    var q = Vector3.Transform(v.position, m);
                    p = new Vector2(q.X, q.Y);
                }
                else p = UIDrawList.ToScreen(b, l2w, v.position);
                var c = v.color * tint;
                Rlgl.Color4ub(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));
                Rlgl.TexCoord2f(v.uv0.X, flipped ? v.uv0.Y : 1f - v.uv0.Y);
                Rlgl.Vertex2f(p.X, screenH - p.Y);
                // After every third index the corner is sent again, closing the quad: indices 0,
                // 1, 2 become 0, 1, 2, 2.
                if ((k - start) % 3 == 2) Rlgl.Vertex2f(p.X, screenH - p.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (shaded) MaterialDrawing.End();
        return idx.Count / 3;
    }

    /// <summary>
    /// Rounds to nearest, so 0.5 gives 128, and clamps so that a tint above 1 can't wrap round to a
    /// dark value.
    /// </summary>
    static byte Byte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        if (WindowHost.IsOpen) AtlasPage.ReleaseAllGpu();
    }
}
