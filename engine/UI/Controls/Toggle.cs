/*
 * Keeps an on/off state that clicks and code both change through Set, which informs the group, the
 * graphic and the listeners in that order. The toggle is registered with its group only while
 * enabled, so OnEnable, OnDisable and the group setter share that job.
 */
namespace Engine.UI;

/// <summary>An on/off control: a tap flips <see cref="isOn"/>, shows or hides its check graphic and raises <see cref="onValueChanged"/>.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public bool _isOn;
    public Graphic? _graphic;
    public ToggleGroup? _group;

    public UIEvent<bool> onValueChanged { get; set; } = new();

    public Graphic? graphic { get => _graphic; set { _graphic = value; ShowState(); } }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group != null) _group!.Unregister(this);
            _group = value;
            if (_group != null && isActiveAndEnabled) _group!.Register(this);
        }
    }

    public bool isOn { get => _isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // Only a click is refused here: when this is the last toggle on and switching off is
        // disallowed, clicking it changes nothing, while code may still set it to false.
        if (!value && _group != null && !_group!.allowSwitchOff && _group.isActiveAndEnabled && _group.ActiveToggles().Count() <= 1 && notify && _fromClick) return;
        // Stored before the group is told, so listeners of the toggles being switched off already
        // see this one on. Those toggles raise their events even when notify is false here.
        _isOn = value;
        if (value && _group != null) _group!.NotifyToggleOn(this);
        ShowState();
        if (notify) onValueChanged.Invoke(value);
    }

    [NonSerialized] bool _fromClick;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group != null) _group!.Register(this);
        ShowState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_group != null) _group!.Unregister(this);
    }

    void ShowState()
    {
        if (_graphic != null) _graphic!.enabled = _isOn;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        _fromClick = true;
        try { isOn = !_isOn; }
        finally { _fromClick = false; }
    }
}
