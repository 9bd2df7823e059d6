namespace Engine;

/// <summary>
/// A list of distinct items in the order they were added, with constant-time add, contains and remove: a removed
/// item leaves a hole that the next read of <see cref="Items"/> closes, so loading or unloading n items is linear.
/// </summary>
public sealed class OrderedRegistry<T> where T : class
{
    readonly List<T?> _items = new();
    readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    int _holes;

    /// <summary>The items in order, without holes (the same list object each time).</summary>
    public List<T> Items
    {
        get
        {
            if (_holes > 0) Compact();
            return _items!;
        }
    }

    public int Count => _index.Count;

    public bool Contains(T item) => _index.ContainsKey(item);

    /// <summary>Adds at the end; false when already there.</summary>
    public bool Add(T item)
    {
        if (!_index.TryAdd(item, _items.Count)) return false;
        _items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_index.Remove(item, out var i)) return false;
        _items[i] = null;
        _holes++;
        if (_holes == _items.Count) { _items.Clear(); _holes = 0; }
        return true;
    }

    public int IndexOf(T item)
    {
        if (_holes > 0) Compact();
        return _index.TryGetValue(item, out var i) ? i : -1;
    }

    /// <summary>Puts an item at a position (moving it if it is there already); linear in the items after it.</summary>
    public void Insert(int index, T item)
    {
        Remove(item);
        if (_holes > 0) Compact();
        index = Math.Clamp(index, 0, _items.Count);
        _items.Insert(index, item);
        for (int i = index; i < _items.Count; i++) _index[_items[i]!] = i;
    }

    public void Clear()
    {
        _items.Clear();
        _index.Clear();
        _holes = 0;
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var x = _items[r];
            if (x is null) continue;
            if (w != r) { _items[w] = x; _index[x] = w; }
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
