using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One pointer's state as handed to handlers: positions in screen pixels (origin bottom left), the movement of
/// this event, where and through which camera the press happened, and which objects got the press and the drag.
/// A handler that consumes the event calls <see cref="Use"/>; others on the same object can read <see cref="used"/>.
/// </summary>
public sealed class PointerEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    public PointerEventData(EventSystem? eventSystem) { currentInputModule = eventSystem; }

    public EventSystem? currentInputModule { get; }
    public int pointerId { get; set; }
    public Vector2 position { get; set; }
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }
    public Vector2 scrollDelta { get; set; }
    public InputButton button { get; set; }
    public Camera? pressEventCamera { get; set; }
    public Camera? enterEventCamera => pointerCurrentRaycast.module?.eventCamera;
    public GameObject? pointerPress { get; set; }
    public GameObject? rawPointerPress { get; set; }
    public GameObject? lastPress { get; set; }
    public GameObject? pointerDrag { get; set; }
    public RaycastResult pointerCurrentRaycast { get; set; }
    public RaycastResult pointerPressRaycast { get; set; }
    public bool dragging { get; set; }
    public bool eligibleForClick { get; set; }
    public bool useDragThreshold { get; set; } = true;
    public int clickCount { get; set; }
    public float clickTime { get; set; }

    public bool used { get; private set; }
    public void Use() => used = true;
    public void Reset() => used = false;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() => $"pointer {pointerId} at {position}, delta {delta}, press {pressPosition}, drag {dragging}";
}
