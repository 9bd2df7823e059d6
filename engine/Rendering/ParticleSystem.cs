namespace Engine.Rendering;

/// <summary>
/// A small CPU particle system drawn as camera-facing billboards: emission over time and a burst at the start of
/// each cycle, an emitter shape with its own rotation, gravity, colour and size over lifetime.
/// Ranges are [min, max] pairs; particles move in world space unless <see cref="_simulationSpace"/> is Local.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    public float _duration = 1f;
    public bool _loop;
    public bool _playOnAwake = true;
    public bool _useUnscaledTime;
    public Vector2 _startLifetime = new(1f, 1f);
    public Vector2 _startSpeed = new(3f, 3f);
    public Vector2 _startSize = new(0.3f, 0.3f);
    public Color _startColor = Color.white;
    /// <summary>Second start colour: each particle picks between the two at random (same as the first when equal).</summary>
    public Color _startColor2 = Color.white;
    public bool _randomBetweenColors;
    public float _gravityModifier;
    public float _rateOverTime = 10f;
    public int _burstCount;
    public int _maxParticles = 1000;
    public ParticleSystemShape _shape = ParticleSystemShape.Cone;
    public float _shapeRadius = 0.2f;
    public float _shapeAngle = 25f;
    public Vector3 _shapeBoxSize = Vector3.One;
    public Vector3 _shapeRotation;
    /// <summary>Colour multiplier over the normalised age, as evenly spaced keys (empty: none).</summary>
    public Color[] _colorOverLifetime = Array.Empty<Color>();
    /// <summary>Size multiplier at the end of life (1 keeps the start size, 0 shrinks to nothing).</summary>
    public float _endSizeMultiplier = 1f;
    public Vector2 _startRotation = Vector2.Zero;
    public Vector2 _angularVelocity = Vector2.Zero;
    public float _drag;
    public ParticleSystemSimulationSpace _simulationSpace = ParticleSystemSimulationSpace.World;
    public Texture2D? _texture;
    /// <summary>Picture used without a texture: a soft dot (puffs, sparkles, liquid) or a square (confetti).</summary>
    public ParticleImage _image = ParticleImage.SoftDot;
    public int _seed;

    [NonSerialized] Particle[] _particles = Array.Empty<Particle>();
    [NonSerialized] int _count;
    [NonSerialized] bool _playing, _emitting;
    [NonSerialized] float _time, _emitAccumulator;
    [NonSerialized] bool _burstDone, _paused;
    [NonSerialized] Random? _random;
    [ThreadStatic] static List<ParticleSystem>? s_family;

    public bool isPlaying => _playing;
    public bool isEmitting => _playing && _emitting;
    public bool isStopped => !_playing && _count == 0;
    public int particleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time { get => _time; set => _time = Math.Max(0, value); }

    public float duration { get => _duration; set => _duration = Math.Max(0.01f, value); }
    public bool loop { get => _loop; set => _loop = value; }
    public bool useUnscaledTime { get => _useUnscaledTime; set => _useUnscaledTime = value; }
    /// <summary>Start speed; setting gives every new particle exactly this speed.</summary>
    public float startSpeed { get => _startSpeed.Y; set => _startSpeed = new Vector2(value, value); }
    public float startLifetime { get => _startLifetime.Y; set => _startLifetime = new Vector2(value, value); }
    public float startSize { get => _startSize.Y; set => _startSize = new Vector2(value, value); }
    public Color startColor { get => _startColor; set { _startColor = value; _startColor2 = value; } }
    public float rateOverTime { get => _rateOverTime; set => _rateOverTime = Math.Max(0, value); }
    public int burstCount { get => _burstCount; set => _burstCount = Math.Max(0, value); }
    public float gravityModifier { get => _gravityModifier; set => _gravityModifier = value; }
    public Vector3 shapeRotation { get => _shapeRotation; set => _shapeRotation = value; }
    public ParticleSystemSimulationSpace simulationSpace { get => _simulationSpace; set => _simulationSpace = value; }
    public Texture2D? texture { get => _texture; set => _texture = value; }

    protected override void OnEnable()
    {
        RenderWorld.Current.Add(this);
        Reserve();
        if (_playOnAwake) Play(false);
    }

    protected override void OnDisable()
    {
        RenderWorld.Current.Remove(this);
        _playing = false;
        _count = 0;
    }

    /// <summary>
    /// Makes the particle buffer (as large as the emission can fill) and the generator up front, so the first play
    /// during a level allocates nothing; a buffer that proves short still grows.
    /// </summary>
    void Reserve()
    {
        _ = Rng;
        if (_particles.Length > 0) return;
        float life = MathF.Max(_startLifetime.X, _startLifetime.Y);
        float cycles = _loop ? MathF.Ceiling(life / MathF.Max(0.01f, _duration)) + 1f : 1f;
        float need = MathF.Ceiling(_rateOverTime * life) + _burstCount * cycles + 1f;
        int cap = Math.Max(1, _maxParticles);
        _particles = new Particle[need >= cap ? cap : Math.Max(Math.Min(16, cap), (int)need)];
    }

    Random Rng => _random ??= new Random(_seed != 0 ? _seed : GetInstanceID());

    /// <summary>Starts (or restarts after a stop) emitting; with children, every system below plays too.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var p in Family(withChildren))
        {
            if (!p._playing || !p._emitting) { p._time = 0; p._emitAccumulator = 0; p._burstDone = false; }
            p._playing = true;
            p._emitting = true;
            p._paused = false;
        }
    }

    /// <summary>Stops emitting; live particles run out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var p in Family(withChildren))
        {
            p._emitting = false;
            if (clear) { p._count = 0; p._playing = false; }
            else if (p._count == 0) p._playing = false;
        }
    }

    /// <summary>Removes every live particle (emission goes on when playing).</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var p in Family(withChildren)) p._count = 0;
    }

    /// <summary>Freezes the simulation until the next <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var p in Family(withChildren)) p._paused = true;
    }

    public bool isPaused => _paused;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn(0f);
    }

    void EmitAged(int count, float age)
    {
        for (int i = 0; i < count; i++) Spawn(age);
    }

    /// <summary>This system, and with children every system below it, in a reused list (a play allocates nothing).</summary>
    List<ParticleSystem> Family(bool withChildren)
    {
        var family = s_family ??= new List<ParticleSystem>();
        family.Clear();
        if (!withChildren || _gameObject is null) family.Add(this);
        else _gameObject.CollectInChildren(family, true);
        return family;
    }

    /// <summary>The live particles (the first <see cref="particleCount"/> entries).</summary>
    public ReadOnlySpan<Particle> GetParticles() => _particles.AsSpan(0, _count);

    /// <summary>Advances the simulation (called once a frame by the render service; tests may call it directly).</summary>
    public void Step(float dt)
    {
        if (_paused || (!_playing && _count == 0)) return;
        if (dt <= 0) return;
        // particles alive at the start move the whole step; new ones only for the rest of it
        Simulate(dt);
        if (_playing && _emitting)
        {
            if (!_burstDone) { _burstDone = true; EmitAged(_burstCount, dt); }
            var remaining = dt;
            var cycle = Math.Max(0.01f, _duration);
            while (remaining > 0)
            {
                var step = Math.Min(remaining, Math.Max(0f, cycle - _time));
                _emitAccumulator += step * _rateOverTime;
                var n = (int)_emitAccumulator;
                _emitAccumulator -= n;
                _time += step;
                remaining -= step;
                EmitAged(n, remaining);
                if (_time >= cycle - 1e-6f)
                {
                    if (_loop) { _time = 0; EmitAged(_burstCount, remaining); }
                    else { _time = cycle; _emitting = false; break; }
                }
            }
        }
        if (!_emitting && _count == 0) _playing = false;
    }

    void Simulate(float dt)
    {
        var g = new Vector3(0, -9.81f * _gravityModifier, 0);
        var dragK = _drag > 0 ? MathF.Max(0f, 1f - _drag * dt) : 1f;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[_count - 1];
                _count--;
                i--;
                continue;
            }
            p.velocity = (p.velocity + g * dt) * dragK;
            var from = p.position;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            if (NeedsWorldChecks && !CheckWorld(ref p, from))
            {
                _particles[i] = _particles[_count - 1];
                _count--;
                i--;
            }
        }
    }
}
