using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>
/// Builds the objects of a parsed scene or template file in small steps, in the order of a whole-file build:
/// every object (parents before children, siblings in file order, an object's "active" switch once its children
/// stand), then every component's fields, then the loaded-from-data calls. Waking is the caller's business.
/// </summary>
internal sealed class SceneFileBuild
{
    /// <summary>An object still to build, or (Go set) a built object whose children all stand.</summary>
    readonly struct Entry
    {
        public readonly JObject Data;
        public readonly Transform? Parent;
        public readonly string ParentPath;
        public readonly bool IsRoot;
        public readonly GameObject? Go;

        public Entry(JObject data, Transform? parent, string parentPath, bool isRoot, GameObject? go = null)
        {
            Data = data; Parent = parent; ParentPath = parentPath; IsRoot = isRoot; Go = go;
        }
    }

    readonly string _fileName;
    readonly SceneFileContext _ctx;
    readonly List<SceneFileLoader.Pending> _pending = new();
    readonly Stack<Entry> _todo = new();
    JsonSerializer? _serializer;
    int _populated, _notified;

    public SceneFileBuild(JObject root, string fileName, Transform? parent)
    {
        _fileName = fileName;
        _ctx = new SceneFileContext(fileName);
        var roots = new List<JObject>();
        if (root["objects"] is JArray objects) roots.AddRange(objects.OfType<JObject>());
        else if (root["name"] is not null || root["components"] is not null || root["template"] is not null) roots.Add(root);
        for (int i = roots.Count - 1; i >= 0; i--) _todo.Push(new Entry(roots[i], parent, "", true));
        foreach (var r in roots) EstimatedSteps += Estimate(r);
    }

    /// <summary>About how many steps the build takes: one per object, two per component written in the file.</summary>
    public int EstimatedSteps { get; }

    static int Estimate(JObject o)
    {
        var n = 1 + (o["components"] is JArray comps ? 2 * comps.Count : 0);
        if (o["children"] is JArray children)
            foreach (var c in children) if (c is JObject child) n += Estimate(child);
        return n;
    }

    /// <summary>The root objects made so far, in file order.</summary>
    public List<GameObject> Made { get; } = new();

    public bool Done { get; private set; }

    /// <summary>Does one step (builds one object, or fills or notifies one component); false once all is done.</summary>
    public bool Step()
    {
        if (Done) return false;
        while (_todo.Count > 0)
        {
            var e = _todo.Pop();
            if (e.Go is { } built)
            {
                if (e.Data["active"] is JToken active && active.Type == JTokenType.Boolean) built.SetActive(active.Value<bool>());
                continue;
            }
            GameObject? merge = null;
            if (!e.IsRoot && e.Data["template"] is null && e.Data["name"]?.Value<string>() is { } childName)
                merge = e.Parent!.Find(childName)?.gameObject;
            var go = SceneFileLoader.BuildObjectHead(e.Data, e.Parent, e.ParentPath, _ctx, _pending, merge, out var path);
            if (e.IsRoot) Made.Add(go);
            _todo.Push(new Entry(e.Data, e.Parent, e.ParentPath, e.IsRoot, go));
            if (e.Data["children"] is JArray children)
            {
                var list = children.OfType<JObject>().ToList();
                for (int i = list.Count - 1; i >= 0; i--) _todo.Push(new Entry(list[i], go.transform, path, false));
            }
            return true;
        }
        if (_populated < _pending.Count)
        {
            _serializer ??= ContentJson.CreateSerializer(_ctx);
            SceneFileLoader.Populate(_pending[_populated++], _serializer, _fileName);
            return true;
        }
        while (_notified < _pending.Count)
        {
            var p = _pending[_notified++];
            if (p.Component is ILoadedFromData l)
            {
                SceneFileLoader.Guard(l.OnLoadedFromData, _fileName, p.ObjectPath);
                return true;
            }
        }
        Done = true;
        return false;
    }
}
