using Engine;
using Engine.Physics;

/// <summary>
/// The home scene root: creates the characters the player's progress allows, places them in the unlocked rooms, owns
/// the rooms handler of this visit and raises <see cref="OnLeftHome"/> when the hero walks out of the entrance.
/// </summary>
public class HomeHandler : Behaviour
{
    public CharacterType[] _characters = Array.Empty<CharacterType>();
    public CharactersFactory? _charactersFactory;
    public HouseEntrance? _houseEntrance;
    public HouseRoomsUIHandler? _houseRoomsUIHandler;
    public ZonesHandler? _zonesHandler;
    public ZonesUIHandler? _zonesUIHandler;

    /// <summary>The hero walks on the walkable area's height (up the stairs, on an upper floor).</summary>
    public bool _heroFollowsFloor;

    static HomeHandler? _instance;
    static EngineRuntime? _instanceOwner;
    static HouseRoomsHandler? _houseRoomsHandler;
    static HousePartsHandler? _housePartsHandler;
    static EngineRuntime? s_owner;
    static EngineRuntime? s_partsOwner;

    readonly Dictionary<CharacterType, BaseCharacter> _charactersByType = new();

    public event Action? OnLeftHome;

    public static HomeHandler? Instance
    {
        get
        {
            if (_instance == null || !ReferenceEquals(_instanceOwner, EngineRuntime.Current))
            {
                _instance = FindObjectOfType<HomeHandler>();
                _instanceOwner = EngineRuntime.Current;
            }
            return _instance;
        }
    }

    /// <summary>The rules of the rooms for this visit; made on first request, dropped with the registered root.</summary>
    public static HouseRoomsHandler HouseRoomsHandler
    {
        get
        {
            if (!ReferenceEquals(s_owner, EngineRuntime.Current))
            {
                _houseRoomsHandler = null;
                s_owner = EngineRuntime.Current;
            }
            return _houseRoomsHandler ??= new HouseRoomsHandler();
        }
    }

    /// <summary>The house parts of this visit; made on first request, dropped with the registered root.</summary>
    public static HousePartsHandler HousePartsHandler
    {
        get
        {
            if (!ReferenceEquals(s_partsOwner, EngineRuntime.Current))
            {
                _housePartsHandler = null;
                s_partsOwner = EngineRuntime.Current;
            }
            return _housePartsHandler ??= new HousePartsHandler();
        }
    }

    public PlayerCharacter? MainCharacter => _charactersByType.TryGetValue(CharacterType.Hero, out var hero) && hero != null ? hero as PlayerCharacter : null;
    public IEnumerable<BaseCharacter> Characters => _charactersByType.Values;
    public HouseRoomsUIHandler? HouseRoomsUIHandler => _houseRoomsUIHandler;
    public ZonesHandler? ZonesHandler => _zonesHandler;
    public ZonesUIHandler? ZonesUIHandler => _zonesUIHandler;

    public static bool IsCharacterAvailable(CharacterType type) => type switch
    {
        CharacterType.Hero => true,
        CharacterType.Girl => GameDataSingleton<GameStatistics>.Instance.IsCompletedMetaStory(MetaStoryType.Friend),
        _ => false,
    };

    /// <summary>The character of the type, created on first request (availability is not checked).</summary>
    public BaseCharacter? GetCharacter(CharacterType type)
    {
        if (_charactersByType.TryGetValue(type, out var cached) && cached != null) return cached;
        if (_charactersFactory == null) return null;
        var character = _charactersFactory!.CreateCharacter(type, transform);
        if (character == null) return null;
        var body = character!.CharacterRigidbody;
        // Characters walk on the floor: vertical position stays frozen whatever the template says.
        if (body != null) body.constraints |= RigidbodyConstraints.FreezePositionY;
        if (_heroFollowsFloor && character is PlayerCharacter && character.CharacterController != null) character.CharacterController!.FollowFloor = true;
        _charactersByType[type] = character;
        return character;
    }

    protected override void Awake()
    {
        if (Instance == null || ReferenceEquals(Instance, this))
        {
            _instance = this;
            _instanceOwner = EngineRuntime.Current;
        }
        foreach (var type in _characters)
            if (IsCharacterAvailable(type)) GetCharacter(type);
        if (_houseEntrance != null) _houseEntrance.OnEntered += RaiseLeftHome;
        if (GameSettings.Instance.IsZonesEnabled && _zonesHandler != null) _zonesHandler.Initialize();
    }

    protected override void Start()
    {
        // The decor parts of this visit take their saved state once the scene has woken.
        if (ReferenceEquals(Instance, this)) _ = HousePartsHandler;
        try
        {
            foreach (var type in _characters)
            {
                if (!IsCharacterAvailable(type)) continue;
                var character = GetCharacter(type);
                if (character == null) continue;
                var anchor = HouseRoomsHandler.GetCharacterSpawnPositions(type);
                if (anchor != null)
                {
                    character!.transform.position = anchor!.position;
                    var camera = GameplayCamera.Instance;
                    if (type == CharacterType.Hero && camera != null)
                        camera.transform.position = camera.GetCameraPositionForPoint(anchor.position);
                }
                character!.transform.rotation = QuaternionUtil.Euler(0f, RandomValues.Range(0f, 360f), 0f);
            }
        }
        catch (Exception)
        {
            // A placement error ends the placement; the rest of the start goes on.
        }
        var registry = HomeLevelObjects.Current;
        var meta = registry != null && registry!.HomeScreen != null ? registry.HomeScreen!.Meta : null;
        if (meta != null && meta.ActiveStory != null) meta.ChangeTransformHomeActiveObjects();
    }

    void RaiseLeftHome() => OnLeftHome?.Invoke();

    protected override void OnDestroy()
    {
        if (_houseEntrance != null) _houseEntrance.OnEntered -= RaiseLeftHome;
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
            _houseRoomsHandler = null;
            _housePartsHandler = null;
        }
    }
}
