using Engine.Content;

namespace Engine;

/// <summary>
/// Lookup of content by path. Each asset type has a loader registered by the subsystem that owns it;
/// templates ("UIAlert", "Loot/Heart") are JSON files under content/templates, texts any file under content.
/// </summary>
public static class Resources
{
    static readonly Dictionary<Type, Func<string, object?>> s_loaders = new();
    static readonly Dictionary<(Type, string), object?> s_cache = new();

    static Resources()
    {
        RegisterLoader(path => TemplateLibrary.Load(path));
        RegisterLoader(LoadText);
    }

    /// <summary>Registers how a type is loaded from a resource path (cached per path).</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => s_loaders[typeof(T)] = loader;

    public static bool HasLoader(Type t) => FindLoader(t) is not null;

    static Func<string, object?>? FindLoader(Type t)
    {
        if (s_loaders.TryGetValue(t, out var l)) return l;
        foreach (var kv in s_loaders) if (t.IsAssignableFrom(kv.Key)) return kv.Value;
        return null;
    }

    public static T? Load<T>(string path) where T : class => Load(typeof(T), path) as T;

    public static object? Load(Type type, string path)
    {
        if (!ContentPaths.IsSafeRelative(path))
        {
            Log.Error($"Resource path rejected: '{path}'");
            return null;
        }
        var key = (type, path);
        if (s_cache.TryGetValue(key, out var cached) && (cached is not EngineObject eo || eo)) return cached;
        var loader = FindLoader(type);
        if (loader is null)
        {
            Log.Error($"No loader for resources of type {type.Name} ('{path}')");
            return null;
        }
        object? result;
        try { result = loader(path); }
        catch (Exception e) { Log.Exception(e, $"loading resource '{path}'"); result = null; }
        if (result is not null && !type.IsInstanceOfType(result)) result = null;
        s_cache[key] = result;
        return result;
    }

    /// <summary>Every resource of a type whose path starts with the folder (templates and texts).</summary>
    public static List<string> List(string folder, string extension)
    {
        var dir = ContentPaths.TryResolve(folder.TrimEnd('/'));
        if (dir is null || !Directory.Exists(dir)) return new List<string>();
        return Directory.GetFiles(dir, "*" + extension, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ContentPaths.Root, f).Replace('\\', '/'))
            .OrderBy(f => f, StringComparer.Ordinal).ToList();
    }

    public static void ClearCache() => s_cache.Clear();

    static TextAsset? LoadText(string path)
    {
        foreach (var ext in new[] { "", ".json", ".txt", ".csv" })
        {
            var full = ContentPaths.TryResolve(path + ext);
            if (full is not null && File.Exists(full)) return new TextAsset(Path.GetFileNameWithoutExtension(path), File.ReadAllText(full));
        }
        return null;
    }
}
