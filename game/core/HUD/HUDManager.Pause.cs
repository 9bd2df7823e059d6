public partial class HUDManager
{
    public void ShowSettings() =>
        SettingsScreen.Show(new SettingsScreen.Parameters { Type = SettingsScreen.SettingsType.Settings });

    /// <summary>
    /// Unlike ShowSettings, passes a close handler, because the pause screen's result can restart
    /// or leave the level.
    /// </summary>
    public void ShowPause() =>
        SettingsScreen.Show(new SettingsScreen.Parameters { Type = SettingsScreen.SettingsType.Pause }, OnPauseClosed);

    /// <summary>Opens the pause screen only while the pause button is shown.</summary>
    public void ShowPauseIfAllowed()
    {
        // Tests the requested flags in ActiveElements, not whether the button object exists or is
        // active.
        if ((ActiveElements & HUDElementType.PauseButton) == HUDElementType.PauseButton) ShowPause();
    }

    void OnPauseClosed(SettingsScreen.Result? result)
    {
        var flow = GameState.Instance;
        // A missing result counts as Close, which matches no case, so play simply goes on.
        switch (result?.Type ?? SettingsScreen.SettingsResultType.Close)
        {
            case SettingsScreen.SettingsResultType.Restart:
                Analytics.TrackLevelFailed();
                flow?.RestartCurrentLevel();
                break;
            case SettingsScreen.SettingsResultType.Home:
                Analytics.TrackLevelFailed();
                // The HUD is hidden by a callback given to the flow, so the flow decides when it
                // disappears.
                flow?.GoHomeScreen("pause", true, () => HideUI(HUDElementType.All));
                break;
        }
    }
}
