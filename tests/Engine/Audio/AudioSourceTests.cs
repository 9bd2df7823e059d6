/*
 * Checks when an AudioSource counts as playing and where its time stands, with no sound device
 * involved. Each test resets the runtime and the listener, makes a source through AudioFixture and
 * advances it with short ticks, then compares time, isPlaying and the voices of
 * AudioSystem.Current. Run lengths go slightly past a clip's end, so that float error in the
 * summed ticks cannot decide the result.
 */
using Engine;
using Engine.Audio;
using Xunit;

namespace Tests.Engine.Audio;

/// <summary>Playback on the silent backend: the same timing the device backend keeps, on the frame clock.</summary>
public class AudioSourceTests
{
    [Fact]
    public void A_clip_plays_for_its_length_and_then_stops()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var s = AudioFixture.Source(AudioFixture.Clip("one", 1f));
        Assert.False(s.isPlaying);
        s.Play();
        Assert.True(s.isPlaying);

        AudioFixture.RunFor(rt, 0.5f);
        Assert.Equal(0.5f, s.time, 2);
        Assert.True(s.isPlaying);
        AudioFixture.RunFor(rt, 0.55f);
        Assert.False(s.isPlaying);
        Assert.Equal("silent", AudioSystem.Current.BackendName);
    }

    [Fact]
    public void Looping_wraps_and_pitch_changes_the_speed()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var looped = AudioFixture.Source(AudioFixture.Clip("loop", 1f), loop: true);
        var fast = AudioFixture.Source(AudioFixture.Clip("fast", 1f));
        fast.pitch = 2f;
        looped.Play();
        fast.Play();

        // At pitch 2 the 1 s clip needs only 0.5 s, so it has ended by 0.6 s.
        AudioFixture.RunFor(rt, 0.6f);
        Assert.False(fast.isPlaying);
        AudioFixture.RunFor(rt, 1.9f);
        Assert.True(looped.isPlaying);
        // 2.5 s in total are two full loops and a half.
        Assert.Equal(0.5f, looped.time, 2);
    }

    [Fact]
    public void A_delayed_play_counts_as_playing_and_starts_after_the_delay()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var s = AudioFixture.Source(AudioFixture.Clip("voice", 1f));
        s.PlayDelayed(0.5f);
        AudioFixture.RunFor(rt, 0.4f);
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.time);
        AudioFixture.RunFor(rt, 0.3f);
        // 0.7 s have passed and the first 0.5 s were delay, which leaves 0.2 s of the clip.
        Assert.Equal(0.2f, s.time, 2);
        AudioFixture.RunFor(rt, 0.85f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var s = AudioFixture.Source(AudioFixture.Clip("music", 0.3f));
        var click = AudioFixture.Clip("click", 0.5f);
        s.Play();
        s.PlayOneShot(click);
        AudioFixture.RunFor(rt, 0.2f);
        s.PlayOneShot(click);
        s.PlayOneShot(click, 0.5f);
        // The main clip and three clicks each hold a voice of their own.
        Assert.Equal(4, AudioSystem.Current.Voices().Count());

        AudioFixture.RunFor(rt, 0.35f);
        // At 0.55 s the main clip (0.3 s) and the first click (0.5 s) are over; the two clicks
        // begun at 0.2 s run until 0.7 s.
        Assert.Equal(2, AudioSystem.Current.Voices().Count());
        // One-shots alone keep isPlaying true after the main clip has ended.
        Assert.True(s.isPlaying);
        AudioFixture.RunFor(rt, 0.2f);
        Assert.False(s.isPlaying);
        Assert.Empty(AudioSystem.Current.Voices());
    }

    [Fact]
    public void Stop_pause_and_clip_changes()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var s = AudioFixture.Source(AudioFixture.Clip("a", 1f));
        s.Play();
        s.PlayOneShot(AudioFixture.Clip("b", 1f));
        AudioFixture.RunFor(rt, 0.3f);

        s.Pause();
        Assert.False(s.isPlaying);
        AudioFixture.RunFor(rt, 0.5f);
        // The 0.5 s spent paused add nothing to the position.
        Assert.Equal(0.3f, s.time, 2);
        s.UnPause();
        AudioFixture.RunFor(rt, 0.2f);
        Assert.Equal(0.5f, s.time, 2);

        s.Stop();
        Assert.False(s.isPlaying);
        // Stop ends the one-shot too, not just the main clip.
        Assert.Empty(AudioSystem.Current.Voices());

        s.Play();
        // Assigning another clip stops the playback of the old one and does not start the new one.
        s.clip = AudioFixture.Clip("c", 1f);
        Assert.False(s.isPlaying);
        s.clip = null;
        // Play without a clip does nothing and does not throw.
        s.Play();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void The_listener_pause_freezes_every_voice()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var s = AudioFixture.Source(AudioFixture.Clip("a", 1f));
        s.Play();
        AudioListener.pause = true;
        try
        {
            AudioFixture.RunFor(rt, 2f);
            // A voice frozen by the listener still counts as playing, unlike a source paused by
            // its own Pause.
            Assert.True(s.isPlaying);
            Assert.Equal(0f, s.time);
        }
        finally { AudioListener.pause = false; }
        AudioFixture.RunFor(rt, 1.05f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_on_enable_and_disabling_stops()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var s = AudioFixture.Source(AudioFixture.Clip("a", 1f), playOnAwake: true, loop: true);
        // Playback begins as the object is activated inside Source, before a tick has run.
        Assert.True(s.isPlaying);

        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        Log.ClearRecent();
        s.Play();
        Assert.False(s.isPlaying);
        Assert.True(Log.Contains(LogLevel.Warning, "disabled"));

        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        EngineObject.Destroy(s.gameObject);
        // Destroy is carried out by the next tick, after which the voice must be gone.
        rt.Tick(0.01f);
        Assert.Empty(AudioSystem.Current.Voices());
    }

    [Fact]
    public void Time_set_while_stopped_is_where_the_next_play_starts()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var s = AudioFixture.Source(AudioFixture.Clip("a", 1f));
        s.time = 0.75f;
        s.Play();
        // From 0.75 s only 0.25 s of the clip are left, so 0.3 s run past its end.
        AudioFixture.RunFor(rt, 0.3f);
        Assert.False(s.isPlaying);
        s.Play();
        // The start position was used up by the first play; after a natural end the clip begins at
        // zero.
        Assert.Equal(0f, s.time);
        // A time beyond the clip is held to its length of 1 s.
        s.time = 5f;
        Assert.Equal(1f, s.time);
    }
}
