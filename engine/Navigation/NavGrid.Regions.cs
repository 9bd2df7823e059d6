/*
 * Sorts the spans into flat regions and boxes around sloped patches, and turns those boxes into a
 * distance estimate for goals in another flat region. ComputeRegions floods the neighbour table to
 * fill _region and _connectors. PrepareGoalEstimate then has to run for each new goal, because
 * ConnectorEstimate reads the goal region and the box-to-goal distances it stores.
 */
namespace Engine.Navigation;

internal sealed partial class NavGrid
{
    // Flat regions: spans joined through flat spans only. Any way between two regions crosses sloped spans
    // (stairs, ramps), whose boxes give a far better search estimate between floors.
    int[] _region = Array.Empty<int>();
    readonly List<(Vector3 min, Vector3 max)> _connectors = new();
    /// <summary>
    /// Runs parallel to _connectors: entry i belongs to box i.
    /// </summary>
    float[] _connectorToGoal = Array.Empty<float>();
    int _goalRegion = -1;

    /// <summary>
    /// Compares the squared gradient, so a span is flat while it rises less than 0.01 per unit of
    /// distance.
    /// </summary>
    bool IsFlat(int s) => _gx[s] * _gx[s] + _gz[s] * _gz[s] < 1e-4f;

    void ComputeRegions()
    {
        int n = SpanCount;
        _region = new int[n];
        // -2 means not visited yet, -1 sloped, and 0 or more is a flat region's id.
        Array.Fill(_region, -2);
        var connectorOf = new int[n];
        Array.Fill(connectorOf, -1);
        var stack = new Stack<int>();
        int next = 0;
        for (int s = 0; s < n; s++)
        {
            if (_region[s] != -2) continue;
            bool flat = IsFlat(s);
            if (!flat)
            {
                // A connected patch of sloped spans: one connector box.
                var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
                int id = _connectors.Count;
                _region[s] = -1; connectorOf[s] = id; stack.Push(s);
                while (stack.Count > 0)
                {
                    int c = stack.Pop();
                    float x0 = OriginX + ColumnX(c) * CellSize, z0 = OriginZ + ColumnZ(c) * CellSize;
                    // One cell size of room above and below the centre height: height 1 with cells
                    // of 0.25 spans 0.75 to 1.25.
                    min = Vector3.Min(min, new Vector3(x0, _h[c] - CellSize, z0));
                    max = Vector3.Max(max, new Vector3(x0 + CellSize, _h[c] + CellSize, z0 + CellSize));
                    for (int dir = 0; dir < 8; dir++)
                    {
                        int o = _nb[c * 8 + dir];
                        if (o < 0 || _region[o] != -2 || IsFlat(o)) continue;
                        // Marked when pushed, not when popped, so no span enters the stack twice.
                        _region[o] = -1; connectorOf[o] = id; stack.Push(o);
                    }
                }
                _connectors.Add((min, max));
                continue;
            }
            int rid = next++;
            _region[s] = rid; stack.Push(s);
            while (stack.Count > 0)
            {
                int c = stack.Pop();
                for (int dir = 0; dir < 8; dir++)
                {
                    // Reads the raw links, so blocked spans and area masks do not affect the
                    // regions.
                    int o = _nb[c * 8 + dir];
                    if (o < 0 || _region[o] != -2 || !IsFlat(o)) continue;
                    _region[o] = rid; stack.Push(o);
                }
            }
        }
        _connectorToGoal = new float[_connectors.Count];
    }

    void PrepareGoalEstimate(int goal)
    {
        _goalRegion = _region.Length > goal ? _region[goal] : -1;
        var g = Center(goal);
        for (int i = 0; i < _connectors.Count; i++) _connectorToGoal[i] = DistanceToBox(g, _connectors[i].min, _connectors[i].max);
    }

    /// <summary>A lower bound of the way from a span of another flat region to the goal: through the nearest connector.</summary>
    float ConnectorEstimate(int s, Vector3 p)
    {
        int r = _region[s];
        // Zero adds no information but is still a lower bound; a sloped start or goal ends up here
        // too.
        if (r < 0 || _goalRegion < 0 || r == _goalRegion || _connectors.Count == 0) return 0f;
        float best = float.MaxValue;
        for (int i = 0; i < _connectors.Count; i++)
        {
            var (min, max) = _connectors[i];
            // Crossing the box itself costs nothing here: 3 to the box plus 4 from it to the goal
            // gives 7, however long the stairs are.
            float d = DistanceToBox(p, min, max) + _connectorToGoal[i];
            if (d < best) best = d;
        }
        return best;
    }

    static float DistanceToBox(Vector3 p, Vector3 min, Vector3 max) => Vector3.Distance(p, Vector3.Clamp(p, min, max));
}
