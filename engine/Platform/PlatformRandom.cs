namespace Engine;

/// <summary>The platform's seedable random generator (one per runtime, so headless runs repeat).</summary>
public sealed class PlatformRandom
{
    System.Random _rng;

    public PlatformRandom(int seed) { _rng = new System.Random(seed); }

    public void InitState(int seed) => _rng = new System.Random(seed);

    /// <summary>Uniform in [min, max) for integers.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    /// <summary>Uniform in [0, max) for integers.</summary>
    public int Next(int maxExclusive) => Range(0, maxExclusive);

    /// <summary>Uniform in [min, max) for integers.</summary>
    public int Next(int minInclusive, int maxExclusive) => Range(minInclusive, maxExclusive);

    /// <summary>Uniform in [min, max] for floats.</summary>
    public float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    public float value => (float)_rng.NextDouble();

    public Vector2 insideUnitCircle
    {
        get
        {
            var a = value * MathF.PI * 2f;
            var r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public Vector3 onUnitSphere => insideUnitSphere.NormalizedOrZero() is var v && v != Vector3.Zero ? v : Vector3.UnitY;
}
