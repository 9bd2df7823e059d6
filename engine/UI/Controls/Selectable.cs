/*
 * Tracks whether a control is pressed and pushes the matching colour into its target graphic.
 * Pointer events, enabling, disabling and the property setters change the state and then call
 * ApplyTint, which picks the colour from scratch. Subclasses that override these methods must call
 * the base versions to keep the tint right.
 */
namespace Engine.UI;

/// <summary>
/// Base of pressable controls: an interactable switch (also off under a non-interactable canvas group) and a colour
/// tint of the target graphic for normal, pressed and disabled states.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool _interactable = true;
    public Graphic? _targetGraphic;
    public Color _normalColor = Color.white;
    public Color _pressedColor = new(200 / 255f, 200 / 255f, 200 / 255f, 1f);
    public Color _disabledColor = new(200 / 255f, 200 / 255f, 200 / 255f, 0.5f);

    [NonSerialized] bool _isPointerDown;

    public bool interactable { get => _interactable; set { if (_interactable == value) return; _interactable = value; ApplyTint(); } }
    public Graphic? targetGraphic { get => _targetGraphic; set { _targetGraphic = value; ApplyTint(); } }
    public Graphic? image => _targetGraphic;
    protected bool isPointerDown => _isPointerDown;

    public bool IsInteractable() => _interactable && CanvasGroup.InteractableFor(transform);

    protected override void Awake()
    {
        // A graphic assigned beforehand is kept; otherwise one on the same object is used, if
        // there is any.
        if (_targetGraphic == null) _targetGraphic = GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        // A control disabled while held would otherwise still look pressed when enabled again.
        _isPointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // Recorded even when the control is not interactable; ApplyTint lets the disabled colour
        // win over the pressed one.
        _isPointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _isPointerDown = false;
        ApplyTint();
    }

    protected void ApplyTint()
    {
        if (_targetGraphic == null) return;
        _targetGraphic!._stateTint = !IsInteractable() ? _disabledColor : _isPointerDown ? _pressedColor : _normalColor;
    }
}
