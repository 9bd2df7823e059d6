using Engine;

/// <summary>
/// Command-line start of a minigame scene: once the hub stands (or after a few seconds without one), opens the host
/// screen with that scene, as the cheat panel does.
/// </summary>
public sealed class MiniGameLauncher : Behaviour
{
    public const float Patience = 8f;

    public string _scene = "";

    [NonSerialized] float _waited;
    [NonSerialized] bool _opened;

    protected override void Update()
    {
        if (_opened) return;
        _waited += Time.unscaledDeltaTime;
        var hub = UIScreenLayout.FindScreen<HomeScreen>();
        var ready = hub != null && !hub.IsClosing && !hub.IsUILocked && HUDManager.Instance != null;
        if (!ready && _waited < Patience) return;
        _opened = true;
        Log.Message($"Opening the minigame '{_scene}' from the command line");
        MiniGameScreen.Show(new MiniGameScreen.Parameters { mnScene = _scene, storyType = MetaStoryType.None }, null, true);
        Destroy(gameObject);
    }
}
