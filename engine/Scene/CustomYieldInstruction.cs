using System.Collections;

namespace Engine;

/// <summary>A wait that a timed sequence polls once per frame until <see cref="keepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    public abstract bool keepWaiting { get; }
    public object? Current => null;
    public bool MoveNext() => keepWaiting;
    public virtual void Reset() { }
}
