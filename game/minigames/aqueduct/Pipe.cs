/*
 * Carries liquid through the board by pushing volume from cell to cell. A source raises its own
 * CurrentVolume; what exceeds the capacity goes to the children through AddVolume, which sets
 * their CurrentVolume and so repeats the step further down within the same call. Parent and child
 * links are made at a cell's first overflow, from ConnectedPipes. Clear drops them, and
 * CorrectPipes links the full cells again, passing downward. The view and the effects are
 * optional, and a meeting of two liquid types fails the puzzle.
 */
using Engine;

/// <summary>
/// One pipe cell of a tile on the fine board (3 x 3 cells per tile): it takes liquid from its parents, fills up to
/// its volume and hands the whole excess to each of its children.
/// </summary>
public class Pipe : Behaviour
{
    public AqueductElement? _aqueductElement;
    public Vector2Int _localGridPosition;
    public float _volume = 1f;
    public Vector2Int[] _directions = Array.Empty<Vector2Int>();

    [NonSerialized] protected Aqueduct? _aqueduct;
    [NonSerialized] PipeView? _pipeView;
    [NonSerialized] PipeViewVFX? _pipeViewVFX;
    [NonSerialized] List<Pipe>? _childPipes;
    [NonSerialized] List<Pipe>? _parentPipes;
    [NonSerialized] List<Vector2Int>? _notConnectedExits;
    [NonSerialized] protected float _currentVolume;
    [NonSerialized] bool _overflowing;
    /// <summary>
    /// Number of the last rebuild that visited this cell; a rebuild numbered -1 would be skipped,
    /// as that is the starting value.
    /// </summary>
    [NonSerialized] int _correctedIn = -1;

    public int CurrentLiquidType { get; set; } = -1;
    public List<Pipe> ConnectedPipes { get; } = new();
    public Vector2Int WorldGridPosition { get; set; }
    public PipeLiquidSource? GlobalSource { get; set; }
    public bool IsBlocked { get; set; }

    /// <summary>
    /// A cell brought exactly to its volume counts as full, yet it passes nothing on until a later
    /// amount exceeds the volume.
    /// </summary>
    public bool IsFull => _volume <= _currentVolume;
    public float Volume => _volume;
    public IReadOnlyList<Pipe>? ChildPipes => _childPipes;
    public IReadOnlyList<Pipe>? ParentPipes => _parentPipes;
    public IReadOnlyList<Vector2Int>? NotConnectedExits => _notConnectedExits;
    public PipeView? View => _pipeView;
    public PipeViewVFX? ViewVFX => _pipeViewVFX;
    public AqueductElement? Element => _aqueductElement;

    /// <summary>
    /// PipeLiquidSource answers false, so Clear leaves that cell pointing at itself as its source.
    /// </summary>
    public virtual bool IsClearSourceAvailable => true;

    protected override void Awake()
    {
        _aqueduct = MiniGameBase.Current as Aqueduct;
        _pipeView = GetComponent<PipeView>();
        _pipeViewVFX = GetComponent<PipeViewVFX>();
    }

    /// <summary>
    /// Runs at each overflow, not just the first, and before the children are linked or fed;
    /// PipeLiquidTarget judges its liquid here.
    /// </summary>
    public virtual void Filled() { }

    /// <summary>3 x the tile's cell + the local position turned by the tile's rotation, rounded.</summary>
    public void CalculateWorldGridPosition()
    {
        var tile = _aqueductElement;
        var cell = tile != null ? tile.GridPosition : Vector2Int.zero;
        var turned = tile != null ? Turn(_localGridPosition, tile.transform.localRotation) : _localGridPosition;
        // A cell at local (1,0) on tile (2,0), under a turn that takes (1,0) to (0,1), lands on
        // (6,1).
        WorldGridPosition = new Vector2Int(3 * cell.x + turned.x, 3 * cell.y + turned.y);
    }

