using System.Collections;

namespace Engine;

/// <summary>Handle of a running timed sequence; yielding it waits until it has ended.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> _stack = new();
    internal readonly Behaviour? _owner;
    internal WaitKind _wait;
    internal double _waitUntil;
    internal int _waitFrame;
    internal Coroutine? _waitFor;
    internal bool _running;

    internal Coroutine(Behaviour? owner, IEnumerator routine)
    {
        _owner = owner;
        _stack.Push(routine);
    }

    /// <summary>True until the sequence ends or is stopped.</summary>
    public bool IsRunning => !IsDone;
    public bool IsDone { get; internal set; }

    internal enum WaitKind { None, Frame, ScaledTime, EndOfFrame, FixedUpdate, Coroutine }
}
