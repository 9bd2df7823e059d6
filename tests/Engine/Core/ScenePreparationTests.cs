/*
 * Checks that a scene prepared ahead of its load is built over several frames, stays hidden and
 * asleep, and then wakes just as a scene built in its load frame. Load runs the same level both
 * ways and Describe turns the result into text, so that objects, fields and callback order can be
 * compared as a whole. Further tests count constructions against wake-ups with Counted, and cover
 * early loads, cancelling, broken files and scenes that cannot be prepared. The scene files come
 * from a TempContent, which has to stay undisposed while scenes are prepared or loaded.
 */
using System.Text;
using Engine;
using Xunit;

namespace Tests.Engine.Core;

/// <summary>Counts the instances made and woken of a component, to see when a prepared scene's objects are built.</summary>
public sealed class Counted : Behaviour
{
    /// <summary>
    /// Shared by all instances, so a test sets both to zero before it prepares a scene. Made above
    /// Woken means objects that are built but still asleep.
    /// </summary>
    public static int Made, Woken;
    public Counted() { Made++; }
    protected override void Awake() => Woken++;
}

/// <summary>Makes an object in its Awake: it belongs to the scene being loaded.</summary>
public sealed class AwakeSpawner : Behaviour
{
    protected override void Awake() => new GameObject(name + "-spawned");
}

public class ScenePreparationTests
{
    /// <summary>
    /// The Holder's anchor points at the crate's own child, so each crate made from the template
    /// has a reference inside itself to resolve.
    /// </summary>
    const string Crate = """
    { "name": "Crate", "components": [ { "type": "CallLog" }, { "type": "Holder", "_speed": 2, "_anchor": "@Crate/Handle" } ],
      "children": [ { "name": "Handle", "position": [0, 1, 0], "components": [ { "type": "CallLog", "Id": "handle" } ] } ] }
    """;

    /// <summary>
    /// Box1 refers to Box2, which comes later in the list, and Box2 refers back, so neither order
    /// of building alone has both targets ready. Box1 also overrides the template's speed and the
    /// position of its handle, Floor makes an object in Awake, and Off starts inactive.
    /// </summary>
    const string Level = """
    { "settings": { "background": "#102030" },
      "objects": [
        { "name": "Floor", "position": [0, -1, 0], "components": [ { "type": "CallLog" }, { "type": "AwakeSpawner" } ] },
        { "name": "Box1", "template": "Objects/Crate", "position": [3, 0, 0],
          "components": [ { "type": "Holder", "_speed": 7, "_peer": "@Box2:Holder", "_target": "@Floor" } ],
          "children": [ { "name": "Handle", "position": [0, 5, 0] } ] },
        { "name": "Box2", "template": "Objects/Crate", "components": [ { "type": "Holder", "_peers": ["@Box1:Holder"] } ] },
        { "name": "Group", "children": [
            { "name": "A", "components": [ { "type": "CallLog" } ], "children": [ { "name": "A1", "components": [ { "type": "CallLog" } ] } ] },
            { "name": "Off", "active": false, "components": [ { "type": "CallLog" } ] },
            { "name": "B", "components": [ { "type": "CallLog" } ] } ] }
      ] }
    """;

    /// <summary>The loaded scene as text: every object with its pose, activity and the holders' fields.</summary>
    static string Describe(GameScene scene)
    {
        var sb = new StringBuilder();
        // Depth first, a parent before its children in their order, so a changed order of siblings
        // changes the text too.
        void Walk(Transform t, string path)
        {
            var go = t.gameObject;
            sb.Append(path).Append(' ').Append(go.activeInHierarchy).Append(' ').Append(t.position).Append(' ')
                .Append(string.Join(",", go.Components.Select(c => c.GetType().Name)));
            // The speed is printed beside the one seen in Awake, so a field filled in too late
            // shows up as a difference. References that were not resolved print as blanks instead
            // of throwing.
            if (go.GetComponent<Holder>() is { } h)
                sb.Append($" speed {h._speed} awake-speed {h.AwakeSpeedSeen} peer {h._peer?.name} target {h._target?.name} anchor {h._anchor?.position} peers {h._peers.Count}");
            sb.Append('\n');
            foreach (Transform c in t) Walk(c, path + "/" + c.name);
        }
        foreach (var r in scene.GetRootGameObjects()) Walk(r.transform, r.name);
        return sb.ToString();
    }

