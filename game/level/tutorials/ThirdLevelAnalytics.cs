/// <summary>Level 3's funnel: first stick move, the plug highlighted and taken, and each connection.</summary>
public sealed class ThirdLevelAnalytics : LevelFunnelAnalytics
{
    public PlayerCharacter? _playerCharacter;
    public PortableObject? _plugObject;
    public Socket? _socket;

    /// <summary>
    /// The plug while its highlight has been reported, which stops step 30 from being sent again;
    /// it is set on highlight, not on taking.
    /// </summary>
    PortableObject? _takenObject;

    protected override void Subscribe()
    {
        OnFirstMove(() => Track(29));
        // Both are needed: without a plug, empty hands would equal it and pass for a take.
        if (Has(nameof(_playerCharacter), _playerCharacter) && Has(nameof(_plugObject), _plugObject))
            OnHighlight(_playerCharacter!, OnHighlightChanged);
        if (Has(nameof(_socket), _socket))
        {
            var socket = _socket!;
            socket.Connected += OnConnected;
            Keep(() => { if (socket != null) socket.Connected -= OnConnected; });
        }
    }

    internal void OnConnected() => Track(32);

    internal void OnHighlightChanged(PortableObject? highlighted)
    {
        if (highlighted == null)
        {
            // Highlight, walk away, highlight, take sends 30, 30, 31: leaving without the plug
            // clears the field, so the next approach counts again.
            if (_playerCharacter != null && _playerCharacter.TakenObject == _plugObject) Track(31);
            else _takenObject = null;
            return;
        }
        if (highlighted != _plugObject || _takenObject != null) return;
        _takenObject = highlighted;
        Track(30);
    }
}
