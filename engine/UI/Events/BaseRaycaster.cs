using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something that finds objects under a screen point for the event system; disable it to stop its hits.</summary>
public abstract class BaseRaycaster : Behaviour
{
    public abstract Camera? eventCamera { get; }
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);
}
