/*
 * Gives other code read access to the objects and places of the home scene. Characters, rooms and
 * house parts are looked up through HomeHandler on each read, while the plain properties return
 * the stored references. Door and road points are computed from their transforms at the moment of
 * reading, so they follow a moved object and should be read again rather than kept. Missing
 * references come back as null, missing points as zero.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

public partial class HomeLevelObjects
{
    public GameplayCamera? GameplayCamera => global::GameplayCamera.Instance;
    /// <summary>
    /// Null without a home handler, and also until the handler has created the hero; reading it
    /// does not create him.
    /// </summary>
    public PlayerCharacter? PlayerCharacter => HomeHandler.Instance != null ? HomeHandler.Instance!.MainCharacter : null;
    /// <summary>
    /// Unlike the hero's property, this calls GetCharacter, which creates the girl if she does not
    /// exist yet and does not check availability. Test HomeHandler.IsCharacterAvailable first if
    /// she must not appear early.
    /// </summary>
    public BaseCharacter? GirlCharacter => HomeHandler.Instance != null ? HomeHandler.Instance!.GetCharacter(CharacterType.Girl) : null;
    public HouseRoomsHandler HouseRoomsHandler => HomeHandler.HouseRoomsHandler;

    /// <summary>The selected cat variant's object (the NPC side finds its controller on it); none while no cat is bought.</summary>
    public GameObject? Cat => HomeHandler.HousePartsHandler.GetActiveHousePart(HousePartSetType.General_Cat) is { } cat ? cat.gameObject : null;

    /// <summary>The selected car's object, else the set's placeholder; none when the house has no car part.</summary>
    public GameObject? Car => HomeHandler.HousePartsHandler.GetHousePart(HousePartSetType.Street_Car);

    /// <summary>
    /// The offsets run along the world X axis and ignore the door's rotation. With the door at (5,
    /// 0, 2), this gives (5.2, 0, 2), the inside point (6, 0, 2) and the outside point (3.9, 0, 2).
    /// </summary>
    public Vector3 EntranceDoorPoint => DoorPosition + new Vector3(0.2f, 0f, 0f);
    public Vector3 EntranceDoorInsidePoint => DoorPosition + new Vector3(1f, 0f, 0f);
    public Vector3 EntranceDoorOutsidePoint => DoorPosition - new Vector3(1.1f, 0f, 0f);
    /// <summary>
    /// Without a door, the three points above become bare offsets around the origin, such as (1, 0,
    /// 0) for the inside.
    /// </summary>
    Vector3 DoorPosition => _entranceDoor != null ? _entranceDoor!.transform.position : Vector3.Zero;

    public Vector3 FirstLaneRoadUpPoint => Pos(_firstLaneRoadUpPoint);
    public Vector3 FirstLaneRoadDownPoint => Pos(_firstLaneRoadDownPoint);
    public Vector3 FirstLaneRoadParkingPoint => Pos(_firstLaneRoadParkingPoint);
    public Vector3 SecondLaneRoadUpPoint => Pos(_secondLaneRoadUpPoint);
    public Vector3 SecondLaneRoadDownPoint => Pos(_secondLaneRoadDownPoint);
    public Vector3 SecondLaneRoadParkingPoint => Pos(_secondLaneRoadParkingPoint);
    /// <summary>
    /// The transform behind SecondLaneRoadParkingPoint; here a missing one shows as null and not as
    /// a point at the origin.
    /// </summary>
    public Transform? SecondLaneRoadParking => _secondLaneRoadParkingPoint;
    /// <summary>
    /// Zero also stands for a missing transform, so a caller cannot tell that from a point placed
    /// at the origin.
    /// </summary>
    static Vector3 Pos(Transform? t) => t != null ? t!.position : Vector3.Zero;

    public GameObject? LevelColliders => _levelColliders;
    public ScenariosManager? ScenariosManager => _scenariosManager;
    public Home.Navigation.NavigationController? NavigationController => _navigationController;
    public Home.UI.TutorialRectHighlighter? TutorialRectHighlighter => _tutorialRectHighlighter;
    public UnlockRoomsProgressBar? UnlockRoomsProgressBar => _unlockRoomsProgressBar;
    public HomeScreen? HomeScreen => _homeScreen;
    public Confetti? Confetti => _confetti;
    public Canvas? Canvas => _canvas;
    public GraphicRaycaster? GraphicRaycaster => _graphicRaycaster;
    public RectTransform? OverlayRoot => _overlayRoot;
    /// <summary>
    /// The same door from which the entrance points are measured, so moving it moves them too.
    /// </summary>
    public Door? EntranceDoor => _entranceDoor;
    public Transform? SaleSign => _saleSign;
    public Transform? SaleSignPoofRoot => _saleSignPoofRoot;
    public Transform? Taxi => _taxi;
    public Transform? DeliveryCar => _deliveryCar;
    /// <summary>
    /// From here on the properties hand out the scene objects themselves, so switching one on or
    /// off changes the scene for every reader.
    /// </summary>
    public GameObject? CarpetHole => _carpetHole;
    public GameObject? DirtyCar => _dirtyCar;
    public HousePartDirtyController? DirtyCarpetController => _dirtyCarpetController;
    public HousePartDirtyController? DirtyCarController => _dirtyCarController;
    public GameObject? FireAlert => _fireAlert;
    public GameObject? MicrowaveSmokeFx => _microwaveSmokeFx;
    public GameObject? SinkWaterAccident => _sinkWaterAccident;
    public GameObject? FridgePuddle => _fridgePuddle;
    public GameObject? WaterAccident => _waterAccident;
    public GameObject? BathroomSocketAlert => _bathroomSocketAlert;
    public GameObject? ShowerPuddle => _showerPuddle;
    public GameObject? BathPuddle => _bathPuddle;
    public GameObject? OldPlant => _oldPlant;
    public GameObject? BrokenOldPlant => _brokenOldPlant;
    public GameObject? LivingRoomSocketAlert => _livingRoomSocketAlert;
    public GameObject? LivingRoomTVAlert => _livingRoomTVAlert;
    public GameObject? FireplaceSmokeFx => _fireplaceSmokeFx;
    public GameObject? FishTankPuddle => _fishTankPuddle;
    public GameObject? BreakCouch => _breakCouch;
    public GameObject? BreakStairs => _breakStairs;
    public GameObject? LivingRoomBarf => _livingRoomBarf;
    public GameObject? SocketAlert => _socketAlert;
    public GameObject? BedRoomBarf => _bedRoomBarf;
    public GameObject? DirtOnBed => _dirtOnBed;
    public ParticleSystem? FxStench => _fxStench;
}
