namespace Engine.Navigation;

/// <summary>
/// A box (or capsule, carved as its bounding box) that cuts a hole into the walkable area while it is enabled
/// and carving. The hole is grown by the agent radius and follows the object when it moves.
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    public NavMeshObstacleShape _shape = NavMeshObstacleShape.Box;
    public Vector3 _center;
    public Vector3 _size = Vector3.One;
    public float _radius = 0.5f;
    public float _height = 2f;
    public bool _carving;

    [NonSerialized]
    internal Matrix4x4 _builtMatrix;

    public NavMeshObstacleShape shape { get => _shape; set { _shape = value; Changed(); } }
    public Vector3 center { get => _center; set { _center = value; Changed(); } }
    public Vector3 size { get => _size; set { _size = value; Changed(); } }
    public float radius { get => _radius; set { _radius = value; Changed(); } }
    public float height { get => _height; set { _height = value; Changed(); } }
    public bool carving { get => _carving; set { _carving = value; Changed(); } }

    void Changed() { if (isActiveAndEnabled) NavMesh.World.MarkObstaclesDirty(); }

    protected override void OnEnable() => NavMesh.World.Register(this);
    protected override void OnDisable() => NavMesh.World.Unregister(this);

    /// <summary>The footprint in world space, turned with the object about the vertical.</summary>
    internal NavGrid.Footprint Footprint(float grow, float below, float above)
    {
        var t = transform;
        var m = t.localToWorldMatrix;
        var local = _shape == NavMeshObstacleShape.Box ? _size : new Vector3(_radius * 2, _height, _radius * 2);
        var h = local * 0.5f;
        var c = Vector3.Transform(_center, m);
        // Box axes in world space, scaled.
        var ax = Vector3.TransformNormal(new Vector3(h.X, 0, 0), m);
        var ay = Vector3.TransformNormal(new Vector3(0, h.Y, 0), m);
        var az = Vector3.TransformNormal(new Vector3(0, 0, h.Z), m);
        var r = new Vector3(ax.X, 0, ax.Z);
        if (r.LengthSquared() < 1e-8f) r = new Vector3(az.Z, 0, -az.X);
        if (r.LengthSquared() < 1e-8f) r = Vector3.UnitX;
        r = Vector3.Normalize(r);
        var f = new Vector3(-r.Z, 0, r.X);
        float hx = MathF.Abs(Vector3.Dot(ax, r)) + MathF.Abs(Vector3.Dot(ay, r)) + MathF.Abs(Vector3.Dot(az, r));
        float hz = MathF.Abs(Vector3.Dot(ax, f)) + MathF.Abs(Vector3.Dot(ay, f)) + MathF.Abs(Vector3.Dot(az, f));
        float hy = MathF.Abs(ax.Y) + MathF.Abs(ay.Y) + MathF.Abs(az.Y);
        return new NavGrid.Footprint(c.X, c.Z, r.X, r.Z, hx + grow, hz + grow, c.Y - hy - below, c.Y + hy + above);
    }
}
