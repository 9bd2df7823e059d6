namespace Engine.Tweens;

/// <summary>
/// A Catmull-Rom curve through a start point and waypoints, evaluated by the fraction of its length so that
/// a tween along it moves at an even speed. The length is measured over <c>resolution</c> segments per section.
/// </summary>
public sealed class CatmullRomPath
{
    readonly Vector3[] _points;
    readonly float[] _lengths;
    readonly int _resolution;

    public CatmullRomPath(Vector3 start, IReadOnlyList<Vector3> waypoints, int resolution = 10)
    {
        _resolution = Math.Max(1, resolution);
        _points = new Vector3[waypoints.Count + 1];
        _points[0] = start;
        for (int i = 0; i < waypoints.Count; i++) _points[i + 1] = waypoints[i];

        int samples = Sections * _resolution + 1;
        _lengths = new float[samples];
        var prev = _points[0];
        for (int j = 1; j < samples; j++)
        {
            var p = EvaluateSection((float)j / _resolution);
            _lengths[j] = _lengths[j - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
    }

    /// <summary>Number of curve sections (one per waypoint).</summary>
    public int Sections => _points.Length - 1;

    public float Length => _lengths[^1];

    public Vector3 StartPoint => _points[0];

    public Vector3 EndPoint => _points[^1];

    /// <summary>The point at fraction <paramref name="u"/> (0..1, clamped) of the path's length.</summary>
    public Vector3 Evaluate(float u)
    {
        if (Sections == 0) return _points[0];
        u = Math.Clamp(u, 0f, 1f);
        float total = Length;
        if (total <= 1e-6f) return EvaluateSection(u * Sections);
        float target = u * total;
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= target) lo = mid; else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float frac = span > 0f ? (target - _lengths[lo]) / span : 0f;
        return EvaluateSection((lo + frac) / _resolution);
    }

    /// <summary>The point at curve parameter <paramref name="s"/>: section index plus position within it.</summary>
    public Vector3 EvaluateSection(float s)
    {
        int n = Sections;
        if (n == 0) return _points[0];
        s = Math.Clamp(s, 0f, n);
        int i = Math.Min((int)s, n - 1);
        float t = s - i;
        var p1 = _points[i];
        var p2 = _points[i + 1];
        var p0 = i > 0 ? _points[i - 1] : 2f * p1 - p2;
        var p3 = i + 2 <= n ? _points[i + 2] : 2f * p2 - p1;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
