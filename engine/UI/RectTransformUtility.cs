using Engine.Rendering;

namespace Engine.UI;

/// <summary>Conversions between screen points (pixels, origin bottom left) and rect transforms, through a camera or none (overlay).</summary>
public static class RectTransformUtility
{
    /// <summary>The ray of a screen point: through the camera, or straight into an overlay canvas (world = screen pixels).</summary>
    public static Ray ScreenPointToRay(Camera? cam, Vector2 screenPoint)
    {
        if (cam != null) return cam!.ScreenPointToRay(screenPoint);
        return new Ray(new Vector3(screenPoint.X, screenPoint.Y, -100000f), Vector3.UnitZ);
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        worldPoint = default;
        var ray = ScreenPointToRay(cam, screenPoint);
        var plane = new PlaneSurface(rect.rotation.Rotate(Vector3.UnitZ), rect.position);
        if (!plane.Raycast(ray, out var enter)) return false;
        worldPoint = ray.GetPoint(enter);
        return true;
    }

    /// <summary>The point of the rect's plane under a screen point, in the rect's local space.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = default;
        if (rect == null) return false;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world)) return false;
        var l = rect.InverseTransformPoint(world);
        localPoint = new Vector2(l.X, l.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local)) return false;
        var r = rect.rect;
        return local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax;
    }

    /// <summary>A world point on the screen: through the camera, or its x and y for overlay canvases.</summary>
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint)
    {
        if (cam == null) return new Vector2(worldPoint.X, worldPoint.Y);
        var p = cam!.WorldToScreenPoint(worldPoint);
        return new Vector2(p.X, p.Y);
    }

    static Vector3 Rotate(this Quaternion q, Vector3 v) => Vector3.Transform(v, q);
}
