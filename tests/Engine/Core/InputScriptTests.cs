/*
 * Checks that a JSON input script is parsed, tolerates bad events and plays back as touches and
 * keys. A test writes a temporary file, loads it, and then for each frame calls ApplyDue before
 * rt.Tick, so that the tick sees the events due. Input is read after the tick. The last test sets
 * the pointer directly, without a script.
 */
using Engine;
using Engine.Hosting;
using Xunit;

namespace Tests.Engine.Core;

public class InputScriptTests
{
    [Fact]
    public void A_scripted_drag_becomes_touch_phases_in_screen_space_with_y_up()
    {
        var rt = EngineRuntime.Reset();
        // The height sets the vertical flip: a script y of 900, measured from the top, becomes 960
        // - 900 = 60.
        Screen.SetSize(540, 960);
        var file = Path.GetTempFileName();
        File.WriteAllText(file, """
        [ { "time": 0.05, "action": "drag", "x": 100, "y": 900, "toX": 200, "toY": 900, "duration": 0.05 },
          { "frame": 12, "action": "key", "key": "Escape" } ]
        """);
        var script = InputScript.Load(file)!;
        var phases = new List<(TouchPhase, Vector2)>();
        bool escape = false;
        // At 60 frames a second the drag runs from about frame 3 to frame 6 and the key comes at
        // frame 12, so 15 frames cover the whole script.
        for (int i = 0; i < 15; i++)
        {
            script.ApplyDue(rt);
            rt.Tick(1f / 60f);
            if (Input.touchCount > 0) phases.Add((Input.GetTouch(0).phase, Input.GetTouch(0).position));
            escape |= Input.GetKeyDown(KeyCode.Escape);
        }
        Assert.Equal(TouchPhase.Began, phases[0].Item1);
        Assert.Equal(new Vector2(100, 60), phases[0].Item2);
        Assert.Equal(TouchPhase.Ended, phases[^1].Item1);
        Assert.Equal(new Vector2(200, 60), phases[^1].Item2);
        Assert.Contains(phases, p => p.Item1 == TouchPhase.Moved);
        Assert.True(escape);
        Assert.True(script.Finished);
    }

    [Fact]
    public void Bad_events_are_logged_and_skipped()
    {
        Log.ClearRecent();
        var file = Path.GetTempFileName();
        File.WriteAllText(file, """[ { "time": 0, "action": "fly" }, { "time": 0, "action": "key", "key": "Nope" }, { "time": 1, "action": "down", "x": 1, "y": 1 } ]""");
        var script = InputScript.Load(file)!;
        // Only the "down" event remains; each bad one is dropped alone, with its own error.
        Assert.Single(script.Events);
        Assert.True(Log.Contains(LogLevel.Error, "unknown action 'fly'"));
        Assert.True(Log.Contains(LogLevel.Error, "unknown key 'Nope'"));
        // Broken JSON, unlike a single bad event, makes the whole load return null.
        File.WriteAllText(file, "{");
        Assert.Null(InputScript.Load(file));
    }

    [Fact]
    public void A_drag_of_huge_duration_is_kept_as_one_event_and_expanded_as_it_plays()
    {
        var rt = EngineRuntime.Reset();
        Screen.SetSize(540, 960);
        var file = Path.GetTempFileName();
        File.WriteAllText(file, """[ { "time": 0, "action": "drag", "x": 0, "y": 900, "toX": 540, "toY": 900, "duration": 1e7 } ]""");
        var before = GC.GetAllocatedBytesForCurrentThread();
        var script = InputScript.Load(file)!;
        // At 60 steps a second this drag would need 600 million of them, so staying below 1 MiB
        // shows they are not built while loading.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, "loading allocates in proportion to the file");
        Assert.Empty(script.Problems);
        Assert.Equal(1, script.Count);
        before = GC.GetAllocatedBytesForCurrentThread();
        // 600 frames are 10 s of play. The 4 MiB limit below covers the engine's ticks too, about
        // 7 KB a frame.
        for (int i = 0; i < 600; i++)
        {
            script.ApplyDue(rt);
            rt.Tick(1f / 60f);
        }
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 4 << 20, "playing allocates nothing per step");
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).phase);
        Assert.InRange(Input.GetTouch(0).position.X, 1e-5f, 1e-3f); // 10 s into 10 million: 540 px * 1e-6
        Assert.False(script.Finished);
        File.Delete(file);
    }

    [Fact]
    public void Touch_is_reported_only_while_input_is_enabled()
    {
        var rt = EngineRuntime.Reset();
        rt.Input.SetPointer(new Vector2(5, 5), true);
        rt.Tick(0.1f);
        Assert.Equal(1, Input.touchCount);
        // The pointer is still held down here, so the touch must vanish because input is disabled
        // and not because of a release.
        rt.Input.Enabled = false;
        rt.Tick(0.1f);
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetMouseButton(0));
    }
}
