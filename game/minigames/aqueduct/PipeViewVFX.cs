/*
 * Creates effects from per-type templates and plays them in two ways. Idle and spill effects are
 * made on first use, kept in dictionaries and switched on and off, so a stopped one can be started
 * again. Despawn and collision effects are made anew at each call and not tracked afterwards. Pipe
 * decides when each is played.
 */
using Engine;

/// <summary>The particle effects of a cell: liquid standing in it, spilling from an open exit, colliding, vanishing.</summary>
public sealed partial class PipeViewVFX : Behaviour
{
    public List<LiquidVFX.Config> _idleVFXes = new();
    public List<LiquidVFX.Config> _despawnVFXes = new();
    public List<LiquidVFX.Config> _collisionVFXes = new();
    public List<LiquidVFX.Config> _notConnectedExitsVFXes = new();

    [NonSerialized] readonly Dictionary<int, LiquidVFX> _idleVFXesByType = new();
    [NonSerialized] readonly Dictionary<Vector2Int, LiquidVFX> _notConnectedExitsVFXesByType = new();

    public IReadOnlyDictionary<int, LiquidVFX> IdleVfxes => _idleVFXesByType;
    public IReadOnlyDictionary<Vector2Int, LiquidVFX> SpillVfxes => _notConnectedExitsVFXesByType;
    public int OneShotCount { get; private set; }

    Vfx? Create(List<LiquidVFX.Config> configs, int type)
    {
        foreach (var c in configs)
        {
            if (c.liquidType != type) continue;
            // The first entry of the type decides, so an empty template gives null even if a later
            // entry has one.
            if (c.vfxTemplate == null) return null;
            var vfx = Instantiate(c.vfxTemplate, transform, false);
            // The offset is added to the template's own position, in the cell's frame.
            vfx.transform.localPosition += c.offset;
            return vfx;
        }
        return null;
    }

    public void PlayIdleVfx(int type)
    {
        if (!_idleVFXesByType.TryGetValue(type, out var idle))
        {
            var vfx = Create(_idleVFXes, type);
            // The world rotation is set, so the effect starts upright however the tile is turned.
            if (vfx != null) vfx.transform.rotation = Quaternion.Identity;
            // An entry is stored even without an effect, which spares searching the list again
            // each time.
            _idleVFXesByType[type] = idle = new LiquidVFX(type, vfx);
        }
        idle.IsActive = true;
    }

    public void StopIdleVfx(int type)
    {
        if (_idleVFXesByType.TryGetValue(type, out var idle)) idle.IsActive = false;
    }

    public void StopAllIdleVfx()
    {
        foreach (var idle in _idleVFXesByType.Values) idle.IsActive = false;
    }

    public void PlayDespawnVfx(int type) => PlayOnce(_despawnVFXes, type);

    public void PlayCollisionVfx(int type) => PlayOnce(_collisionVFXes, type);

    void PlayOnce(List<LiquidVFX.Config> configs, int type)
    {
        var vfx = Create(configs, type);
        if (vfx == null) return;
        vfx.transform.rotation = Quaternion.Identity;
        vfx.Play();
        OneShotCount++;
    }

    public void PlayNotConnectedExitVfx(int type, Vector2Int direction)
    {
        // One exit holds one spill: another liquid type there destroys the old effect before a new
        // one is made.
        if (_notConnectedExitsVFXesByType.TryGetValue(direction, out var spill) && spill.LiquidType != type)
        {
            if (spill.Vfx != null) Destroy(spill.Vfx.gameObject);
            _notConnectedExitsVFXesByType.Remove(direction);
            spill = null;
        }
        if (spill == null)
        {
            var vfx = Create(_notConnectedExitsVFXes, type);
            // Exit (0,-1) gives 0 degrees and (1,0) gives 90, so templates must face down; the
            // angle is local, matching exits given unturned.
            if (vfx != null) vfx.transform.localRotation = QuaternionUtil.Euler(0, 0, 90f + MathF.Atan2(direction.y, direction.x) * 180f / MathF.PI);
            _notConnectedExitsVFXesByType[direction] = spill = new LiquidVFX(type, vfx);
        }
        spill.IsActive = true;
    }

    public void StopNotConnectedExitVfx(Vector2Int direction)
    {
        if (_notConnectedExitsVFXesByType.TryGetValue(direction, out var spill)) spill.IsActive = false;
    }

    public void StopAllNotConnectedExitVfx()
    {
        foreach (var spill in _notConnectedExitsVFXesByType.Values) spill.IsActive = false;
    }
}
