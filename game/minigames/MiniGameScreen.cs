/*
 * Takes one minigame from request to result. OnLoaded starts the scene load, OnSceneLoaded finds
 * the root and prepares it, and ShowSequence reveals the buttons and starts the run. The run ends
 * through the root's Completed event, a watched skip video, the close button or back key, or a
 * failed opening, and these paths meet in Close(Result). Two flags keep them apart: _ended blocks
 * a second ending while the celebration plays, and _closing lets the teardown run only once.
 * Callbacks that can arrive late check these flags first.
 */
using Brantor;
using System.Collections;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// Hosts one minigame run over the hub: loads the minigame scene additively, lets its root prepare and start, offers a
/// close button at once and a rewarded skip after 5 s, and closes once with whether the run counts as completed.
/// </summary>
public sealed partial class MiniGameScreen : UIScreen<MiniGameScreen, MiniGameScreen.Parameters, MiniGameScreen.Result>
{
    public const string SkipPlacement = "ad_rewarded_skip_mini_game";
    public const float SkipDelay = 5f;
    public const float CelebrationDuration = 2f;

    public CanvasGroup? _closeButtonCanvasGroup;
    public CanvasGroup? _skipButtonCanvasGroup;
    public Button? _closeButton;
    public RewardedVideoButton? _skipButton;
    public Confetti? _confetti;

    [NonSerialized] Parameters _parameters = new();
    [NonSerialized] MiniGameBase? _root;
    [NonSerialized] GameScene? _scene;
    [NonSerialized] bool _woken;
    [NonSerialized] bool _ended;
    [NonSerialized] bool _closing;
    [NonSerialized] bool _waitingForScene;
    [NonSerialized] bool _skipShown;

    public Parameters ScreenParameters => _parameters;
    public MiniGameBase? Root => _root;
    public bool IsEnded => _ended;
    public bool IsSkipShown => _skipShown;
    public bool IsScreenClosing => _closing;

    protected override void Awake()
    {
        // OnLoaded also calls this method, so the guard keeps the listeners from being added
        // twice.
        if (_woken) return;
        _woken = true;
        if (_closeButton != null) _closeButton.onClick.AddListener(Close);
        if (_skipButton != null)
        {
            _skipButton.Placement = SkipPlacement;
            _skipButton.AdImpressionComplete += OnSkipVideo;
        }
    }

    string StoryName => _parameters.storyType.ToString();

    protected override void OnLoaded(Parameters? parameters)
    {
        Awake();
        // Done before the scene name is checked, because a refused name also goes through Close,
        // whose Finish calls the matching ProcessAfterComplete.
        MiniGameBase.ProcessBeforeStart();
        _parameters = parameters ?? new Parameters();
        Analytics.TrackEvent("minigame_start", 0, StoryName);
        HideContainers();
        var scene = _parameters.mnScene;
        if (string.IsNullOrEmpty(scene) || !SceneSources.Exists(scene))
        {
            FailOpening($"Minigame scene '{scene}' {(string.IsNullOrEmpty(scene) ? "is not named" : "does not exist")}");
            return;
        }
        // Set before the load starts. Whichever of the two handlers settles the load first clears
        // it, and the other then does nothing.
        _waitingForScene = true;
        SceneManager.sceneLoaded += OnSceneLoaded;
        var op = SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
        op.completed += o =>
        {
            // Success is handled by OnSceneLoaded; only a failure that is still being waited for
            // goes on.
            if (o.Succeeded || !_waitingForScene) return;
            StopWaiting();
            FailOpening($"Minigame scene '{scene}' couldn't be loaded: {o.Error ?? "unknown error"}");
        };
    }

    void StopWaiting()
    {
        _waitingForScene = false;
        SceneManager.sceneLoaded -= OnSceneLoaded;
    }

