namespace Engine.Physics;

/// <summary>A touching or overlapping collider pair and which of its sides have heard the enter callback.</summary>
internal sealed class PhysicsPair
{
    public PhysicsPair(Collider a, Collider b)
    {
        A = a;
        B = b;
    }

    public Collider A { get; }
    public Collider B { get; }
    public int Stamp;
    public bool AnnouncedA, AnnouncedB;

    // Contact data gathered in the step that reported the pair (A's view).
    public readonly List<ContactPoint> PointsOnA = new();
    public Vector3 ImpulseOnA;

    public bool Involves(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);
}
