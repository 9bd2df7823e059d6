using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Keeps an orthographic camera square on a screen-space canvas so it sees the 3D items placed under the canvas's
/// rectangles where those rectangles are on screen (one world unit of the canvas's plane per screen pixel).
/// </summary>
public sealed class UI3DItemsCamera : Behaviour
{
    public Camera? _camera;
    public Canvas? _canvas;
    public float _distance = 1000f;

    protected override void LateUpdate() => Place();

    public void Place()
    {
        if (_camera == null || _canvas == null) return;
        var root = _canvas.rootCanvas.transform;
        var height = Math.Max(1, Screen.height);
        _camera.orthographic = true;
        _camera.orthographicSize = height * 0.5f * WorldPerPixel(root);
        _camera.nearClipPlane = 1f;
        _camera.farClipPlane = _distance * 2f;
        _camera.transform.rotation = root.rotation;
        _camera.transform.position = root.position - Vector3.Transform(Vector3.UnitZ, root.rotation) * _distance;
    }

    // A screen-space canvas spans the screen: its height in world units over the screen's in pixels.
    static float WorldPerPixel(Transform root)
    {
        if (root is not RectTransform rt) return 1f;
        var h = rt.rect.height * rt.lossyScale.Y;
        return h > 0f ? h / Math.Max(1, Screen.height) : 1f;
    }
}
