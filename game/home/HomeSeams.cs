/// <summary>
/// Where the house reaches parts owned elsewhere: the wardrobe. Its owner sets it once it exists; unset, the hub runs
/// without it.
/// </summary>
public static class HomeSeams
{
    /// <summary>Opens the wardrobe; calls back when it closed.</summary>
    public static Action<Action?>? OpenWardrobe;
}
