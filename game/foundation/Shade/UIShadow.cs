using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

/// <summary>The full-screen transit shade: fades in to hide a scene change and out when the new scene stands. Unscaled time.</summary>
public sealed class UIShadow : Behaviour
{
    public const float ShowTime = 0.5f;
    public const float ShowHold = 0.2f;
    public const float HideTime = 0.55f;
    public const float HideHold = 0.2f;

    public Image? _shadow;

    public static readonly int Fade = Shader.PropertyToID("_Fade");

    Material? _material;

    public float FadeValue => _material != null ? _material.GetFloat(Fade) : 0f;

    public bool IsVisible => _shadow != null && _shadow.enabled;

    protected override void Awake()
    {
        if (_shadow == null) _shadow = GetComponent<Image>();
        if (_shadow == null)
        {
            Log.Error($"Transit shade '{name}' has no image");
            return;
        }
        // A copy, so that fading changes only this shade.
        _material = _shadow.material != null ? new Material(_shadow.material) : new Material(ShaderLibrary.UIShadeName);
        if (!_material.HasProperty(Fade)) _material.SetFloat(Fade, 0f);
        _shadow.material = _material;
        _shadow.enabled = false;
    }

    /// <summary>Fades in after <paramref name="delay"/>; the callback runs 0.7 s later, when the shade is fully shown.</summary>
    public Sequence Show(Action? callback, float delay = 0f)
    {
        var s = Tweens.Sequence().SetUpdate(true).SetTarget(this);
        if (delay > 0f) s.AppendInterval(delay);
        s.AppendCallback(() =>
        {
            SetFade(0f);
            if (_shadow != null) _shadow.enabled = true;
        });
        AppendFade(s, 1f, ShowTime, Ease.OutSine);
        s.AppendInterval(ShowHold);
        s.AppendCallback(() => callback?.Invoke());
        return s;
    }

    /// <summary>Fades out from fully shown; the callback runs 0.75 s later, with the image already off.</summary>
    public Sequence Hide(Action? callback)
    {
        SetFade(1f);
        if (_shadow != null) _shadow.enabled = true;
        var s = Tweens.Sequence().SetUpdate(true).SetTarget(this);
        AppendFade(s, 0f, HideTime, Ease.InSine);
        s.AppendInterval(HideHold);
        s.AppendCallback(() =>
        {
            if (_shadow != null) _shadow.enabled = false;
            callback?.Invoke();
        });
        return s;
    }

    void AppendFade(Sequence s, float to, float duration, Ease ease)
    {
        var tween = _material != null ? _material.DOFloat(to, Fade, duration) : null;
        if (tween is not null) s.Append(tween.SetEase(ease));
        else s.AppendInterval(duration).AppendCallback(() => SetFade(to));
    }

    void SetFade(float v)
    {
        if (_material != null) _material.SetFloat(Fade, v);
    }
}
