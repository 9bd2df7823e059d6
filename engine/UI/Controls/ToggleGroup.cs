/*
 * Holds the enabled toggles registered with it and, when one turns on, switches the others off
 * through their own isOn.
 */
namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless switching off is allowed).</summary>
public sealed class ToggleGroup : Behaviour
{
    public bool _allowSwitchOff;
    [NonSerialized] readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get => _allowSwitchOff; set => _allowSwitchOff = value; }

    internal void Register(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }
    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on)
    {
        // Loops over a copy because each isOn = false raises an event whose listener may enable or
        // disable toggles and so change the list.
        foreach (var t in _toggles.ToArray()) if (t != on && t.isOn) t.isOn = false;
    }

    public bool AnyTogglesOn() => _toggles.Any(t => t.isOn);
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn);
    public void SetAllTogglesOff() { foreach (var t in _toggles.ToArray()) t.isOn = false; }
}
