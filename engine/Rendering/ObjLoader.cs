/*
 * Turns OBJ text into a mesh in a single pass, so a face can refer only to positions, uvs and
 * normals listed above it. Parse collects those raw lists, then gives each distinct
 * position/uv/normal combination used by a face one output vertex, shared across sub-meshes. Index
 * turns the file's references into list positions and throws on a bad one; Parse catches that,
 * logs the line and returns null instead of a partial mesh.
 */
using System.Globalization;

namespace Engine.Rendering;

/// <summary>Reads Wavefront OBJ text (v, vt, vn, f with polygons fanned; "usemtl"/"g" start sub-meshes).</summary>
public static class ObjLoader
{
    public static Mesh? Parse(string text, string name = "Model")
    {
        var pos = new List<Vector3>(); var uvs = new List<Vector2>(); var nors = new List<Vector3>();
        var verts = new List<Vector3>(); var vnorm = new List<Vector3>(); var vuv = new List<Vector2>();
        var subs = new List<List<int>> { new() };
        // Key is the resolved (position, uv, normal) triple, with -1 for an absent uv or normal. A
        // cube corner used with three different normals therefore becomes three vertices.
        var map = new Dictionary<(int, int, int), int>();
        // Stays true only while every face corner has a normal; one corner without turns it off,
        // and normals are then recalculated for the whole mesh.
        bool anyNormal = true;
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (parts[0])
                {
                    case "v": pos.Add(new Vector3(F(parts[1]), F(parts[2]), F(parts[3]))); break;
                    case "vt": uvs.Add(new Vector2(F(parts[1]), parts.Length > 2 ? F(parts[2]) : 0)); break;
                    case "vn": nors.Add(new Vector3(F(parts[1]), F(parts[2]), F(parts[3]))); break;
                    case "usemtl":
                    case "g":
                        // A new list opens only when the current one has triangles, so "g"
                        // directly followed by "usemtl" starts one sub-mesh, not two.
                        if (subs[^1].Count > 0) subs.Add(new List<int>());
                        break;
                    case "f":
                        var idx = new List<int>();
                        for (int i = 1; i < parts.Length; i++)
                        {
                            var c = parts[i].Split('/');
                            int pi = Index(c[0], pos.Count);
                            int ti = c.Length > 1 && c[1].Length > 0 ? Index(c[1], uvs.Count) : -1;
                            int ni = c.Length > 2 && c[2].Length > 0 ? Index(c[2], nors.Count) : -1;
                            if (ni < 0) anyNormal = false;
                            if (!map.TryGetValue((pi, ti, ni), out var vi))
                            {
                                vi = verts.Count;
                                // OBJ files are right-handed; mirror z into this engine's left-handed space
                                var p = pos[pi]; verts.Add(new Vector3(p.X, p.Y, -p.Z));
                                var n = ni >= 0 ? nors[ni] : Vector3.UnitY; vnorm.Add(new Vector3(n.X, n.Y, -n.Z));
                                vuv.Add(ti >= 0 ? uvs[ti] : Vector2.Zero);
                                map[(pi, ti, ni)] = vi;
                            }
                            idx.Add(vi);
                        }
                        // Fans the polygon from its first corner: corners 0 1 2 3 give 0 2 1 and 0
                        // 3 2. The last two are swapped because mirroring z reverses the winding.
                        for (int i = 1; i + 1 < idx.Count; i++) { subs[^1].Add(idx[0]); subs[^1].Add(idx[i + 1]); subs[^1].Add(idx[i]); }
                        break;
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
            {
                Log.Error($"Model '{name}': bad line {lineNo}: '{line}'");
                return null;
            }
        }
        if (verts.Count == 0)
        {
            Log.Error($"Model '{name}' has no faces");
            return null;
        }
        var mesh = new Mesh { name = name };
        mesh.vertices = verts.ToArray();
        mesh.uv = vuv.ToArray();
        mesh.normals = vnorm.ToArray();
        // A trailing "g" or faces with under three corners leave empty lists; the mesh still gets
        // at least one sub-mesh.
        subs.RemoveAll(s => s.Count == 0);
        if (subs.Count == 0) subs.Add(new List<int>());
        mesh.subMeshCount = subs.Count;
        for (int i = 0; i < subs.Count; i++) mesh.SetTriangles(subs[i].ToArray(), i);
        if (!anyNormal) mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    static float F(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    static int Index(string s, int count)
    {
        var i = int.Parse(s, CultureInfo.InvariantCulture);
        // OBJ counts from 1, and negative numbers count back from the newest entry: with 8
        // entries, 1 gives 0 and -1 gives 7.
        var r = i < 0 ? count + i : i - 1;
        // The unsigned compare rejects negative and too large results at once; a reference of 0
        // becomes -1 and fails here.
        if ((uint)r >= (uint)count) throw new IndexOutOfRangeException();
        return r;
    }
}
