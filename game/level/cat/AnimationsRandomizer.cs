/*
 * Picks an idle number on enabling and repeats the pick through an endless tween sequence tagged
 * with this component, which lets OnDisable kill it by the same tag.
 */
using Engine;
using Engine.Animation;
using Engine.Tweens;

/// <summary>While enabled, sets its animator's "Idle" to a random 1..max now and every 5 s.</summary>
public class AnimationsRandomizer : Behaviour
{
    public const string IdleParameterName = "Idle";
    public const float ChangeAnimationsInterval = 5f;

    public Animator? _animator;
    public int _maxIntParameter = 3;

    protected override void OnEnable()
    {
        if (_animator == null) _animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        SetRandomIdle();
        Tweens.Sequence().SetId(this).AppendInterval(ChangeAnimationsInterval).AppendCallback(SetRandomIdle).SetLoops(-1);
    }

    protected override void OnDisable() => Tweens.Kill(this);

    void SetRandomIdle()
    {
        if (this == null || _animator == null) return;
        // Next excludes its upper bound, hence the + 1: a maximum of 3 gives 1 to 3, and 0 or less
        // gives 1.
        _animator.SetInteger(IdleParameterName, Helpers.Random.Next(1, Math.Max(1, _maxIntParameter) + 1));
    }
}
