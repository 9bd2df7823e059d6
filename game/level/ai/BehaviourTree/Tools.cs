/*
 * Keeps one random generator for the tree nodes and uses it to shuffle in place and to pick.
 */
namespace BehaviourTree
{
    /// <summary>The library's shared random generator and list helpers.</summary>
    public static class Tools
    {
        public static System.Random random = new();

        public static void Shuffle<T>(IList<T> list)
        {
            for (int n = list.Count; n > 1; n--)
            {
                // k is 0 to n - 1, so an item may stay put; with 3 items, slots 2 and 1 are filled
                // in turn.
                int k = random.Next(n);
                (list[k], list[n - 1]) = (list[n - 1], list[k]);
            }
        }

        /// <summary>
        /// Needs a non-empty list.
        /// </summary>
        public static T GetRandom<T>(IList<T> list) => list[random.Next(list.Count)];
    }
}
