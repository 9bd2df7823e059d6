/*
 * Keeps one registered instance per engine runtime and lets other code look up the scene's marked
 * objects by type and switch them on or off. Awake claims the static slot and subscribes
 * CheckLevelObjects to room unlocks; Start runs that check once for progress already made, and
 * OnDestroy gives up the slot and the subscription. An instance that finds another one registered
 * stays passive through all three. Lookups walk the marker list, so switching a type without a
 * marker does nothing.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The registry of the home scene's objects that stories, scenarios, rooms and minigames need, and the visibility
/// rules of the typed markers after room unlocks and story progress.
/// </summary>
public partial class HomeLevelObjects : Behaviour
{
    public static readonly IReadOnlyDictionary<RoomType, HomeLevelObjectType> BlockCollidersByRoomType = new Dictionary<RoomType, HomeLevelObjectType>
    {
        [RoomType.SecondFloor] = HomeLevelObjectType.SecondFloorCorridor_BlockCollider,
        [RoomType.Garden] = HomeLevelObjectType.Backyard_BlockCollider,
    };

    /// <summary>
    /// Order matters when two markers share a type: GetLevelObject returns the first one.
    /// </summary>
    public List<HomeLevelObject?> _homeLevelObjects = new();
    public GameObject? _levelColliders;
    public ScenariosManager? _scenariosManager;
    public Home.Navigation.NavigationController? _navigationController;
    public Home.UI.TutorialRectHighlighter? _tutorialRectHighlighter;
    public UnlockRoomsProgressBar? _unlockRoomsProgressBar;
    public HomeScreen? _homeScreen;
    public Confetti? _confetti;

    static HomeLevelObjects? _current;
    /// <summary>
    /// The runtime in which _current was found; when EngineRuntime.Current is another object, the
    /// cached instance counts as stale.
    /// </summary>
    static EngineRuntime? _currentOwner;

    public Canvas? _canvas;
    public GraphicRaycaster? _graphicRaycaster;
    public RectTransform? _overlayRoot;
    public GameObject? _overlayTouchBlocker;
    public Door? _entranceDoor;
    public Transform? _saleSign, _saleSignPoofRoot;
    public Transform? _firstLaneRoadUpPoint, _firstLaneRoadDownPoint, _firstLaneRoadParkingPoint;
    public Transform? _secondLaneRoadUpPoint, _secondLaneRoadDownPoint, _secondLaneRoadParkingPoint;
    public Transform? _taxi, _deliveryCar;
    public GameObject? _carpetHole, _dirtyCar;
    public HousePartDirtyController? _dirtyCarpetController, _dirtyCarController;
    public GameObject? _fireAlert, _microwaveSmokeFx, _sinkWaterAccident, _fridgePuddle;
    public GameObject? _waterAccident, _bathroomSocketAlert, _showerPuddle, _bathPuddle;
    public GameObject? _oldPlant, _brokenOldPlant, _livingRoomSocketAlert, _fireplaceSmokeFx, _livingRoomTVAlert, _fishTankPuddle,
        _breakCouch, _breakStairs, _livingRoomBarf;
    public GameObject? _socketAlert, _bedRoomBarf, _dirtOnBed;
    public ParticleSystem? _fxStench;

    /// <summary>
    /// Set in Awake by the instance that took the slot; Start and OnDestroy do nothing without it.
    /// </summary>
    bool _registered;
    HouseRoomsHandler? _rooms;

    public static HomeLevelObjects? Current
    {
        get
        {
            // A failed search stores null, so the next read searches again.
            if (_current == null || !ReferenceEquals(_currentOwner, EngineRuntime.Current))
            {
                _current = FindObjectOfType<HomeLevelObjects>();
                _currentOwner = EngineRuntime.Current;
            }
            return _current;
        }
    }

    protected override void Awake()
    {
        // The getter may find this very instance in the scene before its Awake has run, hence the
        // comparison with this and not just a null test.
        var registered = Current;
        if (registered != null && !ReferenceEquals(registered, this)) return;
        _current = this;
        _currentOwner = EngineRuntime.Current;
        _registered = true;
        if (_levelColliders != null) _levelColliders.SetActive(true);
        _rooms = HomeHandler.HouseRoomsHandler;
        _rooms.OnRoomUnlocked += CheckLevelObjects;
    }

    protected override void Start()
    {
        // The event reports later unlocks; this call covers rooms and stories already done when
        // the scene starts.
        if (_registered) CheckLevelObjects(null, false);
    }

    protected override void OnDestroy()
    {
        if (!_registered) return;
        // Another instance may hold the slot by now, and its claim must stay.
        if (ReferenceEquals(_current, this)) _current = null;
        // The handler it subscribed to; asking the root here could make a new one while the scene goes.
        if (_rooms != null) _rooms.OnRoomUnlocked -= CheckLevelObjects;
    }

    public GameObject? GetLevelObject(HomeLevelObjectType type)
    {
        foreach (var marker in _homeLevelObjects)
            if (marker != null && marker.Type == type) return marker.gameObject;
        return null;
    }

    /// <summary>
    /// Unlike GetLevelObject, returns every marker whose type is in the collection, in list order,
    /// and an empty list when none matches.
    /// </summary>
    public List<GameObject> GetLevelObjects(IReadOnlyCollection<HomeLevelObjectType> types)
    {
        var result = new List<GameObject>();
        foreach (var marker in _homeLevelObjects)
            if (marker != null && types.Contains(marker.Type)) result.Add(marker.gameObject);
        return result;
    }

    public void SwitchLevelObject(HomeLevelObjectType type, bool active)
    {
        var go = GetLevelObject(type);
        if (go != null) go.SetActive(active);
    }

    /// <summary>While false, the overlay blocker swallows every touch of the hub.</summary>
    public bool IsLevelHudTouchEnabled
    {
        // Without a blocker this reads true and setting it has no effect.
        get => _overlayTouchBlocker == null || !_overlayTouchBlocker.activeSelf;
        set { if (_overlayTouchBlocker != null) _overlayTouchBlocker.SetActive(!value); }
    }
}
