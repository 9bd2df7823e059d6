/*
 * Shows or hides a canvas group by scale and alpha, either at once or over 0.2 seconds, then calls
 * an optional callback. SetActive does the work, and its tweens target this component so that the
 * next call or OnDestroy can kill them.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The small hint over the always-visible stick in the first gameplay session of a run.</summary>
public sealed class JoystickTutorial : Behaviour
{
    public const float DelayBeforeShowTutorial = 5f;
    public const float AnimationDuration = 0.2f;

    public CanvasGroup? _canvasGroup;

    /// <summary>
    /// Alpha counts because an instant hide leaves the object active at alpha 0. During a fade-out
    /// this is still true.
    /// </summary>
    public bool IsShownNow => _canvasGroup != null && _canvasGroup.gameObject.activeInHierarchy && _canvasGroup.alpha > 0f;

    protected override void OnDestroy() => Tweens.Kill(this);

    public void SetActive(bool active, bool animated, Action? callback)
    {
        // Stops a half-done show or hide from fighting the new one; its pending callback is
        // dropped with it.
        Tweens.Kill(this);
        var group = _canvasGroup;
        if (group == null)
        {
            // The callback runs even without a group, so a caller waiting for it can go on.
            callback?.Invoke();
            return;
        }
        var t = group.transform;
        if (active && animated)
        {
            group.gameObject.SetActive(true);
            group.DOFade(1f, AnimationDuration).SetUpdate(true).SetTarget(this);
            Tweens.Sequence().SetUpdate(true).SetTarget(this)
                .Append(t.DOScale(1f, AnimationDuration).SetEase(Ease.OutBack))
                .AppendCallback(callback);
        }
        else if (active)
        {
            group.gameObject.SetActive(true);
            t.localScale = Vector3.One;
            group.alpha = 1f;
            callback?.Invoke();
        }
        else if (animated)
        {
            Tweens.Sequence().SetUpdate(true).SetTarget(this)
                .Append(t.DOScale(0f, AnimationDuration).SetEase(Ease.OutBack))
                .AppendCallback(() =>
                {
                    callback?.Invoke();
                    // Checked again because the callback just run may have destroyed the group.
                    if (group != null) group.gameObject.SetActive(false);
                });
            group.DOFade(0f, AnimationDuration).SetUpdate(true).SetTarget(this);
        }
        else
        {
            t.localScale = Vector3.Zero;
            group.alpha = 0f;
            callback?.Invoke();
        }
    }
}
