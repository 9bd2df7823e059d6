/*
 * Stores a box as centre and half-size and derives min, max and size from them on every read.
 * Growing the box goes through SetMinMax, which writes both fields back.
 */
using System.Numerics;

namespace Engine;

/// <summary>Axis-aligned box given by centre and extents.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

    public Vector3 size { get => extents * 2f; set => extents = value * 0.5f; }
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    /// <summary>
    /// The centre uses the new extents, so these must be set first: min 2 and max 6 give extents 2,
    /// then centre 4.
    /// </summary>
    public void SetMinMax(Vector3 min, Vector3 max) { extents = (max - min) * 0.5f; center = min + extents; }

    public void Encapsulate(Vector3 p) => SetMinMax(Vector3.Min(min, p), Vector3.Max(max, p));
    public void Encapsulate(Bounds b) { Encapsulate(b.min); Encapsulate(b.max); }

    public bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    /// <summary>
    /// Comparisons are inclusive, so boxes that only touch do intersect.
    /// </summary>
    public bool Intersects(Bounds b) =>
        min.X <= b.max.X && max.X >= b.min.X && min.Y <= b.max.Y && max.Y >= b.min.Y && min.Z <= b.max.Z && max.Z >= b.min.Z;

    public Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, min, max);

    public override string ToString() => $"Center: {center}, Extents: {extents}";
}
