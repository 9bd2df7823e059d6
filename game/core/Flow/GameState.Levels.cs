using Engine;
using Engine.Platform;
using Engine.Tweens;

public partial class GameState
{
    public const string RestartLevelEvent = "restart_level";
    public const string SkipLevelEvent = "skip_level";
    public const string GoHomeEvent = "go_home";

    /// <summary>The hub's sorting order: below the HUD (order 0); negative orders count as 0 for the screens above.</summary>
    public const int HubOrder = -1;

    // Each level load, restart, skip and return home starts a new play of a level; a completion
    // scheduled for an earlier play is dropped, and one play completes at most once.
    int _levelPlay;
    int _completedPlay = -1;
    Sequence? _pendingCompletion;
    string? _preparedLevel;

    /// <summary>The level scene the next level load opens: the record says whether it is the next day's.</summary>
    string NextLevelScene()
    {
        var record = Record;
        return record.NeedIncreaseLevel ? record.GetNextLevel().Scene : record.GetCurrentLevel().Scene;
    }

    /// <summary>
    /// Starts building the next level's objects ahead, while the shade covers the way there, and the story dialog's
    /// screen that opens with the level when one is due.
    /// </summary>
    public void PrepareNextLevel()
    {
        var name = NextLevelScene();
        if (_preparedLevel is { } old && old != name) SceneManager.CancelPrepared(old);
        _preparedLevel = SceneManager.PrepareScene(name) ? name : null;
        if (Settings.TryGetStoryDialogForEvent(Record.CurrentStoryEvent, out var dialog) && dialog is not null)
            SceneManager.PrepareScene(StoryScreen.SceneName);
    }

    /// <summary>Leaves the loaded level (if any) behind the shade and loads the next one.</summary>
    public void LoadNextScene()
    {
        PrepareNextLevel();
        var scene = LoadedScene;
        var hud = HUDManager.Instance;
        if (scene is null)
        {
            LoadNextLevel();
            return;
        }
        void Unload()
        {
            var op = SceneManager.UnloadSceneAsync(scene);
            if (op is null) LoadNextLevel();
            else op.completed += _ => LoadNextLevel();
        }
        if (hud != null) hud.ShowTransitShadow(Unload, 0f);
        else Unload();
    }

    /// <summary>Plays the same day again.</summary>
    public void RestartCurrentLevel()
    {
        Analytics.TrackEvent(RestartLevelEvent, Record.GetCurrentLevel().Level, "");
        CancelPendingCompletion();
        IsSessionActive = false;
        Record.NeedIncreaseLevel = false;
        LoadNextScene();
    }

    /// <summary>Skips the day after a watched advertisement; the session stays active through the reload.</summary>
    public void SkipCurrentLevel()
    {
        Analytics.TrackEvent(SkipLevelEvent, Record.GetCurrentLevel().Level, "");
        CancelPendingCompletion();
        Record.NeedIncreaseLevel = true;
        LoadNextScene();
    }

    /// <summary>Completes the level after <paramref name="delay"/> seconds of game time, once per play of a level.</summary>
    public void CompleteScene(float delay)
    {
        if (_completedPlay == _levelPlay)
        {
            Log.Warning("The level was already completed; the second completion is ignored");
            return;
        }
        _completedPlay = _levelPlay;
        var play = _levelPlay;
        _pendingCompletion = Tweens.Delay(Math.Max(0f, delay), () =>
        {
            _pendingCompletion = null;
            if (play != _levelPlay) return;
            CompleteSceneActions();
        }).SetTarget(this);
    }

    /// <summary>Opens the hub; <paramref name="callback"/> runs once the shade covers the screen.</summary>
    public void GoHomeScreen(string source, bool showTransitShadow, Action? callback)
    {
        HintArrowFactory.ReturnAll();
        var record = Record;
        if (record.NeedSendCustomRateAppPopupEvent)
        {
            Analytics.TrackTutorialEvent(19, "", false);
            PublisherKit.ShowRatePrompt();
            record.NeedSendCustomRateAppPopupEvent = false;
        }
        if (record.NeedIncreaseRoomPoints)
        {
            record.AddRoomPoints(1);
            if (Settings.IsZonesEnabled) record.AddStars(1);
        }
        PublisherKit.SendCustomEvent(GoHomeEvent, source);
        CancelPendingCompletion();
        IsSessionActive = false;
        OpenHome(showTransitShadow, callback);
    }