    void OnSceneLoaded(GameScene scene, LoadSceneMode mode)
    {
        Log.Message("<color=orange>" + scene.name + "</color>");
        // The event is raised for any scene that loads, so others are let through by name.
        if (scene.name != _parameters.mnScene || !_waitingForScene) return;
        StopWaiting();
        // Stored before the root check, so that a scene with a wrong number of roots is still
        // unloaded by Close.
        _scene = scene;
        if (_closing)
        {
            // Closed while loading: the scene goes as soon as it is there.
            SceneManager.UnloadSceneAsync(scene);
            _scene = null;
            return;
        }
        var roots = scene.GetRootGameObjects().SelectMany(o => o.GetComponentsInChildren<MiniGameBase>(true)).ToList();
        if (roots.Count != 1)
        {
            FailOpening($"Minigame scene '{scene.name}' holds {roots.Count} minigame roots instead of one");
            return;
        }
        _root = roots[0];
        // Set explicitly because a root may opt out of registering itself on waking, and an
        // earlier root may still be registered.
        MiniGameBase.Current = _root;
        HideContainers();
        _root.PrepareGame();
        _root.Completed += OnCompleted;
        var hud = HUDManager.Instance;
        if (hud != null) hud.HideTransitShadow(StartShowing);
        else StartShowing();
    }

    /// <summary>A run that cannot start: logged, the hub restored, the shade lifted, not completed.</summary>
    void FailOpening(string error)
    {
        Log.Error(error + "; the minigame is closed as not completed");
        Close(new Result { isMiniGameCompleted = false });
    }

    void HideContainers()
    {
        foreach (var group in new[] { _closeButtonCanvasGroup, _skipButtonCanvasGroup })
        {
            if (group == null) continue;
            // Zero scale and alpha are the starting point from which ShowContainer grows and fades
            // the group in.
            group.transform.localScale = Vector3.Zero;
            group.alpha = 0f;
        }
    }

    void StartShowing()
    {
        // The transit shadow may call back after the screen was closed or destroyed, when no
        // coroutine may start.
        if (_closing || !this) return;
        StartCoroutine(ShowSequence());
    }

    IEnumerator ShowSequence()
    {
        yield return new WaitForSecondsRealtime(0.1f);
        if (_closing) yield break;
        ShowContainer(_closeButtonCanvasGroup);
        var hud = HUDManager.Instance;
        var announcer = hud != null ? hud.LevelAnnouncer : null;
        // The announcer is shown only with the debug switch on, and then StartRoot is its
        // callback; otherwise the run starts at once.
        if (CheatMenu.DebugUIAnnouncer && announcer != null && _root != null)
            announcer.Show(0, _root.AnnouncerDescriptionKey, StartRoot, false);
        else StartRoot();
        // The wait does not depend on the announcer having finished: the skip button comes about
        // 5.1 s after StartShowing, 0.1 s plus SkipDelay, in real time.
        yield return new WaitForSecondsRealtime(SkipDelay);
        if (_ended || _closing) yield break;
        AdsHelper.TrackRewardedVideoState(SkipPlacement);
        _skipShown = true;
        ShowContainer(_skipButtonCanvasGroup);
    }