    public static Vector2Int Turn(Vector2Int v, Quaternion rotation)
    {
        // Rounding matters because a quarter turn can yield 0.9999999, which the cast alone would
        // cut to 0.
        var t = Vector3.Transform(new Vector3(v.x, v.y, 0), rotation);
        return new Vector2Int((int)MathF.Round(t.X), (int)MathF.Round(t.Y));
    }

    Quaternion TileRotation => _aqueductElement != null ? _aqueductElement.transform.localRotation : Quaternion.Identity;

    public float CurrentVolume
    {
        get => _currentVolume;
        set
        {
            // The stored amount is capped first, so this cell already counts as full while its
            // excess travels. With a volume of 1, 0.9 held and 0.3 arriving, 1 is stored and each
            // child is handed 0.2.
            _currentVolume = MathF.Min(value, _volume);
            UpdateIdleVfx();
            if (value <= _volume) return;
            Filled();
            if (_childPipes == null)
            {
                // Children are chosen at the first overflow: a connected cell that is already full
                // is left out, and so is one that feeds this cell.
                _childPipes = new List<Pipe>();
                foreach (var p in ConnectedPipes)
                    if (!IsParent(p) && !p.IsFull) _childPipes.Add(p);
                // Children must know their parents before volume arrives, since AddVolume divides
                // by the parent count.
                foreach (var c in _childPipes) c.AddParentPipe(this);
                _notConnectedExits = ComputeNotConnectedExits();
                PlaySpills();
            }
            // A loop of full cells would hand the excess round for ever: a cell already passing it on takes none back.
            if (_overflowing) return;
            _overflowing = true;
            try
            {
                var excess = value - _volume;
                foreach (var child in _childPipes.ToArray()) child.AddVolume(excess, this, GlobalSource);
            }
            finally { _overflowing = false; }
        }
    }

    void UpdateIdleVfx()
    {
        if (_pipeViewVFX == null) return;
        if (GlobalSource == null) { _pipeViewVFX.StopAllIdleVfx(); return; }
        if (_currentVolume > 0f) _pipeViewVFX.PlayIdleVfx(GlobalSource.LiquidType);
        else _pipeViewVFX.StopIdleVfx(GlobalSource.LiquidType);
    }

    bool IsParent(Pipe p) => _parentPipes != null && _parentPipes.Contains(p);

    public void AddVolume(float volume, Pipe parent, PipeLiquidSource? source)
    {
        if (IsBlocked) return;
        AddSource(source);
        // A mix ends the run and blocks every cell: the arriving liquid goes nowhere.
        if (IsBlocked) return;
        // Each parent hands over its whole excess, so a cell with two parents takes half from
        // each: 0.2 from one adds 0.1. No recorded parent counts as one.
        var parents = _parentPipes is { Count: > 0 } ? _parentPipes.Count : 1;
        CurrentVolume = _currentVolume + volume / parents;
        if (IsBlocked) return;
        RefreshView(parent, parent.WorldGridPosition);
    }

    /// <summary>Refreshes the cell's liquid fed from <paramref name="parent"/>, entering from the given fine position.</summary>
    public void RefreshView(Pipe parent, Vector2Int entryPoint)
    {
        if (_pipeView == null) return;
        _pipeView.AddLiquidVolume(Math.Clamp(_currentVolume / _volume, 0f, 1f), parent, entryPoint, WorldGridPosition);
    }

    void AddSource(PipeLiquidSource? source)
    {
        if (source == null) return;
        // Liquids are compared by type, so a second source of the same type replaces the first,
        // while a different one leaves GlobalSource as it was.
        if (GlobalSource != null && GlobalSource.LiquidType != source.LiquidType)
        {
            if (_pipeViewVFX != null)
            {
                _pipeViewVFX.PlayCollisionVfx(GlobalSource.LiquidType);
                _pipeViewVFX.PlayCollisionVfx(source.LiquidType);
            }
            if (_aqueduct != null) _aqueduct.Fail(0, true);
            return;
        }
        GlobalSource = source;
        CurrentLiquidType = source.LiquidType;
    }

