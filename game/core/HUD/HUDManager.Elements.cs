/*
 * Switches HUD objects on and off by flag, using two tables: plain objects get SetActive directly,
 * while those that implement IExtendedActivationSupport handle the call themselves and can also
 * refresh their content. The tables are filled on first use, which is why the methods that read
 * them call RegisterElements first. ActiveElements holds the requested set, and a flag stays in it
 * even when no object was registered for it.
 */
using Engine;

public partial class HUDManager
{
    public HintsHandler? _hintsHandler;
    public Component? _interactionElementsHandler;

    readonly Dictionary<HUDElementType, GameObject> _simpleHUDElements = new();
    readonly Dictionary<HUDElementType, IExtendedActivationSupport> _hudElements = new();
    bool _elementsRegistered;

    /// <summary>The elements shown now.</summary>
    public HUDElementType ActiveElements { get; set; } = HUDElementType.None;

    void RegisterElements()
    {
        // Registration happens once, so an element field that is still null at the first call is
        // left out and assigning it later has no effect.
        if (_elementsRegistered) return;
        _elementsRegistered = true;
        AddSimple(HUDElementType.PauseButton, _pauseButton);
        AddSimple(HUDElementType.DayText, _dayText);
        AddSimple(HUDElementType.PerfectBase, _perfectBase);
        AddSimple(HUDElementType.ProgressBase, _progressBase);
        AddSimple(HUDElementType.SettingsButton, _settingsButton);
        AddSimple(HUDElementType.SkipLevel, _skipBase);
        // Elements that handle their own showing.
        AddExtended(HUDElementType.TutorialText, _tutorialTextBase);
        AddExtended(HUDElementType.Hints, _hintsHandler);
        AddExtended(HUDElementType.InteractionElements, _interactionElementsHandler);
    }

    void AddSimple(HUDElementType type, Component? element)
    {
        if (element != null) _simpleHUDElements[type] = element.gameObject;
    }

    void AddSimple(HUDElementType type, GameObject? element)
    {
        if (element != null) _simpleHUDElements[type] = element;
    }

    void AddExtended(HUDElementType type, Component? element)
    {
        if (element == null) return;
        // A component without the interface falls back to the plain table, so it can be shown and
        // hidden but gets no UpdateContent call.
        if (element is IExtendedActivationSupport extended) _hudElements[type] = extended;
        else _simpleHUDElements[type] = element.gameObject;
    }

    /// <summary>
    /// Needs all bits of the flag, not just an overlap: flag 4 is within set 6 (6 &amp; 4 = 4), but
    /// a combined flag 6 is not within set 4.
    /// </summary>
    static bool Within(HUDElementType flag, HUDElementType set) => (flag & set) == flag;

    public void ShowUI(HUDElementType elements, bool updateElementsContent = false)
    {
        RegisterElements();
        ActiveElements |= elements;
        // Runs after the new flags are merged and before the objects are activated, so elements
        // fill themselves from the final set before they appear.
        if (updateElementsContent) UpdateUIElementsContent(HUDElementType.All);
        foreach (var (flag, go) in _simpleHUDElements)
            if (Within(flag, elements) && go != null) go.SetActive(true);
        foreach (var (flag, element) in _hudElements)
            if (Within(flag, elements) && IsAlive(element)) element.SetActive(true);
    }

    public void HideUI(HUDElementType elements)
    {
        RegisterElements();
        ActiveElements &= ~elements;
        foreach (var (flag, go) in _simpleHUDElements)
            if (Within(flag, elements) && go != null) go.SetActive(false);
        foreach (var (flag, element) in _hudElements)
            if (Within(flag, elements) && IsAlive(element)) element.SetActive(false);
    }

    public void UpdateUIElementsContent(HUDElementType elements)
    {
        RegisterElements();
        foreach (var (flag, element) in _hudElements)
            if (Within(flag, elements) && IsAlive(element)) element.UpdateContent(ActiveElements);
    }

    /// <summary>Whether the element of the flag is registered and its object is active now (tests, tools).</summary>
    public bool IsElementVisible(HUDElementType flag)
    {
        RegisterElements();
        if (_simpleHUDElements.TryGetValue(flag, out var go)) return go != null && go.activeSelf;
        if (_hudElements.TryGetValue(flag, out var e) && e is Component c) return c != null && c.gameObject.activeSelf;
        return false;
    }

    /// <summary>
    /// Through an interface reference, a null test would not use the engine's own check for
    /// destroyed objects, so engine objects are tested by their bool conversion; other
    /// implementations count as alive.
    /// </summary>
    static bool IsAlive(IExtendedActivationSupport element) => element is not EngineObject eo || eo;
}