    /// <summary>Loads the level (prepared for some frames first, or not) and describes it and the calls it got.</summary>
    static (string scene, List<string> calls, List<string> callsWhilePrepared) Load(bool prepared)
    {
        // Both runs begin with a new runtime and an empty call log, so the second owes nothing to
        // the first.
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("templates/Objects/Crate.json", Crate), ("scenes/Level.json", Level));
        CallLog.Calls.Clear();
        var whilePrepared = new List<string>();
        if (prepared) Assert.True(SceneManager.PrepareScene("Level"));
        // the same frames before the load either way, so fixed steps fall alike
        for (int i = 0; i < 40; i++) rt.Tick(1f / 60f);
        if (prepared)
        {
            Assert.True(SceneManager.IsPrepared("Level"));
            Assert.Null(SceneManager.GetSceneByName("Level"));
            Assert.Empty(EngineObject.FindObjectsOfType<CallLog>(true)); // out of sight until the load
            // Copied before the load starts, because the load's own wake-up calls go to the same
            // list.
            whilePrepared.AddRange(CallLog.Calls);
        }
        GameScene? loaded = null;
        // The handler runs during a later tick, so loaded stays null until then.
        SceneManager.LoadSceneAsync("Level").completed += o => loaded = o.Scene;
        // Two frames, so the compared calls reach past the wake-up into the frame after it.
        rt.Tick(1f / 60f);
        rt.Tick(1f / 60f);
        Assert.NotNull(loaded);
        Assert.Equal("#102030", loaded!.Settings!["background"]!.ToString());
        return (Describe(loaded), CallLog.Calls.ToList(), whilePrepared);
    }

    [Fact]
    public void A_prepared_scene_wakes_at_its_load_exactly_as_a_scene_built_in_its_load_frame()
    {
        var plain = Load(prepared: false);
        var prepared = Load(prepared: true);
        // Forty frames of preparation and waiting must not call a single callback.
        Assert.Empty(prepared.callsWhilePrepared);
        Assert.Contains("Floor-spawned True", plain.scene);  // made in an Awake: part of the loaded scene
        Assert.Equal(plain.scene, prepared.scene);
        Assert.Equal(plain.calls, prepared.calls);
        // Floor stands first in the level file and therefore wakes first.
        Assert.Equal("Floor.Awake", plain.calls[0]);
        Assert.DoesNotContain(plain.calls, c => c.StartsWith("Off."));
    }

    /// <summary>
    /// Each of the n root objects has one Counted and one child without components, so 300 roots
    /// make 600 objects but a Made of 300.
    /// </summary>
    static string Many(int n) =>
        "{ \"objects\": [" + string.Join(",", Enumerable.Range(0, n).Select(i =>
            $"{{ \"name\": \"O{i}\", \"components\": [ {{ \"type\": \"Counted\" }} ], \"children\": [ {{ \"name\": \"C\" }} ] }}")) + "] }";

    [Fact]
    public void A_prepared_scene_is_built_over_several_frames_and_its_load_frame_only_wakes_it()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("scenes/Many.json", Many(300)));
        Counted.Made = Counted.Woken = 0;
        Assert.True(SceneManager.PrepareScene("Many"));
        var perFrame = new List<int>();
        // The limit of 120 frames makes a preparation that never ends fail the checks below
        // instead of hanging the test.
        for (int i = 0; i < 120 && !SceneManager.IsPrepared("Many"); i++)
        {
            var before = Counted.Made;
            rt.Tick(1f / 60f);
            // Made only grows, so the difference is what this one frame built.
            perFrame.Add(Counted.Made - before);
        }
        Assert.Equal(300, Counted.Made);
        // At no more than 100 a frame, 300 objects need at least 3 frames; the test asks for 4 or
        // more frames with building in them.
        Assert.True(perFrame.Count(n => n > 0) >= 4, "built over " + perFrame.Count(n => n > 0) + " frames");
        Assert.True(perFrame.Max() <= 100, "at most " + perFrame.Max() + " a frame");
        Assert.Equal(0, Counted.Woken);
        Assert.Empty(EngineObject.FindObjectsOfType<Counted>(true));

        GameScene? loaded = null;
        SceneManager.LoadSceneAsync("Many").completed += o => loaded = o.Scene;
        // A single tick has to complete the load, waking all 300 objects.
        rt.Tick(1f / 60f);
        Assert.Equal(300, Counted.Made);     // nothing built in the load's frame
        Assert.Equal(300, Counted.Woken);
        Assert.Equal(300, loaded!.rootCount);
        Assert.False(SceneManager.IsPrepared("Many")); // taken over
    }

    [Fact]
    public void A_load_before_the_preparation_ends_finishes_it_in_the_load_frame()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("scenes/Many.json", Many(300)));
        Counted.Made = Counted.Woken = 0;
        SceneManager.PrepareScene("Many");
        // Stops at the first frame that built anything, which leaves the preparation part done;
        // the range from 1 to 299 confirms it.
        for (int i = 0; i < 10 && Counted.Made == 0; i++) rt.Tick(1f / 60f);
        Assert.InRange(Counted.Made, 1, 299);
        var loaded = rt.Scenes.LoadSceneImmediate("Many");
        Assert.Equal(300, loaded!.rootCount);
        // Exactly 300 means the objects built so far were kept. Starting over would have counted
        // them twice.
        Assert.Equal(300, Counted.Made);
        Assert.Equal(300, Counted.Woken);
    }

    [Fact]
    public void A_cancelled_preparation_leaves_nothing_behind_and_the_next_load_builds_anew()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("templates/Objects/Crate.json", Crate), ("scenes/Level.json", Level));
        CallLog.Calls.Clear();
        SceneManager.PrepareScene("Level");
        // Enough frames for this small level to be ready, which the next check confirms; the
        // cancelling then meets a finished preparation.
        for (int i = 0; i < 30; i++) rt.Tick(1f / 60f);
        Assert.True(SceneManager.IsPrepared("Level"));
        SceneManager.CancelPrepared("Level");
        Assert.False(SceneManager.IsPrepared("Level"));
        // Gives any work put off to the end of a frame the chance to show up in the call log.
        rt.Tick(1f / 60f);
        Assert.Empty(CallLog.Calls);    // never woken: no OnDestroy either

        // Nothing is prepared any more, so this load builds the level from its file and wakes it.
        var scene = rt.Scenes.LoadSceneImmediate("Level");
        Assert.Equal(5, scene!.rootCount); // Floor, Box1, Box2, Group and the object spawned in an Awake
        Assert.Contains("Floor.Awake", CallLog.Calls);
    }

    /// <summary>
    /// The first text cannot be parsed; the second is valid JSON, but its root is an array and not
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_broken_prepared_scene_fails_its_load_as_an_unprepared_one_does(string text)
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("scenes/Broken.json", text));
        // Preparing is accepted although the content is broken; the failure comes out at the load.
        Assert.True(SceneManager.PrepareScene("Broken"));
        for (int i = 0; i < 30; i++) rt.Tick(1f / 60f);
        // Cleared after the preparation frames, so the error found below must have been logged by
        // the load itself.
        Log.ClearRecent();
        // Null until the event fires, and Assert.False fails on null, so a completion that never
        // comes is caught as well.
        bool? ok = null;
        SceneManager.LoadSceneAsync("Broken").completed += o => ok = o.Succeeded;
        rt.Tick(1f / 60f);
        Assert.False(ok);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("Broken.json"));
        Assert.Null(SceneManager.GetSceneByName("Broken"));
    }

    [Fact]
    public void Scenes_made_by_builders_or_missing_are_not_prepared()
    {
        EngineRuntime.Reset();
        // The name is known, but its scene comes from code, and PrepareScene refuses it just as it
        // refuses an unknown name.
        SceneSources.RegisterBuilder("BuiltInCode", _ => new GameObject("x"));
        Assert.False(SceneManager.PrepareScene("BuiltInCode"));
        Assert.False(SceneManager.PrepareScene("NoSuchScene"));
    }
}
