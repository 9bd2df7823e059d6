/*
 * Checks that animator controllers load from JSON content, directly and through a scene file. Each
 * test writes its files into a TempContent, loads them by path without the extension, and then
 * either plays the result tick by tick or looks for the logged fault. Faults inside a controller
 * warn and leave the rest usable, while an unreadable file gives null and an error.
 */
using Engine;
using Engine.Animation;
using Tests.Engine.Core;
using Xunit;

namespace Tests.Engine.Animation;

public class AnimatorControllerLoaderTests
{
    /// <summary>
    /// Carries two deliberate faults, a transition to a state that does not exist and an unknown
    /// behaviour name. The rest is valid and must still play: Closed, then Opening on the 0.5 s
    /// clip, then Ajar.
    /// </summary>
    const string Door = """
    { "parameters": [ { "name": "Open", "type": "Bool" }, { "name": "Idle", "type": "Int", "default": 2 } ],
      "clips": [ { "name": "Door|Swing", "length": 0.5, "events": [ { "time": 0.25, "function": "Step" } ] } ],
      "layers": [ { "name": "Base", "defaultState": "Closed",
        "states": [
          { "name": "Closed", "length": 1, "loop": true,
            "transitions": [ { "to": "Opening", "duration": 0, "conditions": [ { "param": "Open", "mode": "If" } ] },
                             { "to": "Missing", "conditions": [ { "param": "Open", "mode": "If" } ] } ] },
          { "name": "Opening", "clip": "Door|Swing", "exitTo": "Ajar", "exitDuration": 0 },
          { "name": "Ajar", "behaviours": [ "NoSuchBehaviour" ] } ] } ] }
    """;

    [Fact]
    public void A_controller_file_loads_with_its_clips_events_and_defaults_and_reports_its_faults()
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("animators/Door.json", Door));
        var c = Resources.Load<AnimatorController>("animators/Door");
        Assert.NotNull(c);
        Assert.True(Log.Contains(LogLevel.Warning, "unknown state 'Missing'"));
        Assert.True(Log.Contains(LogLevel.Warning, "unknown state behaviour 'NoSuchBehaviour'"));

        var a = AnimatorKit.Make(c!, out var rec);
        Assert.Equal(2, a.GetInteger("Idle"));
        rt.Tick(0.1f);
        a.SetBool("Open", true);
        // The transition has duration 0, so one tick is enough to be wholly in Opening.
        rt.Tick(0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Opening"));
        // Six ticks make 0.6 s, longer than the 0.5 s clip, so Opening has left for Ajar through
        // exitTo. Its event at 0.25 s has been passed once, hence the single call.
        for (int i = 0; i < 6; i++) rt.Tick(0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Ajar"));
        Assert.Single(rec.Calls);
    }

    /// <summary>
    /// One text is no JSON at all; the other is valid JSON whose root is an array instead of an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_broken_controller_file_gives_nothing_and_an_error(string text)
    {
        var rt = EngineRuntime.Reset();
        using var content = new TempContent(("animators/Broken.json", text));
        Assert.Null(Resources.Load<AnimatorController>("animators/Broken"));
        Assert.True(Log.Contains(LogLevel.Error, "Broken"));
    }

    [Fact]
    public void A_scene_file_gives_an_animator_its_controller_by_path()
    {
        var rt = EngineRuntime.Reset();
        // The scene names the controller only by its path, so loading the scene must also load
        // Door.json.
        using var content = new TempContent(("animators/Door.json", Door),
            ("scenes/Room.json", """{ "objects": [ { "name": "Door", "components": [ { "type": "Animator", "_controller": "animators/Door", "_speed": 2 } ] } ] }"""));
        var scene = rt.Scenes.LoadSceneImmediate("Room")!;
        var a = scene.GetRootGameObjects()[0].GetComponent<Animator>()!;
        Assert.NotNull(a.runtimeAnimatorController);
        rt.Tick(0.25f);
        // 0.25 s at speed 2 is 0.5 s of play, half of the 1 s state Closed; the 3 is the number of
        // decimals compared.
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }
}
