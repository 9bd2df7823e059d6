/*
 * Checks how JSON scenes and templates become objects, and how faulty data is reported.
 * TempContent supplies files for one test, and must exist before a scene or template is loaded
 * from it. Holder is the probe: its fields show what was filled in, and AwakeSpeedSeen shows
 * whether that happened before Awake. The tests cover template overrides, references, copies made
 * by Instantiate, load errors and path checks.
 */
using Engine;
using Engine.Content;
using Xunit;

namespace Tests.Engine.Core;

public class DataLoadingTests
{
    /// <summary>
    /// The anchor names a child by a path from the template's own root, so each copy has to turn it
    /// into a reference to its own Handle.
    /// </summary>
    const string Crate = """
    { "objects": [ { "name": "Crate", "tag": "Crate", "layer": "Object",
        "components": [ { "type": "Holder", "_speed": 2, "_flavour": "Green", "_anchor": "@Crate/Handle",
                          "_settings": { "_count": 4, "_tags": ["a", "b"] } } ],
        "children": [ { "name": "Handle", "position": [0, 1, 0] } ] } ] }
    """;

    /// <summary>
    /// Box1 points forward to Box2 and Box2 points back to Box1, so references can be settled only
    /// once both exist. Box2's Handle changes the template's child of that name, and the key
    /// "offset" fills the field _offset without its underscore.
    /// </summary>
    const string Level = """
    { "settings": { "background": "#102030" },
      "objects": [
        { "name": "Floor", "position": [0, -1, 0], "rotation": [0, 90, 0], "scale": 2 },
        { "name": "Box1", "template": "Objects/Crate", "position": [3, 0, 0],
          "components": [ { "type": "Holder", "_speed": 7, "_peer": "@Box2:Holder", "_target": "@Floor", "_tint": "#FF000080" } ] },
        { "name": "Box2", "template": "Objects/Crate",
          "components": [ { "type": "Holder", "_peers": ["@Box1:Holder"], "offset": [1, 2, 3] } ],
          "children": [ { "name": "Handle", "position": [0, 5, 0] } ] },
        { "name": "Hidden", "active": false, "components": [ { "type": "Holder" } ] }
      ] }
    """;

