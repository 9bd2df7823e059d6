using Engine;
using Engine.Rendering;
using Engine.Tweens;

public static partial class TweenPresets
{
    const int PathResolution = 10;

    /// <summary>
    /// Flies along a Catmull-Rom arc through a waypoint beside the straight line to the end point. A zero
    /// arc direction picks a side at random; any other value is a factor (sign: side, size: height).
    /// </summary>
    public static Tweener<float> DOFlyTo(this Transform transform, Vector3 endValue, float duration, float arcDirection = 0f)
    {
        var a = transform.position;
        var d = endValue - a;
        if (arcDirection == 0f) arcDirection = RandomValues.value > 0.5f ? -1f : 1f;
        var n = new Vector3(-arcDirection * d.Y, arcDirection * d.X, 0f);
        var waypoint = a + d * 0.5f + n * RandomValues.Range(0.03f, 0.3f);
        waypoint.Z = a.Z;

        List<Vector3>? polyline = null;
        List<float>? lengths = null;
        return Tweens.To(() => 0f, p =>
        {
            if (polyline is null)
            {
                polyline = CatmullRom(new[] { transform.position, waypoint, endValue }, PathResolution);
                lengths = CumulativeLengths(polyline);
            }
            transform.position = PointAt(polyline, lengths!, p);
        }, 1f, duration).SetTarget(transform);
    }

    /// <summary>A material's float property to a value; none when the material lacks the property.</summary>
    public static Tweener<float>? DOFloat(this Material target, float endValue, int propertyNameId, float duration)
    {
        if (target == null || !target.HasProperty(propertyNameId)) return null;
        return Tweens.To(() => target.GetFloat(propertyNameId), v => target.SetFloat(propertyNameId, v), endValue, duration).SetTarget(target);
    }

    static List<Vector3> CatmullRom(Vector3[] pts, int perSection)
    {
        var result = new List<Vector3> { pts[0] };
        for (int i = 0; i < pts.Length - 1; i++)
        {
            var p0 = pts[Math.Max(0, i - 1)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(pts.Length - 1, i + 2)];
            for (int k = 1; k <= perSection; k++)
            {
                float t = k / (float)perSection, t2 = t * t, t3 = t2 * t;
                result.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        return result;
    }

    static List<float> CumulativeLengths(List<Vector3> line)
    {
        var acc = new List<float>(line.Count) { 0f };
        for (int i = 1; i < line.Count; i++) acc.Add(acc[i - 1] + Vector3.Distance(line[i - 1], line[i]));
        return acc;
    }

    /// <summary>The point at a fraction of the polyline's length (constant speed along the path).</summary>
    static Vector3 PointAt(List<Vector3> line, List<float> acc, float fraction)
    {
        float total = acc[^1];
        if (total <= 0f) return line[^1];
        float target = Math.Clamp(fraction, 0f, 1f) * total;
        for (int i = 1; i < line.Count; i++)
        {
            if (acc[i] < target) continue;
            float seg = acc[i] - acc[i - 1];
            float u = seg > 0f ? (target - acc[i - 1]) / seg : 1f;
            return Vector3.Lerp(line[i - 1], line[i], u);
        }
        return line[^1];
    }
}
