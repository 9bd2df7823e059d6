public sealed partial class HomeScreen
{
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
        if (_safeArea != null) _safeArea.SetActive(true);
        if (_light != null) _light.gameObject.SetActive(true);
    }

    static void SetHubHitTesting(bool value)
    {
        if (HomeLevelObjects.Current?.GraphicRaycaster is { } raycaster && raycaster) raycaster.enabled = value;
    }
}
