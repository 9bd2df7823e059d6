/// <summary>
/// Raised by the screens that change what the characters wear (the result screen's gift, the look shop and the
/// wardrobe when they close); the hero puts on the saved look again.
/// </summary>
public static class LookChangeEvents
{
    public static event Action? LookChanged;

    public static void RaiseLookChanged() => LookChanged?.Invoke();
}
