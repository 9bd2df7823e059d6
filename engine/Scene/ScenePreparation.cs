using Engine.Content;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// A scene file read, parsed and built ahead of its load: the file is read and parsed on a worker thread, then its
/// objects are built a fixed number of steps a frame, dormant, in a scene that is not among the loaded ones. Nothing
/// of it can be seen before the load (no lifecycle call, no registration, no random draw), so the frames the work
/// falls on (the build starts once the worker is done) change nothing of a run.
/// </summary>
internal sealed class ScenePreparation
{
    /// <summary>Frames the worker has at most to parse; the build then waits for it.</summary>
    public const int ParseFrames = 4;
    /// <summary>Frames the build is spread over; each frame does at least <see cref="MinStepsPerFrame"/> steps.</summary>
    public const int BuildFrames = 8;
    /// <summary>Build steps a frame at the least: each makes one object or fills one component.</summary>
    public const int MinStepsPerFrame = 16;
    /// <summary>Frames a finished preparation waits for its load before it is dropped.</summary>
    public const int KeepFrames = 1800;

    readonly string _fileName;
    readonly Task<JObject?> _parse;
    readonly int _startFrame;
    readonly HashSet<GameObject> _dormantSet = new(ReferenceEqualityComparer.Instance);
    SceneFileBuild? _build;
    readonly Queue<string> _templates = new();
    TemplateLibrary.SteppedBuild? _template;
    int _stepsPerFrame;
    int _readyFrame = -1;

    public ScenePreparation(string name, string fullPath, int frame)
    {
        Name = name;
        _fileName = Path.GetFileName(fullPath);
        _startFrame = frame;
        Scene = new GameScene(name);
        _parse = Task.Run(() => Parse(fullPath));
    }

    public string Name { get; }
    /// <summary>The scene the objects are built into; it joins the loaded scenes when the load takes it over.</summary>
    public GameScene Scene { get; }
    /// <summary>The objects to wake when the scene is loaded, in the order a whole-file load wakes them.</summary>
    public List<GameObject> Dormant { get; } = new();
    public bool Failed { get; private set; }
    public bool Ready => !Failed && _build is { Done: true };

    /// <summary>True once a finished preparation has waited too long for its load.</summary>
    public bool Expired(int frame) => Failed || _readyFrame >= 0 && frame - _readyFrame > KeepFrames;

    /// <summary>This frame's share of the work.</summary>
    public void Advance(EngineRuntime rt)
    {
        if (Failed || Ready || _build is null && !_parse.IsCompleted && rt.FrameCount - _startFrame < ParseFrames) return;
        Run(rt, false);
    }

    /// <summary>Does what is left at once; false when the preparation failed (its objects are gone then).</summary>
    public bool Finish(EngineRuntime rt)
    {
        if (!Failed && !Ready) Run(rt, true);
        return !Failed;
    }

    /// <summary>Destroys what was built (never woken: no OnDestroy runs).</summary>
    public void Drop(EngineRuntime rt)
    {
        foreach (var root in Scene.RootsLive.ToArray()) rt.DestroyNow(root);
        Dormant.Clear();
        _dormantSet.Clear();
    }

    void Run(EngineRuntime rt, bool all)
    {
        if (_build is null)
        {
            var root = _parse.Result;
            if (root is null)
            {
                // The load reads the file again and reports what is wrong with it.
                Failed = true;
                return;
            }
            Scene.Settings = root["settings"] as JObject;
            _build = new SceneFileBuild(root, _fileName, null);
            var estimate = _build.EstimatedSteps;
            foreach (var path in NamedTemplates(root))
            {
                _templates.Enqueue(path);
                estimate += 2 * (TemplateLibrary.IsBuilt(path) ? 0 : 16);
            }
            _stepsPerFrame = Math.Max(MinStepsPerFrame, (estimate + BuildFrames - 1) / BuildFrames);
        }
        var build = _build;
        var steps = all ? int.MaxValue : _stepsPerFrame;
        try
        {
            rt.BuildDormant(Scene, Dormant, _dormantSet, () =>
            {
                for (int i = 0; i < steps; i++)
                    if (!StepTemplates() && !build.Step()) break;
            });
        }
        catch (Exception e)
        {
            Log.Warning($"Scene '{Name}' could not be built ahead ({e.Message}); it is built when it loads");
            Failed = true;
            Drop(rt);
            return;
        }
        if (build.Done) _readyFrame = rt.FrameCount;
    }

    /// <summary>Builds the named templates first, a step at a time; false once none is left.</summary>
    bool StepTemplates()
    {
        while (true)
        {
            if (_template is not null)
            {
                if (_template.Step()) return true;
                _template = null;
                return true;
            }
            if (_templates.Count == 0) return false;
            _template = TemplateLibrary.BeginSteppedBuild(_templates.Dequeue());
        }
    }

    /// <summary>The templates the file's objects are made from, in file order, each once.</summary>
    static List<string> NamedTemplates(JObject root)
    {
        var found = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Walk(JToken? objects)
        {
            if (objects is not JArray list) return;
            foreach (var o in list)
            {
                if (o is not JObject obj) continue;
                if (obj["template"] is JValue { Type: JTokenType.String } t && t.Value<string>() is { } path && seen.Add(path)) found.Add(path);
                Walk(obj["children"]);
            }
        }
        Walk(root["objects"]);
        return found;
    }

    static JObject? Parse(string fullPath)
    {
        try { return JToken.Parse(File.ReadAllText(fullPath)) as JObject; }
        catch (Exception) { return null; }
    }
}
