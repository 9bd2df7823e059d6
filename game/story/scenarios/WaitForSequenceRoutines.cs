using Engine;
using System.Collections;
using Talmet.Elements;

/// <summary>
/// Runs timed sequences one after another, one frame per advance; the next one starts on the frame after the
/// last one ended. An empty list ends at once with an error.
/// </summary>
public sealed class WaitForSequenceRoutines : IEnumerator
{
    readonly List<RoutineExecutor?> _routines;
    int _activeRoutine;

    public WaitForSequenceRoutines(IEnumerable<IEnumerator> routines)
    {
        ArgumentNullException.ThrowIfNull(routines);
        _routines = routines.Select(r => (RoutineExecutor?)new RoutineExecutor(r)).ToList();
        if (_routines.Count == 0) Log.Error("A serial scenario step was given no sequences; it ends at once");
    }

    public WaitForSequenceRoutines(params IEnumerator[] routines) : this((IEnumerable<IEnumerator>)routines) { }

    public object? Current => null;

    public bool MoveNext()
    {
        if (_activeRoutine >= _routines.Count) return false;
        var executor = _routines[_activeRoutine];
        if (executor != null && executor.MoveNext()) return true;
        _routines[_activeRoutine] = null;
        _activeRoutine++;
        return _activeRoutine < _routines.Count;
    }

    public void Reset() => throw new NotSupportedException("WaitForSequenceRoutines cannot be reset");
}
