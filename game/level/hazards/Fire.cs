using Engine;
using Engine.Physics;

/// <summary>A flame: while it burns (effect and collider on) it lights a random non-burning neighbour every few seconds.</summary>
public class Fire : BaseNeighbour<Fire>
{
    public Vfx? _vfx;
    public bool _active;
    public float _time = 3f;
    public Collider? _collider;
    public float _lifetime;

    /// <summary>The flame and its burning flag, at start and after every change.</summary>
    public event Action<Fire, bool>? StateChanged;

    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value) return;
            _active = value;
            ApplyState();
        }
    }

    public void Extinguish()
    {
        if (!_active) return;
        _active = false;
        ApplyState();
    }

    protected override void Start() => ApplyState();

    void ApplyState()
    {
        StateChanged?.Invoke(this, _active);
        if (_active) { if (_vfx != null) _vfx!.Play(); }
        else if (_vfx != null) _vfx!.Stop();
        if (_collider != null) _collider!.enabled = _active;
    }

    protected override void Update()
    {
        if (!_active) return;
        _lifetime += Time.deltaTime;
        if (_lifetime <= _time) return;
        _lifetime = 0f;
        AxpandFire();
    }

    void AxpandFire()
    {
        int count = 0;
        foreach (var n in _neighbours) if (n != null && !n!._active) count++;
        if (count == 0) return;
        int pick = RandomValues.Range(0, count);
        foreach (var n in _neighbours)
            if (n != null && !n!._active && pick-- == 0) { n.Active = true; return; }
    }
}