    void ShowContainer(CanvasGroup? group)
    {
        if (group == null) return;
        group.transform.DOScale(Vector3.One, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        group.DOFade(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
    }

    /// <summary>The announcer's end: starts the run unless it already ended or the screen is closing.</summary>
    void StartRoot()
    {
        if (_closing || _ended || _root is null || !_root || _root.IsOver) return;
        _root.StartGame();
    }

    void OnCompleted(MiniGameBase.State state)
    {
        if (_ended || _closing) return;
        // Set before the celebration, so that the close button, the back key and a skip video are
        // ignored during it.
        _ended = true;
        // Only Failed counts as a loss; any other final state is tracked and rewarded as a win.
        var failed = state == MiniGameBase.State.Failed;
        Analytics.TrackEvent(failed ? "minigame_fail" : "minigame_win", 0, StoryName);
        if (!failed)
        {
            if (_confetti != null)
            {
                PlaceConfetti(_confetti.transform);
                _confetti.Show();
            }
            HUDManager.Instance?.ShowPerfect();
        }
        SetButtonsEnabled(false);
        StartCoroutine(Celebrate(!failed));
    }

    /// <summary>The burst rises from the bottom of the puzzle camera's view, so it flies over the puzzle.</summary>
    void PlaceConfetti(Transform confetti)
    {
        var camera = _scene?.GetRootGameObjects().SelectMany(o => o.GetComponentsInChildren<Engine.Rendering.Camera>()).FirstOrDefault();
        if (camera == null) return;
        var t = camera.transform;
        // For an orthographic size of 5 the burst starts 4.75 below the view's centre, just inside
        // the lower edge, and 10 units in front of the camera.
        var down = camera.orthographic ? camera.orthographicSize * 0.95f : 4f;
        confetti.position = t.position + t.forward * 10f - t.up * down;
        // The confetti's forward axis points up the camera's view, with its upper side towards the
        // camera.
        confetti.rotation = QuaternionUtil.LookRotation(t.up, -t.forward);
        confetti.gameObject.layer = 0;
    }

    IEnumerator Celebrate(bool completed)
    {
        // A failed run waits these seconds too, only without confetti.
        yield return new WaitForSeconds(CelebrationDuration);
        FinishClose(new Result { isMiniGameCompleted = completed });
    }

    void OnSkipVideo(object? sender, bool watched)
    {
        // An ad that was not watched to its end changes nothing, and the run goes on.
        if (!watched || _ended || _closing) return;
        _ended = true;
        Analytics.TrackEvent("minigame_skip", 0, StoryName);
        var record = GameDataSingleton<GameStatistics>.Instance;
        // The saved level of the skipped game type is dropped, so it is not kept as an unfinished
        // one.
        if (_root is Aqueduct) record.AqueductLevelData = null;
        else if (_root is Minigames.Ropes) record.RopesLevelData = null;
        FinishClose(new Result { isMiniGameCompleted = true });
    }

    /// <summary>The close button and the back key; absorbed once the run has ended or the screen is closing.</summary>
    protected override void Close()
    {
        if (_ended || _closing) return;
        _ended = true;
        Analytics.TrackEvent("minigame_close", 0, StoryName);
        // The null result becomes "not completed" in Close(Result).
        FinishClose(null);
    }

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args) => Close();

    void FinishClose(Result? result) => Close(result);

    protected override void Close(Result? result)
    {
        // Tests only _closing, since most callers have already set _ended. FailOpening comes here
        // directly, so an unopened run sends no closing event to the analytics.
        if (_closing) return;
        _closing = true;
        _ended = true;
        result ??= new Result { isMiniGameCompleted = false };
        SetButtonsEnabled(false);
        // Dropped before the shadow falls, so an end raised during the transition cannot start a
        // celebration.
        if (_root != null) _root.Completed -= OnCompleted;
        var hud = HUDManager.Instance;
        // Runs as the shadow's callback, or at once without a HUD. The hub is restored and the
        // scene unload requested before the shadow is lifted, and the result is handed over last.
        void Finish()
        {
            MiniGameBase.ProcessAfterComplete();
            // A screen closed during the load has no scene here yet; OnSceneLoaded unloads it on
            // arrival.
            if (_scene is { } scene && scene.IsValid()) SceneManager.UnloadSceneAsync(scene);
            _scene = null;
            HUDManager.Instance?.HideTransitShadow(null);
            base.Close(result);
        }
        if (hud != null) hud.ShowTransitShadow(Finish, 0f);
        else Finish();
    }

    void SetButtonsEnabled(bool value)
    {
        if (_closeButton != null) _closeButton.interactable = value;
        if (_skipButton != null)
        {
            _skipButton.interactable = value;
            if (!value) _skipButton.StopAdsStatusUpdater();
        }
    }

    protected override void OnDestroy()
    {
        // A screen closed during the load stays subscribed until its scene arrives and is unloaded.
        if (_waitingForScene && !_closing) SceneManager.sceneLoaded -= OnSceneLoaded;
        if (_skipButton != null) _skipButton.AdImpressionComplete -= OnSkipVideo;
        if (_root != null) _root.Completed -= OnCompleted;
        // Ends the button tweens, which carry this screen as their id.
        Tweens.Kill(this);
    }
}
