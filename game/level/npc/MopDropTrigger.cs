/*
 * Trigger events keep the set of guards of the matching colour who stand inside, and both an entry
 * without the mop and a drop by the hero lead to WarningAction. That method poses the hero and the
 * guards, locks the joystick and leaves a timed callback to undo the lock and return the mop. The
 * _warning flag spans that time and keeps a second warning from starting.
 */
using Engine;
using Engine.Physics;
using Engine.Tweens;

/// <summary>
/// An area watched by guards: anything entering it while the hero holds no mop, or any drop, angers the guards;
/// the hero raises his hands, stands still for 2 s and gets the mop back. One warning runs at a time.
/// </summary>
public class MopDropTrigger : Behaviour
{
    public const float WarningTime = 2f;

    public ObjectColor _color;
    public PlayerCharacter? _playerCharacter;
    public PortableObject? _mop;

    [NonSerialized] readonly HashSet<NPC> _cops = new();
    [NonSerialized] bool _warning;

    public IReadOnlyCollection<NPC> Cops => _cops;
    public bool IsWarning => _warning;

    protected override void Awake()
    {
        if (_playerCharacter == null) _playerCharacter = FindObjectOfType<PlayerCharacter>();
        if (_playerCharacter != null) _playerCharacter.ObjectDroped += OnDropped;
    }

    protected override void OnDestroy()
    {
        if (_playerCharacter != null) _playerCharacter.ObjectDroped -= OnDropped;
        Tweens.Kill(this);
        // Killing the tween also drops the callback that would unlock the joystick, so a warning
        // cut short has to release it here.
        if (_warning && Joystick.Instance is { } joystick) joystick.LockMotion = false;
    }

    void OnDropped(PortableObject _) => WarningAction();

    /// <summary>The cleaning tool: its upper-body pose is Cleaning, or it is the level's mop (its wiping collider).</summary>
    public bool IsMop(PortableObject? portableObject) =>
        portableObject != null && (portableObject.TopAnimationType == BaseCharacter.TopAnimationType.Cleaning || portableObject.IsMop);

    /// <summary>
    /// The middle test rejects a destroyed engine object, which a plain null check on an interface
    /// reference would let through.
    /// </summary>
    public bool IsValid(IColoredObject? colored) => colored != null && (colored is not EngineObject eo || eo) && colored.ObjectColor == _color;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        // The guard is added before the mop check, so a guard walking in can set off the warning
        // by his own entry.
        if (IsValid(other.GetComponent<IColoredObject>()) && other.GetComponentInParent<NPC>() is { } npc) _cops.Add(npc);
        var held = _playerCharacter != null ? _playerCharacter.TakenObject : null;
        if (!IsMop(held)) WarningAction();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == null) return;
        if (IsValid(other.GetComponent<IColoredObject>()) && other.GetComponentInParent<NPC>() is { } npc) _cops.Remove(npc);
    }

    public void WarningAction()
    {
        // Guards destroyed inside the area may send no exit event. They are removed before the
        // count, as no living guard means no warning.
        _cops.RemoveWhere(c => c == null);
        if (_cops.Count == 0 || _warning) return;
        _warning = true;
        var hero = _playerCharacter;
        if (hero != null) hero.SetTopAnimation(BaseCharacter.TopAnimationType.Hands_Up);
        var look = transform.position.SetY(0f);
        foreach (var cop in _cops)
        {
            var d = look - cop.transform.position;
            // Without the height difference the guards turn only about the vertical; one standing
            // right at the centre keeps his facing.
            d.Y = 0f;
            if (d.LengthSquared() > 1e-6f) cop.transform.rotation = QuaternionUtil.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
            cop.SetReactionAnimation(BaseCharacter.ReactionAnimationType.Reaction_Angry_Cop);
        }
        var joystick = Joystick.Instance;
        if (joystick != null) joystick.LockMotion = true;
        // The id ties the sequence to this object, so that OnDestroy can kill it.
        Tweens.Sequence().SetId(this).AppendInterval(WarningTime).AppendCallback(() =>
        {
            _warning = false;
            if (this == null) return;
            // The joystick is looked up again because the instance may have changed during the
            // wait.
            var stick = Joystick.Instance;
            if (stick != null) stick.LockMotion = false;
            if (hero != null && _mop != null) hero.TakePortableObject(_mop);
            if (stick != null) stick.PlayerTakeObject();
        });
    }
}
