namespace Engine.Physics;

/// <summary>Which of the 32 x 32 layer pairs ignore each other; symmetric, all pairs collide by default.</summary>
internal sealed class LayerCollisionMatrix
{
    readonly uint[] _ignored = new uint[32];

    public void SetIgnore(int a, int b, bool ignore)
    {
        if ((uint)a > 31 || (uint)b > 31)
        {
            Log.Error($"Layer collision: layers must be 0..31 (got {a}, {b})");
            return;
        }
        if (ignore) { _ignored[a] |= 1u << b; _ignored[b] |= 1u << a; }
        else { _ignored[a] &= ~(1u << b); _ignored[b] &= ~(1u << a); }
    }

    public bool Ignores(int a, int b) => (uint)a <= 31 && (uint)b <= 31 && (_ignored[a] & (1u << b)) != 0;

    /// <summary>Layers that a collider on <paramref name="layer"/> still collides with.</summary>
    public int CollisionMask(int layer) => (uint)layer <= 31 ? (int)~_ignored[layer] : ~0;
}
