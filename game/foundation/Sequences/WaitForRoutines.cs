using System.Collections;

namespace Talmet.Elements;

/// <summary>Advances several sequences side by side, one flat step each per call, until all have ended.</summary>
public sealed class WaitForRoutines : IEnumerator
{
    readonly List<RoutineExecutor?> _routines;

    public WaitForRoutines(IEnumerable<IEnumerator> routines)
    {
        ArgumentNullException.ThrowIfNull(routines);
        _routines = routines.Select(r => (RoutineExecutor?)new RoutineExecutor(r)).ToList();
    }

    public WaitForRoutines(params IEnumerator[] routines) : this((IEnumerable<IEnumerator>)routines) { }

    /// <summary>Always nothing, so a scheduler waits one frame between steps.</summary>
    public object? Current => null;

    public bool MoveNext()
    {
        int ended = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var executor = _routines[i];
            if (executor is null) { ended++; continue; }
            if (!executor.MoveNext())
            {
                _routines[i] = null;
                ended++;
            }
        }
        return ended < _routines.Count;
    }

    public void Reset() => throw new NotSupportedException("WaitForRoutines cannot be reset");
}
