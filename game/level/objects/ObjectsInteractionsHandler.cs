/*
 * Holds interactables by ID and, each frame, hands every live one the current touch-hold state
 * before running its CustomUpdate. A take request comes back through TakeObject, which
 * PortableObjectInteractionFeedback calls from inside that same tick once its hold time is up.
 * Interactables add themselves on waking and remove themselves when destroyed.
 */
using Engine;

/// <summary>Ticks every registered interactable each frame with the joystick's hold state and takes on request.</summary>
public sealed class ObjectsInteractionsHandler : Behaviour
{
    static ObjectsInteractionsHandler? _instance;

    [NonSerialized] readonly Dictionary<int, IInteractable> _objects = new();
    [NonSerialized] readonly List<IInteractable> _tick = new();

    public event Action? ObjectReadyToTake;

    public static ObjectsInteractionsHandler? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<ObjectsInteractionsHandler>();
            return _instance;
        }
    }

    public int Count => _objects.Count;

    protected override void Awake()
    {
        if (_instance == null) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>
    /// Registering an ID again replaces the earlier entry instead of throwing.
    /// </summary>
    public void AddObject(IInteractable interactable) => _objects[interactable.ID] = interactable;

    public void RemoveObject(IInteractable interactable) => _objects.Remove(interactable.ID);

    public void TakeObject(int id, bool interruptTouch)
    {
        // An unknown ID changes nothing: the touch is not interrupted and no event is raised.
        if (!_objects.TryGetValue(id, out var interactable)) return;
        interactable.ObjectHasTaken();
        if (interruptTouch) LevelInput.InterruptTouch();
        ObjectReadyToTake?.Invoke();
    }

    protected override void Update()
    {
        // A copy, so registrations made during the tick count from the next one.
        _tick.Clear();
        _tick.AddRange(_objects.Values);
        bool hold = LevelInput.IsTouchHold;
        float dt = Time.deltaTime;
        foreach (var interactable in _tick)
        {
            // The interface type hides the engine's own null comparison, so the cast is needed to
            // notice an object destroyed while still in the copied list.
            if (interactable is EngineObject eo && eo == null) continue;
            interactable.IsTouchHold = hold;
            interactable.CustomUpdate(dt);
        }
    }
}
