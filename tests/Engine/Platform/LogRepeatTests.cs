/*
 * Checks how the log thins out repeated entries while still showing that they happen. Each test
 * resets the runtime, clears the recent lines, produces entries across ticks and then counts what
 * Log.Recent holds. The spacing in ticks matters: close repeats are folded into counts, while
 * entries after a quiet spell are written in full.
 */
using Engine;
using Xunit;

namespace Tests.Engine.Platform;

/// <summary>An exception thrown every frame from one place is written once, then counted.</summary>
public class LogRepeatTests
{
    sealed class Thrower : Behaviour
    {
        public int Calls;
        protected override void FixedUpdate()
        {
            Calls++;
            // The text changes with each throw, so repeats cannot be recognised by comparing whole
            // messages.
            throw new InvalidOperationException($"broken at step {Calls}");
        }
    }

    [Fact]
    public void EveryFrameExceptionIsWrittenOnceThenCounted()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var thrower = new GameObject("Broken").AddComponent<Thrower>();
        for (int i = 0; i < 180; i++) rt.Tick(1f / 60f);
        // 180 frames of 1/60 s make 3 s, which gives 150 fixed steps at 50 per second.
        Assert.Equal(150, thrower.Calls);
        var lines = Log.Recent.Where(l => l.level == LogLevel.Exception).Select(l => l.text).ToList();
        // One full entry, then a count at 10 repeats and another at 100.
        Assert.Equal(3, lines.Count);
        Assert.Contains("InvalidOperationException: broken at step 1", lines[0]);
        Assert.Contains("at ", lines[0]);
        Assert.EndsWith("(repeated 10 times)", lines[1]);
        Assert.EndsWith("(repeated 100 times)", lines[2]);
        Assert.DoesNotContain("\n", lines[2]);

        // Back after a quiet spell: written in full again, after the count the last run ended with.
        thrower.enabled = false;
        for (int i = 0; i < 120; i++) rt.Tick(1f / 60f);
        thrower.enabled = true;
        // One 1/60 s frame is shorter than a 0.02 s fixed step and may run none, so two are
        // ticked.
        rt.Tick(1f / 60f);
        rt.Tick(1f / 60f);
        lines = Log.Recent.Where(l => l.level == LogLevel.Exception).Select(l => l.text).ToList();
        Assert.Equal(5, lines.Count);
        // 150 throws less the first, which was written in full, leave 149 repeats.
        Assert.EndsWith("(repeated 149 times)", lines[3]);
        Assert.Contains("broken at step 151", lines[4]);
    }

    [Fact]
    public void DifferentPlacesAndSpacedRepeatsAreAllWritten()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        for (int i = 0; i < 5; i++)
        {
            Log.Warning("first kind");
            Log.Warning("second kind");
            // About 1.17 s between rounds is long enough for the same text to be written again: 5
            // rounds of 2 warnings give 10.
            for (int f = 0; f < 70; f++) rt.Tick(1f / 60f);
        }
        Assert.Equal(10, Log.Recent.Count(l => l.level == LogLevel.Warning));
    }

    [Fact]
    public void ABurstOfNativeCallsIsWrittenOnceButEveryCallIsRecorded()
    {
        var rt = EngineRuntime.Reset();
        // The global:: prefix is needed because, inside this namespace, Engine would resolve to
        // Tests.Engine. No TempDataDir is used here, so the test clears the bridge itself, before
        // and after.
        global::Engine.Platform.NativeBridge.Reset();
        Log.ClearRecent();
        for (int f = 0; f < 30; f++)
        {
            global::Engine.Platform.NativeBridge.CallStatic(global::Engine.Platform.NativeBridge.VibrationClass, global::Engine.Platform.NativeBridge.VibrationMethod, 1);
            rt.Tick(1f / 60f);
        }
        Assert.Equal(30, global::Engine.Platform.NativeBridge.Calls.Count);
        var lines = Log.Recent.Where(l => l.text.StartsWith("Native call")).Select(l => l.text).ToList();
        Assert.Equal(2, lines.Count);
        Assert.EndsWith("(repeated 10 times)", lines[1]);
        global::Engine.Platform.NativeBridge.Reset();
    }
}
