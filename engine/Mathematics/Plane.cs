/*
 * Keeps a plane as unit normal and offset, so that Dot(normal, p) + distance is the signed
 * distance of p, positive on the normal's side.
 */
namespace Engine;

/// <summary>A plane through a point with a normal; ray intersection for screen-to-world mapping.</summary>
public readonly struct PlaneSurface
{
    public PlaneSurface(Vector3 normal, Vector3 point) { this.normal = normal.NormalizedOrZero(); distance = -Vector3.Dot(this.normal, point); }
    public Vector3 normal { get; }
    public float distance { get; }

    public bool Raycast(Ray ray, out float enter)
    {
        var denom = Vector3.Dot(ray.direction, normal);
        var num = -Vector3.Dot(ray.origin, normal) - distance;
        if (MathF.Abs(denom) < 1e-6f) { enter = 0; return false; }
        // The result counts in lengths of ray.direction; a hit behind the origin is still written
        // out, but returns false.
        enter = num / denom;
        return enter > 0;
    }

    public float GetDistanceToPoint(Vector3 p) => Vector3.Dot(normal, p) + distance;
}
