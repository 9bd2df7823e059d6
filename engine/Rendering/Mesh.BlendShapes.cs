/*
 * Keeps the mesh's blend shapes as named arrays with one delta per vertex, addressed by the order
 * they were added.
 */
namespace Engine.Rendering;

public sealed partial class Mesh
{
    readonly List<(string name, Vector3[] deltas)> _blendShapes = new();

    public int blendShapeCount => _blendShapes.Count;

    /// <summary>Adds a blend shape of one frame: per-vertex position deltas at full weight (100).</summary>
    public void AddBlendShapeFrame(string shapeName, Vector3[] deltaVertices)
    {
        if (deltaVertices.Length != _vertices.Length)
        {
            Log.Error($"Mesh '{name}': blend shape '{shapeName}' has {deltaVertices.Length} deltas for {_vertices.Length} vertices");
            return;
        }
        // Cloned so the caller may reuse its array; a rejected shape leaves version untouched.
        _blendShapes.Add((shapeName, (Vector3[])deltaVertices.Clone()));
        version++;
    }

    /// <summary>
    /// Gives -1 for an unknown name and the first match for duplicates.
    /// </summary>
    public int GetBlendShapeIndex(string shapeName) => _blendShapes.FindIndex(s => s.name == shapeName);
    /// <summary>
    /// The uint cast turns -1 into a huge number, so one comparison rejects both ends.
    /// </summary>
    public string GetBlendShapeName(int index) => (uint)index < (uint)_blendShapes.Count ? _blendShapes[index].name : "";

    internal Vector3[] BlendShapeDeltas(int index) => _blendShapes[index].deltas;
}
