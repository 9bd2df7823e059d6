using Engine;

/// <summary>Wording of the hazards' set-up errors: which scene and which object.</summary>
public static class HazardErrors
{
    /// <summary>"scene 'Level4', object 'Vase/Water'".</summary>
    public static string Where(Component c)
    {
        var go = c.gameObject;
        var path = go.name;
        for (var t = go.transform.parent; t != null; t = t.parent) path = t.gameObject.name + "/" + path;
        var scene = go.scene is { } s ? s.name : "none";
        return $"scene '{scene}', object '{path}'";
    }

    public static void Log(Component c, string problem) => Engine.Log.Error($"{problem} ({Where(c)})");
}
