/*
 * Creates a button from a template in Awake and hands its RectTransform to WorldSpaceBinder
 * through BindedObject, which ties it to the holder's place in the world. Clicks and waits are
 * forwarded to that button. Without a template there is no button, and those members quietly do
 * nothing.
 */
using System.Collections;
using Engine;
using Engine.UI;

/// <summary>Places a scenario button over its own world point; the button goes when the holder goes.</summary>
public sealed class ScenarioSimpleButtonHolder : WorldSpaceBinder
{
    public ScenarioSimpleButton? _buttonTemplate;
    public Sprite? _icon;
    public Color _iconColor = Color.white;
    public bool _hideOnAwake;

    ScenarioSimpleButton? _button;

    public ScenarioSimpleButton? Button => _button;

    protected override RectTransform? BindedObject => _button != null ? _button.GetComponent<RectTransform>() : null;

    public event Action<ScenarioSimpleButton>? Click
    {
        // Subscribing only takes effect once Awake has created the button; before that the handler
        // is dropped.
        add { if (_button != null) _button.Click += value; }
        remove { if (_button != null) _button.Click -= value; }
    }

    protected override void Awake()
    {
        AutoDestroyBindedObject = true;
        if (_buttonTemplate == null)
        {
            Log.Error($"Scenario button holder '{name}' has no button template");
            return;
        }
        var registry = HomeLevelObjects.Current;
        Transform? parent = registry != null && registry.OverlayRoot != null ? registry.OverlayRoot : null;
        if (parent == null) Log.Warning($"Scenario button holder '{name}': no overlay of the home registry; the button goes to the scene root");
        var go = Instantiate(_buttonTemplate.gameObject, parent);
        go.SetActive(true);
        _button = go.GetComponent<ScenarioSimpleButton>();
        if (_button == null) return;
        _button.Icon = _icon;
        _button.IconColor = _iconColor;
        if (_hideOnAwake) _button.Hide(false);
        // Comes last because BindedObject is null until _button is set.
        UpdatePosition(true);
    }

    /// <summary>
    /// With no button the wait ends at once, so a scenario is not held up.
    /// </summary>
    public IEnumerator WaitForClick() => _button != null ? _button.WaitForClick() : Empty();

    static IEnumerator Empty() { yield break; }
}
