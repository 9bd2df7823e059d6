using System.Collections;
using Engine;
using Engine.Tweens;

/// <summary>
/// A level guest: stands (holding its prop), sits on seats and reacts to what the hero does with an animation and
/// an emoji over its head; flees from flames and from a hero carrying the extinguisher.
/// </summary>
public partial class NPC : BaseCharacter
{
    public enum Reaction
    {
        Positive = 0,
        Negative = 1,
    }

    public PropsPortableObject? _objectToTake;
    public bool _dropObjectOnCollision;
    public List<int> _positiveEmoji = new() { 0, 1, 2 };

    /// <summary>The flight or bump walk that runs now.</summary>
    [NonSerialized] protected Coroutine? _routine;
    /// <summary>Whatever walk runs now (a recorded one or a straight walk): one walk at a time.</summary>
    [NonSerialized] Coroutine? _walk;
    [NonSerialized] readonly List<NPCReactionController> _controllers = new();
    [NonSerialized] FireTrigger? _fireTrigger;
    [NonSerialized] bool _firstFrameDone;

    /// <summary>Raised when the hero carrying the extinguisher bumps the guest: true the first time its body was kinematic.</summary>
    public event Action<bool>? ImScared;

    public bool IsWalking => _walk != null;
    public bool HasRecordedWalk => _routine != null;

    protected override void Awake()
    {
        base.Awake();
        // Every reaction controller of the loaded scenes (the flow object, the coverage camera, the destruction manager).
        foreach (var controller in FindObjectsOfType<NPCReactionController>())
        {
            if (controller == null) continue;
            controller.AddNPC(this);
            _controllers.Add(controller);
        }
        _fireTrigger = FireTrigger.Instance;
        if (_fireTrigger != null) _fireTrigger.FireAdded += OnFireAdded;
    }

    protected override void Start()
    {
        if (_firstFrameDone) return;
        _firstFrameDone = true;
        if (_objectToTake != null)
        {
            TakePortableObject(_objectToTake);
            SetFullBodyAnimation(_objectToTake!.FullBodyAnimationType);
        }
        else SetStandUpAnimation();
    }

    protected override void OnDisable()
    {
        // Walks stop with the object (a seat switches it off): forget them so later reactions are not blocked.
        if (_walk != null) StopCoroutine(_walk);
        _walk = null;
        _routine = null;
        _direction = Vector3.Zero;
        CanSeat = true;
    }

    protected override void OnDestroy()
    {
        foreach (var controller in _controllers)
            if (controller != null) controller.RemoveNPC(this);
        _controllers.Clear();
        if (_fireTrigger != null) _fireTrigger.FireAdded -= OnFireAdded;
        _fireTrigger = null;
        Tweens.Kill(this);
        Tweens.Kill(transform);
    }
}
