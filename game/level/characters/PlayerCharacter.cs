using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>
/// The hero the player steers: walks with the joystick in camera space, collects the portable objects in reach
/// as take candidates, highlights the best one, takes it when its ring fills, puts it down on a tap, drags heavy
/// interior objects with a pull arrow, wears the saved hat and suit and dances when the level is complete.
/// </summary>
public partial class PlayerCharacter : BaseCharacter, IPositiveReacting, ILookController
{
    public Transform? _headTransform;
    public float _rotationVelocity = 5f;
    public Transform? _forceArrow;
    public Transform? _forceArrowBody;
    public Material? _highlightMaterial;
    public Collider? _mopCollider;
    public CharacterClothesController _clothesController = new();
    public bool _isUIPlayer;
    public bool _isFixedUpdateEnabled = true;

    /// <summary>How far a floor-following hero set down off the floor (a story's mark) looks for it.</summary>
    const float FloorReach = 1f;

    /// <summary>Heading to turn to, in radians from +z toward +x.</summary>
    public float _faceAngle;

    Transform? _camera;
    readonly HashSet<PortableObject> _canBeTaken = new();
    PortableObject? _highLightedObject;
    ObjectsInteractionsHandler? _interactions;
    GameState? _flow;

    /// <summary>The hero took an object while empty-handed.</summary>
    public static event Action? PlayerTakeObject;

    /// <summary>The held object left the hero (dropped or taken away).</summary>
    public static event Action? PlayerDropObject;

    /// <summary>An object entered the candidate set.</summary>
    public static event Action<PortableObject>? ObjectCanBeTaken;

    /// <summary>The highlighted candidate changed (may be none), and the follow-up after a put.</summary>
    public event Action<PortableObject?>? PlayerHasPortableObjectNear;

    static readonly List<FullBodyAnimationType> _sceneCompleteAnimations = new()
    {
        FullBodyAnimationType.Action_Dance_01, FullBodyAnimationType.Action_Dance_02, FullBodyAnimationType.Action_Dance_03,
        FullBodyAnimationType.Action_Dance_04, FullBodyAnimationType.Action_Dance_05, FullBodyAnimationType.Action_Dance_06,
        FullBodyAnimationType.Action_Dance_07, FullBodyAnimationType.Action_Dance_08, FullBodyAnimationType.Action_Dance_09,
    };

    public PortableObject? HighLightedObject => _highLightedObject != null ? _highLightedObject : null;
    public Transform? HeadTransform => _headTransform;
    public float RotationVelocity { get => _rotationVelocity; set => _rotationVelocity = value; }
    public float FaceAngle => _faceAngle;
    public IReadOnlyCollection<PortableObject> Candidates => _canBeTaken;

    protected override void Awake()
    {
        base.Awake();
        // A hero shown on a screen (a minigame's, a preview's) neither takes the joystick nor picks objects up.
        if (!_isUIPlayer)
        {
            AddJoystickControls();
            _interactions = ObjectsInteractionsHandler.Instance;
            if (_interactions != null) _interactions!.ObjectReadyToTake += Take;
        }
        WardrobeScreen.WardrobeWasClosed += UpdateClothes;
        ResultScreen.GiftRewardWasTaken += UpdateClothes;
        var camera = GameplayCamera.Instance;
        if (camera != null)
        {
            _camera = camera!.transform;
            if (!_isUIPlayer)
            {
                camera.Target = transform;
                camera.Arrow = _forceArrowBody;
            }
        }
        _flow = GameState.Instance;
        if (_flow != null) _flow!.SceneCompleted += OnSceneCompleted;
        UpdateClothes();
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        RemoveJoystickControls();
        if (_interactions != null) _interactions!.ObjectReadyToTake -= Take;
        _interactions = null;
        if (_flow != null) _flow!.SceneCompleted -= OnSceneCompleted;
        _flow = null;
        WardrobeScreen.WardrobeWasClosed -= UpdateClothes;
        ResultScreen.GiftRewardWasTaken -= UpdateClothes;
    }

    protected override void Update()
    {
        base.Update();
        OfferObjectsInReach();
        UpdateHighlight();
        KeepOnFloor();
    }

    /// <summary>
    /// A hero whose vertical position is frozen is put back on the floor: the walkable area's floor under him where
    /// his motor follows it, else the ground.
    /// </summary>
    void KeepOnFloor()
    {
        var motor = _characterController;
        if (motor != null && motor!.FollowFloor)
        {
            motor.SnapToFloor(FloorReach);
            return;
        }
        var body = CharacterRigidbody ?? _rigidbody;
        if (body == null || transform.position.Y <= 0.01f) return;
        if ((body!.constraints & RigidbodyConstraints.FreezePositionY) == 0) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, 0f, p.Z);
    }

    public void AddJoystickControls()
    {
        var joystick = Joystick.Instance;
        if (joystick != null)
        {
            joystick!.CurrentPlayer = this;
            joystick.DirectionUpdated -= OnDirectionUpdated;
            joystick.PutPressed -= Put;
            joystick.GetPressed -= Take;
            joystick.DirectionUpdated += OnDirectionUpdated;
            joystick.PutPressed += Put;
            joystick.GetPressed += Take;
            joystick.LockDrop = false;
            joystick.LockMotion = false;
        }
        _direction = Vector3.Zero;
    }

    public void RemoveJoystickControls()
    {
        var joystick = Joystick.Instance;
        if (joystick != null)
        {
            joystick!.DirectionUpdated -= OnDirectionUpdated;
            joystick.PutPressed -= Put;
            joystick.GetPressed -= Take;
        }
        _direction = Vector3.Zero;
    }

    public void SetPositiveReactionAnimation() => SetHappyLoop();

    /// <summary>The capsule's radius grows or shrinks to <paramref name="size"/> over <paramref name="time"/> seconds.</summary>
    public Tween? ResizeCapsuleCollider(float size, float time)
    {
        var capsule = _characterController != null ? _characterController!.CapsuleCollider : null;
        if (capsule == null) return null;
        return Tweens.To(() => capsule!.radius, r => { if (capsule != null) capsule.radius = r; }, size, time).SetId(this);
    }

    /// <summary>Level end: no more steering, put down what is held, push neighbours back and dance.</summary>
    internal void OnSceneCompleted()
    {
        RemoveJoystickControls();
        Put();
        ResizeCapsuleCollider(1f, 1f);
        SetFullBodyAnimation(Helpers.GetRandom(_sceneCompleteAnimations));
    }
}
