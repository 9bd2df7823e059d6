/*
 * Builds a UI mesh in three lists: vertices, triangle indices into them, and the index positions
 * where the texture changes. Callers append vertices first and then the triangles that use them,
 * so the quad methods read the vertex count before appending to know their first index. Clear
 * empties the three lists together, since indices and runs mean nothing without the vertices they
 * refer to.
 */
namespace Engine.UI;

/// <summary>Collects the vertices and triangles of a UI graphic's mesh.</summary>
public sealed class VertexHelper
{
    internal readonly List<UIVertex> Vertices = new();
    internal readonly List<int> Indices = new();
    /// <summary>Runs of indices that sample another texture than the graphic's own (text glyph pages).</summary>
    internal readonly List<(object? texture, int start)> TextureRuns = new();

    public int currentVertCount => Vertices.Count;
    public int currentIndexCount => Indices.Count;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        TextureRuns.Clear();
    }

    public void AddVert(Vector3 position, Color color, Vector2 uv0) => Vertices.Add(new UIVertex(position, color, uv0));
    public void AddVert(UIVertex v) => Vertices.Add(v);

    public void AddTriangle(int a, int b, int c)
    {
        var n = Vertices.Count;
        // The cast to uint turns a negative index into a huge one, so one comparison per corner
        // rejects both ends: with 4 vertices, -1 and 4 both throw.
        if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n)
            throw new ArgumentOutOfRangeException(nameof(a), $"triangle ({a}, {b}, {c}) refers past the {n} vertices");
        Indices.Add(a); Indices.Add(b); Indices.Add(c);
    }

    /// <summary>Adds four vertices (in order around the quad) and its two triangles.</summary>
    public void AddUIVertexQuad(UIVertex[] quad)
    {
        var start = Vertices.Count;
        for (int i = 0; i < 4; i++) Vertices.Add(quad[i]);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    public void PopulateUIVertex(ref UIVertex vertex, int index) => vertex = Vertices[index];
    public void SetUIVertex(UIVertex vertex, int index) => Vertices[index] = vertex;

    internal void AddQuad(Vector2 min, Vector2 max, Color color, Vector2 uvMin, Vector2 uvMax)
    {
        var s = Vertices.Count;
        Vertices.Add(new UIVertex(new Vector3(min.X, min.Y, 0), color, new Vector2(uvMin.X, uvMin.Y)));
        Vertices.Add(new UIVertex(new Vector3(min.X, max.Y, 0), color, new Vector2(uvMin.X, uvMax.Y)));
        Vertices.Add(new UIVertex(new Vector3(max.X, max.Y, 0), color, new Vector2(uvMax.X, uvMax.Y)));
        Vertices.Add(new UIVertex(new Vector3(max.X, min.Y, 0), color, new Vector2(uvMax.X, uvMin.Y)));
        // These indices need no range check, because vertices s to s + 3 were just added.
        Indices.Add(s); Indices.Add(s + 1); Indices.Add(s + 2);
        Indices.Add(s + 2); Indices.Add(s + 3); Indices.Add(s);
    }

    /// <summary>Marks that the following triangles sample another texture.</summary>
    internal void BeginTexture(object? texture)
    {
        if (TextureRuns.Count > 0 && ReferenceEquals(TextureRuns[^1].texture, texture)) return;
        // The run starts at the current index count, so this must be called before the triangles
        // it covers; after one quad, a new run starts at 6.
        TextureRuns.Add((texture, Indices.Count));
    }
}
