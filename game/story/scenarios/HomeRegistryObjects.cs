using System.Reflection;
using Engine;

/// <summary>Finds a scene object of the home registry by the name of its accessor, as templates name them.</summary>
internal static class HomeRegistryObjects
{
    public static GameObject? Find(HomeLevelObjects? registry, string? name, string scenario)
    {
        if (registry == null || !registry || string.IsNullOrEmpty(name)) return null;
        var property = typeof(HomeLevelObjects).GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        var value = property?.GetValue(registry);
        var go = value switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (property == null) Log.Error($"Scenario '{scenario}': the home registry has no object '{name}'; the step is skipped");
        else if (go == null || !go) Log.Error($"Scenario '{scenario}': the home registry's '{name}' is not set; the step is skipped");
        return go != null && go ? go : null;
    }

    /// <summary>A house part's dirty controller of the registry by its accessor's name; logged and none when absent.</summary>
    public static HousePartDirtyController? FindDirtyController(HomeLevelObjects? registry, string? name, string scenario)
    {
        var go = Find(registry, name, scenario);
        if (go == null) return null;
        var controller = go.GetComponent<HousePartDirtyController>();
        if (controller == null) Log.Error($"Scenario '{scenario}': the home registry's '{name}' has no dirty controller; the step is skipped");
        return controller;
    }
}
