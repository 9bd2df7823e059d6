namespace Engine.Rendering;

/// <summary>
/// A renderer with blend shapes. Meshes that carry blend shapes are blended on the CPU by the weights (0..100).
/// Primitive models have none; for them each entry of <see cref="_blendShapeTargets"/> stands in for blend shape
/// of the same index: the weight scales the target transform from its start scale towards <c>fullScale</c>.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? _sharedMesh;
    public Transform? _rootBone;
    public List<BlendShapeTarget> _blendShapeTargets = new();
    public Bounds? _localBounds;

    [NonSerialized] float[] _weights = Array.Empty<float>();
    [NonSerialized] Mesh? _blended;
    [NonSerialized] int _blendedVersion = -1;
    [NonSerialized] bool _weightsDirty;
    [NonSerialized] Vector3[]? _targetStartScales;

    public Mesh? sharedMesh { get => _sharedMesh; set { _sharedMesh = value; _weightsDirty = true; } }
    public Transform? rootBone { get => _rootBone; set => _rootBone = value; }

    /// <summary>Blend shapes available: the mesh's own, else the stand-in targets.</summary>
    public int blendShapeCount => _sharedMesh is not null && _sharedMesh && _sharedMesh.blendShapeCount > 0 ? _sharedMesh.blendShapeCount : _blendShapeTargets.Count;

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0) return;
        if (index >= _weights.Length) Array.Resize(ref _weights, index + 1);
        if (_weights[index] == weight) return;
        _weights[index] = weight;
        _weightsDirty = true;
        ApplyTarget(index);
    }

    public float GetBlendShapeWeight(int index) => (uint)index < (uint)_weights.Length ? _weights[index] : 0f;

    void ApplyTarget(int index)
    {
        if (_sharedMesh is not null && _sharedMesh && _sharedMesh.blendShapeCount > 0) return;
        if ((uint)index >= (uint)_blendShapeTargets.Count) return;
        var t = _blendShapeTargets[index];
        if (t._target is null || !t._target) return;
        _targetStartScales ??= _blendShapeTargets.Select(x => x._target is { } tr && tr ? tr.localScale : Vector3.One).ToArray();
        var start = index < _targetStartScales.Length ? _targetStartScales[index] : Vector3.One;
        t._target.localScale = Vector3.Lerp(start, t._fullScale, _weights[index] / 100f);
    }

    /// <summary>Local bounds: set explicitly, else the mesh's.</summary>
    public override Bounds localBounds
    {
        get => _localBounds ?? base.localBounds;
    }

    public void SetLocalBounds(Bounds b) => _localBounds = b;

    protected override Bounds LocalBoundsOf(Mesh mesh) => _localBounds ?? mesh.bounds;

    public override Mesh? GetSharedMesh() => _sharedMesh;

    public override Mesh? GetDrawMesh()
    {
        var mesh = _sharedMesh;
        if (mesh is null || !mesh || mesh.blendShapeCount == 0) return mesh;
        bool any = false;
        for (int i = 0; i < _weights.Length && i < mesh.blendShapeCount; i++) if (_weights[i] != 0) { any = true; break; }
        if (!any) return mesh;
        if (_blended is null || _weightsDirty || _blendedVersion != mesh.version)
        {
            _blended ??= mesh.Copy();
            var v = (Vector3[])mesh.RawVertices.Clone();
            for (int s = 0; s < _weights.Length && s < mesh.blendShapeCount; s++)
            {
                var w = _weights[s] / 100f;
                if (w == 0) continue;
                var d = mesh.BlendShapeDeltas(s);
                for (int i = 0; i < v.Length; i++) v[i] += d[i] * w;
            }
            _blended.vertices = v;
            _blended.RecalculateNormals();
            _blendedVersion = mesh.version;
            _weightsDirty = false;
        }
        return _blended;
    }
}
