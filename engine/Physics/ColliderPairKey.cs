namespace Engine.Physics;

/// <summary>An unordered pair of colliders, by instance id.</summary>
internal readonly record struct ColliderPairKey(int Low, int High)
{
    public static ColliderPairKey Of(Collider a, Collider b)
    {
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        return x < y ? new ColliderPairKey(x, y) : new ColliderPairKey(y, x);
    }
}
