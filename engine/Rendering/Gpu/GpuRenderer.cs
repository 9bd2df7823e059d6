/*
 * Renders one camera at a time: RenderCamera picks the target, with a detour through a temporary
 * texture for an image effect, DrawCameraInto sets up target, matrices and GL state and puts them
 * back, and DrawScene draws. Collect turns visible renderers and queued meshes into pooled
 * DrawItems, split into the static opaque and transparent lists that DrawScene sorts, draws and
 * empties. Opaque meshes go first, so that the shadows, transparent meshes and particles after
 * them are tested against their depth.
 */
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>Raylib drawing of cameras, meshes, particles, blob shadows and full-screen passes (window only).</summary>
internal static partial class GpuRenderer
{
    static readonly int s_colorId = Shader.PropertyToID("_Color");
    static readonly int s_mainColorId = Shader.PropertyToID("_MainColor");

    public static void FlushBatch() => Rlgl.DrawRenderBatchActive();

    /// <summary>
    /// Items are pooled, so Add must set each field, or a value from an earlier pass carries over.
    /// </summary>
    sealed class DrawItem
    {
        public Mesh Mesh = null!;
        public int SubMesh;
        public Matrix4x4 Matrix;
        public Material Material = null!;
        public float Distance;
        public int SortingOrder;
    }

    static readonly List<DrawItem> s_opaque = new();
    static readonly List<DrawItem> s_transparent = new();
    static readonly Stack<DrawItem> s_itemPool = new();

    public static void RenderCamera(Camera cam, RenderWorld world)
    {
        cam.RaisePreRender();
        var target = cam.targetTexture is { } tt && tt ? tt : null;
        RenderTexture? effectSource = null;
        if (cam.HasImageEffect)
        {
            effectSource = RenderTexture.GetTemporary(cam.pixelWidth, cam.pixelHeight, 24);
            DrawCameraInto(cam, world, effectSource);
            // The effect is handed the finished image, so the temporary texture can go back to the
            // pool only after this call.
            cam.RaiseRenderImage(effectSource, target);
            RenderTexture.ReleaseTemporary(effectSource);
        }
        else DrawCameraInto(cam, world, target);
        cam.RaisePostRender();
    }

