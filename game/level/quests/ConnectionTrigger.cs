using Engine;

/// <summary>The quest that waits for its socket to be plugged in.</summary>
public class ConnectionTrigger : QuestTrigger
{
    public const string DefaultDescription = "quest_connect_the_mashine_key";

    /// <summary>The socket component (implements <see cref="IQuestSocket"/>); the one on this object when empty.</summary>
    public Behaviour? _socket;
    [NonSerialized] IQuestSocket? _questSocket;

    public ConnectionTrigger() { _levelDescription = DefaultDescription; }

    protected override void Awake()
    {
        base.Awake();
        if (_socket == null)
            foreach (var component in GetComponents<Behaviour>())
                if (component is IQuestSocket) { _socket = component; break; }
        _questSocket = _socket as IQuestSocket;
        if (_questSocket != null) _questSocket.Connected += OnConnected;
        UpdateHUDProgressView(HUDManager.ProgressType.WiFi, 0, 1, null);
    }

    void OnConnected()
    {
        if (_completed) return;
        _completed = true;
        if (_questSocket != null) _questSocket.Connected -= OnConnected;
        UpdateHUDProgressView(HUDManager.ProgressType.WiFi, 1, 1, null);
        CompleteScene(1f);
    }

    public override bool IsQuestObjectAndNotCollected(PortableObject portableObject) =>
        (portableObject is IQuestPlug && _socket != null && portableObject.gameObject.tag == _socket.gameObject.tag)
        || base.IsQuestObjectAndNotCollected(portableObject);
}
