/*
 * Rewrites a finished graphic mesh so that tinted, shifted copies come before the unchanged
 * original. Graphic.GetMesh calls ModifyMesh after populating the mesh, and Offsets decides how
 * many copies are made; Outline overrides it to yield four. Changes made through the properties,
 * and enabling or disabling, mark the graphic dirty so that it is rebuilt with or without the
 * effect.
 */
namespace Engine.UI;

/// <summary>Draws a copy of its graphic's mesh behind it, offset by <see cref="effectDistance"/> in <see cref="effectColor"/>.</summary>
public class Shadow : Behaviour, IMeshModifier
{
    public Color _effectColor = new(0, 0, 0, 0.5f);
    public Vector2 _effectDistance = new(1, -1);
    public bool _useGraphicAlpha = true;

    public Color effectColor { get => _effectColor; set { if (_effectColor == value) return; _effectColor = value; Dirty(); } }
    public Vector2 effectDistance { get => _effectDistance; set { if (_effectDistance == value) return; _effectDistance = value; Dirty(); } }
    public bool useGraphicAlpha { get => _useGraphicAlpha; set { _useGraphicAlpha = value; Dirty(); } }

    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    void Dirty()
    {
        if (_gameObject is null) return;
        GetComponent<Graphic>()?.SetVerticesDirty();
    }

    protected virtual IEnumerable<Vector2> Offsets() { yield return _effectDistance; }

    void Append(VertexHelper vh, List<UIVertex> verts, List<int> idx, List<(object? texture, int start)> runs, Vector2 offset, bool shadow)
    {
        var baseVert = vh.currentVertCount;
        var baseIndex = vh.currentIndexCount;
        foreach (var v in verts)
        {
            var c = v;
            if (shadow)
            {
                c.position += new Vector3(offset, 0);
                var col = _effectColor;
                // Uses each vertex's own alpha, so a half-transparent vertex under an effect alpha
                // of 0.5 gives 0.25.
                if (_useGraphicAlpha) col.a *= v.color.a;
                c.color = col;
            }
            vh.Vertices.Add(c);
        }
        foreach (var i in idx) vh.Indices.Add(baseVert + i);
        // Run starts count indices, so they shift by the index count, while the indices themselves
        // shift by the vertex count.
        foreach (var r in runs) vh.TextureRuns.Add((r.texture, baseIndex + r.start));
    }

    public void ModifyMesh(VertexHelper vh)
    {
        if (!isActiveAndEnabled || vh.currentVertCount == 0) return;
        // Copied first because Clear and Append change these same lists.
        var verts = vh.Vertices.ToList();
        var idx = vh.Indices.ToList();
        var runs = vh.TextureRuns.ToList();
        vh.Clear();
        foreach (var off in Offsets()) Append(vh, verts, idx, runs, off, true);
        // Added last so that it draws over its shadows.
        Append(vh, verts, idx, runs, Vector2.Zero, false);
    }
}
