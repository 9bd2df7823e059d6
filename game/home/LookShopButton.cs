/*
 * Shows a tab as selected or not by swapping its background, icon and optional tint. Select and
 * Unselect only repaint this tab and set IsSelected; they do not touch other tabs, so the caller
 * must unselect the previous one. A missing sprite leaves the current image as it is.
 */
using Engine;
using Engine.UI;

/// <summary>A wardrobe tab (hats or suits) with its new-unlock badge.</summary>
public sealed class LookShopButton : Behaviour
{
    public AnimatedButton? _btn;
    public LookType _type;
    public Image? _back;
    public Sprite? _backSprite;
    public Sprite? _backSpriteSelected;
    public Image? _icon;
    public Sprite? _iconSelected;
    public Sprite? _iconDeselected;
    public Color _colorUnselected = Color.white;
    public Color _colorSelected = Color.white;
    public bool isChangeColor;
    public BadgeCounter? _badgeCounter;

    public BadgeCounter? Badge => _badgeCounter;
    public bool IsSelected { get; private set; }

    protected override void Awake()
    {
        // Keeps a selection made before Awake ran, which an unconditional reset would undo.
        if (!IsSelected) Unselect();
    }

    public void Select()
    {
        IsSelected = true;
        if (_back != null && _backSpriteSelected != null) _back.sprite = _backSpriteSelected;
        if (_icon != null && _iconSelected != null) _icon.sprite = _iconSelected;
        // The tint is applied only with isChangeColor set; otherwise the icon keeps its own
        // colour.
        if (_icon != null && isChangeColor) _icon.color = _colorSelected;
    }

    public void Unselect()
    {
        IsSelected = false;
        if (_back != null && _backSprite != null) _back.sprite = _backSprite;
        if (_icon != null && _iconDeselected != null) _icon.sprite = _iconDeselected;
        if (_icon != null && isChangeColor) _icon.color = _colorUnselected;
    }
}
