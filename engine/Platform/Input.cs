/*
 * Forwards each query to the current runtime's InputState. The Enabled switch silences the touch
 * count and mouse buttons, while the pointer position and keys still come through.
 */
namespace Engine;

/// <summary>Static access to this frame's touches, pointer and keys.</summary>
public static class Input
{
    static InputState S => EngineRuntime.Current.Input;

    public static int touchCount => S.Enabled ? S.Touches.Count : 0;
    /// <summary>
    /// The index goes straight to the list, so keep it below touchCount.
    /// </summary>
    public static Touch GetTouch(int index) => S.Touches[index];
    public static bool multiTouchEnabled { get => S.MultiTouchEnabled; set => S.MultiTouchEnabled = value; }
    public static Vector2 mousePosition => S.PointerPosition;
    /// <summary>
    /// The single pointer stands for button 0; other buttons read as not pressed.
    /// </summary>
    public static bool GetMouseButton(int button) => button == 0 && S.Enabled && S.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.Enabled && S.PointerPressedThisFrame;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.Enabled && S.PointerReleasedThisFrame;
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
}
