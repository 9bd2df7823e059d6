namespace Engine.UI;

/// <summary>Told when the pointer moved while dragging this object.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
