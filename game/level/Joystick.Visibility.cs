/*
 * Decides when the stick is seen: permanently or only during a press. OnSessionStateUpdated picks
 * the mode; the first always-visible session hides the stick until OnPointerDown removes the hint
 * and makes the stick permanent. The Pressed setter applies the press-only mode and also stops and
 * restarts the tutorial.
 */
using Engine;

public partial class Joystick
{
    /// <summary>The finger is down on the stick, or the knob is off-centre.</summary>
    public bool Pressed
    {
        get => _pressed || _direction != Vector3.Zero;
        set
        {
            ResetAnimateStickForTutorial();
            _pressed = value;
            if (!_isStickAlwaysVisible) SetActive(value && CheatMenu.DebugUI);
            if (value) return;
            if (_isStickTutorialAnimationActive) StartAnimateStickForTutorial(5f);
            if (TollexGameConfig.Current.JoytickAlwaysVisible && _stick != null) _stick!.localPosition = _defaultStickPosition;
        }
    }

    public bool IsStickAlwaysVisible
    {
        get => _isStickAlwaysVisible;
        set
        {
            _isStickAlwaysVisible = value;
            // When switched off, the current press is written back through Pressed, whose setter
            // reapplies the visibility.
            if (value) SetActive(true);
            else Pressed = _pressed;
        }
    }

    /// <summary>The first always-visible session of a run starts with a hint over a hidden stick.</summary>
    internal void OnSessionStateUpdated(bool active)
    {
        bool always = active && TollexGameConfig.Current.JoytickAlwaysVisible;
        _dontHideJoystick = always;
        if (always && _firstLoad)
        {
            if (_tutorialObjectTemplate != null)
            {
                _tutorialObject = Instantiate(_tutorialObjectTemplate!, _tutorialAnchor != null ? _tutorialAnchor : transform);
                _tutorialObject.gameObject.SetActive(true);
                _tutorialObject.SetActive(true, false, null);
            }
            // Cleared before Pressed is set, because that setter leaves a permanently visible
            // stick alone.
            _isStickAlwaysVisible = false;
            _firstLoad = false;
            _firstSessionRun = EngineRuntime.Current;
            Pressed = _pressed;
        }
        else IsStickAlwaysVisible = always;
    }

    internal bool HasTutorialObject => _tutorialObject != null;

    internal JoystickTutorial? TutorialObject => _tutorialObject;

    void RemoveTutorialObject()
    {
        var hint = _tutorialObject;
        // Cleared before the hide, so HasTutorialObject turns false at once while the object lives
        // on until the callback destroys it.
        _tutorialObject = null;
        if (hint != null) hint!.SetActive(false, false, () => { if (hint != null) Destroy(hint.gameObject); });
    }
}
