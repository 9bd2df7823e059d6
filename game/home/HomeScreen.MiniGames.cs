public sealed partial class HomeScreen
{
    /// <summary>
    /// Needs a later RestoreAfterMiniGameCompleted, which undoes the switches made here; the
    /// interrupted touch is not resumed.
    /// </summary>
    public void PrepareBeforeMiniGameStarted()
    {
        var hud = HUDManager.Instance;
        if (hud != null)
        {
            hud.HideUI(HUDManager.HUDElementType.SettingsButton);
            hud.HideCounters();
        }
        if (GameState.Instance is { } flow && flow) flow.IsGraphicRaycasterActive = false;
        // The hub canvas's full-screen press area would take every tap before the minigame's 3D objects.
        SetHubHitTesting(false);
        LevelInput.InterruptTouch();
        if (_safeArea != null) _safeArea.SetActive(false);
        if (_light != null) _light.gameObject.SetActive(false);
        HideHubLayers();
    }

    public void RestoreAfterMiniGameCompleted()
    {
        var hud = HUDManager.Instance;
        if (hud != null)
        {
            hud.ShowUI(HUDManager.HUDElementType.SettingsButton, true);
            hud.ShowCounters();
        }
        if (GameState.Instance is { } flow && flow) flow.IsGraphicRaycasterActive = true;
        SetHubHitTesting(true);
        // Brings back what HideHubLayers recorded and skips layers destroyed in the meantime.
        foreach (var layer in _hiddenForMiniGame) if (layer) layer.SetActive(true);
        // Emptied so that the next run does not bring back layers recorded in this one.
        _hiddenForMiniGame.Clear();
        if (_safeArea != null) _safeArea.SetActive(true);
        if (_light != null) _light.gameObject.SetActive(true);
    }

    static void SetHubHitTesting(bool value)
    {
        // Without a current HomeLevelObjects or a raycaster on it, nothing happens.
        if (HomeLevelObjects.Current?.GraphicRaycaster is { } raycaster && raycaster) raycaster.enabled = value;
    }

    /// <summary>The hub's badges, set buttons and bubbles would float over the minigame: hidden for its run.</summary>
    static readonly string[] MiniGameHiddenLayers = { "LockBadges", "ZoneBadges", "SetButtons", "Bubbles" };

    /// <summary>
    /// Layers that HideHubLayers itself switched off; one that was already hidden is not in it and
    /// so stays hidden after the minigame.
    /// </summary>
    [NonSerialized] readonly List<Engine.GameObject> _hiddenForMiniGame = new();

    void HideHubLayers()
    {
        foreach (var name in MiniGameHiddenLayers)
        {
            var layer = transform.Find(name);
            // A missing layer is skipped. So is an inactive one, which means a second call before
            // the restore adds no duplicates.
            if (layer == null || !layer.gameObject.activeSelf) continue;
            layer.gameObject.SetActive(false);
            _hiddenForMiniGame.Add(layer.gameObject);
        }
    }
}
