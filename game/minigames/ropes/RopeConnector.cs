/*
 * Moves one plug between sockets under pointer input. Pressing starts a short lift tween and
 * claims Ropes.ActiveConnector; once Active, OnDrag sets a target that LateUpdate chases. Release,
 * or a tap on a RopeSocket, leads to SetToSocket, whose tween finishes in EndMove, where listeners
 * are told and the socket links change. The tweens carry the plug as their id so that a new move
 * can cancel them.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Minigames;

/// <summary>
/// A plug of the ropes puzzle: pressed it lifts, dragged it slides sideways, released it drops into the nearest
/// socket when the move is allowed. Its list holds the plugs it was carried past.
/// </summary>
public partial class RopeConnector : RopeElement, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float MinPositionX = -2f, MaxPositionX = 2f, AnimationDuration = 0.1f, MoveSpeed = 5f;
    public static readonly Vector3 ActivationOffset = new(0f, -0.2f, 1.2f);

    public RopeSocket? _socket;
    public List<IntersectionRope> _intersectedRopes = new();
    public Transform? _connectorTransform;
    public Transform? _boneTransform;

    public event Action<RopeConnector, State>? StateChanged;
    public event Action<RopeConnector, int, int>? SocketChanged;

    [NonSerialized] Ropes? _ropes;
    [NonSerialized] State _activeState = State.Default;
    [NonSerialized] Vector3? _targetPosition;

    public List<IntersectionRope> IntersectedRopes => _intersectedRopes;
    public RopeSocket? Socket => _socket;
    public State ActiveState => _activeState;
    public Vector3? TargetPosition => _targetPosition;

    protected override void Awake()
    {
        _ropes = MiniGameBase.Current as Ropes;
        if (_ropes == null) { Log.Warning($"Rope plug '{name}' woke outside a running ropes puzzle"); return; }
        _ropes.AddConnector(this);
    }

    int Limit => _ropes != null ? _ropes.MaxIntersectionLimit : int.MaxValue;
    bool Running => _ropes != null && _ropes && _ropes.GameState == MiniGameBase.State.InProgress;

    void SetState(State state)
    {
        if (_activeState == state) return;
        _activeState = state;
        // Animated and Active both claim the puzzle's active slot; Default gives it up, unless
        // another plug holds it by then.
        if (_ropes != null) _ropes.ActiveConnector = state == State.Default ? (_ropes.ActiveConnector == this ? null : _ropes.ActiveConnector) : this;
        StateChanged?.Invoke(this, state);
    }

    public void SetSocket(RopeSocket? socket) => _socket = socket;

    /// <summary>Appends an entry as it stands (copying a layout).</summary>
    public void AddIntersectedRope(int direction, RopeConnector rope) => _intersectedRopes.Add(new IntersectionRope(direction, rope));

    /// <summary>The crossing rule on the plug's own list.</summary>
    public void AddIntersectedRope(int direction, RopeConnector rope, bool isNeighbourConnector) =>
        ApplyRule(_intersectedRopes, direction, rope, isNeighbourConnector);

    /// <summary>The crossing rule on the given list; whether it then stays within the limit.</summary>
    public bool IsIntersectionAvailable(int direction, RopeConnector rope, List<IntersectionRope> list, bool isNeighbourConnector)
    {
        // The list passed in is changed, so a caller that is just testing a move must pass a copy.
        // With a limit of 2, a list that ends with 3 entries gives false.
        ApplyRule(list, direction, rope, isNeighbourConnector);
        return list.Count <= Limit;
    }

    public static void ApplyRule(List<IntersectionRope> list, int direction, RopeConnector rope, bool isNeighbourConnector)
    {
        if (list.Count == 0) { list.Add(new IntersectionRope(direction, rope)); return; }
        // Take [(1,A),(1,B)] and A crossed again in direction -1. A neighbour's entry may be
        // undone anywhere in the list, leaving [(1,B)]; otherwise the last entry alone can be
        // undone, so (-1,A) is added and the list holds three.
        if (isNeighbourConnector)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].rope != rope || list[i].direction == direction) continue;
                list.RemoveAt(i);
                return;
            }
            list.Add(new IntersectionRope(direction, rope));
            return;
        }
        var last = list[^1];
        if (last.rope == rope && last.direction != direction) list.RemoveAt(list.Count - 1);
        else list.Add(new IntersectionRope(direction, rope));
    }

    Quaternion CameraInverse => _ropes != null && _ropes.Camera != null ? Quaternion.Inverse(_ropes.Camera.transform.rotation) : Quaternion.Identity;

    public void OnPointerDown(PointerEventData eventData)
    {
        // A lifted plug, this one included, blocks a new lift.
        if (!Running || _ropes!.ActiveConnector != null || _activeState == State.Animated) return;
        _ropes.PlayClickFeedback();
        SetState(State.Animated);
        var t = transform;
        var to = t.localPosition + Vector3.Transform(ActivationOffset, CameraInverse);
        // A release during these 0.1 seconds is ignored, so a quick tap leaves the plug lifted, to
        // be sent off by a socket tap or dropped by a second tap.
        Tweens.Sequence().Append(t.DOLocalMove(to, AnimationDuration)).AppendCallback(() => SetState(State.Active)).SetId(this);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Running || _activeState != State.Active) return;
        var camera = _ropes!.Camera;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(eventData.position.X, eventData.position.Y, 0f));
        var rootX = _ropes.transform.position.X;
        // The range is relative to the puzzle's root: with the root at x 10, the plug stays within
        // 8 to 12.
        var x = Math.Clamp(world.X, rootX + MinPositionX, rootX + MaxPositionX);
        var p = transform.position;
        _targetPosition = new Vector3(x, p.Y, p.Z);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!Running || _activeState == State.Animated) return;
        if (_ropes!.ActiveConnector != null && _ropes.ActiveConnector != this) return;
        Release();
    }

    /// <summary>Drops the plug: into the nearest socket when the move is allowed and it is free, else back.</summary>
    public void Release()
    {
        if (_ropes == null || _socket == null) return;
        // LateUpdate would go on pulling toward a target left here, against the tween.
        _targetPosition = null;
        var target = _ropes.GetSocket(transform.position) ?? _socket;
        if (!_ropes.IsIntersectionAvailable(this, _socket.Index, target.Index) || (target.Connector != null && target.Connector != this)) target = _socket;
        SetToSocket(target, true);
    }

    protected override void LateUpdate()
    {
        if (_connectorTransform != null) _connectorTransform.position = transform.position;
        if (_activeState != State.Active && _boneTransform != null)
        {
            var e = QuaternionUtil.ToEuler(_boneTransform.rotation);
            _boneTransform.rotation = QuaternionUtil.Euler(e.X, 0f, 180f);
        }
        if (_targetPosition is not { } target) return;
        var position = transform.position;
        // Normalising a zero vector gives NaN, so a plug that has arrived must return here.
        if (position == target) return;
        var step = Vector3.Normalize(target - position) * Time.deltaTime * MoveSpeed;
        var next = position + step;
        // A long frame could overshoot: from 1 to 1.05 a step of 0.1 gives 1.1, cut back to 1.05.
        if (target.X - position.X >= 0f) next.X = MathF.Min(next.X, target.X);
        else next.X = MathF.Max(next.X, target.X);
        transform.position = next;
    }

    public void SetToSocket(RopeSocket socket, bool animated)
    {
        // A lift still running would otherwise set the state to Active in the middle of the drop.
        Tweens.Kill(this);
        _ropes?.PlayClickFeedback();
        SetState(State.Animated);
        var hover = socket.transform.TransformPoint(Vector3.Transform(ActivationOffset, CameraInverse));
        var seat = socket.GetConnectorPosition();
        if (!animated)
        {
            transform.position = seat;
            EndMove(socket);
            return;
        }
        var t = transform;
        var sequence = Tweens.Sequence();
        // Sideways travel takes 0.2 seconds per unit, so 1.5 units take 0.3; a plug already level
        // with the socket skips it.
        if (MathF.Abs(t.position.X - hover.X) > 1e-3f) sequence.Append(t.DOMove(hover, MathF.Abs(t.position.X - hover.X) * 0.2f));
        sequence.Append(t.DOMove(seat, 0.1f)).AppendCallback(() => EndMove(socket)).SetId(this);
    }

    void EndMove(RopeSocket socket)
    {
        SetState(State.Default);
        var old = _socket;
        // Listeners run before the links change, so Socket still names the old socket; both
        // indices are equal when the plug returns or had no socket.
        SocketChanged?.Invoke(this, old != null ? old.Index : socket.Index, socket.Index);
        // The old link is cleared before the new one is set; for a return to the same socket the
        // reverse order would leave it empty.
        if (old != null && old.Connector == this) old.SetConnector(null);
        _socket = socket;
        socket.SetConnector(this);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
