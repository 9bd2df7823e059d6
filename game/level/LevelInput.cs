/// <summary>What the interaction code reads of the joystick.</summary>
public static class LevelInput
{
    /// <summary>Set by the joystick while it exists; unset reads as no touch.</summary>
    public static Func<bool>? TouchHoldSource;
    public static Func<bool>? PressedSource;
    public static Func<Vector2>? DirectionSource;
    public static Action? InterruptTouchHandler;

    public static bool IsTouchHold => TouchHoldSource?.Invoke() ?? false;
    public static bool Pressed => PressedSource?.Invoke() ?? false;
    public static Vector2 Direction => DirectionSource?.Invoke() ?? Vector2.Zero;
    public static void InterruptTouch() => InterruptTouchHandler?.Invoke();
}
