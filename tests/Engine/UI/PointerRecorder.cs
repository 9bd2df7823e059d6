using Engine;
using Engine.UI;

namespace Tests.Engine.UI;

/// <summary>Writes every pointer event it receives into a shared log.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string>? Log;
    /// <summary>What each event carried when it came (the event data object itself is reused).</summary>
    public List<(Vector2 position, Vector2 delta, Vector2 pressPosition, global::Engine.Rendering.Camera? camera)> Events { get; } = new();
    void Add(string what, PointerEventData e) { Log?.Add($"{name}:{what}"); Events.Add((e.position, e.delta, e.pressPosition, e.pressEventCamera)); }
    public void OnPointerDown(PointerEventData e) => Add("down", e);
    public void OnPointerUp(PointerEventData e) => Add("up", e);
    public void OnPointerClick(PointerEventData e) => Add("click", e);
    public void OnBeginDrag(PointerEventData e) => Add("begin", e);
    public void OnDrag(PointerEventData e) => Add("drag", e);
    public void OnEndDrag(PointerEventData e) => Add("end", e);
}
