using Engine;
using Engine.Tweens;
using Home.Navigation;

/// <summary>
/// The girl of the house: changes her idle every 10 s, walks with one of her two walks under her wandering AI,
/// dances when tapped or at a story's shop step, and wears her saved hat and suit.
/// </summary>
public class GirlCharacter : BaseCharacter, IPositiveReacting, ILookController
{
    public const float IntervalBetweenIdleAnimations = 10f;
    /// <summary>Share of her velocity a standing girl keeps per physics step.</summary>
    public const float StandingDamping = 0.8f;

    public float _rotationVelocity = 5f;
    public bool _isFixedUpdateEnabled = true;
    public PlayerCharacter.CharacterClothesController _clothesController = new();

    static readonly List<FullBodyAnimationType> _idleAnimations = new()
    {
        FullBodyAnimationType.Girl_Happy, FullBodyAnimationType.Girl_Standing_01, FullBodyAnimationType.Girl_Standing_02,
    };

    [NonSerialized] readonly List<int> _walkAnimations = new();
    [NonSerialized] int? _activeWalkAnimation;
    [NonSerialized] Action? _drawIdle;
    /// <summary>Heading to turn to, in radians from +z toward +x.</summary>
    [NonSerialized] float _faceAngle;
    [NonSerialized] AIModule? _aiModule;
    [NonSerialized] Joystick? _joystick;

    public static IReadOnlyList<FullBodyAnimationType> IdleAnimations => _idleAnimations;
    public int? ActiveWalkAnimation => _activeWalkAnimation;
    public IReadOnlyList<int> WalkAnimations => _walkAnimations;
    public float FaceAngle => _faceAngle;

    protected override void Awake()
    {
        base.Awake();
        WardrobeScreen.WardrobeWasClosed += UpdateClothes;
        _walkAnimations.Clear();
        _walkAnimations.Add(Engine.Animation.Animator.StringToHash("Girl_Walk_01"));
        _walkAnimations.Add(Engine.Animation.Animator.StringToHash("Girl_Walk_02"));
        SetIdleAnimation();
        _aiModule = GetComponent<AIModule>();
        UpdateClothes();
    }

    protected override void OnEnable() => ListenToJoystick();

    protected override void Start() => ListenToJoystick();

    protected override void OnDisable()
    {
        if (_joystick != null) _joystick.DirectionUpdated -= OnJoystickDirection;
        _joystick = null;
    }

    protected override void OnDestroy()
    {
        WardrobeScreen.WardrobeWasClosed -= UpdateClothes;
        Tweens.Kill(this);
    }

    void ListenToJoystick()
    {
        var joystick = Joystick.Instance;
        if (joystick == null || ReferenceEquals(joystick, _joystick)) return;
        if (_joystick != null) _joystick.DirectionUpdated -= OnJoystickDirection;
        _joystick = joystick;
        joystick.DirectionUpdated += OnJoystickDirection;
    }

    /// <summary>The hero moves: a girl stopped by a tap starts wandering again after the cooldown.</summary>
    void OnJoystickDirection(Vector2 direction)
    {
        if (direction == Vector2.Zero || _aiModule == null) return;
        _aiModule.SafeRestartBehaviour(true);
    }

    /// <summary>The idle cycle: a random idle unless a happy loop plays, again every 10 s.</summary>
    public void SetIdleAnimation()
    {
        Tweens.Kill(this);
        DrawIdle();
        // One looping sequence for the whole cycle (a new one every 10 s would allocate in the steady hub).
        Tweens.Sequence().SetId(this).AppendInterval(IntervalBetweenIdleAnimations).AppendCallback(_drawIdle ??= DrawIdle).SetLoops(-1);
    }

    void DrawIdle()
    {
        if (this != null && !IsHappyLoopActive()) SetFullBodyAnimation(Helpers.GetRandom(_idleAnimations));
    }

    public void StopIdleAnimation() => Tweens.Kill(this);

    /// <summary>Switches one of the two walk booleans on (a fresh draw), or the one that is on off.</summary>
    public void SetMoveAnimation(bool active)
    {
        Tweens.Kill(this);
        var anim = animator;
        if (active)
        {
            if (_activeWalkAnimation is { } on && anim != null) anim.SetBool(on, false);
            var drawn = Helpers.GetRandom(_walkAnimations);
            if (anim != null) anim.SetBool(drawn, true);
            _activeWalkAnimation = drawn;
        }
        else
        {
            if (_activeWalkAnimation is { } on && anim != null) anim.SetBool(on, false);
            _activeWalkAnimation = null;
        }
    }

    public override void PlayMoveAnimation(Vector3 directionVector)
    {
        base.PlayMoveAnimation(directionVector);
        if (_activeWalkAnimation == null)
        {
            SetFullBodyAnimation(FullBodyAnimationType.Normal);
            SetMoveAnimation(true);
        }
    }

    public override void StopMoveAnimation()
    {
        base.StopMoveAnimation();
        SetMoveAnimation(false);
        SetIdleAnimation();
    }

    public void SetPositiveReactionAnimation()
    {
        StopIdleAnimation();
        SetHappyLoop();
    }

    public void SetHat(string id) => _clothesController.SetHat(id);

    public void SetSuit(string id) => _clothesController.SetSuit(id);

    public void UpdateClothes()
    {
        var record = GameDataSingleton<GameStatistics>.Instance;
        SetHat(record.CurrentLookHatGirl);
        SetSuit(record.CurrentLookSuitGirl);
    }

    /// <summary>Scripted steering: (x, y) walks along (x, 0, y); the heading follows in radians.</summary>
    public override void SetDirection(Vector2 direction)
    {
        base.SetDirection(direction);
        if (_direction != Vector3.Zero) _faceAngle = MathF.Atan2(_direction.X, _direction.Z);
    }

    public Quaternion FaceRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, _faceAngle);

    protected override void FixedUpdate()
    {
        if (!_isFixedUpdateEnabled) return;
        float dt = Time.fixedDeltaTime;
        var offset = _direction * Velocity * dt;
        if (offset != Vector3.Zero)
        {
            Move(offset);
            SetFullBodyAnimation(FullBodyAnimationType.Normal);
            MoveRotation(Quaternion.Slerp(transform.rotation, FaceRotation, Math.Clamp(dt * _rotationVelocity, 0f, 1f)));
        }
        else if (CharacterRigidbody is { isKinematic: false } body && body.velocity != Vector3.Zero)
        {
            // Standing, she holds her ground: a shove (the hero, the walking cat) nudges her a little instead of
            // sending her sliding over the frictionless floor; being pushed out of an overlap still moves her.
            body.velocity *= StandingDamping;
        }
    }
}
