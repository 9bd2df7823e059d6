using Engine.UI;

public static partial class Helpers
{
    /// <summary>
    /// Projects a world point with the gameplay camera and converts it into the rectangle's local space through
    /// the UI camera; whether the conversion worked, inside the rectangle or not.
    /// </summary>
    public static bool WorldToScreenPoint(Vector3 worldPosition, RectTransform rect, out Vector2 localPoint)
    {
        localPoint = default;
        var cam = GameplayCameras.Current;
        if (cam == null || rect == null) return false;
        var screen = cam.WorldToScreenPoint(worldPosition);
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(screen.X, screen.Y), UICamera.CurrentCamera, out localPoint);
    }
}
