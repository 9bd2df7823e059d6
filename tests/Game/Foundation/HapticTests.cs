/*
 * Verifies haptics by reading the vibration calls recorded by NativeBridge instead of feeling for
 * a device. Fresh gives a test a clean engine, an empty record and vibration switched on;
 * Durations then extracts the pulse lengths. Tests start an impact, a loop or a named sound
 * effect, advance frames and compare counts. Since the record only grows within a test, silence is
 * shown by a count that stays the same.
 */
using Brantor;
using Engine;
using Engine.Audio;
using Engine.Platform;
using Engine.UI;
using Xunit;

namespace Tests.Game.Foundation;

public class HapticTests
{
    /// <summary>
    /// Keeps the order of the calls. The cast unboxes, so it throws unless the first argument was
    /// recorded as a long.
    /// </summary>
    static List<long> Durations() =>
        NativeBridge.Calls.Where(c => c.Method == "playVibration").Select(c => (long)c.Arguments[0]!).ToList();

    /// <summary>
    /// The bridge record and the vibration switch are static, so they are set here for each test
    /// and not left as an earlier one had them.
    /// </summary>
    static EngineRuntime Fresh()
    {
        var rt = EngineRuntime.Reset();
        NativeBridge.Reset();
        NativeBridge.LogCalls = false;
        VibrationManager.IsEnabled = true;
        return rt;
    }

    [Fact]
    public void Triple_medium_pulses_three_times_over_0_2_s()
    {
        var rt = Fresh();
        HapticManager.TripleMediumImpact();
        rt.Tick(1 / 60f);
        // The first pulse comes by the first frame, the second within six more, and the third by
        // the end; the long last wait also proves there is no fourth.
        Assert.Equal(new[] { 15L }, Durations());
        ScreenScenes.Frames(rt, 6);
        Assert.Equal(2, Durations().Count);
        ScreenScenes.Frames(rt, 30);
        Assert.Equal(new[] { 15L, 15L, 15L }, Durations());
        // Single throws if the recorded calls differ in amplitude, so this also checks that the
        // pulses are equally strong.
        var amplitude = NativeBridge.Calls.Select(c => (int)c.Arguments[1]!).Distinct().Single();
        Assert.Equal(100, amplitude);
    }

    [Fact]
    public void A_loop_goes_silent_while_vibration_is_off_and_ends_with_its_key()
    {
        var rt = Fresh();
        var key = new object();
        HapticManager.PlayImpactLoop(HapticTypes.LightImpact, key);
        ScreenScenes.Frames(rt, 30);
        int running = Durations().Count;
        Assert.InRange(running, 4, 6);
        HapticManager.SetActive(false);
        // With haptics off, a single impact must be as silent as the running loop.
        HapticManager.LightImpact();
        ScreenScenes.Frames(rt, 30);
        Assert.Equal(running, Durations().Count);
        // The loop was muted, not ended: it resumes without another PlayImpactLoop call, and only
        // stopping its key finishes it.
        HapticManager.SetActive(true);
        ScreenScenes.Frames(rt, 13);
        Assert.True(Durations().Count > running);
        HapticManager.StopImpactLoop(key);
        int stopped = Durations().Count;
        ScreenScenes.Frames(rt, 30);
        Assert.Equal(stopped, Durations().Count);
        // A key that never started a loop must be accepted without an exception.
        HapticManager.StopImpactLoop(new object());
    }

    [Fact]
    public void Unsupported_kinds_warn_and_play_nothing()
    {
        var rt = Fresh();
        Log.ClearRecent();
        Assert.Null(HapticManager.MultipleImpact(HapticTypes.Selection, 2, null));
        Assert.True(Log.Contains(LogLevel.Warning, "Selection is not supported."));
        // The wait would expose pulses that had been scheduled in spite of the warning.
        ScreenScenes.Frames(rt, 10);
        Assert.Empty(Durations());
    }

