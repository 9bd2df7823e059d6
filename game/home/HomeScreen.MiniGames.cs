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
        if (_safeArea != null) _safeArea.SetActive(true);
        if (_light != null) _light.gameObject.SetActive(true);
    }
}
