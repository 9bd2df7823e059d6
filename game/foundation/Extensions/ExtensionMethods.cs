/// <summary>List helpers of the game.</summary>
public static class ExtensionMethods
{
    /// <summary>Swaps two elements; indices out of range or equal leave the list unchanged.</summary>
    public static void Swap<T>(this IList<T> list, int index1, int index2)
    {
        if (index1 < 0 || index2 < 0 || index1 >= list.Count || index2 >= list.Count || index1 == index2) return;
        (list[index1], list[index2]) = (list[index2], list[index1]);
    }
}
