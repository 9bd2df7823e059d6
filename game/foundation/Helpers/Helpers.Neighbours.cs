using Engine;

public static partial class Helpers
{
    /// <summary>
    /// The T components of the object's active descendants (not the object itself), in hierarchy order;
    /// each is then asked to link its neighbours from that list.
    /// </summary>
    public static List<T> CollectObjects<T>(this GameObject go) where T : Component, INeighbourLinked<T>
    {
        var list = new List<T>();
        foreach (var c in go.GetComponentsInChildren<T>(false))
            if (c.gameObject != go) list.Add(c);
        foreach (var c in list) c.TryAddNeighbours(list);
        return list;
    }
}
