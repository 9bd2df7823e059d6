/// <summary>The few tween-library calls the foundation makes outside the presets.</summary>
internal static class FoundationTweens
{
    public static void KillOwnedBy(object owner)
    {
    }
}