    public void AddConnectedPipe(Pipe pipe)
    {
        if (!ConnectedPipes.Contains(pipe)) ConnectedPipes.Add(pipe);
    }

    public void AddParentPipe(Pipe pipe) => (_parentPipes ??= new List<Pipe>()).Add(pipe);

    /// <summary>Exits (unturned) with neither a child nor a parent at the neighbouring fine position.</summary>
    List<Vector2Int> ComputeNotConnectedExits()
    {
        var list = new List<Vector2Int>();
        var rotation = TileRotation;
        foreach (var d in _directions)
        {
            // The neighbour is sought in the turned frame, but the exit is listed unturned because
            // the spill effect is rotated locally.
            var t = Turn(d, rotation);
            var at = new Vector2Int(WorldGridPosition.x + t.x, WorldGridPosition.y + t.y);
            var linked = (_childPipes?.Any(p => p.WorldGridPosition == at) ?? false) || (_parentPipes?.Any(p => p.WorldGridPosition == at) ?? false);
            if (!linked) list.Add(d);
        }
        return list;
    }

    void PlaySpills()
    {
        if (_pipeViewVFX == null || _notConnectedExits == null) return;
        var type = GlobalSource?.LiquidType ?? CurrentLiquidType;
        foreach (var d in _notConnectedExits) _pipeViewVFX.PlayNotConnectedExitVfx(type, d);
    }

    /// <summary>After a rebuild: relinks the children of a full cell (full ones too) and passes the source on down.</summary>
    public void CorrectPipes(PipeLiquidSource source, int rebuild)
    {
        // The rebuild number stops a loop of cells from recursing for ever. A cell that is not
        // full can wait: once cleared, it links its children at its next overflow.
        if (!IsFull || _correctedIn == rebuild) return;
        _correctedIn = rebuild;
        _childPipes = new List<Pipe>();
        foreach (var p in ConnectedPipes)
            if (!IsParent(p)) _childPipes.Add(p);
        foreach (var child in _childPipes)
        {
            child.AddParentPipe(this);
            if (child.CurrentLiquidType == source.LiquidType) child.AddSource(source);
        }
        // Clear leaves the old exits in place, so spills whose exit is now joined can be found and
        // stopped.
        var old = _notConnectedExits ?? new List<Vector2Int>();
        var now = ComputeNotConnectedExits();
        if (_pipeViewVFX != null)
            foreach (var d in old)
                if (!now.Contains(d)) _pipeViewVFX.StopNotConnectedExitVfx(d);
        _notConnectedExits = now;
        PlaySpills();
        foreach (var child in _childPipes.ToArray())
            if (child.CurrentLiquidType == source.LiquidType) child.CorrectPipes(source, rebuild);
    }

    /// <summary>
    /// Volume and CurrentLiquidType survive, which lets CorrectPipes recognise full cells and the
    /// liquid in them.
    /// </summary>
    public void Clear()
    {
        if (IsClearSourceAvailable) GlobalSource = null;
        ConnectedPipes.Clear();
        _childPipes = null;
        _parentPipes = null;
    }

    public void ResetLiquidVolume()
    {
        // The source and the links stay; going through the setter also stops the idle effect.
        CurrentVolume = 0f;
        CurrentLiquidType = -1;
        if (_pipeView != null) _pipeView.ClearLiquidVolume();
        if (_pipeViewVFX != null) _pipeViewVFX.StopAllNotConnectedExitVfx();
    }

    public void DespawnWithVFXes(int liquidType, bool despawnVFXesEnabled)
    {
        if (GlobalSource == null || GlobalSource.LiquidType != liquidType) return;
        ResetLiquidVolume();
        if (despawnVFXesEnabled && _pipeViewVFX != null)
        {
            _pipeViewVFX.PlayDespawnVfx(liquidType);
            _pipeViewVFX.StopAllNotConnectedExitVfx();
        }
    }

    public void StopVFXs()
    {
        if (_pipeViewVFX != null) _pipeViewVFX.StopAllNotConnectedExitVfx();
    }
}
