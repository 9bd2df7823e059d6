/*
 * Completes the level when a plug is connected to one socket. Awake finds the socket, subscribes
 * to its event and shows 0 of 1 in the HUD; OnConnected then reports 1 of 1 and asks the base
 * class to end the level after one second.
 */
using Engine;

/// <summary>The quest that waits for its socket to be plugged in.</summary>
public class ConnectionTrigger : QuestTrigger
{
    public const string DefaultDescription = "quest_connect_the_mashine_key";

    /// <summary>The socket to plug in; the one on this object when empty.</summary>
    public Socket? _socket;

    public ConnectionTrigger() { _levelDescription = DefaultDescription; }

    protected override void Awake()
    {
        base.Awake();
        if (_socket == null) _socket = GetComponent<Socket>();
        if (_socket != null) _socket.Connected += OnConnected;
        else HazardLog.Error(this, "no _socket; the machine can never be plugged in");
        UpdateHUDProgressView(HUDManager.ProgressType.WiFi, 0, 1, null);
    }

    void OnConnected()
    {
        if (_completed) return;
        _completed = true;
        if (_socket != null) _socket.Connected -= OnConnected;
        UpdateHUDProgressView(HUDManager.ProgressType.WiFi, 1, 1, null);
        CompleteScene(1f);
    }

    /// <summary>
    /// In the selective mode a plug counts as a quest object when its tag equals the socket's tag.
    /// </summary>
    public override bool IsQuestObjectAndNotCollected(PortableObject portableObject) =>
        (portableObject is Plug && _socket != null && portableObject.gameObject.tag == _socket.gameObject.tag)
        || base.IsQuestObjectAndNotCollected(portableObject);
}
