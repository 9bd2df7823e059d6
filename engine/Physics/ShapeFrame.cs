namespace Engine.Physics;

/// <summary>Where a collider's transform sits in the frame of the simulation body that carries it.</summary>
internal readonly struct ShapeFrame
{
    public ShapeFrame(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    /// <summary>Absolute world scale of the collider's transform.</summary>
    public Vector3 Scale { get; }

    /// <summary>A point given in the collider's local space, in the body frame.</summary>
    public Vector3 Point(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);

    public bool Same(in ShapeFrame o) =>
        Vector3.DistanceSquared(Position, o.Position) < 1e-10f &&
        MathF.Abs(Quaternion.Dot(Rotation, o.Rotation)) > 1f - 1e-7f &&
        Vector3.DistanceSquared(Scale, o.Scale) < 1e-10f;
}
