/*
 * Runs a repeating flare from a component that sits on the flare, with the button as its parent. A
 * coroutine resets both, then starts a sweep and a bounce that carry this component as id, so
 * AbortEffect can kill them together. The _running flag outlives disabling: OnDisable aborts the
 * loop but keeps the flag, and OnEnable then restarts without delay, while StopEffect clears it.
 */
using System.Collections;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>Draws attention to a button: a flare sweeps across it while it bounces, every time + delay seconds.</summary>
public sealed class ButtonEffect : Behaviour
{
    public float _time = 0.5f;
    public float _delay = 2f;
    public float _startDelaydelay = 1f;
    public bool _startEnable = true;

    Coroutine? _effectRoutine;
    bool _running;

    public bool IsRunning => _running;

    RectTransform Flare => UiRects.Of(gameObject);

    RectTransform? Button => transform.parent as RectTransform;

    protected override void OnEnable()
    {
        if (_running) RestartRoutine(0f);
        else if (_startEnable) StartEffect(-1f);
    }

    protected override void OnDisable() => AbortEffect();

    public void StartEffect(float preDelay)
    {
        // A negative delay asks for the configured one; zero starts without waiting.
        if (preDelay < 0f) preDelay = _startDelaydelay;
        AbortEffect();
        RestartRoutine(preDelay);
        // Set even when the object is inactive and no routine could start, so the next OnEnable
        // begins the effect.
        _running = true;
    }

    public void ResumeEffect(float preDelay) => RestartRoutine(preDelay);

    public void StopEffect()
    {
        AbortEffect();
        _running = false;
    }

    public void AbortEffect()
    {
        if (_effectRoutine is not null) StopCoroutine(_effectRoutine);
        _effectRoutine = null;
        Tweens.Kill(this);
        // Comes after the kill, because a tween still running would overwrite the reset scale and
        // position.
        ResetEffect();
    }

    /// <summary>The button back at scale 1 and the flare at the button's left edge.</summary>
    public void ResetEffect()
    {
        var button = Button;
        if (button == null) return;
        button.localScale = Vector3.One;
        var flare = Flare;
        var p = flare.localPosition;
        // With a centred pivot the flare ends up just outside: for a button from -100 to 100 and a
        // flare 40 wide, x is -100 - 20 = -120. The sweep ends at the mirrored 120.
        flare.localPosition = new Vector3(button.rect.xMin - flare.pivot.X * flare.rect.width, p.Y, p.Z);
    }

    public static Sequence DOBounceCustom(Transform transform, float minScale, float maxScale, float duration)
    {
        var s = Tweens.Sequence().SetTarget(transform);
        s.Append(Tweens.To(() => transform.localScale, v => transform.localScale = v, new Vector3(maxScale, maxScale, maxScale), duration / 2f).SetEase(Ease.InQuad).SetTarget(transform));
        s.Append(Tweens.To(() => transform.localScale, v => transform.localScale = v, new Vector3(minScale, minScale, minScale), duration / 2f).SetEase(Ease.OutBack).SetTarget(transform));
        return s;
    }

    void RestartRoutine(float preDelay)
    {
        if (!gameObject.activeInHierarchy) return;
        if (_effectRoutine is not null) StopCoroutine(_effectRoutine);
        _effectRoutine = StartCoroutine(Effect(preDelay));
    }

    IEnumerator Effect(float preDelay)
    {
        if (preDelay > 0f) yield return new WaitForSeconds(preDelay);
        while (true)
        {
            ResetEffect();
            var button = Button;
            if (button != null)
            {
                // With the default times the sweep and bounce last 0.5 s, and the next cycle
                // begins after 2.5 s.
                var flare = Flare;
                var p = flare.localPosition;
                float endX = button.rect.xMax + flare.pivot.X * flare.rect.width;
                Tweens.To(() => flare.localPosition, v => flare.localPosition = v, new Vector3(endX, p.Y, p.Z), _time).SetId(this).SetTarget(flare);
                DOBounceCustom(button, 1f, 1.2f, _time).SetId(this);
            }
            yield return new WaitForSecondsRealtime(_time + _delay);
        }
    }
}
