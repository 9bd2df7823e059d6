/// <summary>The cable level: take the plug, then plug it into the socket.</summary>
public sealed class WireTutorial : LevelTutorial
{
    public const string PlugInKey = "tutorial_plug_in_cable_key";

    public Plug? _plug;
    public Socket? _socket;

    protected override IEnumerable<(string member, object? value)> References => new (string, object?)[]
    {
        (nameof(_playerCharacter), _playerCharacter), (nameof(_plug), _plug), (nameof(_socket), _socket),
    };

    /// <summary>
    /// The null-forgiving reads rely on References: Awake refuses the tutorial when the plug or the
    /// socket is not set.
    /// </summary>
    protected override void RunStep(int step)
    {
        var plug = _plug!;
        switch (step)
        {
            case 1:
                ShowArrow(plug.transform.position);
                During(ShowTakeObject(plug, () => Begin(2)));
                break;
            case 2:
                // From here the plug cannot be dropped on the way to the socket; the step has
                // nothing to wait for and passes straight on to 3.
                AllowsDropObject = false;
                HideArrow();
                Begin(3);
                break;
            case 3:
                ShowMessage(PlugInKey, -1f);
                var socket = _socket!;
                ShowArrow(socket.transform.position + new Vector3(0.2f, 0.1f, 0f));
                Action connected = End;
                socket.Connected += connected;
                // Keep makes the unsubscribe run at most once, at the latest when the tutorial is
                // destroyed, by which time the socket may be gone already.
                During(Keep(() => { if (socket != null) socket.Connected -= connected; }));
                break;
        }
    }
}
