using Engine;
using Engine.UI;

/// <summary>One star of a picker cell; gold while its cell is selected or previewed.</summary>
public sealed class SkinElementStar : Behaviour
{
    public Image? _background;
    public Color _defaultColor = Color.white;
    public Color _selectedColor = new(0.88235295f, 0.5254902f, 0.0627451f, 1f);

    public void SetSelected(bool selected)
    {
        if (_background != null) _background.color = selected ? _selectedColor : _defaultColor;
    }
}
