using Engine;
using Engine.UI;

/// <summary>Draws the level's own canvas (joystick, bubbles) through the UI camera, behind the HUD.</summary>
public sealed class LevelCanvas : Behaviour
{
    public Canvas? _canvas;

    protected override void Awake()
    {
        if (_canvas == null) _canvas = GetComponent<Canvas>();
        if (_canvas != null && _canvas.worldCamera == null) _canvas.worldCamera = UICamera.CurrentCamera;
    }
}
