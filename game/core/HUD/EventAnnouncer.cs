/*
 * Runs the pop-up as one tween sequence targeted at this component, so Hide, a repeated Show and
 * destruction can cancel it through the same Tweens.Kill(this).
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>A timed pop-up text: grows in 0.5 s, stays 2 s, hides and calls back. Game time.</summary>
public sealed class EventAnnouncer : Behaviour
{
    public Text? _text;

    protected override void Awake() => Hide();

    public void Hide()
    {
        Tweens.Kill(this);
        if (_text == null) return;
        _text.enabled = false;
        _text.transform.localScale = Vector3.Zero;
    }

    public void Show(Action? callback)
    {
        if (_text == null)
        {
            callback?.Invoke();
            return;
        }
        Tweens.Kill(this);
        _text.enabled = true;
        Tweens.Sequence().SetTarget(this)
            .Append(_text.transform.DOScale(1f, 0.5f))
            .AppendInterval(2f)
            .AppendCallback(() =>
            {
                // Hiding comes first: a callback that calls Show again would otherwise have its
                // new sequence killed and its text disabled by this Hide.
                Hide();
                callback?.Invoke();
            });
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
