using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>One tile of the aqueduct board: its pipe cells, its cell on the board and the quarter turn of a tap.</summary>
public partial class AqueductElement : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float TurnDuration = 0.5f;

    public AqueductElementType _elementType = AqueductElementType.Connector;
    public ConnectionType connectionType;
    public int[] _neighbours = Array.Empty<int>();
    public Pipe[] _pipes = Array.Empty<Pipe>();

    public event Action<AqueductElement, State>? StateChanged;

    [NonSerialized] protected Aqueduct? _aqueduct;
    [NonSerialized] State _activeState = State.Default;
    [NonSerialized] Vector3 _targetRotation;

    public ConnectionType Type => connectionType;
    public AqueductElementType ElementType => _elementType;
    public IReadOnlyList<int> Neighbours => _neighbours;
    public IReadOnlyList<Pipe> Pipes => _pipes;
    public State ActiveState => _activeState;
    public Vector2Int GridPosition { get; private set; }
    /// <summary>The angle about the board normal that the tile shows or turns to.</summary>
    public float TargetAngle => _targetRotation.Z;

    public void Initialize(Vector2Int gridPosition)
    {
        GridPosition = gridPosition;
        gameObject.name = $"Aqueduct_Element_{gridPosition.x}_{gridPosition.y}";
        var e = QuaternionUtil.ToEuler(transform.localRotation);
        _targetRotation = new Vector3(e.X, e.Y, 0f);
        _aqueduct = MiniGameBase.Current as Aqueduct;
        if (_aqueduct == null)
        {
            Log.Warning($"Aqueduct tile '{name}' woke outside a running aqueduct and is left alone");
            return;
        }
        if (_elementType == AqueductElementType.Connector) RandomRotate();
        _aqueduct.AddElement(this);
    }

    public void RandomRotate()
    {
        var k = RandomValues.Range(0, 4);
        _targetRotation = new Vector3(_targetRotation.X, _targetRotation.Y, 90f * k);
        transform.localRotation = QuaternionUtil.Euler(_targetRotation);
    }

    /// <summary>Turns the tile at once to the given quarter and files its cells again (tests and scripted boards).</summary>
    public void SetQuarter(int k)
    {
        _targetRotation = new Vector3(_targetRotation.X, _targetRotation.Y, 90f * (((k % 4) + 4) % 4));
        transform.localRotation = QuaternionUtil.Euler(_targetRotation);
        if (_aqueduct != null && _aqueduct) _aqueduct.Reregister(this);
    }

    /// <summary>The quarter turns the tile shows (0 to 3, counter-clockwise).</summary>
    public int Quarter => (int)MathF.Round((((_targetRotation.Z % 360f) + 360f) % 360f) / 90f) % 4;

    public Data GetData() => new() { elementConnectionType = connectionType, gridPosition = GridPosition };

    public virtual void OnPointerDown(PointerEventData eventData) { }

    public virtual void OnPointerUp(PointerEventData eventData) => Tap();

    /// <summary>A quarter turn clockwise in 0.5 s (an exit pointing right points down after it); nothing once the run is over.</summary>
    public void Tap()
    {
        if (_aqueduct == null || !_aqueduct || _aqueduct.IsOver) return;
        SetState(State.Rotating);
        Tweens.Kill(this);
        _aqueduct.PlayClickFeedback();
        var z = (_targetRotation.Z - 90f) % 360f;
        _targetRotation = new Vector3(_targetRotation.X, _targetRotation.Y, z);
        var from = transform.localRotation;
        var to = QuaternionUtil.Euler(_targetRotation);
        var t = transform;
        Tweens.To(() => 0f, v => t.localRotation = Quaternion.Slerp(from, to, v), 1f, TurnDuration)
            .SetId(this).SetTarget(t).OnComplete(() => SetState(State.Default));
    }

    void SetState(State state)
    {
        if (_activeState == state) return;
        _activeState = state;
        foreach (var pipe in _pipes)
        {
            if (pipe == null) continue;
            pipe.IsBlocked = state == State.Rotating;
            pipe.StopVFXs();
        }
        StateChanged?.Invoke(this, state);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
