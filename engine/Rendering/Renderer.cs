namespace Engine.Rendering;

/// <summary>
/// Base of everything that draws a mesh with materials. <see cref="sharedMaterial"/> is the asset; the first read of
/// <see cref="material"/> or <see cref="materials"/> gives this renderer its own copies.
/// </summary>
public abstract partial class Renderer : Behaviour
{
    public Material?[] _materials = Array.Empty<Material?>();
    [NonSerialized] bool[] _instanced = Array.Empty<bool>();

    /// <summary>Sorting among transparent renderers (higher draws later).</summary>
    public int sortingOrder;

    protected override void OnEnable() => RenderWorld.Current.Add(this);
    protected override void OnDisable() => RenderWorld.Current.Remove(this);

    /// <summary>The mesh this renderer draws (after any blend shapes for skinned renderers), or null.</summary>
    public abstract Mesh? GetDrawMesh();

    /// <summary>The mesh in its stored form (no blend shapes applied).</summary>
    public abstract Mesh? GetSharedMesh();

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) _materials = new Material?[1];
            _materials[0] = value;
            EnsureFlags();
            _instanced[0] = false;
        }
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set { _materials = (Material?[])(value ?? Array.Empty<Material?>()).Clone(); _instanced = new bool[_materials.Length]; }
    }

    /// <summary>This renderer's own copy of the first material (made on first access).</summary>
    public Material? material
    {
        get
        {
            if (_materials.Length == 0) return null;
            return Instance(0);
        }
        set => sharedMaterial = value;
    }

    /// <summary>Copies of this renderer's own materials; setting stores the array as given (as own materials).</summary>
    public Material?[] materials
    {
        get
        {
            for (int i = 0; i < _materials.Length; i++) Instance(i);
            return (Material?[])_materials.Clone();
        }
        set
        {
            _materials = (Material?[])(value ?? Array.Empty<Material?>()).Clone();
            _instanced = new bool[_materials.Length];
            for (int i = 0; i < _instanced.Length; i++) _instanced[i] = true;
        }
    }

    Material? Instance(int i)
    {
        EnsureFlags();
        var m = _materials[i];
        if (m is null || !m) return null;
        if (_instanced[i]) return m;
        var copy = new Material(m) { name = m.name + " (Instance)" };
        _materials[i] = copy;
        _instanced[i] = true;
        return copy;
    }

    void EnsureFlags()
    {
        if (_instanced.Length != _materials.Length) Array.Resize(ref _instanced, _materials.Length);
    }

    /// <summary>World-space box around the mesh's local bounds.</summary>
    public Bounds bounds
    {
        get
        {
            var mesh = GetSharedMesh();
            var local = mesh is not null && mesh ? LocalBoundsOf(mesh) : new Bounds(Vector3.Zero, Vector3.Zero);
            return TransformBounds(local, DrawMatrix());
        }
    }

    /// <summary>Bounds in the object's local space (mesh bounds with the renderer's own mesh placement).</summary>
    public virtual Bounds localBounds
    {
        get
        {
            var mesh = GetSharedMesh();
            return mesh is not null && mesh ? LocalBoundsOf(mesh) : default;
        }
    }

    protected virtual Bounds LocalBoundsOf(Mesh mesh) => mesh.bounds;

    /// <summary>The object-to-world matrix the mesh is drawn with.</summary>
    public virtual Matrix4x4 DrawMatrix() => transform.localToWorldMatrix;

    public static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.center, m);
        var e = local.extents;
        var ex = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ex * 2f);
    }

    /// <summary>True when the object's layer is in the mask.</summary>
    internal bool InMask(int mask) => (mask & (1 << (gameObject.layer & 31))) != 0;
}
