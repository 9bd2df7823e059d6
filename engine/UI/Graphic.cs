using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of everything drawn on a canvas: a colour, a raycast-target switch, an optional material, and a mesh in
/// the rect's local space rebuilt when marked dirty (<see cref="SetVerticesDirty"/>) or when the rect's size changes.
/// </summary>
public abstract class Graphic : Behaviour, IRectSizeListener
{
    [NonSerialized] Mask? _mask;
    [NonSerialized] int _maskVersion = -1;

    /// <summary>The mask on this object (cached until its components change), for the renderer.</summary>
    internal Mask? OwnMask
    {
        get
        {
            var go = gameObject;
            if (_maskVersion != go._componentsVersion || _mask is { IsDestroyed: true })
            {
                _mask = go.GetComponent<Mask>();
                _maskVersion = go._componentsVersion;
            }
            return _mask;
        }
    }

    public Color _color = Color.white;
    public bool _raycastTarget = true;
    public Material? _material;

    [NonSerialized] internal VertexHelper? _mesh;
    [NonSerialized] bool _verticesDirty = true;
    [NonSerialized] Vector2 _meshSize = new(float.NaN, float.NaN);
    [NonSerialized] int _dirtyVersion;
    /// <summary>Colour multiplied in when drawn (the state tint of a control).</summary>
    [NonSerialized] internal Color _stateTint = Color.white;

    public virtual Color color { get => _color; set { if (_color == value) return; _color = value; SetVerticesDirty(); } }
    public bool raycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    [NonSerialized] bool _ownsMaterial;

    /// <summary>
    /// This graphic's own material: the first read copies a shared one (from data or another graphic), so changing
    /// its values touches no other graphic. Null means the default UI drawing.
    /// </summary>
    public virtual Material? material
    {
        get
        {
            if (_material != null && !_ownsMaterial)
            {
                _material = new Material(_material!) { name = _material!.name };
                _ownsMaterial = true;
            }
            return _material;
        }
        set => SetMaterial(value);
    }

    /// <summary>The material as set, without copying.</summary>
    public Material? sharedMaterial { get => _material; set => SetMaterial(value); }

    public Material? materialForRendering => _material;

    void SetMaterial(Material? value)
    {
        if (ReferenceEquals(_material, value)) return;
        if (_ownsMaterial && _material != null) Destroy(_material);
        _material = value;
        _ownsMaterial = false;
        SetMaterialDirty();
    }

    /// <summary>The texture sampled by the mesh; null means plain white.</summary>
    public virtual Texture? mainTexture => _material != null ? _material!.mainTexture : null;

    /// <summary>What the renderer binds: the main texture, or a shared atlas page.</summary>
    internal virtual object? drawTexture => mainTexture;

    public RectTransform rectTransform => Canvas.RectTransformOf(gameObject);

    /// <summary>The nearest canvas above (or on) this graphic.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Bumped whenever the mesh must be rebuilt (tests and caches read it).</summary>
    public int dirtyVersion => _dirtyVersion;

    protected override void Awake() => Canvas.RectTransformOf(gameObject);
    protected override void OnEnable() => SetAllDirty();

    protected override void OnDestroy()
    {
        if (_ownsMaterial && _material != null) Destroy(_material);
    }

    public virtual void SetAllDirty() { SetLayoutDirty(); SetVerticesDirty(); SetMaterialDirty(); }
    public virtual void SetVerticesDirty() { _verticesDirty = true; _dirtyVersion++; }
    public virtual void SetMaterialDirty() { }
    /// <summary>A size this graphic reports to layout may have changed: its canvas is laid out again.</summary>
    public virtual void SetLayoutDirty() => MarkUIInputChanged();

    /// <summary>Fills the mesh; the default is one quad over the rect in the graphic's colour.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = rectTransform.rect;
        vh.AddQuad(r.min, r.max, _color, Vector2.Zero, Vector2.One);
    }

    /// <summary>Extra hit test after the rect contains the point (shapes with holes override it).</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera) => true;

    public virtual void OnRectTransformDimensionsChange() => SetVerticesDirty();

    /// <summary>The mesh, rebuilt first when dirty or when the rect's size moved.</summary>
    internal VertexHelper GetMesh()
    {
        _mesh ??= new VertexHelper();
        var size = rectTransform.ComputeSize();
        if (_verticesDirty || size != _meshSize)
        {
            _meshSize = size;
            _verticesDirty = false;
            _mesh.Clear();
            try
            {
                OnPopulateMesh(_mesh);
                foreach (var c in gameObject.Components)
                    if (c is IMeshModifier m && c is Behaviour b && b.isActiveAndEnabled) m.ModifyMesh(_mesh);
            }
            catch (Exception e) { _mesh.Clear(); Log.Exception(e, $"mesh of {GetType().Name} on '{name}'"); }
        }
        return _mesh;
    }

    /// <summary>Changes the colour's alpha only.</summary>
    public void SetAlpha(float a) { var c = _color; c.a = a; color = c; }
}
