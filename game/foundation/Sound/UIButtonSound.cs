using Engine;
using Engine.Audio;
using Engine.UI;
using Vesk.SoundVeskger;

/// <summary>A button's click sound (its own, else the UI camera's default) and a light haptic.</summary>
public sealed class UIButtonSound : Behaviour
{
    public Button? _button;
    public AudioClip? _click;

    protected override void OnEnable()
    {
        if (_button == null) _button = GetComponent<Button>();
        if (_button != null) _button.onClick.AddListener(ClickEffect);
    }

    protected override void OnDisable()
    {
        if (_button != null) _button.onClick.RemoveListener(ClickEffect);
    }

    public void ClickEffect()
    {
        if (_click != null) SoundVeskger.Instance?.PlaySfx(_click, SoundVeskger.DuckType.None);
        else UICamera.Instance?.PlayClickSound();
        HapticManager.LightImpact();
    }
}
