/*
 * Creates particles and works out how they look during their life. Spawn takes a start point and
 * direction from ShapePoint, turns them by the shape rotation, moves them to world space if the
 * system simulates there, and appends the result to the buffer shared with the simulation step.
 * All random choices draw from the system's one generator, so adding, removing or reordering draws
 * changes what a given seed produces. ColorOf, SizeOf and WorldPositionOf derive current values
 * from a particle without changing it.
 */
namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Equal ends return at once without drawing a random number.
    /// </summary>
    float Range(Vector2 r) => r.X == r.Y ? r.X : r.X + (float)Rng.NextDouble() * (r.Y - r.X);

    Vector3 RandomUnit()
    {
        // Even height plus even angle spreads points evenly over the sphere; r is the radius of
        // the circle at height z.
        float z = (float)Rng.NextDouble() * 2 - 1, a = (float)Rng.NextDouble() * MathF.Tau, r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    /// <summary>Adds one particle that has already lived <paramref name="age"/> seconds of this frame.</summary>
    void Spawn(float age)
    {
        // At the limit, new particles are dropped and live ones stay.
        if (_count >= Math.Max(1, _maxParticles)) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Max(16, _particles.Length * 2));
        var (pos, dir) = ShapePoint();
        var shapeRot = QuaternionUtil.Euler(_shapeRotation);
        pos = Vector3.Transform(pos, shapeRot);
        dir = Vector3.Transform(dir, shapeRot);
        if (_simulationSpace == ParticleSystemSimulationSpace.World && _gameObject is not null)
        {
            var t = transform;
            pos = t.TransformPoint(pos);
            dir = t.TransformDirection(dir);
        }
        var lifetime = Math.Max(0.001f, Range(_startLifetime));
        // A particle whose life would end within this frame is not stored.
        if (age >= lifetime) return;
        var velocity = dir * Range(_startSpeed);
        var colour = _randomBetweenColors ? Color.Lerp(_startColor, _startColor2, (float)Rng.NextDouble()) : _startColor;
        // The start position is moved ahead in a straight line, so particles of one frame don't
        // bunch up: speed 3 and age 0.01 start 0.03 along. Gravity, drag and collision apply only
        // from the next step.
        _particles[_count++] = new Particle
        {
            position = pos + velocity * age,
            velocity = velocity,
            age = age,
            lifetime = lifetime,
            startSize = Range(_startSize),
            startColor = colour,
            rotation = Range(_startRotation) * Mathf.Deg2Rad,
            angularVelocity = Range(_angularVelocity) * Mathf.Deg2Rad,
        };
    }

    (Vector3 pos, Vector3 dir) ShapePoint()
    {
        switch (_shape)
        {
            case ParticleSystemShape.Sphere:
            {
                var d = RandomUnit();
                // Volume grows with the cube of the radius, so the cube root fills the ball
                // evenly; a draw of 0.5 lands at 0.79 of the radius.
                return (d * _shapeRadius * MathF.Cbrt((float)Rng.NextDouble()), d);
            }
            case ParticleSystemShape.Hemisphere:
            {
                var d = RandomUnit();
                // Folding the lower half up keeps the spread even and needs no second draw.
                if (d.Z < 0) d.Z = -d.Z;
                return (d * _shapeRadius * MathF.Cbrt((float)Rng.NextDouble()), d);
            }
            case ParticleSystemShape.Box:
            {
                var p = new Vector3((float)Rng.NextDouble() - 0.5f, (float)Rng.NextDouble() - 0.5f, (float)Rng.NextDouble() - 0.5f) * _shapeBoxSize;
                return (p, Vector3.UnitZ);
            }
            case ParticleSystemShape.Circle:
            {
                var a = (float)Rng.NextDouble() * MathF.Tau;
                var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                // Area grows with the square of the radius, hence the square root: a draw of 0.25
                // lands at half the radius.
                return (d * _shapeRadius * MathF.Sqrt((float)Rng.NextDouble()), d);
            }
            case ParticleSystemShape.Point:
                return (Vector3.Zero, Vector3.UnitZ);
            default:
            {
                // cone along +z: start on a disc of the radius, spread by the angle
                var a = (float)Rng.NextDouble() * MathF.Tau;
                var r = MathF.Sqrt((float)Rng.NextDouble());
                var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * r;
                // The clamp keeps the tangent finite, as it has no limit near 90 degrees.
                var spread = MathF.Tan(Math.Clamp(_shapeAngle, 0f, 89f) * Mathf.Deg2Rad);
                // Tilt grows with distance from the axis: at 45 degrees the centre goes straight,
                // half way out leans about 27 degrees and the rim the full 45. It depends on the
                // unit disc, so a zero radius still spreads.
                var dir = Vector3.Normalize(Vector3.UnitZ + radial * spread);
                return (radial * _shapeRadius, dir);
            }
        }
    }

    /// <summary>Colour of a particle now: start colour times the colour-over-lifetime keys.</summary>
    public Color ColorOf(in Particle p)
    {
        var c = p.startColor;
        var keys = _colorOverLifetime;
        if (keys.Length == 0) return c;
        if (keys.Length == 1) return c * keys[0];
        var t = p.normalizedAge * (keys.Length - 1);
        // With 3 keys, age 0.75 gives t 1.5, half way between keys 1 and 2. At age 1, t is 2, and
        // the cap keeps i + 1 inside the array.
        int i = Math.Min((int)t, keys.Length - 2);
        return c * Color.Lerp(keys[i], keys[i + 1], t - i);
    }

    /// <summary>Size of a particle now.</summary>
    public float SizeOf(in Particle p) => p.startSize * Mathf.LerpUnclamped(1f, _endSizeMultiplier, p.normalizedAge);

    /// <summary>World position of a particle (local-space particles follow the emitter).</summary>
    public Vector3 WorldPositionOf(in Particle p) =>
        _simulationSpace == ParticleSystemSimulationSpace.Local && _gameObject is not null ? transform.TransformPoint(p.position) : p.position;
}
