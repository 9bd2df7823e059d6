namespace Engine.Navigation;

internal sealed partial class NavGrid
{
    // Search scratch, reused by every query (main thread only).
    readonly float[] _g;
    readonly int[] _parent;
    readonly int[] _seen, _closed;
    int _generation;
    readonly NodeHeap _open = new();
    readonly List<int> _cells = new();
    readonly List<int> _candidates = new();

    public bool SameComponent(int a, int b) => _component[a] == _component[b];

    /// <summary>The open span of <paramref name="from"/>'s connected part nearest (3D) to a point.</summary>
    public int NearestInComponent(int from, Vector3 p, out Vector3 point)
    {
        int comp = _component[from];
        int best = from; float bestSq = float.MaxValue; point = ClosestPointOn(from, p);
        for (int s = 0; s < SpanCount; s++)
        {
            if (_component[s] != comp || _blocked[s]) continue;
            var q = ClosestPointOn(s, p);
            float d = Vector3.DistanceSquared(q, p);
            if (d < bestSq) { bestSq = d; best = s; point = q; }
        }
        return best;
    }

    /// <summary>
    /// A* from span to span over open spans. When the goal cannot be reached the search ends at the expanded
    /// span nearest to <paramref name="goalPoint"/>; <paramref name="reached"/> tells which happened.
    /// </summary>
    public void Search(int start, int goal, Vector3 goalPoint, int mask, List<int> cellsOut, out bool reached, bool trackNearest = true)
    {
        cellsOut.Clear();
        unchecked { _generation++; }
        if (_generation == int.MaxValue) { Array.Clear(_seen); Array.Clear(_closed); _generation = 1; }
        int gen = _generation;
        _open.Clear();
        int seq = 0;
        _g[start] = 0; _parent[start] = -1; _seen[start] = gen;
        var goalC = Center(goal);
        PrepareGoalEstimate(goal);
        _open.Push(start, Heuristic(start, goalC), seq++);
        int nearest = start; float nearestSq = Vector3.DistanceSquared(ClosestPointOn(start, goalPoint), goalPoint);
        reached = false;
        while (_open.TryPop(out int cur))
        {
            if (_closed[cur] == gen) continue;
            _closed[cur] = gen;
            if (cur == goal) { reached = true; nearest = cur; break; }
            if (trackNearest)
            {
                float dq = Vector3.DistanceSquared(ClosestPointOn(cur, goalPoint), goalPoint);
                if (dq < nearestSq) { nearestSq = dq; nearest = cur; }
            }
            float gc = _g[cur];
            for (int dir = 0; dir < 8; dir++)
            {
                int n = Step(cur, dir, mask);
                if (n < 0 || _closed[n] == gen) continue;
                float horiz = dir < 4 ? CellSize : CellSize * 1.41421356f;
                float dh = _h[n] - _h[cur];
                float ng = gc + MathF.Sqrt(horiz * horiz + dh * dh);
                if (_seen[n] == gen && ng >= _g[n]) continue;
                _seen[n] = gen; _g[n] = ng; _parent[n] = cur;
                _open.Push(n, ng + Heuristic(n, goalC), seq++);
            }
        }
        for (int c = nearest; c >= 0; c = _parent[c]) cellsOut.Add(c);
        cellsOut.Reverse();
    }

    float Heuristic(int s, Vector3 goal)
    {
        float cx = CenterX(s), cz = CenterZ(s);
        float dx = MathF.Abs(cx - goal.X), dz = MathF.Abs(cz - goal.Z);
        float oct = MathF.Max(dx, dz) + 0.41421356f * MathF.Min(dx, dz);
        float dh = _h[s] - goal.Y;
        float h = MathF.Sqrt(oct * oct + dh * dh);
        float via = _connectors.Count == 0 ? 0f : ConnectorEstimate(s, new Vector3(cx, _h[s], cz));
        // A hair above the true estimate breaks the many near-ties of open floors toward the goal.
        return (via > h ? via : h) * 1.001f;
    }

    /// <summary>
    /// Full query: snaps both ends, searches, and pulls the cell chain straight into corners.
    /// Corners stay wherever the floor height stops changing linearly (stairs, ramps, floors).
    /// </summary>
    public NavMeshPathStatus FindPath(Vector3 from, Vector3 to, int mask, float snap, float heightTol, List<Vector3> corners)
    {
        corners.Clear();
        if (!SampleNearest(from, snap, mask, out int s0, out var p0)) return NavMeshPathStatus.PathInvalid;
        if (!SampleNearest(to, snap, mask, out int s1, out var p1)) return NavMeshPathStatus.PathInvalid;

        bool reached;
        if (mask == NavMesh.AllAreas && !SameComponent(s0, s1))
        {
            // Known unreachable: head for the reachable point nearest the target.
            int alt = NearestInComponent(s0, p1, out var altPoint);
            Search(s0, alt, altPoint, mask, _cells, out _);
            p1 = altPoint;
            reached = false;
        }
        else
        {
            // With every area allowed, one connected part means the goal is reached: no need to track the nearest.
            Search(s0, s1, p1, mask, _cells, out reached, trackNearest: mask != NavMesh.AllAreas);
            if (!reached) p1 = ClosestPointOn(_cells[^1], p1);
        }
        Pull(p0, p1, mask, heightTol, corners);
        return reached ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
    }

