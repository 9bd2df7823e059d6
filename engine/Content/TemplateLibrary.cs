namespace Engine.Content;

/// <summary>Stored templates: JSON files under content/templates, built once into dormant objects and cloned on use.</summary>
public static class TemplateLibrary
{
    static readonly Dictionary<string, GameObject?> s_cache = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Func<GameObject>> s_builders = new(StringComparer.Ordinal);
    static readonly HashSet<string> s_loading = new();

    /// <summary>Registers a template whose content is computed in code.</summary>
    /// <summary>How many templates were built so far (a build ahead ends its frame's share after one).</summary>
    internal static int BuildCount { get; private set; }

    public static void RegisterBuilder(string path, Func<GameObject> builder) { s_builders[path] = builder; s_cache.Remove(path); }

    public static bool Exists(string path) =>
        s_builders.ContainsKey(path) || (ContentPaths.IsSafeRelative(path) && ContentPaths.TryResolve("templates/" + path + ".json") is { } f && File.Exists(f));

    /// <summary>The dormant template object for a path, or null (logged) when there is none.</summary>
    public static GameObject? Load(string path)
    {
        if (s_cache.TryGetValue(path, out var cached) && cached) return cached;
        if (!s_loading.Add(path))
        {
            Log.Error($"Template '{path}' contains itself");
            return null;
        }
        var m = SectionMeter.Begin();
        var rt = EngineRuntime.Current;
        var wasAssets = rt.BuildingAssets;
        rt.BuildingAssets = true;
        try
        {
            GameObject? result = null;
            if (s_builders.TryGetValue(path, out var b)) result = b();
            else
            {
                var full = ContentPaths.TryResolve("templates/" + path + ".json");
                if (full is null || !File.Exists(full))
                {
                    Log.Error($"Template '{path}' not found");
                }
                else
                {
                    var root = SceneFileLoader.ParseFile(full);
                    if (root is not null)
                    {
                        var made = SceneFileLoader.BuildObjects(root, "templates/" + path + ".json", null);
                        if (made.Count > 1) Log.Warning($"Template '{path}' has {made.Count} root objects; the first is used");
                        result = made.FirstOrDefault();
                    }
                }
            }
            s_cache[path] = result;
            BuildCount++;
            return result;
        }
        finally
        {
            rt.BuildingAssets = wasAssets;
            s_loading.Remove(path);
            SectionMeter.End("template.load", m);
        }
    }

    public static void ClearCache() => s_cache.Clear();
}
