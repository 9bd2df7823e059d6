/*
 * Marks a place a plug can sit in and remembers which plug holds it. RopeConnector.EndMove keeps
 * that link up to date; Tap is the other way to move a lifted plug, starting the same SetToSocket
 * as a drag release.
 */
using Engine;
using Engine.UI;

namespace Minigames;

/// <summary>A numbered socket: a tap on it sends the lifted plug there when the move is allowed.</summary>
public class RopeSocket : RopeElement, IPointerDownHandler, IPointerUpHandler
{
    public static readonly Vector3 ConnectorOffset = new(0f, 0f, -0.05f);

    public int _index;
    public RopeConnector? _connector;

    [NonSerialized] Ropes? _ropes;

    public int Index => _index;
    public RopeConnector? Connector => _connector;

    protected override void Awake()
    {
        _ropes = MiniGameBase.Current as Ropes;
        if (_ropes == null) { Log.Warning($"Rope socket '{name}' woke outside a running ropes puzzle"); return; }
        _ropes.AddSocket(this);
    }

    public void SetConnector(RopeConnector? connector) => _connector = connector;

    public Vector3 GetConnectorPosition() => transform.TransformPoint(ConnectorOffset);

    public void OnPointerDown(PointerEventData eventData) { }

    public void OnPointerUp(PointerEventData eventData) => Tap();

    public void Tap()
    {
        if (_ropes == null || _ropes.IsOver) return;
        var active = _ropes.ActiveConnector;
        if (active == null || active.Socket == null) return;
        // A tap on the plug's own socket passes this check and can set it back down; a socket held
        // by another plug is refused.
        if (_connector != null && _connector != active) return;
        if (_ropes.IsIntersectionAvailable(active, active.Socket.Index, _index)) active.SetToSocket(this, true);
    }
}
