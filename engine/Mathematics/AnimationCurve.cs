namespace Engine;

/// <summary>
/// A curve of keyframes joined by cubic Hermite segments. Before the first key and after the last
/// the curve holds the end values.
/// </summary>
public sealed class AnimationCurve
{
    Keyframe[] _keys = Array.Empty<Keyframe>();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    /// <summary>The keys, sorted by time on assignment.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])_keys.Clone();
        set
        {
            _keys = value is null ? Array.Empty<Keyframe>() : (Keyframe[])value.Clone();
            Array.Sort(_keys, (a, b) => a.time.CompareTo(b.time));
        }
    }

    public int length => _keys.Length;

    [System.Runtime.Serialization.OnDeserialized]
    void SortAfterLoad(System.Runtime.Serialization.StreamingContext _)
    {
        _keys ??= Array.Empty<Keyframe>();
        Array.Sort(_keys, (a, b) => a.time.CompareTo(b.time));
    }

    public Keyframe this[int index] => _keys[index];

    public float Evaluate(float time)
    {
        var k = _keys;
        if (k.Length == 0) return 0f;
        if (k.Length == 1 || time <= k[0].time) return k[0].value;
        int last = k.Length - 1;
        if (time >= k[last].time) return k[last].value;

        // Keys are few: a linear scan is quicker than a search here.
        int i = 0;
        while (i < last - 1 && time >= k[i + 1].time) i++;
        var a = k[i];
        var b = k[i + 1];
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value; // stepped key

        float s = (time - a.time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    /// <summary>Adds a key and returns its index in the sorted keys.</summary>
    public int AddKey(Keyframe key)
    {
        var list = new List<Keyframe>(_keys) { key };
        list.Sort((a, b) => a.time.CompareTo(b.time));
        _keys = list.ToArray();
        return Array.IndexOf(_keys, key);
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>An S-shaped curve from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));
}
