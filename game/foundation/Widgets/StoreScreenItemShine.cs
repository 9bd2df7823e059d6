/*
 * Runs two independent coroutines from enable to disable, one turning the rays and one scaling the
 * body background. Both read the public settings as they go, so changes made through the
 * properties apply without a restart. Each image is optional: a missing one makes its getters
 * return white or null and its setters do nothing.
 */
using System.Collections;
using Engine;
using Engine.UI;

/// <summary>A decorative shine behind a shop item: rotating rays and a pulsing body, in unscaled time.</summary>
public sealed class StoreScreenItemShine : Behaviour
{
    public Image? _rays;
    public Image? _bodyBackground;
    public Image? _bodyForeground;
    public float _bodyMinScale = 0.95f;
    public float _bodyMaxScale = 1.05f;
    /// <summary>
    /// Degrees per second; 30 makes a full turn in 12 s.
    /// </summary>
    public float _raysRotationSpeed = 30f;
    public bool _raysOnTop;

    Coroutine? _raysRoutine;
    Coroutine? _bodyRoutine;

    public Color RaysColor { get => _rays != null ? _rays.color : Color.white; set { if (_rays != null) _rays.color = value; } }
    public Color BodyBackgroundColor { get => _bodyBackground != null ? _bodyBackground.color : Color.white; set { if (_bodyBackground != null) _bodyBackground.color = value; } }
    public Color BodyForegroundColor { get => _bodyForeground != null ? _bodyForeground.color : Color.white; set { if (_bodyForeground != null) _bodyForeground.color = value; } }
    public float BodyMinScale { get => _bodyMinScale; set => _bodyMinScale = value; }
    public float BodyMaxScale { get => _bodyMaxScale; set => _bodyMaxScale = value; }
    public float RaysRotationSpeed { get => _raysRotationSpeed; set => _raysRotationSpeed = value; }
    public Sprite? RaysSprite { get => _rays != null ? _rays.sprite : null; set { if (_rays != null) _rays.sprite = value; } }

    protected override void OnEnable()
    {
        _raysRoutine = StartCoroutine(RotateRays());
        _bodyRoutine = StartCoroutine(PulseBody());
        // The sibling order is applied again on each enable, so a direct call to MoveRaysOnTop or
        // MoveRaysOnBack lasts only until then.
        if (_raysOnTop) MoveRaysOnTop();
        else MoveRaysOnBack();
    }

    protected override void OnDisable()
    {
        if (_raysRoutine is not null) StopCoroutine(_raysRoutine);
        if (_bodyRoutine is not null) StopCoroutine(_bodyRoutine);
        _raysRoutine = _bodyRoutine = null;
    }

    public void MoveRaysOnTop() { if (_rays != null) _rays.transform.SetAsLastSibling(); }

    public void MoveRaysOnBack() { if (_rays != null) _rays.transform.SetAsFirstSibling(); }

    IEnumerator RotateRays()
    {
        while (true)
        {
            if (_rays != null)
                _rays.transform.localRotation *= QuaternionUtil.Euler(new Vector3(0f, 0f, _raysRotationSpeed * Time.unscaledDeltaTime));
            yield return null;
        }
    }

    IEnumerator PulseBody()
    {
        while (true)
        {
            // The yield matters: without it a missing image would spin this loop forever within
            // one frame.
            if (_bodyBackground == null) { yield return null; continue; }
            var t = _bodyBackground.transform;
            // Each pulse starts where the last one ended, so the random targets join without a
            // jump. Only X is read, and the result is written to all three axes.
            float start = t.localScale.X;
            float end = RandomValues.Range(_bodyMinScale, _bodyMaxScale);
            float duration = RandomValues.Range(0.1f, 0.3f);
            float elapsed = 0f;
            while (elapsed < duration)
            {
                yield return null;
                elapsed += Time.unscaledDeltaTime;
                // Lands exactly on the end value. A long frame could otherwise overshoot, since
                // the lerp is unclamped: 0.3 s elapsed of 0.2 s would give a factor of 1.5.
                float s = elapsed >= duration ? end : Mathf.LerpUnclamped(start, end, elapsed / duration);
                t.localScale = new Vector3(s, s, s);
            }
        }
    }
}
