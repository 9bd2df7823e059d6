using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>A pooled particle effect with an optional sound, taken by index from the effect factory.</summary>
public sealed class Vfx : TypedFactoryProduct
{
    public const int ExplosionIndex = 0;

    public float _lifetime = 1f;
    public ParticleSystem? _particleSystem;
    public bool _playOnEnable;
    public AudioSource? _audioSource;

    /// <summary>Seconds until the effect goes back to its pool; negative: until returned by other means.</summary>
    public float Lifetime => _lifetime;

    /// <summary>An effect of that index, placed, played and due back in its pool after its lifetime.</summary>
    public static Vfx? Create(int index, Vector3 position, Vector3 scale)
    {
        var factory = VfxFactory.Instance;
        if (factory == null)
        {
            Log.Warning($"No effect factory is loaded; effect {index} is not shown");
            return null;
        }
        var vfx = factory.Create(index);
        if (vfx == null) return null;
        vfx.transform.position = position;
        vfx.transform.localScale = scale;
        vfx.Play();
        if (vfx._lifetime >= 0f) vfx.DestroyWithDelay(vfx._lifetime);
        Tweens.Kill(vfx);
        return vfx;
    }

    public static Vfx? CreateExplosion(Vector3 position) => Create(ExplosionIndex, position, Vector3.One);

    public static Vfx? CreateExplosion(Vector3 position, float scale) => Create(ExplosionIndex, position, new Vector3(scale, scale, scale));

    public static Vfx? CreateExplosion(Vector3 position, Vector3 scale) => Create(ExplosionIndex, position, scale);

    protected override void Awake() => ReturnedToFactory += OnReturned;

    protected override void OnEnable()
    {
        if (_playOnEnable) Play();
    }

    public void Play()
    {
        if (_particleSystem != null)
        {
            _particleSystem.Clear(true);
            _particleSystem.Play(true);
        }
        if (_audioSource != null) _audioSource.Play();
    }

    /// <summary>Stops emitting; the sound goes on.</summary>
    public void Stop()
    {
        if (_particleSystem != null) _particleSystem.Stop(true);
    }

    /// <summary>Drifts with the body's current velocity over the effect's lifetime.</summary>
    public void SetVelocity(Rigidbody? body)
    {
        if (body == null) return;
        var to = transform.position + body.velocity * _lifetime;
        var t = transform;
        Tweens.To(() => t.position, p => t.position = p, to, _lifetime).SetId(this).SetTarget(t);
    }

    void OnReturned(TypedFactoryProduct product)
    {
        var factory = VfxFactory.Instance;
        if (factory != null && transform.parent != factory.transform) transform.SetParent(factory.transform, false);
    }

    protected override void OnDestroy() => ReturnedToFactory -= OnReturned;
}
