namespace Engine.UI;

/// <summary>Clips its children to its rect; its own graphic shows only when <see cref="showMaskGraphic"/>.</summary>
public sealed class Mask : RectMask2D
{
    public bool _showMaskGraphic = true;
    public bool showMaskGraphic { get => _showMaskGraphic; set => _showMaskGraphic = value; }
}
