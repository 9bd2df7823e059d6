/*
 * A mutable integer pair with component-wise arithmetic and value equality, so equal cells match
 * as dictionary or set keys.
 */
namespace Engine;

/// <summary>A pair of integers: grid cells and sizes.</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    /// <summary>
    /// Both fields feed the hash code, so changing a copy gives a different key.
    /// </summary>
    public int x, y;

    public Vector2Int(int x, int y) { this.x = x; this.y = y; }

    public static Vector2Int zero => new(0, 0);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static Vector2Int operator *(Vector2Int a, int k) => new(a.x * k, a.y * k);
    /// <summary>
    /// Implicit, so it applies unseen in float expressions; floats hold whole numbers exactly only
    /// up to 16,777,216, and larger coordinates may be rounded.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    public bool Equals(Vector2Int o) => x == o.x && y == o.y;
    public override bool Equals(object? obj) => obj is Vector2Int v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(x, y);
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);
    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);
    public override string ToString() => $"({x}, {y})";
}