    static void DrawCameraInto(Camera cam, RenderWorld world, RenderTexture? target)
    {
        FlushBatch();
        if (target is not null) Raylib.BeginTextureMode(target.NativeTarget);
        try
        {
            Clear(cam);
            // BeginTextureMode sets matrices of its own, so the save comes after it and the
            // restore before EndTextureMode.
            var savedProj = Rlgl.GetMatrixProjection();
            var savedView = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(cam.projectionMatrix));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cam.worldToCameraMatrix));
            Rlgl.EnableDepthTest();
            Rlgl.DisableBackfaceCulling();
            try
            {
                DrawScene(cam, world);
            }
            finally
            {
                // Quads still in the batch need the camera's matrices and state, so they are
                // flushed before any of it is put back.
                FlushBatch();
                Rlgl.EnableDepthMask();
                Rlgl.DisableDepthTest();
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetMatrixProjection(savedProj);
                Rlgl.SetMatrixModelView(savedView);
            }
        }
        finally
        {
            if (target is not null) Raylib.EndTextureMode();
        }
    }

    static void Clear(Camera cam)
    {
        switch (cam.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(ToRaylib(cam.backgroundColor));
                break;
            case CameraClearFlags.Depth:
                // ClearScreenBuffers clears colour as well as depth; with colour writes masked
                // off, the picture already there stays.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    static void DrawScene(Camera cam, RenderWorld world)
    {
        var camPos = cam.transform.position;
        var camFwd = cam.transform.forward;
        var mask = cam.cullingMask;
        Collect(world, cam, mask, camPos, camFwd);
        var frame = new FrameUniforms(cam, world);
        BeginPass();
        // group by program and material so their values are set once
        s_opaque.Sort((a, b) =>
        {
            // Programs are cached by shader name, so items with equal names share one.
            var c = string.CompareOrdinal(a.Material.shader.name, b.Material.shader.name);
            return c != 0 ? c : a.Material.GetInstanceID().CompareTo(b.Material.GetInstanceID());
        });
        foreach (var item in s_opaque) DrawItemNow(item, frame);
        // Shadows go through raylib's batch, which needs the GL state of the direct draws reset
        // first.
        EndDirectDraws();
        DrawShadows(cam, world, mask);
        s_transparent.Sort((a, b) =>
        {
            // Render queue decides first, then sorting order, then depth with the farther item
            // first: at equal queue and order, depth 8 is drawn before depth 3.
            var q = a.Material.effectiveRenderQueue.CompareTo(b.Material.effectiveRenderQueue);
            if (q != 0) return q;
            var o = a.SortingOrder.CompareTo(b.SortingOrder);
            return o != 0 ? o : b.Distance.CompareTo(a.Distance);
        });
        if (s_transparent.Count > 0)
        {
            s_lastMaterial = null;
            // Without depth writes, a transparent surface doesn't hide something behind it that is
            // drawn later, such as a particle.
            Rlgl.DisableDepthMask();
            foreach (var item in s_transparent) DrawItemNow(item, frame);
            EndDirectDraws();
            Rlgl.EnableDepthMask();
        }
        DrawParticles(cam, world, mask);
        foreach (var i in s_opaque) s_itemPool.Push(i);
        foreach (var i in s_transparent) s_itemPool.Push(i);
        s_opaque.Clear();
        s_transparent.Clear();
    }

    static void Collect(RenderWorld world, Camera cam, int mask, Vector3 camPos, Vector3 camFwd)
    {
        var frustum = new Frustum(cam.viewProjectionMatrix);
        var renderers = world.Renderers;
        for (int r = 0; r < renderers.Count; r++)
        {
            var ren = renderers[r];
            if (!ren || !ren.isActiveAndEnabled || !ren.InMask(mask)) continue;
            var mesh = ren.GetDrawMesh();
            if (mesh is null || !mesh) continue;
            var mats = ren._materials;
            var m = ren.DrawMatrix();
            if (!frustum.MayContain(ren, mesh, m)) continue;
            int subs = mesh.subMeshCount;
            // extra materials beyond the sub-meshes draw the last sub-mesh again
            int draws = Math.Max(subs, mats.Length);
            // Two sub-meshes with three materials draw parts 0, 1 and 1; with one material only
            // part 0 is drawn. A mesh without sub-meshes gives index -1, which DrawItemNow skips.
            for (int s = 0; s < draws; s++)
            {
                var mat = s < mats.Length ? mats[s] : null;
                // The default material stands in only when the material list is empty; a null or
                // destroyed entry skips its draw.
                if (mat is null || !mat) { if (s < subs && mats.Length == 0) mat = MaterialLibrary.Default; else continue; }
                Add(mesh, Math.Min(s, subs - 1), m, mat, camPos, camFwd, ren.sortingOrder);
            }
        }
        foreach (var q in Graphics.Queue)
        {
            // Queued meshes get no frustum test, and the queue is left as it is, since other
            // cameras read it too.
            if (q.Camera is not null && !ReferenceEquals(q.Camera, cam)) continue;
            if ((mask & (1 << (q.Layer & 31))) == 0) continue;
            for (int s = 0; s < q.Mesh.subMeshCount; s++) Add(q.Mesh, s, q.Matrix, q.Material, camPos, camFwd, 0);
        }
    }

    static void Add(Mesh mesh, int sub, Matrix4x4 m, Material mat, Vector3 camPos, Vector3 camFwd, int sortingOrder)
    {
        var item = s_itemPool.Count > 0 ? s_itemPool.Pop() : new DrawItem();
        item.Mesh = mesh; item.SubMesh = sub; item.Matrix = m; item.Material = mat;
        // Depth of the mesh origin along the view direction, not straight-line distance; negative
        // behind the camera.
        item.Distance = Vector3.Dot(m.Translation - camPos, camFwd);
        item.SortingOrder = sortingOrder;
        (mat.shader.isTransparent ? s_transparent : s_opaque).Add(item);
    }

    static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