    Vector3 CellPoint(int i, Vector3 start, Vector3 end)
    {
        if (i == 0) return start;
        if (i == _cells.Count - 1) return end;
        return Center(_cells[i]);
    }

    void Pull(Vector3 start, Vector3 end, int mask, float tol, List<Vector3> corners)
    {
        int n = _cells.Count;
        corners.Add(start);
        if (n == 1) { AddCorner(corners, end); return; }

        // Candidate corners: where the chain turns, and its end.
        _candidates.Clear();
        for (int i = 1; i < n - 1; i++)
        {
            int a = _cells[i - 1], b = _cells[i], c = _cells[i + 1];
            int d1x = ColumnX(b) - ColumnX(a), d1z = ColumnZ(b) - ColumnZ(a);
            int d2x = ColumnX(c) - ColumnX(b), d2z = ColumnZ(c) - ColumnZ(b);
            if (d1x != d2x || d1z != d2z) _candidates.Add(i);
        }
        _candidates.Add(n - 1);

        int anchor = 0;
        var anchorPoint = start;
        int lastGood = 0;
        int k = 0;
        while (k < _candidates.Count)
        {
            int idx = _candidates[k];
            if (Visible(anchorPoint, _cells[anchor], CellPoint(idx, start, end), _cells[idx], mask, tol))
            {
                lastGood = idx; k++;
                continue;
            }
            if (lastGood <= anchor)
            {
                // Not even the next turn is in sight (the height bends on the way): walk cell by cell.
                lastGood = anchor + 1;
                for (int j = idx - 1; j > anchor + 1; j--)
                    if (Visible(anchorPoint, _cells[anchor], CellPoint(j, start, end), _cells[j], mask, tol)) { lastGood = j; break; }
            }
            anchor = lastGood;
            anchorPoint = CellPoint(anchor, start, end);
            AddCorner(corners, anchorPoint);
            while (k < _candidates.Count && _candidates[k] <= anchor) k++;
        }
        AddCorner(corners, end);
    }

    static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        if (corners.Count > 0 && Vector3.DistanceSquared(corners[^1], p) < 1e-8f) return;
        corners.Add(p);
    }

    /// <summary>
    /// True when the straight segment a-b crosses only open, joined spans and the floor under it stays within
    /// <paramref name="tol"/> of the segment's own height.
    /// </summary>
    bool Visible(Vector3 a, int sa, Vector3 b, int sb, int mask, float tol)
    {
        int x = ColumnX(sa), z = ColumnZ(sa);
        int tx = ColumnX(sb), tz = ColumnZ(sb);
        float dx = b.X - a.X, dz = b.Z - a.Z;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        int stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        float cellX0 = OriginX + x * CellSize, cellZ0 = OriginZ + z * CellSize;
        float tMaxX = stepX == 0 ? float.PositiveInfinity : ((stepX > 0 ? cellX0 + CellSize : cellX0) - a.X) / dx;
        float tMaxZ = stepZ == 0 ? float.PositiveInfinity : ((stepZ > 0 ? cellZ0 + CellSize : cellZ0) - a.Z) / dz;
        float tDeltaX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dx);
        float tDeltaZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dz);
        float len2 = dx * dx + dz * dz;
        int s = sa;
        int guard = Width + Depth + 4;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            int dir;
            const float eps = 1e-5f;
            if (MathF.Abs(tMaxX - tMaxZ) < eps)
            {
                dir = DirIndex(stepX, stepZ);
                x += stepX; z += stepZ; tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                dir = DirIndex(stepX, 0);
                x += stepX; tMaxX += tDeltaX;
            }
            else
            {
                dir = DirIndex(0, stepZ);
                z += stepZ; tMaxZ += tDeltaZ;
            }
            s = Step(s, dir, mask);
            if (s < 0) return false;
            // Compare heights where the segment passes closest to this cell's centre.
            float cx = CenterX(s), cz = CenterZ(s);
            float t = len2 > 0 ? Math.Clamp(((cx - a.X) * dx + (cz - a.Z) * dz) / len2, 0f, 1f) : 0f;
            float px = a.X + dx * t, pz = a.Z + dz * t;
            float lineH = a.Y + (b.Y - a.Y) * t;
            if (MathF.Abs(HeightAt(s, px, pz) - lineH) > tol) return false;
        }
        return s == sb;
    }

    static int DirIndex(int sx, int sz)
    {
        for (int d = 0; d < 8; d++) if (DirX[d] == sx && DirZ[d] == sz) return d;
        return 0;
    }
}
