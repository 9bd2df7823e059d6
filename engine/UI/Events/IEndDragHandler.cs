namespace Engine.UI;

/// <summary>Told when the drag ended (release).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
