namespace Engine.UI;

/// <summary>Told when the pointer left this object.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
