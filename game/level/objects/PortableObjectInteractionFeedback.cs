/*
 * Runs the take interaction of one object, from highlight to full ring. Interact switches it on or
 * off, and the registry's tick sets IsTouchHold and calls CustomUpdate, which gathers hold time
 * and requests the take. The registry answers through ObjectHasTaken, which stops the filling.
 * PortableObject calls Take and Drop when the object really changes hands; Drop may block Interact
 * for a while. Ring calls are skipped when there is no HUD, but timing and takes still work.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>
/// Highlights a portable object while the hero faces it and fills its take ring while the touch is held
/// (or by itself for auto-take objects); asks the registry to take it when full.
/// </summary>
public sealed class PortableObjectInteractionFeedback : Behaviour, IInteractable
{
    public InteractionSettings _interactionSettings = new();
    public MeshFilter? _meshFilter;
    [NonSerialized] InteractionElementsHandler? _interactionElementsHandler;
    [NonSerialized] InteractionSettings? _actualSettings;
    [NonSerialized] bool _isInteract;
    [NonSerialized] int? _id;
    [NonSerialized] bool _isInteractionBlocked;
    [NonSerialized] bool _isInteractionCompleted = true;
    [NonSerialized] float _interactionProgress;
    [NonSerialized] float _touchHoldTime;
    /// <summary>
    /// Kept so that OnDestroy leaves the same registry Awake joined, without Instance searching the
    /// scene again.
    /// </summary>
    [NonSerialized] ObjectsInteractionsHandler? _registry;

    public bool IsTouchHold { get; set; }
    public InteractionSettings ActualSettings => _actualSettings ?? _interactionSettings;
    public bool IsInteractionBlocked => _isInteractionBlocked;
    public float TouchHoldTime => _touchHoldTime;

    public int ID => _id ??= gameObject.GetInstanceID();

    protected override void Awake()
    {
        _registry = ObjectsInteractionsHandler.Instance;
        // Without a registry at this moment the object is not ticked, so its ring cannot fill.
        if (_registry != null) _registry.AddObject(this);
    }

    protected override void OnDestroy()
    {
        if (_registry != null) _registry.RemoveObject(this);
        // Stops a pending unblock callback from running on a destroyed component.
        Tweens.Kill(this);
    }

    public void Initialize(MeshFilter? meshFilter)
    {
        _meshFilter = meshFilter;
        var hud = HUDManager.Instance;
        _interactionElementsHandler = hud != null ? hud.InteractionElementsHandler as InteractionElementsHandler : null;
    }

    public void ForceSetInteractionSettings(InteractionSettings settings) => _actualSettings = settings;

    public bool IsInteract
    {
        get => _isInteract;
        set
        {
            // Repeated calls with the same value must not go further, or the hold time would
            // restart each time and the ring would not fill.
            if (_isInteract == value) return;
            _isInteract = value;
            _touchHoldTime = 0f;
            var rings = Rings;
            if (!value)
            {
                IsInteractionCompleted = true;
                rings?.HideElement(ID, true);
                return;
            }
            IsInteractionCompleted = false;
            if (rings == null) return;
            rings.CreateElement(ID, ActualSettings);
            rings.ShowElement(ID, true);
            rings.SetInteractionElementPosition(ID, transform.position);
        }
    }

    public bool IsInteractionCompleted
    {
        get => _isInteractionCompleted;
        set
        {
            _isInteractionCompleted = value;
            Rings?.SetInteractionCompleted(ID, value);
        }
    }

    public float InteractionProgress
    {
        get => _interactionProgress;
        set
        {
            _interactionProgress = value;
            Rings?.SetInteractionProgress(ID, value);
        }
    }

    /// <summary>
    /// Gives a plain null for a destroyed handler, because the ?. operator at the callers does not
    /// use the engine's null comparison.
    /// </summary>
    InteractionElementsHandler? Rings => _interactionElementsHandler != null ? _interactionElementsHandler : null;

    /// <summary>Draws the highlight for this frame when a material is given, then switches interaction.</summary>
    public void Interact(bool interact, Material? material)
    {
        // While blocked, both true and false are ignored, and no highlight is drawn.
        if (_isInteractionBlocked) return;
        if (interact && material != null && _meshFilter != null && _meshFilter.sharedMesh != null)
            Graphics.DrawMesh(_meshFilter.sharedMesh!, _meshFilter.transform.localToWorldMatrix, material, 0);
        IsInteract = interact;
    }

    public void CustomUpdate(float deltaTime)
    {
        if (!_isInteract) return;
        Rings?.SetInteractionElementPosition(ID, transform.position);
        if (_isInteractionCompleted) return;
        var settings = ActualSettings;
        // Letting go throws away partial progress, so holds do not add up. Auto-take objects skip
        // this and fill without a touch.
        if (!IsTouchHold && !settings.IsAutoTake)
        {
            _touchHoldTime = 0f;
            InteractionProgress = 0f;
            return;
        }
        _touchHoldTime += deltaTime;
        float takeTime = settings.TakeObjectTime;
        // With a take time of 0.5, a hold of 0.25 shows half a ring. A time of zero shows a full
        // ring and avoids dividing by zero.
        InteractionProgress = takeTime > 0f ? Math.Clamp(_touchHoldTime / takeTime, 0f, 1f) : 1f;
        // The comparison is strict: at exactly the take time the ring is full, but the request
        // waits for the next tick. ObjectHasTaken then marks completion, so the request is not
        // repeated until interaction goes off and on again.
        if (_touchHoldTime > takeTime) ObjectsInteractionsHandler.Instance?.TakeObject(ID, true);
    }

    public void ObjectHasTaken() => IsInteractionCompleted = true;

    /// <summary>The object was taken: interaction off.</summary>
    public void Take() => IsInteract = false;

    /// <summary>The object was dropped: interaction blocked for the settings' delay.</summary>
    public void Drop()
    {
        float delay = ActualSettings.DelayBetweenInteractions;
        if (delay == 0f)
        {
            _isInteractionBlocked = false;
            return;
        }
        _isInteractionBlocked = true;
        // Cancels the timer of an earlier drop. With a delay of 1 and drops at 0 and 0.8, the old
        // timer would otherwise unblock at 1 instead of 1.8.
        Tweens.Kill(this);
        Tweens.Sequence().SetId(this).AppendInterval(delay).AppendCallback(() => _isInteractionBlocked = false);
    }
}
