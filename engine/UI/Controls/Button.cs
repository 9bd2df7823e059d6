namespace Engine.UI;

/// <summary>A control that raises <see cref="onClick"/> when tapped while interactable. Override OnPointerDown/OnPointerUp for press effects.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
