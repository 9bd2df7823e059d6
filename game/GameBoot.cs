using Engine;
using Engine.Content;

namespace Game;

/// <summary>Start of a run: registers the game's types and opens the boot scene.</summary>
public static class GameBoot
{
    public const string BootScene = "Main";

    /// <summary>The first scene to load (the boot scene unless the command line names another).</summary>
    public static string StartScene { get; set; } = BootScene;

    public static void Boot(EngineRuntime runtime)
    {
        TypeRegistry.RegisterAssembly(typeof(GameBoot).Assembly);
        TollexApp.init();
        if (!SceneSources.Exists(StartScene))
        {
            Log.Error($"{(StartScene == BootScene ? "Boot" : "Start")} scene '{StartScene}' is missing from the content folder");
            return;
        }
        runtime.Scenes.LoadSceneImmediate(StartScene);
    }
}
