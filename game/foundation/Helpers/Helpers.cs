/// <summary>Game helpers: random picks, vector setters, directions and angles.</summary>
public static partial class Helpers
{
    /// <summary>The running engine's generator, so a run (and a test) repeats from the runtime's seed.</summary>
    public static global::Engine.PlatformRandom Random => global::Engine.EngineRuntime.Current.Random;

    public static T? GetRandom<T>(IList<T> list) => GetRandom(list, out _);

    public static T? GetRandom<T>(IList<T> list, out int selectedIdx)
    {
        if (list is null || list.Count == 0)
        {
            selectedIdx = -1;
            return default;
        }
        selectedIdx = Random.Next(list.Count);
        return list[selectedIdx];
    }

    /// <summary>Up to <paramref name="count"/> elements picked without repetition.</summary>
    public static List<T> GetRandom<T>(IList<T> list, int count)
    {
        var result = new List<T>();
        if (list is null) return result;
        var pool = new List<T>(list);
        int n = Math.Min(count, list.Count);
        for (int i = 0; i < n; i++)
        {
            var picked = GetRandom(pool, out _);
            result.Add(picked!);
            pool.Remove(picked!);
        }
        return result;
    }

    /// <summary>The same seed and list size always pick the same element.</summary>
    public static T? GetRandomWithSeed<T>(IList<T> list, int seed)
    {
        if (list is null || list.Count == 0) return default;
        return list[new System.Random(seed).Next(list.Count)];
    }

    public static Vector2 SetX(this Vector2 v, float x) => new(x, v.Y);
    public static Vector2 SetY(this Vector2 v, float y) => new(v.X, y);
    public static Vector3 SetX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 SetY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 SetZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    /// <summary>The direction with the largest positive dot product; zero when none points the same way.</summary>
    public static Vector3 ClosestAxis2D(Vector3 vector, IEnumerable<Vector3> directions)
    {
        var best = Vector3.Zero;
        float bestDot = 0f;
        foreach (var d in directions)
        {
            float dot = Vector3.Dot(vector, d);
            if (dot > bestDot)
            {
                bestDot = dot;
                best = d;
            }
        }
        return best;
    }

    /// <summary>Degrees brought into [-180, 180].</summary>
    public static float FixAngle(float angle)
    {
        if (!float.IsFinite(angle)) return 0f;
        while (angle > 180f) angle -= 360f;
        while (angle < -180f) angle += 360f;
        return angle;
    }

    public static Vector3 RandomDirectionXZ()
    {
        int a = Random.Next(-10, 11);
        int b = Random.Next(-10, 11);
        if (a == 0 && b == 0) return Vector3.Zero;
        return Vector3.Normalize(new Vector3(a, 0, b));
    }
}
