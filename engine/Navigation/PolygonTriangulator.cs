/*
 * Cuts a floor outline into triangles by removing one convex corner at a time, working in x and z
 * while the heights ride along in the vertices. The sign of the area gives the winding, and Cross
 * and InTriangle results are multiplied by it so both directions pass the same tests. Triangles
 * are appended without clearing the list, so several outlines can share it.
 */
namespace Engine.Navigation;

/// <summary>Splits a simple polygon (seen from above, either winding) into triangles by ear clipping.</summary>
internal static class PolygonTriangulator
{
    public static void Triangulate(IReadOnlyList<Vector3> poly, List<(Vector3, Vector3, Vector3)> into)
    {
        int n = poly.Count;
        if (n < 3) return;
        var idx = new List<int>(n);
        for (int i = 0; i < n; i++) idx.Add(i);
        // Sums to twice the signed area: x, z corners (0,0), (1,0), (1,1), (0,1) give 0 + 1 + 1 +
        // 0 = 2, so sign is 1.
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            var a = poly[i]; var b = poly[(i + 1) % n];
            area += a.X * b.Z - b.X * a.Z;
        }
        float sign = area >= 0 ? 1 : -1;
        // Each pass removes a corner or returns, so this is only an upper bound on the loop.
        int guard = n * n + 8;
        while (idx.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int ip = idx[(i + idx.Count - 1) % idx.Count], ic = idx[i], inx = idx[(i + 1) % idx.Count];
                var a = poly[ip]; var b = poly[ic]; var c = poly[inx];
                if (Cross(a, b, c) * sign <= 1e-9f) continue; // reflex or flat corner
                bool inside = false;
                foreach (int j in idx)
                {
                    if (j == ip || j == ic || j == inx) continue;
                    // Points on the border count as inside, so an ear touching another remaining
                    // vertex is refused.
                    if (InTriangle(poly[j], a, b, c, sign)) { inside = true; break; }
                }
                if (inside) continue;
                into.Add((a, b, c));
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
            {
                // Self-touching or degenerate outline: fall back to a fan of what is left.
                for (int i = 1; i + 1 < idx.Count; i++) into.Add((poly[idx[0]], poly[idx[i]], poly[idx[i + 1]]));
                return;
            }
        }
        if (idx.Count == 3) into.Add((poly[idx[0]], poly[idx[1]], poly[idx[2]]));
    }

    static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    static bool InTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c, float sign) =>
        Cross(a, b, p) * sign >= 0 && Cross(b, c, p) * sign >= 0 && Cross(c, a, p) * sign >= 0;
}
