/*
 * Duplicates a mesh by cloning its arrays, so edits to the copy leave the source alone.
 */
namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>A deep copy of the geometry, blend shapes and bounds.</summary>
    public Mesh Copy()
    {
        var m = new Mesh { name = name + " (Instance)" };
        m._vertices = (Vector3[])_vertices.Clone();
        m._normals = (Vector3[])_normals.Clone();
        m._uv = (Vector2[])_uv.Clone();
        m._colors = (Color[])_colors.Clone();
        // A new Mesh starts with one empty sub-mesh; left in, it would shift the copied ones by
        // one.
        m._subMeshes.Clear();
        foreach (var s in _subMeshes) m._subMeshes.Add((int[])s.Clone());
        foreach (var (n, d) in _blendShapes) m._blendShapes.Add((n, (Vector3[])d.Clone()));
        m._bounds = _bounds;
        return m;
    }
}
