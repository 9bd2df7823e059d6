using Engine;
using Engine.Animation;
using Engine.Physics;
using Home.Navigation;

/// <summary>
/// Every walking person: one animation model (full-body, upper-body and reaction poses over the character's
/// triggers, a locomotion blend of three floats), the walking speed, a speech-bubble anchor and a physics mover.
/// As a receiver it can hold one portable object.
/// </summary>
public partial class BaseCharacter : PortableObjectReciever, ISpeaker, INavigationAgent
{
    public int SpeedD, SpeedX, SpeedY;

    public bool _manualMoveAnimation;
    public CharacterType _characterType;
    public CharacterMotor? _characterController;
    public Animator? animator;
    public float _velocity = 5f;
    public Vector3 _direction;
    public float _height;
    public Transform? _speechBubbleAnchor;
    public int _currentAnimation;

    public TopAnimationType CurrentTopAnimation { get; set; }
    public FullBodyAnimationType CurrentFullBodyAnimation { get; set; }
    public ReactionAnimationType CurrentReactionAnimation { get; set; }
    public bool CanSeat { get; set; } = true;

    public List<FullBodyAnimationType> _sittingAnimations = new()
    {
        FullBodyAnimationType.Action_Sit_Idle, FullBodyAnimationType.Action_Sit_Reflect, FullBodyAnimationType.Action_Sit_Relax,
        FullBodyAnimationType.Action_Sit_Swing_Legs, FullBodyAnimationType.Sitting_Idle_1, FullBodyAnimationType.Sitting_Idle_Passive,
        FullBodyAnimationType.Sitting_Idle_Talking, FullBodyAnimationType.Sitting_Typing,
    };

    static readonly List<FullBodyAnimationType> _standUpAnimations = new()
    {
        FullBodyAnimationType.Standing_Holding_OneHand, FullBodyAnimationType.Standing_Idle_Clipboard_1,
        FullBodyAnimationType.Standing_Idle_Main, FullBodyAnimationType.Standing_Idle_Mobile_Clipboard,
        FullBodyAnimationType.Standing_Idle_Mobile_Clipboard_Main, FullBodyAnimationType.Standing_Idle_Passive,
        FullBodyAnimationType.Standing_Idle_Stretching, FullBodyAnimationType.Standing_Idle_Talking,
    };

    public List<FullBodyAnimationType> _happyLoops = new()
    {
        FullBodyAnimationType.Action_Girl_Dance_01, FullBodyAnimationType.Action_Girl_Dance_02,
    };

    public CharacterType CharacterType => _characterType;
    public CharacterMotor? CharacterController => _characterController;
    public Animator? Animator => animator;
    public float DefaultVelocity { get => _velocity; set => _velocity = value; }
    public Vector3 Direction => _direction;
    public Rigidbody? CharacterRigidbody => _characterController != null ? _characterController!.Rigidbody : null;

    /// <summary>The animator's object: the visual child that carry alignment, seat poses and emoji anchors move.</summary>
    public Transform? AnimatorTransform => animator != null ? animator!.transform : null;

    /// <summary>Own speed, or with a held object its speed cap (never below the object's floor).</summary>
    public float Velocity
    {
        get
        {
            var held = TakenObject;
            if (held == null) return _velocity;
            return MathF.Max(MathF.Min(held!.LimitedVelocity, _velocity), held.UnlimitedVelocity);
        }
    }

    protected override void Awake()
    {
        SpeedD = Animator.StringToHash("SpeedD");
        SpeedX = Animator.StringToHash("SpeedX");
        SpeedY = Animator.StringToHash("SpeedY");
        Animation.Initialize();
    }

    protected override void Update()
    {
        if (!_manualMoveAnimation) UpdateMoveAnimation(_direction);
    }

    /// <summary>A caller (navigation) drives the blend with its own direction until <see cref="StopMoveAnimation"/>.</summary>
    public virtual void PlayMoveAnimation(Vector3 directionVector)
    {
        _manualMoveAnimation = true;
        UpdateMoveAnimation(directionVector);
    }

    /// <summary>Leaves manual mode and sends the body and reactions back to neutral, keeping the stored poses.</summary>
    public virtual void StopMoveAnimation()
    {
        _manualMoveAnimation = false;
        if (animator == null) return;
        animator!.SetTrigger(Animation.Action_Normal);
        animator.SetTrigger(Animation.Reaction_Normal);
    }

    /// <summary>Steers by a 2D direction: (x, y) becomes the world direction (x, 0, y), normalised.</summary>
    public virtual void SetDirection(Vector2 direction)
    {
        var d = new Vector3(direction.X, 0f, direction.Y);
        _direction = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    /// <summary>The locomotion blend: sideways and forward floats follow at once, "SpeedD" runs to ±1 in 0.2 s.</summary>
    public void UpdateMoveAnimation(Vector3 direction)
    {
        if (animator == null) return;
        var local = Vector3.Transform(direction, Quaternion.Inverse(transform.rotation));
        local = local.LengthSquared() > 0f ? Vector3.Normalize(local) : Vector3.Zero;
        var anim = animator!;
        anim.SetFloat(SpeedX, local.X);
        anim.SetFloat(SpeedY, local.Z);
        float d = anim.GetFloat(SpeedD);
        if (d < 1f && local.Z >= 0.2f) anim.SetFloat(SpeedD, MathF.Min(d + Time.deltaTime * 10f, 1f));
        else if (d > -1f && local.Z <= -0.2f) anim.SetFloat(SpeedD, MathF.Max(d - Time.deltaTime * 10f, -1f));
    }

    public void Move(Vector3 offset)
    {
        if (_characterController != null) _characterController!.Move(offset);
    }

    public void MoveRotation(Quaternion targetRotation)
    {
        if (_characterController != null) _characterController!.MoveRotation(targetRotation);
    }

    public Vector3 GetBubblePosition() =>
        _speechBubbleAnchor != null ? _speechBubbleAnchor!.position : transform.position + new Vector3(0f, 2.2f, 0f);
}
