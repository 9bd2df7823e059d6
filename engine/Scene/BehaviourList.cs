/*
 * Holds the behaviours of one tick kind and calls them in the order they were added. Removal
 * leaves a null hole rather than shifting entries, so a running loop keeps its place; Run closes
 * the holes once the outermost pass ends. The mark on each behaviour blocks duplicates, and the
 * index map finds its slot without a search.
 */
namespace Engine;

/// <summary>Ticked behaviours in enable order; tolerant of adds and removes during iteration.</summary>
internal sealed class BehaviourList
{
    public enum Kind { Update, Fixed, Late }

    readonly Kind _kind;
    readonly List<Behaviour?> _items = new();
    readonly Dictionary<Behaviour, int> _index = new(ReferenceEqualityComparer.Instance);
    int _dead;
    int _iterating;

    public BehaviourList(Kind kind) { _kind = kind; }

    public int Count => _items.Count - _dead;

    /// <summary>
    /// Returns a reference, so Add and Remove write the behaviour's own field for this kind.
    /// </summary>
    ref bool Listed(Behaviour b)
    {
        switch (_kind)
        {
            case Kind.Update: return ref b._inUpdateList;
            case Kind.Fixed: return ref b._inFixedList;
            default: return ref b._inLateList;
        }
    }

    public void Add(Behaviour b)
    {
        ref var listed = ref Listed(b);
        if (listed) return;
        listed = true;
        _index[b] = _items.Count;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        ref var listed = ref Listed(b);
        if (!listed) return;
        listed = false;
        if (_index.Remove(b, out var i))
        {
            _items[i] = null;
            _dead++;
        }
    }

    void Measured(Action<Behaviour> call, Behaviour b, Action<string, Type, long> sink)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        call(b);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (bytes > 0) sink(_kind == Kind.Update ? "Update" : _kind == Kind.Late ? "Late" : "Fixed", b.GetType(), bytes);
    }

    public void Run(Action<Behaviour> call)
    {
        _iterating++;
        // Fixed up front: behaviours added during the pass wait for the next one.
        var n = _items.Count;
        var rt = EngineRuntime.Current;
        for (int i = 0; i < n; i++)
        {
            var b = _items[i];
            if (b is null || !b._enabledCalled || !rt.CanTick(b)) continue;
            if (AllocationMeter.Sink is { } sink) Measured(call, b, sink);
            else call(b);
        }
        _iterating--;
        // Nested passes must finish first, because compacting moves entries under their loop
        // index.
        if (_iterating == 0 && _dead > 0)
        {
            int w = 0;
            for (int r = 0; r < _items.Count; r++)
            {
                var x = _items[r];
                if (x is null) continue;
                // Order is kept and the map follows: [A, null, C] becomes [A, C], with C's index
                // going from 2 to 1.
                if (w != r) { _items[w] = x; _index[x] = w; }
                w++;
            }
            _items.RemoveRange(w, _items.Count - w);
            _dead = 0;
        }
    }
}
