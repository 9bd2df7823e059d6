using Engine;
using Engine.Content;

namespace Game;

/// <summary>Start of a run: registers the game's types and opens the boot scene.</summary>
public static class GameBoot
{
    public const string BootScene = "Main";

    /// <summary>
    /// The first scene to load (the boot scene unless the command line names another). A level scene boots the
    /// boot scene, which then opens that level instead of the hub.
    /// </summary>
    public static string StartScene { get; set; } = BootScene;

    public static void Boot(EngineRuntime runtime)
    {
        TypeRegistry.RegisterAssembly(typeof(GameBoot).Assembly);
        TollexApp.init();
        var start = StartScene;
        GameState.FirstLevel = null;
        // A level needs the boot scene's services: boot as usual and open it as the day's level.
        if (start != BootScene && LevelScenes.Names.Contains(start))
        {
            GameState.FirstLevel = start;
            start = BootScene;
        }
        // A minigame opens over the hub, as the cheat panel opens it.
        string? miniGame = null;
        if (start != BootScene && MiniGameScenes.Names.Contains(start))
        {
            miniGame = start;
            start = BootScene;
        }
        if (!SceneSources.Exists(start))
        {
            Log.Error($"{(start == BootScene ? "Boot" : "Start")} scene '{start}' is missing from the content folder");
            return;
        }
        runtime.Scenes.LoadSceneImmediate(start);
        if (miniGame != null) new GameObject("MiniGameLauncher").AddComponent<MiniGameLauncher>()._scene = miniGame;
    }
}
