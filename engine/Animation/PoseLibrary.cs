using Engine.Content;
using Newtonsoft.Json;

namespace Engine.Animation;

/// <summary>
/// The table from state to procedural pose. A state's <see cref="AnimatorState.pose"/> names its poses
/// ("sit+talk"); otherwise its name is read: a posture (sit, lie, stand) from words such as "Sit" or "Lying",
/// then the first gesture whose keyword it contains. Poses are data (<see cref="PoseDefinition"/>); the built-in
/// table can be replaced or extended from a JSON list of definitions.
/// </summary>
public sealed partial class PoseLibrary
{
    readonly Dictionary<string, PoseDefinition> _poses = new(StringComparer.OrdinalIgnoreCase);
    readonly List<(string keyword, string pose)> _gestureRules = new();
    readonly List<(string keyword, string pose)> _postureRules = new();
    readonly Dictionary<AnimatorState, ResolvedPose> _resolved = new();

    static PoseLibrary? s_default;

    /// <summary>The built-in table (shared; treat as read-only).</summary>
    public static PoseLibrary Default => s_default ??= CreateDefault();

    public IReadOnlyDictionary<string, PoseDefinition> poses => _poses;

    public void Set(PoseDefinition def)
    {
        _poses[def._name] = def;
        _resolved.Clear();
    }

    public PoseDefinition? Find(string poseName) => _poses.TryGetValue(poseName, out var p) ? p : null;

    /// <summary>Adds a rule: a state name containing <paramref name="keyword"/> takes <paramref name="pose"/> (earlier rules win).</summary>
    public void AddGestureRule(string keyword, string pose) { _gestureRules.Add((keyword, pose)); _resolved.Clear(); }
    public void AddPostureRule(string keyword, string pose) { _postureRules.Add((keyword, pose)); _resolved.Clear(); }

    /// <summary>A copy of the built-in table with the definitions of a JSON file (a list of poses) laid over it.</summary>
    public static PoseLibrary LoadOverDefault(string contentPath)
    {
        var lib = CreateDefault();
        var full = ContentPaths.TryResolve(contentPath.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? contentPath : contentPath + ".json");
        if (full is null || !File.Exists(full))
        {
            Log.Error($"Pose table '{contentPath}' not found; the built-in poses are used");
            return lib;
        }
        try
        {
            var list = JsonConvert.DeserializeObject<List<PoseDefinition>>(File.ReadAllText(full), ContentJson.PlainSettings());
            foreach (var d in list ?? new List<PoseDefinition>())
                if (d is not null && !string.IsNullOrEmpty(d._name)) lib.Set(d);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Error($"Pose table '{contentPath}' cannot be read ({e.Message}); the built-in poses are used");
        }
        return lib;
    }

    internal readonly record struct ResolvedPose(PoseDefinition[] Poses, int Number, uint NameHash);

    internal ResolvedPose Resolve(AnimatorState state)
    {
        if (_resolved.TryGetValue(state, out var r)) return r;
        var names = new List<string>();
        if (!string.IsNullOrWhiteSpace(state.pose))
            names.AddRange(state.pose.Split('+', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        else
        {
            foreach (var (k, p) in _postureRules)
                if (state.name.Contains(k, StringComparison.OrdinalIgnoreCase)) { names.Add(p); break; }
            foreach (var (k, p) in _gestureRules)
                if (state.name.Contains(k, StringComparison.OrdinalIgnoreCase)) { names.Add(p); break; }
            if (names.Count == 0) names.Add("idle");
        }
        var defs = new List<PoseDefinition>();
        foreach (var n in names)
        {
            if (_poses.TryGetValue(n, out var d)) defs.Add(d);
            else Log.Warning($"Pose '{n}' of state '{state.name}' is not in the pose table");
        }
        r = new ResolvedPose(defs.ToArray(), NumberOf(state.name), (uint)Animator.StringToHash(state.name));
        _resolved[state] = r;
        return r;
    }

    /// <summary>The trailing number of a name ("Dance_03" gives 3), 0 without one.</summary>
    static int NumberOf(string name)
    {
        int end = name.Length, i = end;
        while (i > 0 && char.IsAsciiDigit(name[i - 1])) i--;
        return i < end && int.TryParse(name.AsSpan(i, Math.Min(end - i, 6)), out int n) ? n : 0;
    }
}