    void OpenHome(bool showTransitShadow, Action? callback)
    {
        SceneManager.PrepareScene(HomeScreen.SceneName);
        // The hub lies under the HUD, whose elements it shows; screens opened over it come above both.
        void HubLoaded(GameScene scene, LoadSceneMode mode)
        {
            if (scene.name != HomeScreen.SceneName) return;
            SceneManager.sceneLoaded -= HubLoaded;
            foreach (var root in scene.GetRootGameObjects())
                if (root.GetComponent<HomeScreen>() is { } hub && hub) hub.Order = HubOrder;
        }
        SceneManager.sceneLoaded += HubLoaded;
        HomeScreen.Show(null, _ => LoadNextLevel(), showTransitShadow, () =>
        {
            callback?.Invoke();
            var scene = LoadedScene;
            if (scene is not null) SceneManager.UnloadSceneAsync(scene);
        });
    }

    void LoadNextLevel()
    {
        var record = Record;
        var days = Math.Max(1, Settings.DaysPerWeek);
        if (record.GetCurrentLevel().Level % days == 0) PlayBgm();
        var name = NextLevelScene();
        if (record.NeedIncreaseLevel) record.LevelIndex += 1;
        record.NeedIncreaseLevel = false;
        LoadLevel(name);
    }

    void LoadLevel(string levelName)
    {
        if (_preparedLevel is { } prepared && prepared != levelName) SceneManager.CancelPrepared(prepared);
        _preparedLevel = null;
        HintArrowFactory.ReturnAll();
        CancelPendingCompletion();
        var handled = false;
        void Loaded(GameScene scene, LoadSceneMode mode)
        {
            Log.Message($"Scene loaded: {scene.name}");
            if (scene.name != levelName) return;
            SceneManager.sceneLoaded -= Loaded;
            handled = true;
            HUDManager.Instance?.HideTransitShadow(() => { });
            IsSessionActive = true;
            ShowStoryThenStart();
        }
        SceneManager.sceneLoaded += Loaded;
        var op = SceneManager.LoadSceneAsync(levelName, LoadSceneMode.Additive);
        op.completed += o =>
        {
            if (o.Succeeded || handled) return;
            SceneManager.sceneLoaded -= Loaded;
            Log.Error($"Level scene '{levelName}' couldn't be loaded ({o.Error ?? "unknown reason"}); back to the hub");
            HUDManager.Instance?.HideTransitShadow(null);
            IsSessionActive = false;
            OpenHome(false, null);
        };
    }

    void ShowStoryThenStart()
    {
        var record = Record;
        if (Settings.TryGetStoryDialogForEvent(record.CurrentStoryEvent, out var dialog) && dialog is not null)
        {
            HUDManager.Instance?.HideUI(HUDManager.HUDElementType.All);
            var play = _levelPlay;
            StoryScreen.Show(dialog, _ =>
            {
                if (play != _levelPlay) return;
                NewLevelSceneLoaded?.Invoke();
                record.CurrentStoryEvent = "";
            }, false, null, _ =>
            {
                // The dialog couldn't open: play the level without it.
                NewLevelSceneLoaded?.Invoke();
            });
            return;
        }
        NewLevelSceneLoaded?.Invoke();
    }

    void CompleteSceneActions()
    {
        var record = Record;
        var level = record.GetCurrentLevel().Level;
        Analytics.TrackLevelCompleted(level);
        _somethingPositive = true;
        FindObjectOfType<ICompletionCamera>()?.OnCompleteScene();
        SceneCompleted?.Invoke();
        // the result screen comes up over the HUD: no arrow stays drawn over it
        HintArrowFactory.ReturnAll();
        record.NeedIncreaseLevel = true;
        var parameters = new ResultScreen.Parameters
        {
            IsWin = true,
            EarnMoney = Settings.GetRewardForIngameLevel(record.LevelIndex + 1).MoneyReward,
            Level = level,
            ShowRateApp = false,
        };
        ResultScreen.Show(parameters, result =>
        {
            if (result is { IsGoingHome: true }) GoHomeScreen("result", true, null);
            else LoadNextScene();
        }, false, null, _ => GoHomeScreen("result", true, null));
        SoundPlayer.Instance?.Victory();
        IsSessionActive = false;
    }

    void CancelPendingCompletion()
    {
        _levelPlay++;
        if (_pendingCompletion is not null && _pendingCompletion.IsActive()) _pendingCompletion.Kill();
        _pendingCompletion = null;
    }
}
