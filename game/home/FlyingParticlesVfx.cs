using Engine;
using Engine.Tweens;

/// <summary>
/// Pooled UI particles that burst out and fly on an arc into a target, spinning and shrinking: the shared body of
/// the room-point and star effects.
/// </summary>
public abstract class FlyingParticlesVfx : Behaviour
{
    public const float Delay = 0.06f;

    public Transform? _vfxParticleTemplate;

    protected readonly Stack<Transform> _particles = new();
    readonly HashSet<Transform> _inFlight = new();

    public int PooledCount => _particles.Count;
    public int InFlightCount => _inFlight.Count;

    protected Transform? TakeParticle(Transform parent)
    {
        Transform? p = null;
        while (_particles.Count > 0 && p == null) p = _particles.Pop();
        if (p == null)
        {
            if (_vfxParticleTemplate == null) return null;
            p = Instantiate(_vfxParticleTemplate, parent);
        }
        p.gameObject.SetActive(true);
        p.SetParent(parent, false);
        p.localScale = Vector3.One;
        p.localRotation = Quaternion.Identity;
        _inFlight.Add(p);
        return p;
    }

    /// <summary>Starts one particle's flight: an optional burst, the stagger, the arc flight, then the arrival.</summary>
    protected void Fly(Transform p, int index, Vector3 target, Vector3? burstTo, float arcSide, object owner, Action arrival)
    {
        p.localRotation = QuaternionUtil.Euler(0f, RandomValues.Range(0f, 360f), 0f);
        if (p.childCount > 0) p.GetChild(0).localRotation = QuaternionUtil.Euler(0f, 0f, RandomValues.Range(-10f, 10f));
        var s = Tweens.Sequence().SetId(owner);
        if (burstTo is { } burst) s.Append(p.DOLocalMove(burst, 0.2f).SetEase(Ease.OutExpo));
        s.AppendInterval(index * Delay);
        s.Append(p.DOFlyTo(target, 0.7f, arcSide).SetEase(Ease.InOutQuad));
        s.AppendCallback(arrival);
        p.DOLocalRotate(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1).SetId(p);
        var size = RandomValues.Range(1.6f, 2f);
        p.localScale = new Vector3(size, size, size);
        p.DOScale(0.5f, 0.7f).SetDelay(index * Delay + 0.2f).SetEase(Ease.InSine).SetId(p);
    }

    protected void ReturnParticle(Transform p)
    {
        Tweens.Kill(p);
        if (!_inFlight.Remove(p) || p == null) return;
        p.gameObject.SetActive(false);
        _particles.Push(p);
    }

    protected static Vector3 Burst(Vector3 start, out float arcSide)
    {
        var r = RandomValues.Range(200f, 300f);
        var theta = RandomValues.Range(0f, MathF.PI * 2f);
        var offset = new Vector3(r * MathF.Sin(theta), r * MathF.Cos(theta), 0f);
        arcSide = offset.X > 0f ? -1f : 1f;
        return start + offset;
    }

    /// <summary>Sends every particle still out back to the pool (their flights were stopped).</summary>
    public void RecallAll()
    {
        foreach (var p in _inFlight.ToArray()) ReturnParticle(p);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