    /// <summary>
    /// Wake is deferred until the clips and sources are assigned. The 5 s clips outlast the frames
    /// a test runs, so a source that has stopped was stopped by the player and did not run out.
    /// </summary>
    static SoundPlayer MakePlayer(EngineRuntime rt, out SoundFixture sound)
    {
        sound = new SoundFixture(rt);
        var go = new GameObject("Player");
        rt.BeginDeferredWake();
        var p = go.AddComponent<SoundPlayer>();
        p._wireTension = SoundFixture.Clip("wire");
        p._dropWire = SoundFixture.Clip("dropwire");
        p._victory = SoundFixture.Clip("victory");
        p._fireSource = new GameObject("Fire").AddComponent<AudioSource>();
        p._fireSource.clip = SoundFixture.Clip("fire", 5f);
        p._fireExtinguisher = new GameObject("Ext").AddComponent<AudioSource>();
        p._fireExtinguisher.clip = SoundFixture.Clip("ext", 5f);
        rt.EndDeferredWake();
        return p;
    }

    [Fact]
    public void Named_effects_vibrate_even_when_the_sound_is_muted_or_missing()
    {
        var rt = Fresh();
        var p = MakePlayer(rt, out var sound);
        sound.Manager.MuteSfx = true;
        // MakePlayer assigns no clip for this effect, yet its 10-long pulse must come. Victory
        // then adds three pulses, making four.
        p.TakeObject();
        Assert.Equal(new[] { 10L }, Durations());
        p.Victory();
        ScreenScenes.Frames(rt, 30);
        Assert.Equal(4, Durations().Count);
        // Muting silences the effect source but does not keep it from playing.
        Assert.True(sound.Sfx.isPlaying);
    }

    [Fact]
    public void Wire_and_extinguisher_loops_end_on_their_stop_and_the_fire_has_no_haptic()
    {
        var rt = Fresh();
        var p = MakePlayer(rt, out _);
        p.WireTension();
        ScreenScenes.Frames(rt, 20);
        Assert.True(Durations().Count >= 2);
        p.DropWire();
        // Counted after the drop, so a pulse made by the drop itself is included and only a
        // surviving loop could raise the number.
        int afterDrop = Durations().Count;
        ScreenScenes.Frames(rt, 20);
        Assert.Equal(afterDrop, Durations().Count);

        p.WireTension();
        p.StopWireTension();
        int afterStop = Durations().Count;
        ScreenScenes.Frames(rt, 20);
        Assert.Equal(afterStop, Durations().Count);

        p.PlayFireExtinguisher();
        Assert.True(p._fireExtinguisher!.isPlaying);
        ScreenScenes.Frames(rt, 20);
        Assert.True(Durations().Count > afterStop);
        p.StopFireExtinguisher();
        Assert.False(p._fireExtinguisher.isPlaying);
        int afterExt = Durations().Count;

        // The fire is sound only: its source plays, but the count stays where the extinguisher
        // left it.
        p.StartFireBurns();
        Assert.True(p._fireSource!.isPlaying);
        ScreenScenes.Frames(rt, 20);
        p.StopFireBurns();
        Assert.False(p._fireSource.isPlaying);
        Assert.Equal(afterExt, Durations().Count);
    }

    [Fact]
    public void A_button_without_its_own_click_plays_the_ui_camera_click_then_a_light_haptic()
    {
        var rt = Fresh();
        var sound = new SoundFixture(rt);
        var cam = new GameObject("UICamera");
        rt.BeginDeferredWake();
        var ui = cam.AddComponent<UICamera>();
        ui._defaultClickSound = SoundFixture.Clip("click", 0.1f);
        rt.EndDeferredWake();
        var go = new GameObject("Button");
        go.AddComponent<RectTransform>();
        var button = go.AddComponent<Button>();
        go.AddComponent<UIButtonSound>();
        // Raises the click directly, without pointer input. The button sound has no clip of its
        // own, so the camera's default must be used.
        button.onClick.Invoke();
        Assert.True(sound.Sfx.isPlaying);
        Assert.Equal(new[] { 10L }, Durations());
    }
}
