/*
 * Hands out search nodes cheapest first from one growing array, where the children of slot i sit
 * at 2i + 1 and 2i + 2. Push sifts up and TryPop sifts down, both ordered by Less. Clear only
 * resets the count, so the array is reused.
 */
namespace Engine.Navigation;

/// <summary>Binary min-heap of search nodes by cost; ties go to the node pushed first, so searches are repeatable.</summary>
internal sealed class NodeHeap
{
    struct Entry
    {
        public float Key;
        public int Seq;
        public int Node;
    }

    Entry[] _items = new Entry[256];
    int _count;

    public void Clear() => _count = 0;

    public void Push(int node, float key, int seq)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        int i = _count++;
        var e = new Entry { Key = key, Seq = seq, Node = node };
        // Costlier parents move down into the hole; the new entry is written once, where the hole
        // ends.
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (!Less(e, _items[p])) break;
            _items[i] = _items[p];
            i = p;
        }
        _items[i] = e;
    }

    public bool TryPop(out int node)
    {
        if (_count == 0) { node = -1; return false; }
        node = _items[0].Node;
        var last = _items[--_count];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= _count) break;
            int r = l + 1;
            int m = r < _count && Less(_items[r], _items[l]) ? r : l;
            if (!Less(_items[m], last)) break;
            _items[i] = _items[m];
            i = m;
        }
        // After the only entry is popped there is nothing to put back.
        if (_count > 0) _items[i] = last;
        return true;
    }

    /// <summary>
    /// With equal keys the lower Seq wins: (2, 5) leaves before (2, 9).
    /// </summary>
    static bool Less(in Entry a, in Entry b) => a.Key < b.Key || (a.Key == b.Key && a.Seq < b.Seq);
}
