/*
 * Keeps one endless sequence alive between enable and disable. Eight steps of 45 degrees make a
 * full turn in 0.8 s.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>Spins while enabled: every 0.1 s of unscaled time the icon turns by -45 degrees.</summary>
public sealed class LoadingIcon : Behaviour
{
    public Image? _loadingIcon;

    Sequence? _loadingTween;

    public bool Visible
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    protected override void OnEnable()
    {
        if (_loadingTween is not null || _loadingIcon == null) return;
        var t = _loadingIcon.transform;
        _loadingTween = Tweens.Sequence().SetTarget(_loadingIcon).SetUpdate(true)
            .AppendInterval(0.1f)
            .AppendCallback(() => t.localRotation *= QuaternionUtil.Euler(new Vector3(0f, 0f, -45f)))
            .SetLoops(-1);
    }

    /// <summary>
    /// TryKill also clears the field, without which the guard in OnEnable would keep the next
    /// enable from starting a new spin.
    /// </summary>
    protected override void OnDisable() => TweenPresets.TryKill(ref _loadingTween);
}
