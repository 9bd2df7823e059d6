/*
 * Checks the order of events when scenes are loaded and unloaded. The tests register builders that
 * make a scene's objects, ask SceneManager for an operation and tick the runtime, since the
 * asynchronous requests do their work in a tick and not in the call. Handlers write what they see
 * into lists, which shows the state at the moment of each event. LoadSceneImmediate is used where
 * a loaded scene is only the starting point.
 */
using Engine;
using Xunit;

namespace Tests.Engine.Core;

public class SceneTests
{
    [Fact]
    public void Additive_load_completes_in_a_later_frame_with_objects_awake_before_the_event()
    {
        var rt = EngineRuntime.Reset();
        CallLog.Calls.Clear();
        // Registering makes no objects; the builder runs when the scene is loaded.
        SceneSources.RegisterBuilder("SceneA", _ =>
        {
            new GameObject("first").AddComponent<CallLog>();
            new GameObject("second").AddComponent<CallLog>();
        });
        var events = new List<string>();
        // Notes the number of calls at the time of the event: 4 means Awake and OnEnable of both
        // objects have run, and no Start yet.
        SceneManager.sceneLoaded += (s, mode) => events.Add($"loaded {s.name} {mode} roots={string.Join(",", s.GetRootGameObjects().Select(g => g.name))} calls={CallLog.Calls.Count}");
        var op = SceneManager.LoadSceneAsync("SceneA");
        op.completed += o => events.Add("completed " + o.Succeeded);
        Assert.False(op.isDone);
        Assert.Null(SceneManager.GetSceneByName("SceneA"));

        rt.Tick(0.1f);
        Assert.True(op.isDone);
        // sceneLoaded comes before the operation's own completed event, and a load without a mode
        // is additive.
        Assert.Equal(new[] { "loaded SceneA Additive roots=first,second calls=4", "completed True" }, events);
        // Only the first four calls matter here; Start and the updates may follow in the same
        // tick.
        Assert.Equal(new[] { "first.Awake", "first.OnEnable", "second.Awake", "second.OnEnable" }, CallLog.Calls.Take(4));
    }

    [Fact]
    public void Unload_disables_everything_before_destroying_and_then_calls_back()
    {
        var rt = EngineRuntime.Reset();
        CallLog.Calls.Clear();
        SceneSources.RegisterBuilder("SceneB", _ =>
        {
            new GameObject("x").AddComponent<CallLog>();
            new GameObject("y").AddComponent<CallLog>();
        });
        var scene = rt.Scenes.LoadSceneImmediate("SceneB")!;
        // Lets both objects start, so that the cleared list then holds the calls of the unload
        // alone.
        rt.Tick(0.1f);
        CallLog.Calls.Clear();
        var unloaded = new List<string>();
        SceneManager.sceneUnloaded += s => unloaded.Add(s.name);
        var op = SceneManager.UnloadSceneAsync(scene)!;
        bool done = false;
        op.completed += _ => done = true;
        Assert.False(done);
        Assert.Null(SceneManager.UnloadSceneAsync(scene)); // a second unload is refused
        rt.Tick(0.1f);
        Assert.True(done);
        Assert.Equal(new[] { "SceneB" }, unloaded);
        // Two passes over the scene: all objects are disabled before the first one is destroyed.
        Assert.Equal(new[] { "x.OnDisable", "y.OnDisable", "x.OnDestroy", "y.OnDestroy" }, CallLog.Calls);
        Assert.False(scene.IsValid());
        Assert.Empty(EngineObject.FindObjectsOfType<CallLog>(true));
    }

    [Fact]
    public void A_missing_scene_reports_failure_and_never_hangs()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        bool? ok = null;
        // A missing scene still gives an operation, so a caller waiting for it gets its completed
        // event, with Succeeded false.
        var op = SceneManager.LoadSceneAsync("NoSuchScene");
        op.completed += o => ok = o.Succeeded;
        rt.Tick(0.1f);
        Assert.False(ok);
        Assert.True(op.isDone);
        Assert.True(Log.Contains(LogLevel.Error, "NoSuchScene"));
    }

    [Fact]
    public void Persistent_objects_survive_a_single_mode_load()
    {
        var rt = EngineRuntime.Reset();
        SceneSources.RegisterBuilder("One", _ => new GameObject("in-one"));
        SceneSources.RegisterBuilder("Two", _ => new GameObject("in-two"));
        rt.Scenes.LoadSceneImmediate("One");
        var keeper = new GameObject("keeper");
        // Takes the keeper out of reach of the single-mode load below, which removes the other
        // objects, such as "in-one".
        EngineObject.DontDestroyOnLoad(keeper);
        var op = SceneManager.LoadSceneAsync("Two", LoadSceneMode.Single);
        rt.Tick(0.1f);
        Assert.True(op.Succeeded);
        // An engine object converts to false once destroyed, so this checks that it is alive, not
        // merely that the reference is set.
        Assert.True(keeper);
        Assert.Null(GameObject.Find("in-one"));
        Assert.NotNull(GameObject.Find("in-two"));
        Assert.Equal("Two", SceneManager.GetActiveScene().name);
    }
}
