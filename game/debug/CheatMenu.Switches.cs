using Engine;

public partial class CheatMenu
{
    public static bool DebugUI = true;
    public static bool DebugUIAnnouncer = true;
    public static bool UnlockAllContent = false;
    public static bool DebugFPS = false;
    public static bool UseDebugColor = false;
    public static Color DebugColor = Color.white;
    public static Color CameraColor = Color.white;

    /// <summary>Raised by the panel's UI toggle with the new value of <see cref="DebugUI"/>.</summary>
    public static event Action<bool>? OnCheatMenuUI;

    public static void RaiseCheatMenuUI(bool value) => OnCheatMenuUI?.Invoke(value);
}
