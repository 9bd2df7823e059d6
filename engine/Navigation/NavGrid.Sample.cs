/*
 * Finds surface points close to a given position. SampleNearest starts at the column under the
 * point and widens in square rings, keeping the closest open span until the ring distance exceeds
 * the best one. ClosestPointOn handles a single known span and does not check whether it is open.
 * Both clamp x and z into the cell first and then take the surface height there.
 */
namespace Engine.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>
    /// The open span nearest to a point in 3D within <paramref name="maxDistance"/>, and the nearest point on it.
    /// Rings of columns are searched outward until no closer span can follow.
    /// </summary>
    public bool SampleNearest(Vector3 p, float maxDistance, int mask, out int span, out Vector3 point)
    {
        span = -1; point = default;
        // Written as a negation so that NaN is rejected as well.
        if (!(maxDistance >= 0)) return false;
        // A point outside the grid starts from the nearest border column.
        int cx = Math.Clamp((int)MathF.Floor((p.X - OriginX) / CellSize), 0, Width - 1);
        int cz = Math.Clamp((int)MathF.Floor((p.Z - OriginZ) / CellSize), 0, Depth - 1);
        float best = maxDistance;
        float bestSq = maxDistance * maxDistance;
        bool found = false;
        int maxRing = Math.Max(Width, Depth);
        for (int r = 0; r <= maxRing; r++)
        {
            // Columns of ring r lie at least r - 1 cells away. With cells of 0.25 and a best of
            // 0.6, ring 3 (0.5) is searched and ring 4 (0.75) ends the loop.
            if ((r - 1) * CellSize > best) break;
            int zLo = cz - r, zHi = cz + r, xLo = cx - r, xHi = cx + r;
            if (xLo < 0 && zLo < 0 && xHi >= Width && zHi >= Depth && r > 0) break;
            for (int z = Math.Max(0, zLo); z <= Math.Min(Depth - 1, zHi); z++)
            {
                bool edgeRow = z == zLo || z == zHi;
                int step = edgeRow ? 1 : Math.Max(1, 2 * r);
                // Starts at the unclamped xLo so that inner rows, stepping 2 * r, land on just the
                // ring's two end columns.
                for (int x = xLo; x <= xHi; x += step)
                {
                    if (x < 0 || x >= Width) continue;
                    int col = z * Width + x;
                    for (int s = _colStart[col]; s < _colStart[col + 1]; s++)
                    {
                        if (!Open(s, mask)) continue;
                        float x0 = OriginX + x * CellSize, z0 = OriginZ + z * CellSize;
                        float qx = Math.Clamp(p.X, x0, x0 + CellSize);
                        float qz = Math.Clamp(p.Z, z0, z0 + CellSize);
                        var q = new Vector3(qx, HeightAt(s, qx, qz), qz);
                        float dsq = Vector3.DistanceSquared(p, q);
                        // Until something is found, a span at exactly maxDistance counts; after
                        // that, ties keep the earlier span.
                        if (dsq < bestSq || (!found && dsq <= bestSq))
                        {
                            bestSq = dsq; best = MathF.Sqrt(dsq); span = s; point = q; found = true;
                        }
                    }
                }
            }
        }
        return found;
    }

    /// <summary>The point of a span nearest to <paramref name="p"/> (clamped into its cell).</summary>
    public Vector3 ClosestPointOn(int s, Vector3 p)
    {
        // The height of p has no influence on the result.
        float x0 = OriginX + ColumnX(s) * CellSize, z0 = OriginZ + ColumnZ(s) * CellSize;
        float qx = Math.Clamp(p.X, x0, x0 + CellSize), qz = Math.Clamp(p.Z, z0, z0 + CellSize);
        return new Vector3(qx, HeightAt(s, qx, qz), qz);
    }
}
