/*
 * Holds the hub's references, story controllers and lifecycle. Awake wires the buttons and events
 * and hides what Reveal will bring in; OnLoaded then builds the set buttons, starts a pending
 * first story and launches the Reveal and StartIdle coroutines. OnDestroy removes the event
 * subscriptions and kills the tweens. Objects subscribed to are kept in the _subscribed fields, so
 * the handlers come off the same instances even if the singletons have changed by then. Player
 * progress and configuration are read from their singletons at each use.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The hub between levels, the screen of the home scene: the day label, the next-day button, the wardrobe and album
/// buttons with the new-looks badge, the room-points bar and the stars counter. It reveals them one after another,
/// hides and restores them around stories and minigames, and ends the day. Its close tells the flow to load the level.
/// </summary>
public sealed partial class HomeScreen : UIScreen<HomeScreen, object, object>, IMetaHandler, IMiniGameHandler
{
    /// <summary>
    /// The lowest level that shows the switcher: 4 hides it, 5 shows it.
    /// </summary>
    public const int AvailabilityElementsSwitcherMinLevelsCount = 5;
    public const HUDManager.HUDElementType HubElements = HUDManager.HUDElementType.PerfectBase |
        HUDManager.HUDElementType.SettingsButton | HUDManager.HUDElementType.InteractionElements;
    /// <summary>
    /// HubElements without PerfectBase, so hiding these for a story leaves PerfectBase as it is.
    /// </summary>
    public const HUDManager.HUDElementType AfterStoryElements = HUDManager.HUDElementType.SettingsButton |
        HUDManager.HUDElementType.InteractionElements;
    public const string DayKey = "day_key";
    public const string GetAJobKey = "get_a_job_key";
    public const string HomePlacement = "ad_interstitial_home";

    public GameObject? _safeArea;
    public Light? _light;
    public GameObject? _buttonsBase;
    public AnimatedButton? _nextDayButton;
    public ButtonEffect? _nextDayButtonEffect;
    public AnimatedButton? _albumBtn;
    public AnimatedButton? _lookShopBtn;
    public BadgeCounter? _lookBadge;
    public LocalizedTextComponent? _nextDayText;
    public CanvasGroup? _btnGetMoneyGroup;
    public CanvasGroup? _btnNextDayGroup;
    public Button? _touchBlocker;
    public Button? _availableElementsSwitcher;
    public UnlockRoomsProgressBar? _unlockRoomsProgressBar;
    public Confetti? _confetti;

    Meta? _meta;
    MetaExtra? _metaExtra;
    /// <summary>
    /// IsFirstStartCompleted is read many times in a visit; this keeps its error to one log entry.
    /// </summary>
    bool _firstStoryMissingReported;
    /// <summary>
    /// True until a story starts; while true, ending the day with a story active marks the bubble
    /// as ignored.
    /// </summary>
    bool _needCheckMetaBubbleIgnoring = true;
    /// <summary>
    /// Set by PrepareBeforeNextDay; after that, NextDay and OnRoomUnlocked return at once.
    /// </summary>
    bool _leaving;
    /// <summary>
    /// May stay null when no HomeHandler instance exists at Awake, so it is checked before each
    /// use.
    /// </summary>
    HomeHandler? _subscribedHome;
    HouseRoomsHandler? _subscribedRooms;
    Joystick? _subscribedJoystick;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;
    static GameSettings Settings => GameSettings.Instance;

    /// <summary>The hub is locked by a story or a pending room unlock.</summary>
    public bool IsUILocked { get; set; }

    /// <summary>The main story controller, made on first read; the first story is pending until it is completed.</summary>
    public Meta Meta
    {
        get
        {
            if (_meta != null) return _meta;
            // The choice is made once, on first read, and kept: completing the first story later
            // does not create a new controller.
            _meta = IsFirstStartCompleted ? new Meta(this) : new Meta(this, MetaStoryType.HouseDreamAndPurchase);
            return _meta;
        }
    }

    /// <summary>The extra-story controller, made on first read over <see cref="Meta"/>.</summary>
    public MetaExtra MetaExtra => _metaExtra ??= new MetaExtra(this, Meta);

    /// <summary>The first story was played; a configuration without it runs the hub as after it (logged once).</summary>
    public bool IsFirstStartCompleted
    {
        get
        {
            if (Record.IsCompletedMetaStory(MetaStoryType.HouseDreamAndPurchase)) return true;
            // False is returned only here, when the story is configured but not yet completed.
            if (Settings.GetMetaStoryByType(MetaStoryType.HouseDreamAndPurchase) != null) return false;
            if (!_firstStoryMissingReported)
            {
                _firstStoryMissingReported = true;
                Log.Error("The configuration has no HouseDreamAndPurchase story; the hub runs as after the first story");
            }
            return true;
        }
    }

    /// <summary>True once the day is ending; the next-day path runs once.</summary>
    public bool IsLeaving => _leaving;

    protected override void Awake()
    {
        if (_lookShopBtn != null) _lookShopBtn.onClick.AddListener(LookShop);
        if (_albumBtn != null) _albumBtn.onClick.AddListener(Album);
        if (_nextDayButton != null) _nextDayButton.onClick.AddListener(NextDay);
        if (skinElementsHandler != null)
        {
            skinElementsHandler.OnSomeSkinWasPurchased += OnSomeSkinWasPurchased;
            if (skinElementsHandler.CloseButton != null) skinElementsHandler.CloseButton.onClick.AddListener(() => HideButtonItems(false));
            // The bonus money button is offered only if the first home product was already bought
            // when the hub wakes.
            skinElementsHandler.BonusMoneyButtonEnabled = Record.HomeFirstProductWasBought;
            skinElementsHandler.gameObject.SetActive(false);
        }
        if (_touchBlocker != null)
        {
            // A tap on the blocker closes the picker just as its own close button does.
            _touchBlocker.onClick.AddListener(() => HideButtonItems(false));
            _touchBlocker.gameObject.SetActive(false);
        }
        if (_availableElementsSwitcher != null)
        {
            _availableElementsSwitcher.gameObject.SetActive(false);
            _availableElementsSwitcher.onClick.AddListener(SwitchProductSetSelectButtonsState);
        }
        if (_unlockRoomsProgressBar != null)
        {
            // Inactive and at scale zero, so that Reveal can activate the bar and pop it in from
            // nothing.
            _unlockRoomsProgressBar.gameObject.SetActive(false);
            _unlockRoomsProgressBar.transform.localScale = Vector3.Zero;
        }
        _subscribedRooms = HomeHandler.HouseRoomsHandler;
        _subscribedRooms.OnRoomUnlocked += OnRoomUnlocked;
        _subscribedRooms.OnRoomActivated += HouseRoomsHandler_OnRoomActivated;
        _subscribedJoystick = Joystick.Instance;
        if (_subscribedJoystick != null) _subscribedJoystick.OnElementSelected += Joystick_OnElementSelected;
        _subscribedHome = HomeHandler.Instance;
        if (_subscribedHome != null) _subscribedHome.OnLeftHome += LeaveThroughDoor;
        UpdateBadges();
        if (Settings.IsZonesEnabled && HUDManager.Instance is { } hud && hud.StarsCounter != null)
        {
            // Unlike the bar, the counter is active from the start and hidden by its zero scale
            // alone, so Reveal only has to scale it.
            hud.StarsCounter.gameObject.SetActive(true);
            hud.StarsCounter.transform.localScale = Vector3.Zero;
        }
    }

    protected override void OnLoaded(object? screenParameters)
    {
        Analytics.TrackTutorialEvent(2, Analytics.FinishLoadingEventDescription, true);
        HUDManager.Instance?.ShowUI(HubElements, true);
        WriteDayLabel();
        // The show methods only tween towards scale 1, so the buttons must start from zero here
        // for their pop to be seen.
        foreach (var t in new Transform?[] { _btnGetMoneyGroup?.transform, _btnNextDayGroup?.transform, _lookShopBtn?.transform, _albumBtn?.transform })
            if (t != null) t.localScale = Vector3.Zero;
        if (_btnGetMoneyGroup != null) _btnGetMoneyGroup.alpha = 0f;
        // ShowNextDayBtn fades the group as well as scaling it, so alpha starts at zero too.
        if (_btnNextDayGroup != null) _btnNextDayGroup.alpha = 0f;
        CreateNewAvailableProductSetSelectButtons(_paidProductSetSelectionButtons, _metaProductSetSelectionButtons);
        // Must follow the creation above, which fills the dictionary this picks the active room's
        // buttons from.
        _activeProductSetSelectionButtons = GetActiveProductSetSelectButton(ActiveRoom, _paidProductSetSelectionButtons);
        // Started before Reveal, so that Reveal finds the story active and leaves the hub UI
        // hidden.
        if (!IsFirstStartCompleted) Meta.StartStory();
        StartCoroutine(Reveal());
        StartCoroutine(StartIdle());
    }

    /// <summary>"第 N day": the day to be played; before the first story, the job prompt.</summary>
    void WriteDayLabel()
    {
        if (_nextDayText == null) return;
        if (IsFirstStartCompleted)
        {
            // With Day at 4 the label shows 5 when NeedIncreaseLevel is set, and 4 when it is not.
            var day = Record.Day + (Record.NeedIncreaseLevel ? 1 : 0);
            _nextDayText.ForceSetText("第 " + day + " " + LocalizationHelper.GetLocalizedString(DayKey));
        }
        else _nextDayText.SetText(GetAJobKey, true, null);
    }

    /// <summary>
    /// Gives an empty string, not null, when the label is absent.
    /// </summary>
    public string DayLabelText => _nextDayText != null ? _nextDayText.Text.text : "";

    public void UpdateBadges()
    {
        // Two new hats and one new suit show as 3. Refreshed in Awake and each time the wardrobe
        // or album opened from here closes.
        if (_lookBadge != null) _lookBadge.Counter = Record.NewUnlockHatProducts.Count + Record.NewUnlockSuitProducts.Count;
    }

    public void LookShop()
    {
        WardrobeScreen.Show(null, _ => UpdateBadges());
    }

    public void Album() => AlbumScreen.Show(null, _ => UpdateBadges());

    protected override void OnDestroy()
    {
        // PrepareBeforeNextDay may have removed this handler already; removing it twice does no
        // harm.
        if (_subscribedHome != null) _subscribedHome.OnLeftHome -= LeaveThroughDoor;
        if (_subscribedRooms != null)
        {
            _subscribedRooms.OnRoomUnlocked -= OnRoomUnlocked;
            _subscribedRooms.OnRoomActivated -= HouseRoomsHandler_OnRoomActivated;
        }
        if (_subscribedJoystick != null) _subscribedJoystick.OnElementSelected -= Joystick_OnElementSelected;
        if (skinElementsHandler != null) skinElementsHandler.OnSomeSkinWasPurchased -= OnSomeSkinWasPurchased;
        ReturnDecorButtons();
        Tweens.Kill(this);
        // The album button's tweens carry the button as id, so killing the screen's id does not
        // reach them.
        if (_albumBtn != null) Tweens.Kill(_albumBtn);
    }
}
