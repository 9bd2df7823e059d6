using Engine;
using Engine.UI;

/// <summary>Forwards pointer presses, drags and releases on its UI element to three process-wide events.</summary>
public sealed class InputHandler : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public static event Action<PointerEventData>? onPointerDown;
    public static event Action<PointerEventData>? onDrag;
    public static event Action<PointerEventData>? onPointerUp;

    public void OnPointerDown(PointerEventData eventData) => onPointerDown?.Invoke(eventData);
    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => onPointerUp?.Invoke(eventData);
}
