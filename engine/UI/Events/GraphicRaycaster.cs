using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lets pointers hit the graphics of its canvas (raycast targets, not hidden by a canvas group that blocks no
/// raycasts, inside their clip). Disabling it makes the whole canvas ignore touches.
/// </summary>
public sealed class GraphicRaycaster : BaseRaycaster
{
    public bool _ignoreReversedGraphics = true;

    public override Camera? eventCamera => GetComponent<Canvas>()?.eventCamera;

    /// <summary>Hits are gathered for all canvases at once by the event system, topmost first.</summary>
    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var all = new List<RaycastResult>();
        EventSystem.RaycastGraphics(eventData.position, all);
        foreach (var r in all) if (ReferenceEquals(r.module, this)) resultAppendList.Add(r);
    }
}
