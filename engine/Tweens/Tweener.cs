namespace Engine.Tweens;

/// <summary>
/// A tween of one value read through a getter and written through a setter. The start value is read when
/// the tween starts (after its delay), so a tweener inside a sequence starts from where the steps before it left off.
/// </summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly ITweenValue<T> _values;
    readonly float _duration;
    readonly Func<T>? _endAtStart;
    T _start = default!;
    T _end;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, ITweenValue<T> values, Func<T>? endAtStart = null)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _duration = Seconds(duration);
        _values = values;
        _endAtStart = endAtStart;
    }

    public override float Duration => _duration;

    /// <summary>The value at the start (read when the tween started).</summary>
    public T StartValue => _start;

    public T EndValue => _end;

    private protected override void Begin()
    {
        if (SubjectGone) return;
        if (_endAtStart is not null) _end = _endAtStart();
        _start = _getter();
    }

    private protected override void Render(float from, float to, int loop) => ApplyAt(loop, to);

    private protected override void ApplyAt(int loop, float pos)
    {
        if (SubjectGone)
        {
            // The object went away: a tween of its own stops, one inside a sequence just stops writing.
            if (_parent is null) KillNow();
            return;
        }
        float e = EasedProgress(loop, pos, ManagerDefaultEase);
        if (_loopType == LoopType.Incremental) e += loop;
        _setter(_values.Evaluate(_start, _end, e));
    }
}
