public sealed partial class HomeScreen
{
    public ScenariosManager? _scenariosManager;

    /// <summary>The scene's scenario player: the screen's own reference, else the registry's.</summary>
    public ScenariosManager? ScenariosManager =>
        _scenariosManager != null ? _scenariosManager : HomeLevelObjects.Current?.ScenariosManager;
}
