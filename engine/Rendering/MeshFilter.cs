namespace Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? _sharedMesh;
    [NonSerialized] Mesh? _instance;

    public Mesh? sharedMesh { get => _sharedMesh; set { _sharedMesh = value; _instance = null; } }

    /// <summary>This filter's own copy of the mesh (made on first access), so changes touch only this object.</summary>
    public Mesh? mesh
    {
        get
        {
            if (_instance is not null && _instance && ReferenceEquals(_sharedMesh, _instance)) return _instance;
            if (_sharedMesh is null || !_sharedMesh) return null;
            _instance = _sharedMesh.Copy();
            _sharedMesh = _instance;
            return _instance;
        }
        set => sharedMesh = value;
    }
}
