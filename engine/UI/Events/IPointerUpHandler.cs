namespace Engine.UI;

/// <summary>Told when the press that landed here was released (anywhere).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
