namespace Engine.Tweens;

/// <summary>How a tweener blends values of <typeparamref name="T"/>: the value at eased progress
/// <paramref name="t"/> (0 at start, 1 at end; above 1 for overshooting eases and incremental loops).</summary>
public interface ITweenValue<T>
{
    T Evaluate(in T start, in T end, float t);
}
