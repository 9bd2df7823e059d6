using Engine;
using Engine.UI;

/// <summary>The desktop keys of cheat builds: F1 shows or hides the cheat panel, F2 the debug menu; none while typing.</summary>
public sealed class CheatPanelKeys : Behaviour
{
    public CheatMenu? _cheatMenu;
    public DebugMenu? _debugMenu;

    protected override void Update()
    {
        if (!GameSettings.Instance.EnableCheatBuild || InputField.AnyFocused) return;
        if (Input.GetKeyDown(KeyCode.F1) && _cheatMenu != null) _cheatMenu.Toggle();
        if (Input.GetKeyDown(KeyCode.F2) && _debugMenu != null) _debugMenu.SetActive(!_debugMenu.IsActive);
    }
}
