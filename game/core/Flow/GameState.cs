using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The flow object of the boot scene: starts the game behind the splash, opens the hub, loads the day's level,
/// completes it into the result screen, restarts, skips and goes home. Owns the touch switch and the music playlist.
/// </summary>
public partial class GameState : NPCReactionController
{
    public const string CheatPanelScene = "CheatPanel";

    public EventSystem? _eventSystem;
    public GraphicRaycaster? _graphicRaycaster;
    public SplashController? _splashController;
    public AudioClip?[] _bgm = Array.Empty<AudioClip?>();

    public event Action? SceneCompleted;
    public event Action? NewLevelSceneLoaded;
    public event Action<int>? PlayerLevelChanged;
    public event Action<bool>? SessionStateUpdated;

    bool _isSessionActive;
    GameScene? _loadedScene;
    int _nextBgm;
    CameraClearFlags _uiCameraClearFlags = CameraClearFlags.Depth;

    static GameState? _instance;

    /// <summary>A level to open as the day's level once the splash is done, instead of the hub (the command line's level scene); used once.</summary>
    public static string? FirstLevel { get; set; }

    public static GameState? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<GameState>();
            return _instance;
        }
    }

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;
    static GameSettings Settings => GameSettings.Instance;

    /// <summary>A level is being played. Set only by the flow; a change raises <see cref="SessionStateUpdated"/>.</summary>
    public bool IsSessionActive
    {
        get => _isSessionActive;
        private set
        {
            if (_isSessionActive == value) return;
            _isSessionActive = value;
            SessionStateUpdated?.Invoke(value);
        }
    }

    /// <summary>Whether touch input reaches the UI.</summary>
    public bool IsTouchActive
    {
        get => _eventSystem == null || _eventSystem.enabled;
        set { if (_eventSystem != null) _eventSystem.enabled = value; }
    }

    /// <summary>Whether the boot scene's UI takes touches.</summary>
    public bool IsGraphicRaycasterActive
    {
        get => _graphicRaycaster == null || _graphicRaycaster.enabled;
        set { if (_graphicRaycaster != null) _graphicRaycaster.enabled = value; }
    }

    /// <summary>The loaded level scene, or none once it was unloaded.</summary>
    public GameScene? LoadedScene => _loadedScene is { } s && s.IsValid() ? s : null;

    /// <summary>Index of the music clip that plays next.</summary>
    public int NextBgmIndex => _nextBgm;

    protected override void Awake()
    {
        _instance = this;
        CoreSeams.SetTouchActive = value => { if (Instance is { } gs && gs) gs.IsTouchActive = value; };
        SceneManager.sceneLoaded += OnSceneLoaded;
        Application.targetFrameRate = 60;
        Brantor.VibrationManager.Initialize();

        var hud = HUDManager.Instance;
        if (hud != null)
        {
            hud.HideUI(HUDManager.HUDElementType.All);
            hud.SetCountersVisibility(false, true);
        }
        else Log.Warning("The boot scene has no HUD");

        var uiCamera = UICamera.CurrentCamera;
        if (uiCamera != null)
        {
            _uiCameraClearFlags = uiCamera.clearFlags;
            uiCamera.clearFlags = CameraClearFlags.SolidColor;
        }

        if (_splashController != null)
            _splashController.Show(OnSplashReady, hud != null ? hud.ShowCounters : null);
        else
        {
            Log.Error("The boot scene has no splash; starting without it");
            StartCoroutine(SplashController.StartWithoutSplash(OnSplashReady));
        }

        if (Settings.EnableCheatBuild)
        {
            Input.multiTouchEnabled = true;
            if (SceneSources.Exists(CheatPanelScene)) SceneManager.LoadSceneAsync(CheatPanelScene, LoadSceneMode.Additive);
            else Log.Warning($"Cheat build without a '{CheatPanelScene}' scene");
        }
        else Input.multiTouchEnabled = false;

        _ = Record;
    }

    protected override void OnDestroy()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        CancelPendingCompletion();
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>The splash is past the kit, the remote override and the record: open the hub behind it.</summary>
    void OnSplashReady(SplashControllerContext context)
    {
        context.AllowToClose = false;
        context.HoldTimeBeforeHide = 0.5f;
        Record.ApplySettings();
        var hud = HUDManager.Instance;
        if (hud != null) hud.UpdateStarsButton();
        if (Settings.IsZonesEnabled) ZonesHandler.PrepareForOldVersions();

        void FirstSceneLoaded(GameScene scene, LoadSceneMode mode)
        {
            SceneManager.sceneLoaded -= FirstSceneLoaded;
            var uiCamera = UICamera.CurrentCamera;
            if (uiCamera != null) uiCamera.clearFlags = _uiCameraClearFlags;
            context.AllowToClose = true;
            PlayBgm();
        }
        SceneManager.sceneLoaded += FirstSceneLoaded;
        var first = FirstLevel;
        FirstLevel = null;
        if (first is not null) LoadLevel(first);
        else GoHomeScreen("game start", false, null);
    }

    /// <summary>Every loaded scene: a level (of the list or of the content) becomes the level scene and reports its start.</summary>
    void OnSceneLoaded(GameScene scene, LoadSceneMode mode)
    {
        if (!Settings.ContainsLevel(scene.name) && !LevelScenes.Names.Contains(scene.name)) return;
        _loadedScene = scene;
        SceneManager.SetActiveScene(scene);
        Analytics.TrackLevelStarted(Record.GetCurrentLevel().Level);
    }

    /// <summary>Plays the next music clip of the playlist.</summary>
    public void PlayBgm()
    {
        if (_bgm.Length == 0)
        {
            Log.Warning("The flow has no music clips");
            return;
        }
        if (_nextBgm >= _bgm.Length) _nextBgm = 0;
        var clip = _bgm[_nextBgm];
        var sound = Vesk.SoundVeskger.SoundVeskger.Instance;
        if (sound != null) sound.PlayMusic(clip, 1f);
        _nextBgm = (_nextBgm + 1) % _bgm.Length;
    }

    /// <summary>Sets the story event of a salary step and raises <see cref="PlayerLevelChanged"/>.</summary>
    public void OnPlayerLevelChanged(int level)
    {
        if (level == 1) Record.CurrentStoryEvent = StoryScreen.FirstAdvance;
        else if (level == 2) Record.CurrentStoryEvent = StoryScreen.SecondAdvance;
        PlayerLevelChanged?.Invoke(level);
    }
}
