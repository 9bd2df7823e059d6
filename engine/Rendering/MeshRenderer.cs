using Engine.Content;

namespace Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object. Scene data may give the mesh, its size and a colour
/// directly: <c>{"type":"MeshRenderer","mesh":"box","size":[12,0.2,12],"color":"#E8D8B8"}</c> makes the filter
/// with a box of that size and a lit material of that colour. "mesh" is a primitive name ("box", "sphere",
/// "capsule", "cylinder", "plane", "quad") or a model under content/models; "size" scales the mesh's own size
/// (box, sphere and quad are 1 across, capsule and cylinder 1 x 2 x 1, plane 10 x 10, so a box gets exactly that
/// size); "shader" picks another shader for the
/// colour material; "material"/"materials" name material files under content/materials instead.
/// </summary>
public sealed class MeshRenderer : Renderer, ILoadedFromData
{
    public string? _mesh;
    public Vector3 _size = Vector3.One;
    /// <summary>Colour of a generated material; alpha below 0 means none given.</summary>
    public Color _color = Unset;
    public string? _shader;
    public Material? _material;

    [NonSerialized] MeshFilter? _filter;

    static readonly Color Unset = new(-1, -1, -1, -1);

    public void OnLoadedFromData() => ApplyData();

    protected override void Awake() => ApplyData();

    void ApplyData()
    {
        if (_material is not null && _material && (_materials.Length == 0 || _materials[0] is null))
            sharedMaterial = _material;
        if (!string.IsNullOrEmpty(_mesh))
        {
            var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
            if (filter.sharedMesh is null)
            {
                var mesh = MeshLibrary.Get(_mesh, _size);
                if (mesh is null) Log.Error($"MeshRenderer on '{name}': no mesh '{_mesh}'");
                filter.sharedMesh = mesh;
            }
        }
        if (_color.a >= 0 && (_materials.Length == 0 || _materials[0] is null))
            sharedMaterial = MaterialLibrary.ForColor(_color, _shader);
        else if (_materials.Length == 0 || _materials[0] is null)
            sharedMaterial = MaterialLibrary.Default;
        _mesh = null;
        _color = Unset;
    }

    MeshFilter? Filter
    {
        get
        {
            if (_filter is null || !_filter) _filter = _gameObject is not null ? GetComponent<MeshFilter>() : null;
            return _filter;
        }
    }

    public override Mesh? GetSharedMesh() => Filter is { } f ? f.sharedMesh : null;
    public override Mesh? GetDrawMesh() => GetSharedMesh();
}
