/*
 * Keeps uploaded copies of CPU meshes, keyed by object identity. Get returns them as they are
 * while the version matches, lets Refresh overwrite positions and normals when only vertices
 * moved, and otherwise unloads and calls Build. EndFrame advances s_frame, which Get stamps on
 * each entry, so that copies long unused can be freed. Uploads and unloads need raylib's window to
 * be open.
 */
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>GPU copies of CPU meshes: one raylib mesh per sub-mesh, rebuilt when the mesh's version moves.</summary>
internal static class GpuMeshCache
{
    /// <summary>
    /// Parts and Sources run parallel, one slot per sub-mesh; a source array gives the CPU vertex
    /// behind each GPU vertex, or null for an empty sub-mesh.
    /// </summary>
    sealed class Entry { public int Version; public int LastUsed; public Raylib_cs.Mesh[] Parts = Array.Empty<Raylib_cs.Mesh>(); public int[]?[] Sources = Array.Empty<int[]?>(); }

    static readonly Dictionary<Mesh, Entry> s_entries = new(ReferenceEqualityComparer.Instance);
    static readonly List<Mesh> s_stale = new();
    static int s_frame;

    public static Raylib_cs.Mesh[] Get(Mesh mesh)
    {
        if (s_entries.TryGetValue(mesh, out var e) && e.Version == mesh.version) { e.LastUsed = s_frame; return e.Parts; }
        // Refresh may fail after rewriting some parts; the full rebuild below then replaces them
        // all.
        if (e is not null && mesh.OnlyVerticesMovedSince(e.Version) && Refresh(mesh, e))
        {
            e.Version = mesh.version;
            e.LastUsed = s_frame;
            return e.Parts;
        }
        if (e is not null) Unload(e);
        e ??= new Entry();
        e.Version = mesh.version;
        e.LastUsed = s_frame;
        var m = SectionMeter.Begin();
        (e.Parts, e.Sources) = Build(mesh);
        SectionMeter.End("gpu.mesh", m);
        s_entries[mesh] = e;
        return e.Parts;
    }

    /// <summary>New positions and normals into the existing buffers, in place (same layout).</summary>
    static unsafe bool Refresh(Mesh mesh, Entry e)
    {
        var verts = mesh.RawVertices; var norms = mesh.RawNormals;
        if (e.Sources.Length != e.Parts.Length) return false;
        for (int p = 0; p < e.Parts.Length; p++)
        {
            var rm = e.Parts[p];
            var src = e.Sources[p];
            if (src is null) continue;
            if (rm.Vertices == null || rm.Normals == null || src.Length != rm.VertexCount) return false;
            var pv = rm.VerticesAs<Vector3>(); var pn = rm.NormalsAs<Vector3>();
            for (int k = 0; k < src.Length; k++)
            {
                var i = src[k];
                if ((uint)i >= (uint)verts.Length) return false;
                pv[k] = verts[i];
                pn[k] = i < norms.Length ? norms[i] : Vector3.UnitY;
            }
            int bytes = src.Length * sizeof(Vector3);
            // Buffer 0 holds positions and 2 normals in raylib's order.
            Raylib.UpdateMeshBuffer(rm, 0, rm.Vertices, bytes, 0);
            Raylib.UpdateMeshBuffer(rm, 2, rm.Normals, bytes, 0);
        }
        return true;
    }

    static unsafe (Raylib_cs.Mesh[], int[]?[]) Build(Mesh mesh)
    {
        var verts = mesh.RawVertices; var norms = mesh.RawNormals; var uvs = mesh.RawUV; var cols = mesh.RawColors;
        var parts = new List<Raylib_cs.Mesh>();
        var sources = new List<int[]?>();
        foreach (var tris in mesh.RawSubMeshes)
        {
            // An empty placeholder keeps part numbers equal to sub-mesh numbers.
            if (tris.Length == 0) { parts.Add(default); sources.Add(null); continue; }
            // gather the vertices this sub-mesh uses
            var remap = new Dictionary<int, int>();
            var order = new List<int>();
            // Numbers vertices by first use: 7, 3, 9, 9, 3, 5 gives order 7, 3, 9, 5 and indices
            // 0, 1, 2, 2, 1, 3.
            foreach (var i in tris) if (!remap.ContainsKey(i)) { remap[i] = order.Count; order.Add(i); }
            // raylib's indices are 16 bits wide. With more than 65535 distinct vertices, each
            // triangle corner gets its own vertex and no index buffer is made.
            bool indexed = order.Count <= ushort.MaxValue;
            int n = indexed ? order.Count : tris.Length;
            var rm = new Raylib_cs.Mesh(n, tris.Length / 3);
            rm.AllocVertices(); rm.AllocNormals(); rm.AllocTexCoords();
            if (cols.Length == verts.Length) rm.AllocColors();
            if (indexed) rm.AllocIndices();
            var pv = rm.VerticesAs<Vector3>(); var pn = rm.NormalsAs<Vector3>(); var pt = rm.TexCoordsAs<Vector2>();
            var pc = cols.Length == verts.Length ? rm.ColorsAs<Raylib_cs.Color>() : default;
            for (int k = 0; k < n; k++)
            {
                int src = indexed ? order[k] : tris[k];
                pv[k] = verts[src];
                pn[k] = src < norms.Length ? norms[src] : Vector3.UnitY;
                var uv = src < uvs.Length ? uvs[src] : Vector2.Zero;
                pt[k] = uv;
                if (!pc.IsEmpty) { var c = cols[src]; pc[k] = new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8); }
            }
            if (indexed)
            {
                var pi = rm.IndicesAs<ushort>();
                for (int k = 0; k < tris.Length; k++) pi[k] = (ushort)remap[tris[k]];
            }
            // The CPU-side arrays remain after the upload, and Refresh writes through them.
            Raylib.UploadMesh(ref rm, false);
            parts.Add(rm);
            // Without indices, GPU vertex k came from tris[k], so tris itself is the map.
            sources.Add(indexed ? order.ToArray() : tris);
        }
        return (parts.ToArray(), sources.ToArray());
    }

    static void Unload(Entry e)
    {
        // Passes over the placeholders of empty sub-meshes, which were not uploaded.
        foreach (var m in e.Parts) if (m.VaoId != 0 || m.VertexCount > 0) Raylib.UnloadMesh(m);
        e.Parts = Array.Empty<Raylib_cs.Mesh>();
        e.Sources = Array.Empty<int[]?>();
    }

    /// <summary>Counts a drawn frame and frees GPU copies of meshes no camera drew for <paramref name="keepFrames"/> frames.</summary>
    public static void EndFrame(int keepFrames = 300)
    {
        s_frame++;
        // Looks only every 60th frame, so by default a copy goes 301 to 360 frames after its last
        // use.
        if (s_frame % 60 != 0) return;
        foreach (var kv in s_entries) if (s_frame - kv.Value.LastUsed > keepFrames) s_stale.Add(kv.Key);
        // Keys are collected first so that the dictionary is not changed while it is being walked.
        foreach (var m in s_stale) Release(m);
        s_stale.Clear();
    }

    public static int Count => s_entries.Count;

    public static void Release(Mesh mesh)
    {
        if (!s_entries.Remove(mesh, out var e)) return;
        // The entry goes either way, but GPU memory can be freed only while the window and its GL
        // context exist.
        if (Hosting.WindowHost.IsOpen) Unload(e);
    }

    public static void ReleaseAll()
    {
        if (Hosting.WindowHost.IsOpen) foreach (var e in s_entries.Values) Unload(e);
        s_entries.Clear();
    }
}
