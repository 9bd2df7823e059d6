/*
 * Ties the HUD to the game flow: Awake subscribes to the game state and the cheat menu, wires the
 * buttons and registers the elements, Start fills in the saved values, and OnDestroy undoes the
 * subscriptions. The other parts of the class add the skip offer and tutorial line and share its
 * instance and saved record. Shade calls run their callback even when no shade is assigned, so a
 * flow waiting on one goes on.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The heads-up display of the boot scene: element visibility by flags, currency counters, day text, quest progress,
/// praise and tutorial lines, pause and settings, the skip offer and the transit shade.
/// </summary>
public partial class HUDManager : Behaviour, IHudHost
{
    public static readonly string[] prefects =
    {
        "perfect_good_key", "perfect_amazing_key", "perfect_nice_key", "perfect_well_done_key", "perfect_nice_job_key",
        "perfect_fantastic_key", "perfect_great_key", "perfect_youre_good_key", "perfect_nice_work_key", "perfect_fine_key",
    };

    public const string DayKey = "day_key";
    public const string SkipPlacement = "ad_rewarded_level_skip";

    static HUDManager? _instance;

    public static HUDManager? Instance
    {
        get
        {
            // Searches the scene when nothing is cached, so a caller that runs before Awake can
            // still get the HUD.
            if (_instance == null) _instance = FindObjectOfType<HUDManager>();
            return _instance;
        }
    }

    public GameObject? _rootUI;
    public UIShadow? _shadow;
    public Button? _starsButton;
    public Text? _dayText;
    public AnimatedButton? _pauseButton;
    public AnimatedButton? _settingsButton;
    public LevelAnnouncer? _levelAnnouncer;

    public event Action? LevelAnnouncerHiden;

    /// <summary>
    /// Guards the one-time part of Awake.
    /// </summary>
    bool _woke;

    public LevelAnnouncer? LevelAnnouncer => _levelAnnouncer;
    public HintsHandler? HintsHandler => _hintsHandler;
    public Component? InteractionElementsHandler => _interactionElementsHandler;
    public RectTransform? SurfaceRect => transform as RectTransform;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    protected override void Awake()
    {
        // Set ahead of the guard, so a repeated Awake still makes this HUD the current one.
        _instance = this;
        // A second pass would subscribe again, and each event would then run its handler twice.
        if (_woke) return;
        _woke = true;
        CheatMenu.OnCheatMenuUI += OnCheatMenuUI;
        var flow = GameState.Instance;
        if (flow != null)
        {
            flow.SceneCompleted += OnSceneCompleted;
            flow.NewLevelSceneLoaded += OnNewLevelSceneLoaded;
            flow.SessionStateUpdated += OnSessionStateUpdated;
        }
        if (_pauseButton != null) _pauseButton.onClick.AddListener(ShowPause);
        if (_settingsButton != null) _settingsButton.onClick.AddListener(ShowSettings);
        if (_slipButton != null)
        {
            // The same constant is used when IsSkipShown reports the ad state, so both name one
            // placement.
            _slipButton.Placement = SkipPlacement;
            _slipButton.AdImpressionComplete += OnSkipVideoComplete;
        }
        RegisterElements();
        if (_starsCounter != null) _starsCounter.gameObject.SetActive(false);
        UpdateStarsButton();
    }

    /// <summary>
    /// Set once the click listener is added, because UpdateStarsButton can run more than once and a
    /// second listener would open the screen twice per click.
    /// </summary>
    bool _starsButtonWired;

    /// <summary>
    /// The stars button shows while zones are on. Read when the HUD wakes and again once the splash has applied
    /// the remote override, which may switch zones on or off.
    /// </summary>
    public void UpdateStarsButton()
    {
        if (_starsButton == null) return;
        var zones = GameSettings.Instance.IsZonesEnabled;
        _starsButton.gameObject.SetActive(zones);
        // With zones off the button is hidden and stays unwired. If the HUD wakes with zones off
        // and the override turns them on, the second call wires it; if they go off later, hiding
        // is enough and the listener stays.
        if (!zones || _starsButtonWired) return;
        _starsButtonWired = true;
        _starsButton.onClick.AddListener(() => StarsPreviewScreen.Show());
    }

    protected override void Start()
    {
        if (_bucksCounter != null) _bucksCounter.Value = Record.Bucks;
        if (_resourcesCounters != null)
        {
            _visibleCounterPositionX = _resourcesCounters.localPosition.X;
            // The hidden place is derived from the x position the layout gave, so this must be
            // read before anything slides the counters away.
            _hiddenCounterPositionX = _visibleCounterPositionX + CountersHideShift;
        }
        FillDayText();
    }

    protected override void OnDestroy()
    {
        // This event belongs to the type and outlives the HUD; without the removal it would keep
        // calling a destroyed object.
        CheatMenu.OnCheatMenuUI -= OnCheatMenuUI;
        var flow = GameState.Instance;
        if (flow != null)
        {
            flow.SceneCompleted -= OnSceneCompleted;
            flow.NewLevelSceneLoaded -= OnNewLevelSceneLoaded;
            flow.SessionStateUpdated -= OnSessionStateUpdated;
        }
        // Cleared only if this HUD is still the current one, so destroying an old HUD does not
        // drop a newer one that has taken its place.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>"第 " + the day + " " + the text of "day_key".</summary>
    public static string DayLabel(int day) => "第 " + day + " " + LocalizationHelper.GetLocalizedString(DayKey);

    void FillDayText()
    {
        if (_dayText != null) _dayText.text = DayLabel(Record.Day);
    }

    public void ShowTransitShadow(Action? callback, float delay = 0f)
    {
        // With no shade the callback runs at once and the delay is ignored.
        if (_shadow != null) _shadow.Show(callback, delay);
        else callback?.Invoke();
    }

    public void HideTransitShadow(Action? callback)
    {
        if (_shadow != null) _shadow.Hide(callback);
        else callback?.Invoke();
    }

    /// <summary>Shows the shade, calls back, and hides it again after <paramref name="delay"/> seconds.</summary>
    public void ShowAndHideTransitShadow(float delay, Action? callback)
    {
        // The hide delay starts only after the callback has returned, so the work done under the
        // shade does not shorten it.
        ShowTransitShadow(() =>
        {
            callback?.Invoke();
            Tweens.Delay(delay, () => HideTransitShadow(null), true).SetTarget(this);
        });
    }

    void OnCheatMenuUI(bool isUI)
    {
        // Switches only the root object, so this component's own object stays active, unlike in
        // CheatMenuUI.
        if (_rootUI != null) _rootUI.SetActive(isUI);
    }

    /// <summary>Switches the whole HUD object.</summary>
    public void CheatMenuUI(bool value) => gameObject.SetActive(value);
}
