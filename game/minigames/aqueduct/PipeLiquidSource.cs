using Engine;

/// <summary>The cell of a source tile: pours its liquid into the board every frame while the run lets it.</summary>
public class PipeLiquidSource : Pipe, ILiquidSource
{
    public int _liquidType;
    public float _volumePerSecond = 6f;
    public float _startVolume = 1f;

    [NonSerialized] bool _started;

    public bool IsActive { get; set; } = true;
    public int LiquidType => _liquidType;
    public float VolumePerSecond => _volumePerSecond;
    public override bool IsClearSourceAvailable => false;

    protected override void Awake()
    {
        base.Awake();
        if (_aqueduct == null) return;
        _aqueduct.AddLiquidSource(this);
        CurrentLiquidType = _liquidType;
        GlobalSource = this;
    }

    protected override void Update()
    {
        if (!_started)
        {
            _started = true;
            CurrentVolume = _startVolume;
            RefreshOwn();
        }
        if (!IsActive) return;
        CurrentVolume = _currentVolume + _volumePerSecond * Time.deltaTime;
        if (!IsBlocked) RefreshOwn();
    }

    /// <summary>The source's own liquid enters from its upper side.</summary>
    void RefreshOwn()
    {
        var up = Turn(new Vector2Int(0, 1), transform.rotation);
        RefreshView(this, new Vector2Int(WorldGridPosition.x + up.x, WorldGridPosition.y + up.y));
    }
}
