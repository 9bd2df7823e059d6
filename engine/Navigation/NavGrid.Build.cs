/*
 * Turns walkable triangles into a grid of columns, each holding zero or more floor surfaces
 * (spans) at different heights. Build samples the triangles at cell centres, sorts and merges the
 * samples, drops floors without headroom and packs the rest into flat arrays indexed by span. Link
 * then joins spans of neighbouring columns, and ComputeComponents labels what is connected through
 * those joins. The order matters, since each stage reads what the one before it wrote.
 */
namespace Engine.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>One walkable triangle in world space with the area it belongs to.</summary>
    internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, int Area);

    /// <summary>
    /// One triangle's surface at one cell centre: the column index (row * width + x), the height
    /// there, the slope along X and Z, and a running number that breaks ties.
    /// </summary>
    struct Sample
    {
        public int Col;
        public float H, Gx, Gz;
        public int Area;
        public int Order;
    }

    /// <summary>Rasterises the triangles into cells; null when nothing is walkable.</summary>
    public static NavGrid? Build(IReadOnlyList<Triangle> tris, NavMeshBuildSettings settings)
    {
        if (tris.Count == 0) return null;
        float cell = settings.cellSize;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var t in tris)
        {
            minX = MathF.Min(minX, MathF.Min(t.A.X, MathF.Min(t.B.X, t.C.X)));
            maxX = MathF.Max(maxX, MathF.Max(t.A.X, MathF.Max(t.B.X, t.C.X)));
            minZ = MathF.Min(minZ, MathF.Min(t.A.Z, MathF.Min(t.B.Z, t.C.Z)));
            maxZ = MathF.Max(maxZ, MathF.Max(t.A.Z, MathF.Max(t.B.Z, t.C.Z)));
        }
        // Align the grid to whole cells so a rebuild with the same floors lands on the same cells.
        float ox = MathF.Floor(minX / cell) * cell - cell;
        // One spare cell is left before the lowest floor: with cell 0.5 and minZ 1.2, the origin
        // is 1.0 - 0.5 = 0.5.
        float oz = MathF.Floor(minZ / cell) * cell - cell;
        int w = (int)MathF.Ceiling((maxX - ox) / cell) + 2;
        int d = (int)MathF.Ceiling((maxZ - oz) / cell) + 2;
        // Widened to long, because the product of two large ints could overflow and slip under the
        // limit.
        if ((long)w * d > 64_000_000)
        {
            Log.Error($"Walkable area too large for cell size {cell} ({w} x {d} cells); nothing is walkable");
            return null;
        }

        var samples = new List<Sample>();
        int order = 0;
        foreach (var t in tris) Rasterise(t, cell, ox, oz, w, d, samples, ref order);
        if (samples.Count == 0) return null;

        // The merge, the headroom test and the column index all need samples grouped by column
        // with rising height. List.Sort is not stable, so Order makes equal heights come out the
        // same each time.
        samples.Sort((a, b) => a.Col != b.Col ? a.Col.CompareTo(b.Col) : a.H != b.H ? a.H.CompareTo(b.H) : a.Order.CompareTo(b.Order));

        // Merge samples of a column that are within the merge height: the flatter surface wins (a floor over
        // the foot or head of a ramp), and of two as flat the higher.
        var merged = new List<Sample>(samples.Count);
        float groupLow = 0;
        foreach (var s in samples)
        {
            if (merged.Count > 0)
            {
                var last = merged[^1];
                // Measured from the lowest sample of the group, not from the last, so close
                // samples cannot chain upward. With mergeHeight 0.3, heights 0, 0.2 and 0.4 give
                // two groups, the second starting at 0.4.
                if (last.Col == s.Col && s.H - groupLow <= settings.mergeHeight)
                {
                    float sl = s.Gx * s.Gx + s.Gz * s.Gz, ll = last.Gx * last.Gx + last.Gz * last.Gz;
                    // Samples arrive in rising height, so accepting an equal slope is what lets
                    // the higher one win.
                    if (sl <= ll + 1e-6f) merged[^1] = s;
                    continue;
                }
            }
            merged.Add(s);
            groupLow = s.H;
        }

        // A floor with another floor less than an agent's height above it has no headroom (under low stairs).
        var clear = new List<Sample>(merged.Count);
        for (int i = 0; i < merged.Count; i++)
        {
            // Each floor is tested against the next merged one, even if that is dropped too. With
            // agentHeight 2, floors at 0, 1 and 2.5 leave only 2.5.
            if (i + 1 < merged.Count && merged[i + 1].Col == merged[i].Col && merged[i + 1].H - merged[i].H < settings.agentHeight) continue;
            clear.Add(merged[i]);
        }
        merged = clear;

        int n = merged.Count;
        var colStart = new int[w * d + 1];
        var spanCol = new int[n];
        var h = new float[n]; var gx = new float[n]; var gz = new float[n]; var area = new int[n];
        for (int i = 0; i < n; i++)
        {
            var s = merged[i];
            spanCol[i] = s.Col; h[i] = s.H; gx[i] = s.Gx; gz[i] = s.Gz; area[i] = s.Area;
            // Counting one slot ahead lets the running sum below turn counts into start indices:
            // 2, 0 and 1 spans give 0, 2, 2, 3. Column c then owns the spans from colStart[c] up
            // to, but not including, colStart[c + 1].
            colStart[s.Col + 1]++;
        }
        for (int c = 0; c < w * d; c++) colStart[c + 1] += colStart[c];

        // Eight neighbour slots per span, at span * 8 + direction; -1 means no link.
        var nb = new int[n * 8];
        Array.Fill(nb, -1);
        var grid = new NavGrid(cell, ox, oz, w, d, colStart, spanCol, h, gx, gz, area, nb);
        grid.Link(settings.maxStep);
        grid.ComputeComponents();
        grid.ComputeRegions();
        return grid;
    }

    static void Rasterise(in Triangle t, float cell, float ox, float oz, int w, int d, List<Sample> into, ref int order)
    {
        float ax = t.A.X, az = t.A.Z, bx = t.B.X, bz = t.B.Z, cx = t.C.X, cz = t.C.Z;
        // Twice the signed area of the triangle seen from above; its sign tells the winding.
        float det = (bx - ax) * (cz - az) - (cx - ax) * (bz - az);
        if (MathF.Abs(det) < 1e-8f) return; // vertical or degenerate: not walkable
        // Height plane h = A.y + gx (x - ax) + gz (z - az).
        float db = t.B.Y - t.A.Y, dc = t.C.Y - t.A.Y;
        float gxv = (db * (cz - az) - dc * (bz - az)) / det;
        float gzv = (dc * (bx - ax) - db * (cx - ax)) / det;

        int x0 = Math.Max(0, (int)MathF.Floor((MathF.Min(ax, MathF.Min(bx, cx)) - ox) / cell));
        int x1 = Math.Min(w - 1, (int)MathF.Floor((MathF.Max(ax, MathF.Max(bx, cx)) - ox) / cell));
        int z0 = Math.Max(0, (int)MathF.Floor((MathF.Min(az, MathF.Min(bz, cz)) - oz) / cell));
        int z1 = Math.Min(d - 1, (int)MathF.Floor((MathF.Max(az, MathF.Max(bz, cz)) - oz) / cell));
        // The tolerance grows with the triangle's area, as the edge values do. A centre on a
        // shared edge may be taken by both triangles, and the merge folds the two samples into
        // one.
        float eps = 1e-4f * MathF.Abs(det);
        // Flips the edge values of one winding, so that inside means not negative for both.
        float sign = det > 0 ? 1f : -1f;
        for (int iz = z0; iz <= z1; iz++)
        {
            float pz = oz + (iz + 0.5f) * cell;
            for (int ix = x0; ix <= x1; ix++)
            {
                float px = ox + (ix + 0.5f) * cell;
                float e0 = sign * ((bx - ax) * (pz - az) - (px - ax) * (bz - az));
                float e1 = sign * ((cx - bx) * (pz - bz) - (px - bx) * (cz - bz));
                float e2 = sign * ((ax - cx) * (pz - cz) - (px - cx) * (az - cz));
                if (e0 < -eps || e1 < -eps || e2 < -eps) continue;
                into.Add(new Sample
                {
                    Col = iz * w + ix,
                    H = t.A.Y + gxv * (px - ax) + gzv * (pz - az),
                    Gx = gxv, Gz = gzv, Area = t.Area, Order = order++,
                });
            }
        }
    }

    void Link(float maxStep)
    {
        for (int s = 0; s < SpanCount; s++)
        {
            int x = ColumnX(s), z = ColumnZ(s);
            for (int dir = 0; dir < 8; dir++)
            {
                int nx = x + DirX[dir], nz = z + DirZ[dir];
                if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth) continue;
                int col = nz * Width + nx;
                // Compare both surfaces where the cells meet.
                float mx = OriginX + (x + 0.5f + DirX[dir] * 0.5f) * CellSize;
                // The midpoint between the two cell centres, which for a diagonal is the shared
                // corner. Extending both slopes to it lets a steep ramp join smoothly, where
                // centre heights could differ by more than maxStep.
                float mz = OriginZ + (z + 0.5f + DirZ[dir] * 0.5f) * CellSize;
                float hs = HeightAt(s, mx, mz);
                int best = -1; float bestDiff = maxStep;
                for (int o = _colStart[col]; o < _colStart[col + 1]; o++)
                {
                    float diff = MathF.Abs(HeightAt(o, mx, mz) - hs);
                    // A difference of exactly maxStep still links, and on a tie the later span of
                    // the column wins.
                    if (diff <= bestDiff) { bestDiff = diff; best = o; }
                }
                _nb[s * 8 + dir] = best;
            }
        }
        // Keep links symmetric: a join counts only when both sides agree.
        for (int s = 0; s < SpanCount; s++)
            for (int dir = 0; dir < 8; dir++)
            {
                int o = _nb[s * 8 + dir];
                if (o < 0) continue;
                // The opposite direction lies two places on within its own group of four: 1 pairs
                // with 3, and 5 with 7. The direction tables must keep that order.
                int back = dir < 4 ? (dir + 2) % 4 : 4 + (dir - 4 + 2) % 4;
                if (_nb[o * 8 + back] != s) _nb[s * 8 + dir] = -1;
            }
    }

    /// <summary>Labels the connected parts of the open spans (over all areas).</summary>
    void ComputeComponents()
    {
        // Old labels are wiped first because Carve calls this again whenever the blocked spans
        // change. Blocked spans keep -1.
        Array.Fill(_component, -1);
        var stack = new Stack<int>();
        int next = 0;
        for (int s = 0; s < SpanCount; s++)
        {
            if (_blocked[s] || _component[s] >= 0) continue;
            int id = next++;
            _component[s] = id;
            stack.Push(s);
            while (stack.Count > 0)
            {
                int c = stack.Pop();
                // Only the four straight directions are followed, so spans joined by nothing but a
                // diagonal get different labels.
                for (int dir = 0; dir < 4; dir++)
                {
                    int o = _nb[c * 8 + dir];
                    if (o < 0 || _blocked[o] || _component[o] >= 0) continue;
                    // Labelled when pushed, not when popped, so no span enters the stack twice.
                    _component[o] = id;
                    stack.Push(o);
                }
            }
        }
    }
}
