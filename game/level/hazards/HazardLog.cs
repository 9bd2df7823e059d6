using Engine;

/// <summary>Names a component's scene and object path for the error lines of the level hazards.</summary>
public static class HazardLog
{
    public static string Where(Component c)
    {
        if (c is null || c.gameObject is null) return "scene '?', object '?'";
        var go = c.gameObject;
        var path = go.name;
        for (var t = go.transform.parent; t is not null; t = t.parent) path = t.gameObject.name + "/" + path;
        var scene = go.scene is not null ? go.scene.name : "none";
        return $"scene '{scene}', object '{path}'";
    }

    public static void Error(Component c, string what) => Log.Error($"{c.GetType().Name} in {Where(c)}: {what}");
}
