using Engine;

public sealed partial class HomeScreen
{
    /// <summary>Ends the day (the button, or the hero walking out): rate step or interstitial, then the shade and close.</summary>
    public void NextDay()
    {
        if (_leaving) return;
        PrepareBeforeNextDay();
        if (_nextDayButton != null) _nextDayButton.enabled = false;
        var config = TollexGameConfig.Current;
        var record = Record;
        if (!config.IsRateUsAfterResult && !record.RateUsWasShown && record.NeedIncreaseLevel &&
            record.GetCurrentLevel().Level == config.RateUsLevel)
        {
            record.RateUsWasShown = true;
            RateAppScreen.Show(_ => LeaveBehindShade());
            return;
        }
        AdsHelper.ShowInterstitial(HomePlacement, record.DayToPlay, LeaveBehindShade);
    }

    /// <summary>The hero walked out of the front door: a new day, unless a story is playing (its scenario walks him).</summary>
    void LeaveThroughDoor()
    {
        if (Meta.IsAnyStoryRunning) return;
        NextDay();
    }

    /// <summary>The first half of the next-day path: nothing of the hub can start a second day afterwards.</summary>
    public void PrepareBeforeNextDay()
    {
        if (_leaving) return;
        _leaving = true;
        GameState.Instance?.PrepareNextLevel();
        if (_needCheckMetaBubbleIgnoring && Meta.ActiveStory != null)
            Record.MetaBubbleWasIgnored = true;
        if (_subscribedHome != null) _subscribedHome.OnLeftHome -= LeaveThroughDoor;
        var hud = HUDManager.Instance;
        if (hud != null)
        {
            hud.HideUI(HubElements);
            if (Settings.IsZonesEnabled && hud.StarsCounter != null) hud.StarsCounter.gameObject.SetActive(false);
        }
        foreach (var list in _paidProductSetSelectionButtons.Values)
            foreach (var b in list)
                if (b != null) EngineObject.Destroy(b.gameObject);
        _paidProductSetSelectionButtons.Clear();
    }

    void LeaveBehindShade()
    {
        var hud = HUDManager.Instance;
        if (hud != null) hud.ShowTransitShadow(() => Close(), 0f);
        else Close();
    }

    /// <summary>Cheat builds: unloads the hub's scene without telling the flow.</summary>
    public void CheatClose()
    {
        if (!Settings.EnableCheatBuild) return;
        var scene = gameObject.scene;
        if (scene is not null) SceneManager.UnloadSceneAsync(scene);
    }
}
