using System.Collections;

namespace Talmet.Elements;

/// <summary>
/// Runs a timed sequence and everything nested in it as one flat sequence: each step advances the
/// innermost running sequence once or resumes an outer one. Only nested sequences are honoured;
/// any other pause value just ends the step.
/// </summary>
public sealed class RoutineExecutor : IEnumerator
{
    readonly Stack<IEnumerator> _stack = new();
    IEnumerator? _activeRoutine;

    public RoutineExecutor(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        _activeRoutine = routine;
    }

    public bool IsFinished => _activeRoutine is null;

    public object? Current => _activeRoutine?.Current;

    public bool MoveNext()
    {
        if (_activeRoutine is null) return false;
        if (_activeRoutine.MoveNext())
        {
            if (_activeRoutine.Current is IEnumerator nested)
            {
                _stack.Push(_activeRoutine);
                _activeRoutine = nested;
            }
            return true;
        }
        if (_stack.Count == 0)
        {
            _activeRoutine = null;
            return false;
        }
        _activeRoutine = _stack.Pop();
        return true;
    }

    /// <summary>Drops everything; the executor is then finished.</summary>
    public void Reset()
    {
        _activeRoutine = null;
        _stack.Clear();
    }

    /// <summary>Runs the whole sequence inside the call.</summary>
    public static void ExecuteSynchronously(IEnumerator routine)
    {
        var executor = new RoutineExecutor(routine);
        while (executor.MoveNext()) { }
    }
}
