using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// On a camera: lets pointers hit 3D colliders under the pointer, so scene objects get the same pointer events as
/// UI (taps on tiles and characters). UI hits come first; the nearest collider follows. The physics query is the
/// <see cref="Query"/> hook, set by the physics system (layer mask, max distance); without it nothing is hit.
/// </summary>
public sealed class PhysicsRaycaster : BaseRaycaster
{
    public int _eventMask = LayerMask.Everything;
    public float _maxRayDistance = 1000f;

    /// <summary>Nearest hit of a ray within a distance on a layer mask: the object hit, the distance and the point.</summary>
    public static Func<Ray, float, int, (GameObject gameObject, float distance, Vector3 point)?>? Query;

    public int eventMask { get => _eventMask; set => _eventMask = value; }

    public override Camera? eventCamera => GetComponent<Camera>();

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var cam = eventCamera;
        if (cam == null || Query is null) return;
        var ray = cam!.ScreenPointToRay(eventData.position);
        var max = Math.Min(_maxRayDistance, cam.farClipPlane);
        (GameObject gameObject, float distance, Vector3 point)? hit;
        try { hit = Query(ray, max, _eventMask & cam.cullingMask); }
        catch (Exception e) { Log.Exception(e, "pointer raycast into the scene"); return; }
        if (hit is not { } h || h.gameObject == null) return;
        resultAppendList.Add(new RaycastResult
        {
            gameObject = h.gameObject, module = this, distance = h.distance, worldPosition = h.point,
            screenPosition = eventData.position, index = resultAppendList.Count,
        });
    }
}
