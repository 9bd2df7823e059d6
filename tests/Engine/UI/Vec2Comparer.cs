namespace Tests.Engine.UI;

/// <summary>Vectors equal within a hundredth.</summary>
internal sealed class Vec2Comparer : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
    public int GetHashCode(Vector2 v) => 0;
}
