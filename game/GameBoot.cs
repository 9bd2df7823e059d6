using Engine;
using Engine.Content;

namespace Game;

/// <summary>Start of a run: registers the game's types and opens the boot scene.</summary>
public static class GameBoot
{
    public const string BootScene = "Boot";

    public static void Boot(EngineRuntime runtime)
    {
        TypeRegistry.RegisterAssembly(typeof(GameBoot).Assembly);
        if (!SceneSources.Exists(BootScene))
        {
            Log.Error($"Boot scene '{BootScene}' is missing from the content folder");
            return;
        }
        runtime.Scenes.LoadSceneImmediate(BootScene);
    }
}
