using Engine;
using Engine.Rendering;

/// <summary>The root of a level's or the home's floor and walls; its meshes size the camera's zoom-out.</summary>
public class Basement : Behaviour
{
    static Basement? _instance;

    public static Basement? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<Basement>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_instance == null) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>The world bounds of every mesh on the basement and its active descendants, always holding the origin.</summary>
    public Bounds CalculateSceneBounds()
    {
        var bounds = new Bounds(Vector3.Zero, Vector3.Zero);
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(false))
            bounds.Encapsulate(renderer.bounds);
        return bounds;
    }
}
