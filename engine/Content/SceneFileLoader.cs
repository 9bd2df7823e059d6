/*
 * Turns scene and template JSON into objects by driving a SceneFileBuild step by step. The build
 * calls back here: BuildObjectHead makes an object and queues its component entries as Pending,
 * Populate later fills one entry, and Guard wraps the loaded-from-data call. No entry may be
 * filled until all heads are built, since an "@" reference finds only registered objects.
 * LoadScene and BuildObjects run a build to its end in one call.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>
/// Builds objects from scene and template files. Objects and components are made first, then every
/// component's fields are filled (so references to any object of the file resolve), then objects wake.
/// Problems are logged with the file and object named; the rest of the file still loads.
/// </summary>
public static class SceneFileLoader
{
    /// <summary>
    /// Ties a component already made to the JSON entry that will fill it; ObjectPath serves the log
    /// messages.
    /// </summary>
    internal sealed class Pending
    {
        public required Component Component;
        public required JObject Data;
        public required string ObjectPath;
    }

    /// <summary>Fills a scene (already current for new objects) from a scene file.</summary>
    public static void LoadScene(string fullPath, GameScene scene)
    {
        var fileName = Path.GetFileName(fullPath);
        var m = SectionMeter.Begin();
        var root = ParseFile(fullPath);
        SectionMeter.End("load.parse", m);
        // ParseFile has already logged the cause. A scene without a readable file cannot be
        // filled, so this throws instead of going on.
        if (root is null) throw new InvalidDataException($"scene file '{fileName}' could not be read");
        // Set before any object is built; null when "settings" is absent or not a JSON object.
        scene.Settings = root["settings"] as JObject;
        BuildObjects(root, fileName, null);
    }

    /// <summary>Builds the objects of a parsed file under a parent; returns the root objects made.</summary>
    public static List<GameObject> BuildObjects(JObject root, string fileName, Transform? parent)
    {
        var build = new SceneFileBuild(root, fileName, parent);
        var rt = EngineRuntime.Current;
        // Keeps components asleep until every field is filled and every loaded-from-data call is
        // made; the finally block ends the deferral even if a step throws.
        rt.BeginDeferredWake();
        try
        {
            while (build.Step()) { }
        }
        finally
        {
            rt.EndDeferredWake();
        }
        return build.Made;
    }

    /// <summary>
    /// Logs an exception instead of passing it on, so one component's failing callback does not
    /// stop the steps after it.
    /// </summary>
    internal static void Guard(Action a, string file, string path)
    {
        try { a(); } catch (Exception e) { Log.Exception(e, $"{file}: object '{path}'"); }
    }

    /// <summary>
    /// Returns null after logging when the file cannot be read, is not valid JSON or has no object
    /// at the top; other exceptions pass through.
    /// </summary>
    internal static JObject? ParseFile(string fullPath)
    {
        var fileName = Path.GetFileName(fullPath);
        try
        {
            var text = File.ReadAllText(fullPath);
            var token = JToken.Parse(text);
            if (token is JObject o) return o;
            Log.Error($"{fileName}: expected a JSON object at the top");
            return null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"{fileName}: {e.Message}");
            return null;
        }
    }

    /// <summary>Makes one object of a file (from its template or new), its properties and components; not its children.</summary>
    internal static GameObject BuildObjectHead(JObject o, Transform? parent, string parentPath, SceneFileContext ctx, List<Pending> pending, GameObject? existing, out string path)
    {
        var name = o["name"]?.Value<string>();
        GameObject go;
        // SceneFileBuild passes an existing child when the entry names one and has no "template";
        // the entry then changes that child instead of adding a twin.
        if (existing is not null) go = existing;
        else if (o["template"]?.Value<string>() is { } template)
        {
            var stored = TemplateLibrary.Load(template);
            if (stored is null)
            {
                Log.Error($"{ctx.FileName}: object '{name ?? template}': template '{template}' not found; an empty object stands in");
                go = new GameObject(name ?? template);
                if (parent is not null) go.transform.SetParent(parent, false);
            }
            else
            {
                // Template values are copied here at once, so the entry's own properties and
                // fields, applied later, override them.
                go = Cloning.CloneRaw(stored, parent);
                go.name = name ?? stored.name;
            }
        }
        else
        {
            go = new GameObject(name ?? "GameObject");
            if (parent is not null) go.transform.SetParent(parent, false);
        }
        // Has to come before the path is built, which uses the object's final name.
        if (name is not null) go.name = name;
        path = parentPath.Length == 0 ? go.name : parentPath + "/" + go.name;
        // The whole subtree is registered, so the file can also refer to children that came from
        // the template.
        ctx.RegisterTree(path, go);

        // A bad value ends this object's remaining properties, but the object stays and its
        // components are still made.
        try { ApplyObjectProperties(o, go, ctx.FileName, path); }
        catch (Exception e) { Log.Error($"{ctx.FileName}: object '{path}': {e.Message}"); }

        if (o["components"] is JArray comps)
        {
            foreach (var entry in comps.OfType<JObject>())
            {
                var typeName = entry["type"]?.Value<string>();
                if (string.IsNullOrEmpty(typeName))
                {
                    Log.Error($"{ctx.FileName}: object '{path}': a component entry has no \"type\"");
                    continue;
                }
                var type = TypeRegistry.FindComponentType(typeName, out var err);
                if (type is null)
                {
                    Log.Error($"{ctx.FileName}: object '{path}': {err}");
                    continue;
                }
                Component comp;
                try
                {
                    // Apart from transforms, a live component of exactly this type is reused, so
                    // an entry adjusts the template's component rather than adding a second. Two
                    // entries of one type on an object therefore fill the same component, the
                    // later one winning where they overlap.
                    comp = typeof(Transform).IsAssignableFrom(type)
                        ? go.AddComponent(type)
                        : go.Components.FirstOrDefault(c => c.GetType() == type && !c._destroyed) ?? go.AddComponent(type);
                }
                catch (Exception e)
                {
                    Log.Error($"{ctx.FileName}: object '{path}': cannot add {typeName}: {e.Message}");
                    continue;
                }
                // The queue's order is also the order in which components are filled and then
                // notified.
                pending.Add(new Pending { Component = comp, Data = entry, ObjectPath = path });
            }
        }

        return go;
    }

    static void ApplyObjectProperties(JObject o, GameObject go, string file, string path)
    {
        if (o["tag"]?.Value<string>() is { } tag) go.tag = tag;
        if (o["layer"] is JToken layer)
        {
            // A layer may be written as a number or as a name; an unknown name is logged and the
            // layer left as it was.
            if (layer.Type == JTokenType.Integer) go.layer = layer.Value<int>();
            else
            {
                var l = LayerMask.NameToLayer(layer.Value<string>() ?? "");
                if (l < 0) Log.Error($"{file}: object '{path}': unknown layer '{layer}'");
                else go.layer = l;
            }
        }
        var conv = new VectorConverter();
        // The plain settings suffice, as a pose holds no references to resolve.
        var ser = JsonSerializer.Create(ContentJson.PlainSettings());
        if (o["position"] is JToken p) go.transform.localPosition = p.ToObject<Vector3>(ser);
        if (o["rotation"] is JToken r) go.transform.localRotation = r.ToObject<Quaternion>(ser);
        // Scale may be one number, such as 2, instead of a vector.
        if (o["scale"] is JToken s)
            go.transform.localScale = s.Type is JTokenType.Float or JTokenType.Integer ? new Vector3(s.Value<float>()) : s.ToObject<Vector3>(ser);
        _ = conv;
    }

    /// <summary>
    /// Sets only the fields the entry names; the others keep their value from the template or
    /// constructor.
    /// </summary>
    internal static void Populate(Pending p, JsonSerializer serializer, string file)
    {
        var comp = p.Component;
        var type = comp.GetType();
        foreach (var prop in p.Data.Properties())
        {
            if (prop.Name == "type") continue;
            // The switch is handled apart from the serialised fields; a value that is not a
            // boolean goes on to the field lookup below.
            if (comp is Behaviour b && prop.Name == "enabled" && prop.Value.Type == JTokenType.Boolean)
            {
                b.enabled = prop.Value.Value<bool>();
                continue;
            }
            var field = SerializedFields.Find(type, prop.Name);
            if (field is null)
            {
                Log.Error($"{file}: object '{p.ObjectPath}': {type.Name} has no field '{prop.Name}'");
                continue;
            }
            try
            {
                // The field's declared type picks the converter, so an "@" string in an
                // engine-object field is resolved through the build's context. The try block
                // covers a single field, so one bad value does not cost the rest.
                var value = prop.Value.ToObject(field.FieldType, serializer);
                field.SetValue(comp, value);
            }
            catch (Exception e)
            {
                Log.Error($"{file}: object '{p.ObjectPath}': {type.Name}.{field.Name}: {e.Message}");
            }
        }
    }
}