    [Fact]
    public void A_scene_file_builds_objects_with_template_overrides_and_references_before_waking()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("templates/Objects/Crate.json", Crate), ("scenes/Level.json", Level));
        var scene = rt.Scenes.LoadSceneImmediate("Level")!;
        Assert.NotNull(scene);
        Assert.Equal("#102030", scene.Settings!["background"]!.ToString());

        var roots = scene.GetRootGameObjects();
        Assert.Equal(new[] { "Floor", "Box1", "Box2", "Hidden" }, roots.Select(r => r.name));
        var box1 = roots[1].GetComponent<Holder>()!;
        var box2 = roots[2].GetComponent<Holder>()!;
        // The scene's 7 replaces the template's 2.
        Assert.Equal(7, box1.AwakeSpeedSeen);           // fields were set before Awake
        Assert.Equal(Flavour.Green, box1._flavour);     // kept from the template
        Assert.Equal(4, box1._settings._count);
        Assert.NotSame(box1._settings, box2._settings); // data classes are copied per instance
        Assert.Same(box2, box1._peer);
        Assert.Same(roots[0], box1._target);
        // The last two hex digits are alpha: 80 is 128 of 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), box1._tint);
        Assert.Equal(new[] { box1 }, box2._peers);
        Assert.Equal(new Vector3(1, 2, 3), box2._offset);
        Assert.Equal("Crate", roots[1].tag);
        Assert.Equal(LayerMask.NameToLayer("Object"), roots[1].layer);
        // the template's internal reference points at the copy's own child
        Assert.Same(roots[1].transform.Find("Handle"), box1._anchor);
        Assert.Equal(new Vector3(0, 5, 0), roots[2].transform.Find("Handle")!.localPosition);
        Assert.Equal(new Vector3(0, 1, 0), roots[1].transform.Find("Handle")!.localPosition);
        // A single number for scale applies to all three axes.
        Assert.Equal(new Vector3(2, 2, 2), roots[0].transform.localScale);
        Assert.Equal(-1, roots[3].GetComponent<Holder>()!.AwakeSpeedSeen); // inactive: not woken
    }

    [Fact]
    public void Instantiate_copies_field_values_and_points_internal_references_at_the_copies()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("templates/Objects/Crate.json", Crate));
        var template = Resources.Load<GameObject>("Objects/Crate")!;
        Assert.True(template.isAsset);
        // Only the template has been loaded at this point, so finding no Holder shows that
        // templates stay out of searches.
        Assert.Empty(EngineObject.FindObjectsOfType<Holder>(true)); // templates are dormant

        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var a = EngineObject.Instantiate(template, parent.transform);
        // Passing a component copies its whole object and returns the matching component of the
        // copy. The given position moves the root, so the Handle at local (0, 1, 0) ends at (0, 1,
        // 5).
        var b = EngineObject.Instantiate(a.GetComponent<Holder>()!, new Vector3(0, 0, 5), Quaternion.Identity);
        var ha = a.GetComponent<Holder>()!;
        Assert.Equal(2, ha.AwakeSpeedSeen);
        // The template's position is taken as local to the parent, so the copy lands at the
        // parent's world position.
        Assert.Equal(new Vector3(10, 0, 0), a.transform.position);
        Assert.Same(a.transform.Find("Handle"), ha._anchor);
        Assert.Same(b.transform.Find("Handle"), b._anchor);
        Assert.Equal(new Vector3(0, 1, 5), b._anchor!.position);
        // Changing one copy's list must leave the other at its two tags, so nested data and its
        // lists are not shared between copies.
        b._settings._tags.Add("c");
        Assert.Equal(2, ha._settings._tags.Count);
        Assert.Equal(2, EngineObject.FindObjectsOfType<Holder>().Count);
    }

    /// <summary>
    /// Each row holds one fault: component type, field name, value type, reference, template or
    /// asset path.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "NoSuchComponent" } ] } ] }""", "unknown component type 'NoSuchComponent'")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder", "_nope": 1 } ] } ] }""", "Holder has no field '_nope'")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder", "_speed": "fast" } ] } ] }""", "Holder._speed")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder", "_peer": "@B:Holder" } ] } ] }""", "names no object")]
    [InlineData("""{ "objects": [ { "name": "A", "template": "Missing/Thing" } ] }""", "template 'Missing/Thing' not found")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Holder", "_target": "../../etc/passwd" } ] } ] }""", "rejected")]
    public void Bad_data_is_logged_with_file_and_object_and_the_rest_still_loads(string json, string expected)
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("scenes/Bad.json", json));
        Log.ClearRecent();
        var scene = rt.Scenes.LoadSceneImmediate("Bad");
        Assert.NotNull(scene);
        // && binds tighter than ||, so there are two ways to pass: an error naming both the
        // problem and the file, or an entry of any level saying "rejected". The second serves the
        // path row.
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains(expected) && l.text.Contains("Bad.json") || l.text.Contains(expected) && l.text.Contains("rejected"));
        Assert.Equal("A", scene!.GetRootGameObjects()[0].name);
    }

    [Fact]
    public void A_broken_scene_file_fails_the_load_without_throwing()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("scenes/Broken.json", "{ not json"));
        // Null means the callback never ran. Assert.False fails on null, so the test needs a
        // reported failure and not mere silence.
        bool? ok = null;
        SceneManager.LoadSceneAsync("Broken").completed += o => ok = o.Succeeded;
        rt.Tick(0.1f);
        Assert.False(ok);
    }

    /// <summary>
    /// "a/../../b" starts inside the folder but ends one level above it, so looking only at the
    /// start of a path is not enough. An empty path is refused as well.
    /// </summary>
    [Theory]
    [InlineData("scenes/Level.json", true)]
    [InlineData("../outside.json", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("a/../../b", false)]
    [InlineData("C:/x", false)]
    [InlineData("", false)]
    public void Content_paths_must_stay_inside_the_folder(string path, bool ok)
    {
        Assert.Equal(ok, ContentPaths.IsSafeRelative(path));
    }
}
