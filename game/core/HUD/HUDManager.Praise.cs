/*
 * Shows a short praise text and pops the progress widget along with it. The random overload
 * respects the announcer switch and the active flag, then hands its key to the string overload,
 * which skips both tests and restarts a running praise. _isPerfectActive is cleared only at the
 * end of the sequence or on a new level.
 */
using Engine;
using Engine.Tweens;

public partial class HUDManager
{
    public GameObject? _perfectBase;
    public LocalizedTextComponent? _perfect;

    bool _isPerfectActive;
    Sequence? _perfectSequence;
    Sequence? _progressPopSequence;

    public bool IsPerfectActive => _isPerfectActive;

    /// <summary>A random praise, unless one is showing or the announcer switch is off.</summary>
    public void ShowPerfect()
    {
        if (!CheatMenu.DebugUIAnnouncer || _isPerfectActive) return;
        var key = Helpers.GetRandom(prefects);
        if (key is not null) ShowPerfect(key);
    }

    public void ShowPerfect(string text)
    {
        _isPerfectActive = true;
        // Without this, an older sequence would fight over the same scale and its last callback
        // would clear the flag while the new praise is still showing.
        TweenPresets.TryKill(ref _perfectSequence);
        TweenPresets.TryKill(ref _progressPopSequence);
        if (_perfect != null)
        {
            _perfect.SetText(text, true, null);
            var t = _perfect.transform;
            t.localScale = Vector3.Zero;
            // Lasts 0.2 + 1 + 0.2 = 1.4 s; the branch without a text waits equally long, so
            // praises are spaced the same.
            _perfectSequence = Tweens.Sequence().SetUpdate(true).SetTarget(this)
                .Append(t.DOScale(1f, 0.2f).SetEase(Ease.OutBack))
                .AppendInterval(1f)
                .Append(t.DOScale(0f, 0.2f).SetEase(Ease.InBack))
                .AppendCallback(() => _isPerfectActive = false);
        }
        else
            _perfectSequence = Tweens.Sequence().SetUpdate(true).SetTarget(this).AppendInterval(1.4f).AppendCallback(() => _isPerfectActive = false);

        if (_progressBase != null)
        {
            var p = _progressBase.transform;
            _progressPopSequence = Tweens.Sequence().SetUpdate(true).SetTarget(this)
                .Append(p.DOScale(1.3f, 0.2f).SetEase(Ease.OutBack))
                .Append(p.DOScale(1f, 0.2f).SetEase(Ease.InBack));
        }
    }
}
