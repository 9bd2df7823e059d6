using Engine;

/// <summary>Holds the neighbours of its own kind that lie within <see cref="_maxDistance"/>.</summary>
public abstract class BaseNeighbour<T> : Behaviour, INeighbourLinked<T> where T : BaseNeighbour<T>
{
    public List<T?> _neighbours = new();
    public float _maxDistance = 1.1f;

    public IReadOnlyList<T?> Neighbours => _neighbours;

    /// <summary>Relinks from the candidates: every other one within the distance, in candidate order.</summary>
    public void TryAddNeighbours(IReadOnlyList<T> candidates)
    {
        _neighbours.Clear();
        if (MathF.Abs(_maxDistance) < 1e-5f) return;
        var own = transform.position;
        foreach (var c in candidates)
        {
            if (c == null || ReferenceEquals(c.transform, transform)) continue;
            if (Vector3.Distance(c.transform.position, own) <= _maxDistance) _neighbours.Add(c);
        }
    }
}
