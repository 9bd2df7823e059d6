using Engine;
using Engine.UI;

/// <summary>
/// Hides parts of the UI: 0 everything shown, 1 without the announcers, 2 without the HUD's canvases. The HUD's
/// canvases and announcers come from the HUD when the menu wakes, since the menu lives outside the boot scene.
/// </summary>
public sealed class UISelectionDropdown : Behaviour
{
    public Dropdown? _dropdown;
    public Button? _switchButton;
    public Canvas? _gameplayCanvas;
    public Canvas? _resourcesCountersCanvas;
    public List<GameObject?> _announcers = new();

    protected override void Awake()
    {
        if (_switchButton != null) _switchButton.onClick.AddListener(Switch);
        var hud = HUDManager.Instance;
        if (hud == null) return;
        _gameplayCanvas ??= hud.GameplayCanvas;
        _resourcesCountersCanvas ??= hud.ResourcesCountersCanvas;
        if (_announcers.Count == 0) _announcers.AddRange(hud.Announcers);
    }

    public void Switch()
    {
        var index = _dropdown != null ? _dropdown.value : 0;
        switch (index)
        {
            case 0: SetCanvases(true); SetAnnouncers(true); break;
            case 1: SetCanvases(true); SetAnnouncers(false); break;
            case 2: SetCanvases(false); break;
        }
    }

    void SetCanvases(bool value)
    {
        if (_gameplayCanvas != null) _gameplayCanvas.enabled = value;
        if (_resourcesCountersCanvas != null) _resourcesCountersCanvas.enabled = value;
    }

    void SetAnnouncers(bool value)
    {
        foreach (var a in _announcers)
            if (a != null) a.SetActive(value);
    }
}
