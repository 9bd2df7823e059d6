using Engine.Content;

namespace Engine;

/// <summary>Where named scenes come from: code builders registered by name, else scene files in content.</summary>
public static class SceneSources
{
    static readonly Dictionary<string, Action<GameScene>> s_builders = new();

    /// <summary>Registers a scene whose content is computed; the builder runs with the new scene current.</summary>
    public static void RegisterBuilder(string sceneName, Action<GameScene> builder) => s_builders[sceneName] = builder;

    public static bool Exists(string sceneName) => Find(sceneName) is not null;

    /// <summary>The scene file of a name, when no builder makes that scene.</summary>
    internal static string? FilePath(string sceneName)
    {
        if (s_builders.ContainsKey(sceneName)) return null;
        var path = ContentPaths.TryResolve("scenes/" + sceneName + ".json");
        return path is not null && File.Exists(path) ? path : null;
    }

    internal static Action<GameScene>? Find(string sceneName)
    {
        if (s_builders.TryGetValue(sceneName, out var b)) return b;
        var path = ContentPaths.TryResolve("scenes/" + sceneName + ".json");
        if (path is null || !File.Exists(path)) return null;
        return scene => SceneFileLoader.LoadScene(path, scene);
    }
}
