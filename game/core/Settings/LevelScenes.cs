using Engine;
using Engine.Content;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The level scenes the content holds: scene files under content/scenes whose root objects carry a level's quest.
/// Read once per content folder.
/// </summary>
public static class LevelScenes
{
    static readonly object s_lock = new();
    static string? s_root;
    static HashSet<string> s_names = new(StringComparer.Ordinal);

    /// <summary>Names of the level scenes (file names without ".json").</summary>
    public static IReadOnlySet<string> Names
    {
        get
        {
            lock (s_lock)
            {
                if (s_root != ContentPaths.Root)
                {
                    s_names = Scan(ContentPaths.Root);
                    s_root = ContentPaths.Root;
                }
                return s_names;
            }
        }
    }

    /// <summary>Why a level-list entry is not a level scene of the content, or null when it is one.</summary>
    public static string? Problem(string? scene)
    {
        if (string.IsNullOrWhiteSpace(scene)) return "has no scene name";
        if (!ContentPaths.IsSafeRelative(scene) || scene.Contains('/')) return $"'{scene}' is not a scene name (a path)";
        if (Names.Contains(scene)) return null;
        return File.Exists(Path.Combine(ContentPaths.Root, "scenes", scene + ".json"))
            ? $"'{scene}' is not a level scene"
            : $"'{scene}' is not a scene of the content";
    }

    static HashSet<string> Scan(string root)
    {
        TypeRegistry.RegisterAssembly(typeof(LevelScenes).Assembly);
        var names = new HashSet<string>(StringComparer.Ordinal);
        var dir = Path.Combine(root, "scenes");
        if (!Directory.Exists(dir)) return names;
        foreach (var file in Directory.EnumerateFiles(dir, "*.json"))
        {
            try
            {
                if (JObject.Parse(File.ReadAllText(file))["objects"] is JArray objects && objects.Any(CarriesLevelQuest))
                    names.Add(Path.GetFileNameWithoutExtension(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                Log.Warning($"Scene file '{file}' could not be read while listing the level scenes: {e.Message}");
            }
        }
        return names;
    }

    static bool CarriesLevelQuest(JToken obj) =>
        obj["components"] is JArray components && components.Any(c =>
            c is JObject component && component["type"]?.Type == JTokenType.String &&
            TypeRegistry.FindComponentType((string)component["type"]!, out _) is { } type &&
            typeof(ILevelQuestInfo).IsAssignableFrom(type));
}
