namespace Engine.Platform;

public static partial class AdsKit
{
    /// <summary>True while the kit's store icon is asked to be on screen (offline: logged only).</summary>
    public static bool IsStoreIconShown { get; private set; }

    public static void ShowStoreIcon()
    {
        if (IsStoreIconShown) return;
        IsStoreIconShown = true;
        Log.Message("Ads kit: store icon shown");
    }

    public static void HideStoreIcon()
    {
        if (!IsStoreIconShown) return;
        IsStoreIconShown = false;
        Log.Message("Ads kit: store icon hidden");
    }
}
