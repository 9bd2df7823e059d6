using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>Stored templates: JSON files under content/templates, built once into dormant objects and cloned on use.</summary>
public static class TemplateLibrary
{
    static readonly Dictionary<string, GameObject?> s_cache = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Func<GameObject>> s_builders = new(StringComparer.Ordinal);
    static readonly HashSet<string> s_loading = new();

    /// <summary>Registers a template whose content is computed in code.</summary>
    public static void RegisterBuilder(string path, Func<GameObject> builder) { s_builders[path] = builder; s_cache.Remove(path); }

    /// <summary>True when the template is built and stored.</summary>
    internal static bool IsBuilt(string path) => s_cache.TryGetValue(path, out var cached) && cached;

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

    /// <summary>
    /// Starts building a template file in steps (a scene built ahead builds the templates it names so); null when the
    /// template is built already, made in code, or its file is missing or unreadable (a later load reports that).
    /// </summary>
    internal static SteppedBuild? BeginSteppedBuild(string path)
    {
        if (s_cache.TryGetValue(path, out var cached) && cached || s_builders.ContainsKey(path) || s_loading.Contains(path)) return null;
        if (!ContentPaths.IsSafeRelative(path) || ContentPaths.TryResolve("templates/" + path + ".json") is not { } full || !File.Exists(full)) return null;
        JObject? root;
        try { root = JToken.Parse(File.ReadAllText(full)) as JObject; }
        catch (Exception) { return null; }
        return root is null ? null : new SteppedBuild(path, new SceneFileBuild(root, "templates/" + path + ".json", null));
    }

    /// <summary>One template built a step at a time; it joins the library when its last step is done.</summary>
    internal sealed class SteppedBuild
    {
        readonly string _path;
        readonly SceneFileBuild _build;

        public SteppedBuild(string path, SceneFileBuild build) { _path = path; _build = build; }

        public int EstimatedSteps => _build.EstimatedSteps;

        /// <summary>Does one step; false once the template is in the library.</summary>
        public bool Step()
        {
            if (_build.Done) return false;
            var rt = EngineRuntime.Current;
            var wasAssets = rt.BuildingAssets;
            rt.BuildingAssets = true;
            s_loading.Add(_path);
            bool more;
            try { more = _build.Step(); }
            finally
            {
                rt.BuildingAssets = wasAssets;
                s_loading.Remove(_path);
            }
            if (more) return true;
            // Loaded meanwhile by someone else: that one stays.
            if (s_cache.TryGetValue(_path, out var cached) && cached) return false;
            if (_build.Made.Count > 1) Log.Warning($"Template '{_path}' has {_build.Made.Count} root objects; the first is used");
            s_cache[_path] = _build.Made.FirstOrDefault();
            return false;
        }
    }
}
