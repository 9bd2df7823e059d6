/*
 * Shows one colour's icon with either a count or a check mark. UpdateItem sets both values through
 * properties that skip unchanged input, so repeated progress updates cost no sprite load or text
 * change.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>One cell of the items progress widget: an icon of a colour and the count still to bring.</summary>
public sealed class ProgressItem : Behaviour
{
    public Image? _icon;
    public Image? _check;
    public GameObject? _counterBase;
    public Text? _counter;

    GameSettings.ProgressItemDescriptor? _cachedDescriptor;
    /// <summary>
    /// Starts at -1 so that a first value of 0 differs from it and still switches the check mark
    /// on.
    /// </summary>
    int _counterValue = -1;
    ObjectColor _color = ObjectColor.None;

    public int CounterValue
    {
        get => _counterValue;
        set
        {
            if (_counterValue == value) return;
            _counterValue = value;
            if (_counter != null) _counter.text = value.ToString(CultureInfo.InvariantCulture);
            // The check and the counter exclude each other: 0 shows the check, any other value the
            // counter.
            if (_check != null) _check.gameObject.SetActive(value == 0);
            if (_counterBase != null) _counterBase.SetActive(value != 0);
        }
    }

    public ObjectColor Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            _cachedDescriptor = GameSettings.Instance.GetProgressItemDescriptor(value);
            // Without a descriptor or sprite the previous icon stays, and setting the same colour
            // again does not retry.
            if (_cachedDescriptor is null || _icon == null) return;
            var sprite = Resources.Load<Sprite>(_cachedDescriptor.Icon);
            if (sprite != null) _icon.sprite = sprite;
        }
    }

    public void UpdateItem(ObjectColor color, int value)
    {
        Color = color;
        CounterValue = value;
    }
}
