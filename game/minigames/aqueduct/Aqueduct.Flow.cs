/*
 * Rebuilds the links between pipe cells and decides when the run ends. UpdatePipes runs at the
 * start, after each finished turn and through Rebuild: it clears the cells, links outward from
 * each source, lets the sources correct their pipes, then empties cells left without a source.
 * TryComplete and Fail both end in CompleteGame and do nothing once the run is over.
 */
using Engine;

public partial class Aqueduct
{
    /// <summary>
    /// Raised once per UpdatePipes, so all sources of one rebuild pass the same number to
    /// CorrectPipes.
    /// </summary>
    [NonSerialized] int _rebuilds;

    /// <summary>Relinks every cell from the sources; liquid survives only where full cells still join it to its source.</summary>
    void UpdatePipes()
    {
        foreach (var pipe in _pipes.Values) pipe.Clear();
        foreach (var source in _sources)
        {
            // Each source has its own visited set, so cells reachable from two sources are walked
            // for both.
            var visited = new HashSet<Vector2Int> { source.WorldGridPosition };
            Link(source, visited);
        }
        _rebuilds++;
        foreach (var source in _sources) source.CorrectPipes(source, _rebuilds);
        foreach (var pipe in _pipes.Values)
            if (pipe.GlobalSource == null && (pipe.CurrentVolume > 0f || pipe.CurrentLiquidType != -1)) pipe.ResetLiquidVolume();
    }

    /// <summary>Depth-first linking from a cell to every registered neighbour.</summary>
    void Link(Pipe from, HashSet<Vector2Int> visited)
    {
        var stack = new Stack<(Pipe pipe, int next)>();
        stack.Push((from, 0));
        while (stack.Count > 0)
        {
            var (pipe, next) = stack.Pop();
            if (next >= NeighboursOffsets.Count) continue;
            // The cell goes back with its next direction before the neighbour is pushed, which
            // gives depth-first order without recursion.
            stack.Push((pipe, next + 1));
            var at = pipe.WorldGridPosition + NeighboursOffsets[next];
            if (!_pipes.TryGetValue(at, out var neighbour)) continue;
            pipe.AddConnectedPipe(neighbour);
            neighbour.AddConnectedPipe(pipe);
            // Visited cells are still linked but not walked again, so loops end.
            if (visited.Add(at)) stack.Push((neighbour, 0));
        }
    }

    public void Rebuild() => UpdatePipes();

    public void TryComplete()
    {
        if (IsOver) return;
        foreach (var target in _targets)
        {
            if (target.CurrentState == PipeLiquidTarget.State.NotCompleted) return;
            if (target.CurrentState == PipeLiquidTarget.State.Failed)
            {
                CompleteGame(State.Failed);
                return;
            }
        }
        CompleteGame(State.Completed);
    }

    void StopGame()
    {
        foreach (var source in _sources) source.IsActive = false;
        foreach (var pipe in _pipes.Values) pipe.IsBlocked = true;
        foreach (var source in _sources) source.IsBlocked = true;
    }

    public void Fail(int liquidType, bool despawnVFXesEnabled)
    {
        if (IsOver) return;
        StopGame();
        PlayDespawnFeedback();
        foreach (var pipe in _pipes.Values) pipe.DespawnWithVFXes(liquidType, despawnVFXesEnabled);
        CompleteGame(State.Failed);
    }
}
