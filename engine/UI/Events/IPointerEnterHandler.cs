namespace Engine.UI;

/// <summary>Told when the pointer moved onto this object.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
