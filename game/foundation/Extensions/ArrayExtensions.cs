using Engine;

namespace Vesk.Extensions;

/// <summary>Random element, shuffle and index lookup on lists, using the platform's generator.</summary>
public static class ArrayExtensions
{
    public static T? RandomOrDefault<T>(this IList<T> collection)
    {
        if (collection is null || collection.Count == 0) return default;
        return collection[RandomValues.Range(0, collection.Count)];
    }

    /// <summary>In place, Fisher-Yates from the end.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int n = list.Count; n >= 2; n--)
        {
            int i = RandomValues.Range(0, n);
            (list[i], list[n - 1]) = (list[n - 1], list[i]);
        }
    }

    public static int GetIndexOf<T>(this IList<T> list, T element)
    {
        var eq = EqualityComparer<T>.Default;
        for (int i = 0; i < list.Count; i++)
            if (eq.Equals(list[i], element)) return i;
        return -1;
    }
}
