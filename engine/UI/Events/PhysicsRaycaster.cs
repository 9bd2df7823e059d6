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

    public int eventMask { get => _eventMask; set => _eventMask = value; }

    public override Camera? eventCamera => GetComponent<Camera>();

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var cam = eventCamera;
        if (cam == null) return;
        var ray = cam!.ScreenPointToRay(eventData.position);
        var max = Math.Min(_maxRayDistance, cam.farClipPlane);
        Engine.Physics.RaycastHit hit;
        try
        {
            if (!Engine.Physics.Physics.Raycast(ray, out hit, max, _eventMask & cam.cullingMask)) return;
        }
        catch (Exception e) { Log.Exception(e, "pointer raycast into the scene"); return; }
        if (hit.collider == null) return;
        resultAppendList.Add(new RaycastResult
        {
            gameObject = hit.collider!.gameObject, module = this, distance = hit.distance, worldPosition = hit.point,
            screenPosition = eventData.position, index = resultAppendList.Count,
        });
    }
}
