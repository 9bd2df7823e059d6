using Engine;

public sealed partial class HomeScreen
{
    // Wardrobe on A and the first photo on 0, for cheat builds only.
    protected override void Update()
    {
        if (!Settings.EnableCheatBuild) return;
        if (Input.GetKeyDown(KeyCode.A)) WardrobeScreen.Show();
        if (Input.GetKeyDown(KeyCode.Alpha0) && _albumBtn != null) TryShowMetaStoryPhoto(MetaStoryType.HouseDreamAndPurchase, 2f);
    }
}
