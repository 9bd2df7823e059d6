/*
 * Maps slash-separated paths to the objects of one file and turns "@" references into the object
 * or component a field wants. Registration has to come before Resolve, which logs a failed lookup
 * and returns null instead of throwing.
 */
namespace Engine.Content;

/// <summary>The objects of one scene or template file by path, for resolving "@" references.</summary>
public sealed class SceneFileContext
{
    readonly Dictionary<string, GameObject> _byPath = new(StringComparer.Ordinal);

    public SceneFileContext(string fileName) { FileName = fileName; }

    public string FileName { get; }

    /// <summary>
    /// The first object registered under a path keeps it; later ones with the same path are
    /// ignored, which also makes registering a subtree again harmless.
    /// </summary>
    internal void Register(string path, GameObject go) => _byPath.TryAdd(path, go);

    /// <summary>Registers an object and all its descendants under their paths.</summary>
    internal void RegisterTree(string path, GameObject go)
    {
        Register(path, go);
        // For example, child "Gun" of "Player" is registered as "Player/Gun".
        foreach (var c in go.transform._children) RegisterTree(path + "/" + c.gameObject.name, c.gameObject);
    }

    public GameObject? FindObject(string path) => _byPath.TryGetValue(path, out var g) ? g : null;

    public object? Resolve(string reference, Type wanted)
    {
        var body = reference.TrimStart('@');
        string path = body;
        string? typeName = null;
        var colon = body.LastIndexOf(':');
        if (colon >= 0) { path = body[..colon]; typeName = body[(colon + 1)..]; }
        var go = FindObject(path);
        if (go is null)
        {
            Log.Error($"{FileName}: reference '{reference}' names no object of this file");
            return null;
        }
        if (typeof(GameObject).IsAssignableFrom(wanted)) return go;
        if (typeof(Transform).IsAssignableFrom(wanted) && typeName is null) return go.transform;
        var type = wanted;
        if (typeName is not null)
        {
            var t = TypeRegistry.FindComponentType(typeName, out var err);
            if (t is null) { Log.Error($"{FileName}: reference '{reference}': {err}"); return null; }
            type = t;
        }
        var c = go.GetComponent(type);
        // A type named in the reference may differ from the field's type, so the component found
        // must also fit the field.
        if (c is null || !wanted.IsInstanceOfType(c))
        {
            Log.Error($"{FileName}: reference '{reference}': object has no {type.Name} component usable as {wanted.Name}");
            return null;
        }
        return c;
    }
}
