/*
 * Connects the panel's controls to their actions once, in Awake; the actions then change the
 * static switches, the game record and the shared materials directly. Show marks the panel active
 * and calls UpdateValues, which rewrites the controls from the current state, and the game flow's
 * NewLevelSceneLoaded event runs the same refresh. The active flag also decides whether
 * OnSceneLoaded remembers a loaded level in _loadedScene, the scene that a later level load
 * unloads first. A control left unassigned is skipped.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The cheat panel of cheat builds: money and stars, level and minigame loading, progress resets and unlocks,
/// palettes and the process-wide switches. Lives in the "CheatPanel" scene for the whole run.
/// </summary>
public partial class CheatMenu : Behaviour
{
    public const string MainSceneName = "Main";
    public const int BucksAmount = 10000;
    public const int StarsAmount = 30;

    /// <summary>
    /// The chosen palette indexes are static, so they outlive a panel instance; UpdateValues clamps
    /// them to the textures it has.
    /// </summary>
    public static int OfficePlt;
    public static int KitchenPlt;

    /// <summary>Raised when the panel hides.</summary>
    public static event Action? OnCheatMenuClose;

    /// <summary>
    /// The first entry is also what LoadMiniGame opens when nothing is selected.
    /// </summary>
    public static readonly IReadOnlyList<string> MiniGames = new[] { "Aqueduct_0", "Ropes_Easy", "Ropes_0" };

    public Canvas? _canvas;
    public Button? _close;
    public Button? _addBucks;
    public Button? _addStars;
    public InputField? _levelNumber;
    public Button? _buttonLoadLevelNumber;
    public Button? _nextLevel;
    public Dropdown? _levelName;
    public Button? _buttonLoadLevelName;
    public Dropdown? _miniGameName;
    public Button? _buttonLoadMiniGameName;
    public Toggle? _ui;
    public Toggle? _uiAnnouncer;
    public ColorPicker? _colorPicker;
    public Toggle? _useColor;
    public Toggle? _fps;
    public Toggle? _unlockAllContent;
    public Dropdown? _unlockProducts;
    public Dropdown? _unlockRooms;
    public Text? _cultureText;
    public Dropdown? _officePalette;
    public List<Texture2D?> _officeTextures = new();
    public List<Material?> _officeMaterials = new();
    public Dropdown? _kitchenPalette;
    public List<Texture2D?> _kitchenTextures = new();
    public List<Material?> _kitchenMaterials = new();

    [NonSerialized] List<string> _officeTexturesNames = new();
    [NonSerialized] List<string> _kitchenTexturesNames = new();
    /// <summary>
    /// Set by OnSceneLoaded while the panel is active and cleared once a level load has unloaded
    /// it.
    /// </summary>
    [NonSerialized] GameScene? _loadedScene;
    [NonSerialized] bool _isActive;
    [NonSerialized] LoadType _loadType;
    [NonSerialized] List<string>? _miniGames;
    [NonSerialized] bool _woken;
    /// <summary>
    /// The flow that UpdateValues is attached to, kept so the handler can be removed from that same
    /// object.
    /// </summary>
    [NonSerialized] GameState? _subscribedFlow;

    public bool IsActive => _isActive;
    public LoadType PendingLoad => _loadType;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;
    static GameSettings Settings => GameSettings.Instance;

    protected override void Awake()
    {
        // A second run would attach the handlers again, and one click would then add the money
        // twice.
        if (_woken) return;
        _woken = true;
        SceneManager.sceneLoaded += OnSceneLoaded;
        // A missing texture becomes an empty name instead of being left out, so positions in the
        // names and textures lists stay the same.
        _officeTexturesNames = _officeTextures.Select(t => t?.name ?? "").ToList();
        _kitchenTexturesNames = _kitchenTextures.Select(t => t?.name ?? "").ToList();
        // The lists are emptied before their listeners are attached, so clearing them cannot run
        // an action.
        foreach (var d in new[] { _officePalette, _kitchenPalette, _levelName, _miniGameName, _unlockProducts, _unlockRooms })
            if (d != null) d.ClearOptions();
        Bind(_close, Hide);
        Bind(_addBucks, AddMoney);
        Bind(_addStars, AddStars);
        Bind(_buttonLoadLevelNumber, LoadSceneByNumber);
        Bind(_buttonLoadLevelName, LoadSceneByName);
        Bind(_nextLevel, LoadNextScene);
        Bind(_buttonLoadMiniGameName, LoadMiniGame);
        Bind(_ui, UIChange);
        Bind(_uiAnnouncer, UIAnnouncerChange);
        Bind(_useColor, UseColorChange);
        Bind(_fps, FPSChange);
        Bind(_unlockAllContent, UnlockAllContentChange);
        if (_unlockProducts != null) _unlockProducts.onValueChanged.AddListener(UnlockProductsChanged);
        if (_unlockRooms != null) _unlockRooms.onValueChanged.AddListener(UnlockRoomsChanged);
        if (_officePalette != null) _officePalette.onValueChanged.AddListener(OfficePaletteChange);
        if (_kitchenPalette != null) _kitchenPalette.onValueChanged.AddListener(KitchenPaletteChange);
        if (_colorPicker != null) _colorPicker.onColorChanged.AddListener(OnColorChanged);
        SubscribeFlow();
        if (_canvas != null) _canvas.enabled = false;
    }

    /// <summary>
    /// Tries again for the case where no GameState existed yet during Awake.
    /// </summary>
    protected override void Start() => SubscribeFlow();

    void SubscribeFlow()
    {
        var flow = GameState.Instance;
        // Returning for the same flow keeps repeated calls from attaching UpdateValues twice; with
        // no current flow, the earlier subscription stays.
        if (flow == null || ReferenceEquals(flow, _subscribedFlow)) return;
        if (_subscribedFlow != null) _subscribedFlow.NewLevelSceneLoaded -= UpdateValues;
        _subscribedFlow = flow;
        flow.NewLevelSceneLoaded += UpdateValues;
    }

    protected override void OnDestroy()
    {
        // The sceneLoaded event is static and would otherwise keep calling a destroyed panel.
        SceneManager.sceneLoaded -= OnSceneLoaded;
        if (_subscribedFlow != null) _subscribedFlow.NewLevelSceneLoaded -= UpdateValues;
    }

    static void Bind(Button? button, Action action)
    {
        if (button != null) button.onClick.AddListener(() => action());
    }

    static void Bind(Toggle? toggle, Action<bool> action)
    {
        if (toggle != null) toggle.onValueChanged.AddListener(v => action(v));
    }

    public void Show()
    {
        if (_canvas != null) _canvas.enabled = true;
        // Only the canvas is switched, not the object, so this flag is what tells OnSceneLoaded
        // that the panel is in use.
        _isActive = true;
        UpdateValues();
    }

    public void Hide()
    {
        if (_canvas != null) _canvas.enabled = false;
        _isActive = false;
        // Raised on every call, even if the panel was already hidden, as when RestartHome closes
        // it.
        OnCheatMenuClose?.Invoke();
    }

    /// <summary>Shows a hidden panel and hides a shown one (the F1 key).</summary>
    public void Toggle()
    {
        if (_isActive) Hide(); else Show();
    }

    /// <summary>Refreshes the controls from the switches, the record and the configuration.</summary>
    public void UpdateValues()
    {
        if (_fps != null) _fps.isOn = DebugFPS;
        if (_ui != null) _ui.isOn = DebugUI;
        if (_uiAnnouncer != null) _uiAnnouncer.isOn = DebugUIAnnouncer;
        if (_useColor != null) _useColor.isOn = UseDebugColor;
        if (_levelNumber != null) _levelNumber.SetTextWithoutNotify(Record.GetCurrentLevel().Level.ToString());
        var levels = Settings.GetLevelList();
        // A level name missing from the list gives -1, which is raised to 0 to show the first
        // entry.
        SetOptions(_levelName, levels, Math.Max(0, levels.IndexOf(Record.LevelName)));
        _miniGames ??= MiniGames.ToList();
        SetOptions(_miniGameName, _miniGames, 0);
        SetOptions(_unlockProducts, Enum.GetNames<UnlockType>().ToList(), 0);
        SetOptions(_unlockRooms, Enum.GetNames<RoomType>().ToList(), 0);
        // The inner Max keeps the upper bound at 0 for an empty list; Math.Clamp throws when its
        // maximum is below its minimum.
        SetOptions(_officePalette, _officeTexturesNames, Math.Clamp(OfficePlt, 0, Math.Max(0, _officeTexturesNames.Count - 1)));
        SetOptions(_kitchenPalette, _kitchenTexturesNames, Math.Clamp(KitchenPlt, 0, Math.Max(0, _kitchenTexturesNames.Count - 1)));
        if (_cultureText != null) _cultureText.text = LocalizationHelper.SystemLanguage.ToString();
    }

    static void SetOptions(Dropdown? dropdown, List<string> options, int selected)
    {
        if (dropdown == null) return;
        dropdown.ClearOptions();
        dropdown.AddOptions(options);
        // Selecting without notification matters because these lists start actions: a plain
        // refresh must not reset progress or unlock rooms.
        dropdown.SetValueWithoutNotify(selected);
    }

    // An action drop-down goes back to its first entry without running it, so the same action can be chosen again.
    static void ResetAction(Dropdown? dropdown)
    {
        if (dropdown != null) dropdown.SetValueWithoutNotify(0);
    }

    public void UIChange(bool value)
    {
        // The switch is stored before the event is raised, so a listener that reads DebugUI sees
        // the new value.
        DebugUI = value;
        RaiseCheatMenuUI(DebugUI);
    }

    public void UIAnnouncerChange(bool value) => DebugUIAnnouncer = value;
    public void FPSChange(bool value) => DebugFPS = value;
    public void UnlockAllContentChange(bool value) => UnlockAllContent = value;

    public void UseColorChange(bool value)
    {
        UseDebugColor = value;
        var camera = GameplayCamera.Instance;
        // Switching off paints the background with CameraColor; with no gameplay camera only the
        // switch changes.
        if (camera != null && camera.Camera != null) camera.Camera.backgroundColor = value ? DebugColor : CameraColor;
    }

    void OnColorChanged(Color color)
    {
        // The colour is kept even while the switch is off, and UseColorChange applies it when the
        // switch is turned on.
        DebugColor = color;
        if (!UseDebugColor) return;
        var camera = GameplayCamera.Instance;
        if (camera != null && camera.Camera != null) camera.Camera.backgroundColor = DebugColor;
    }

    public void AddMoney()
    {
        // The record and the HUD are updated separately, so the money is granted even when no HUD
        // exists.
        Record.IncBucks(BucksAmount, null);
        var hud = HUDManager.Instance;
        if (hud != null) hud.AddBucks(BucksAmount, false, 0f);
    }

    public void AddStars()
    {
        // Stars go only through the home's zones handler; without zones or a loaded home nothing
        // is added.
        if (!Settings.IsZonesEnabled) return;
        var home = HomeHandler.Instance;
        if (home == null || home.ZonesHandler == null) return;
        home.ZonesHandler.AddStars(StarsAmount, Vector3.Zero, false);
    }

    public void OfficePaletteChange(int index)
    {
        // The index must fit both lists, as the public texture list can change after Awake copied
        // its names.
        if (index < 0 || index >= _officeTexturesNames.Count || index >= _officeTextures.Count) return;
        OfficePlt = index;
        // The texture is set on the material itself, so everything that shares the material
        // changes with it.
        foreach (var m in _officeMaterials)
            if (m != null) m.mainTexture = _officeTextures[index];
    }

    public void KitchenPaletteChange(int index)
    {
        if (index < 0 || index >= _kitchenTexturesNames.Count || index >= _kitchenTextures.Count) return;
        KitchenPlt = index;
        foreach (var m in _kitchenMaterials)
            if (m != null) m.mainTexture = _kitchenTextures[index];
    }
}
