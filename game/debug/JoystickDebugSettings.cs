/*
 * Edits two static values of Joystick through two input fields, holding no copy of its own. Each
 * finished edit is parsed, stored if valid, and followed by Show, which rewrites both fields from
 * the stored values, so refused text disappears.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>Shows and edits the joystick's process-wide loading time and ignore distance.</summary>
public sealed class JoystickDebugSettings : Behaviour
{
    public InputField? _inputFieldLoadingTime;
    public InputField? _inputFieldMaxIgnoreDelta;

    public float LoadingTime { get => Joystick.LoadingTime; set => Joystick.LoadingTime = value; }
    public float MaxIgnoreDelta { get => Joystick.MaxIgnoreDelta; set => Joystick.MaxIgnoreDelta = value; }

    protected override void Awake()
    {
        if (_inputFieldLoadingTime != null) _inputFieldLoadingTime.onEndEdit.AddListener(OnEndEditLoadingTime);
        if (_inputFieldMaxIgnoreDelta != null) _inputFieldMaxIgnoreDelta.onEndEdit.AddListener(OnEndEditMaxIgnoreDelta);
        Show();
    }

    public void OnEndEditLoadingTime(string text)
    {
        if (TryParse(text, out var v)) LoadingTime = v;
        Show();
    }

    public void OnEndEditMaxIgnoreDelta(string text)
    {
        if (TryParse(text, out var v)) MaxIgnoreDelta = v;
        Show();
    }

    /// <summary>
    /// Accepts zero and positive finite numbers in the current culture's format. Thousands
    /// separators are not allowed: where the comma is the decimal sign, "0,25" is read as a quarter
    /// and "0.25" is refused.
    /// </summary>
    static bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value) && float.IsFinite(value) && value >= 0f;

    void Show()
    {
        var c = CultureInfo.CurrentCulture;
        if (_inputFieldLoadingTime != null) _inputFieldLoadingTime.SetTextWithoutNotify(LoadingTime.ToString(c));
        if (_inputFieldMaxIgnoreDelta != null) _inputFieldMaxIgnoreDelta.SetTextWithoutNotify(MaxIgnoreDelta.ToString(c));
    }
}
