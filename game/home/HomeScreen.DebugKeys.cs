using Engine;

public sealed partial class HomeScreen
{
    // Wardrobe on A and the first photo on 0, for cheat builds only, and not while a text field is typed into.
    protected override void Update()
    {
        if (!Settings.EnableCheatBuild || Engine.UI.InputField.AnyFocused) return;
        if (Input.GetKeyDown(KeyCode.A)) WardrobeScreen.Show();
        if (Input.GetKeyDown(KeyCode.Alpha0) && _albumBtn != null) TryShowMetaStoryPhoto(MetaStoryType.HouseDreamAndPurchase, 2f);
    }
}
