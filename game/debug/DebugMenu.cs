using Engine;
using Engine.UI;

/// <summary>The debug menu of cheat builds: a canvas of entries that tune values of the running game.</summary>
public sealed class DebugMenu : Behaviour
{
    public Canvas? _canvas;
    public Button? _closeButton;

    [NonSerialized] bool _woken;

    public bool IsActive => _canvas != null && _canvas.enabled;

    protected override void Awake()
    {
        if (_woken) return;
        _woken = true;
        if (_closeButton != null) _closeButton.onClick.AddListener(() => SetActive(false));
        SetActive(false);
    }

    public void SetActive(bool value)
    {
        if (_canvas != null) _canvas.enabled = value;
    }
}
