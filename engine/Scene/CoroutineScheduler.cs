/*
 * Moves timed sequences forward, each one a stack of enumerators that runs until it yields a wait.
 * Start runs a sequence up to its first wait; after that the frame loop calls Resume at its frame,
 * fixed-step and end-of-frame points, and each call advances the sequences whose recorded wait is
 * over. Stopping marks a sequence done and empties its stack, but its list entries stay until
 * Resume ends or Clear runs, so the lists can be walked while sequences stop each other.
 */
using System.Collections;

namespace Engine;

/// <summary>Runs the timed sequences started on behaviours, honouring the platform waits.</summary>
public sealed class CoroutineScheduler
{
    readonly EngineRuntime _runtime;
    readonly List<Coroutine> _active = new();
    readonly List<Coroutine> _snapshot = new();

    internal CoroutineScheduler(EngineRuntime runtime) { _runtime = runtime; }

    /// <summary>
    /// Counts list entries, so a stopped sequence is still included until the next Resume or Clear
    /// drops it.
    /// </summary>
    public int Count => _active.Count;

    /// <summary>
    /// Code up to the first wait runs inside this call, so the handle may already be done on
    /// return. An inactive owner gives a finished handle rather than null, and a sequence that
    /// yields it goes on at once.
    /// </summary>
    internal Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (owner is not null && (!owner.gameObject.activeInHierarchy || owner._destroyed))
        {
            Log.Warning($"Timed sequence not started: object '{owner.name}' is inactive");
            co.IsDone = true;
            return co;
        }
        _active.Add(co);
        // Listed before Advance, so a first segment that deactivates its own object is found and
        // stopped by StopAllOf.
        if (owner is not null) (owner._coroutines ??= new List<Coroutine>()).Add(co);
        Advance(co);
        return co;
    }

    /// <summary>Starts a sequence owned by no component (stopped only by handle).</summary>
    public Coroutine StartDetached(IEnumerator routine) => Start(null, routine);

    internal void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        co._stack.Clear();
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner._coroutines is not { } own) return;
        foreach (var co in own) Stop(co);
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var c in go._components)
            if (c is Behaviour { _coroutines: { Count: > 0 } own })
                foreach (var co in own) Stop(co);
    }

    void Advance(Coroutine co)
    {
        // An enumerator must not be re-entered, so a call that comes back here from its own
        // MoveNext is ignored.
        if (co.IsDone || co._running) return;
        co._running = true;
        try
        {
            while (!co.IsDone && co._stack.Count > 0)
            {
                var top = co._stack.Peek();
                bool more;
                var sink = AllocationMeter.Sink;
                var before = sink is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
                try { more = top.MoveNext(); }
                catch (Exception e)
                {
                    // An exception ends the whole stack, outer enumerators included; other
                    // sequences go on.
                    Log.Exception(e, $"timed sequence on '{co._owner?.name}'");
                    Stop(co);
                    break;
                }
                if (sink is not null && GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var bytes) sink("Sequence", top.GetType(), bytes);
                // The routine may have stopped itself in MoveNext; its stack is then empty and Pop
                // would throw.
                if (co.IsDone) break;
                if (!more)
                {
                    co._stack.Pop();
                    continue;
                }
                var y = top.Current;
                switch (y)
                {
                    case null:
                        co._wait = Coroutine.WaitKind.Frame;
                        // A yield in frame 10 fails the test 10 < 10 in that frame's pass and
                        // resumes in frame 11.
                        co._waitFrame = Time.frameCount;
                        return;
                    case WaitForSeconds w:
                        co._wait = Coroutine.WaitKind.ScaledTime;
                        co._waitUntil = Time.timeAsDouble + w.Seconds;
                        return;
                    case WaitForEndOfFrame:
                        co._wait = Coroutine.WaitKind.EndOfFrame;
                        return;
                    case WaitForFixedUpdate:
                        co._wait = Coroutine.WaitKind.FixedUpdate;
                        return;
                    case Coroutine other:
                        if (other.IsDone) continue;
                        co._wait = Coroutine.WaitKind.Coroutine;
                        co._waitFor = other;
                        return;
                    // A CustomYieldInstruction lands here too: its null Current gives a frame wait
                    // per poll, and once MoveNext returns false it is popped and the outer
                    // enumerator continues in the same pass.
                    case IEnumerator nested:
                        co._stack.Push(nested);
                        continue;
                    default:
                        co._wait = Coroutine.WaitKind.Frame;
                        co._waitFrame = Time.frameCount;
                        return;
                }
            }
            if (co._stack.Count == 0) co.IsDone = true;
        }
        finally
        {
            co._running = false;
        }
    }

    /// <summary>Resumes the sequences whose wait of this kind is over.</summary>
    internal void Resume(Coroutine.WaitKind phase)
    {
        // Sequences started during the pass join _active, not this copy, so the loop stays valid
        // and does not visit them.
        _snapshot.Clear();
        _snapshot.AddRange(_active);
        foreach (var co in _snapshot)
        {
            if (co.IsDone) continue;
            // The Frame pass also checks timed waits and waits on other sequences; the other
            // phases only match their own kind.
            var ready = phase switch
            {
                Coroutine.WaitKind.Frame => co._wait switch
                {
                    Coroutine.WaitKind.Frame => co._waitFrame < Time.frameCount,
                    Coroutine.WaitKind.ScaledTime => Time.timeAsDouble >= co._waitUntil,
                    Coroutine.WaitKind.Coroutine => co._waitFor is null || co._waitFor.IsDone,
                    _ => false,
                },
                _ => co._wait == phase,
            };
            if (ready) { co._wait = Coroutine.WaitKind.None; Advance(co); ResumeWaitersOf(co); }
        }
        RemoveDone();
    }

    /// <summary>A sequence waiting on one that just ended resumes in the same frame.</summary>
    void ResumeWaitersOf(Coroutine finished)
    {
        if (!finished.IsDone) return;
        // Indexed because Advance may append to _active. The recursion resolves chains: if C waits
        // on B and B on A, the end of A can finish all three in one call.
        for (int i = 0; i < _active.Count; i++)
        {
            var w = _active[i];
            if (w.IsDone || w._wait != Coroutine.WaitKind.Coroutine || !ReferenceEquals(w._waitFor, finished)) continue;
            w._wait = Coroutine.WaitKind.None;
            w._waitFor = null;
            Advance(w);
            ResumeWaitersOf(w);
        }
    }

    /// <summary>Drops the ended sequences, keeping the order of the others.</summary>
    void RemoveDone()
    {
        // Compacts in place: with B done, [A, B, C] becomes [A, C, C], then the last slot is cut.
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var co = _active[r];
            if (co.IsDone) { co._owner?._coroutines?.Remove(co); continue; }
            _active[w++] = co;
        }
        if (w < _active.Count) _active.RemoveRange(w, _active.Count - w);
    }

    internal void Clear()
    {
        foreach (var co in _active)
        {
            Stop(co);
            co._owner?._coroutines?.Clear();
        }
        _active.Clear();
    }
}
