/*
 * Renders short stretches of sound into an array and checks the samples, so that volume, mute,
 * group gain, filter and play heads are judged by what comes out. Each test resets the runtime and
 * the listener, sets up sources, starts them and then calls Render. Playback position survives
 * from one Render call to the next although each call makes a new SoftwareMixer.
 */
using Engine;
using Engine.Audio;
using Xunit;

namespace Tests.Engine.Audio;

/// <summary>What the device backend sends to the speakers, rendered without a device.</summary>
public class SoftwareMixerTests
{
    /// <summary>
    /// Clips are made at this same rate, so one clip sample lasts one output frame and 400 frames
    /// are 0.05 s.
    /// </summary>
    const int Rate = 8000;

    static float[] Render(int frames)
    {
        // Two interleaved channels: frame n lies at indexes 2n and 2n + 1.
        var buf = new float[frames * 2];
        new SoftwareMixer(Rate).Render(AudioSystem.Current, buf, frames);
        return buf;
    }

    /// <summary>
    /// The start index counts samples, not frames. Math.Max avoids a division by zero when nothing
    /// is left to sum.
    /// </summary>
    static float Rms(float[] buf, int from = 0)
    {
        double sum = 0;
        for (int i = from; i < buf.Length; i++) sum += buf[i] * buf[i];
        return (float)Math.Sqrt(sum / Math.Max(1, buf.Length - from));
    }

    static AudioClip Constant(float value, float seconds) => AudioClip.Create("dc", Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray(), Rate);

    /// <summary>
    /// Expected is 0.4 * source volume * group gain, for example 0.4 * 0.5 = 0.2 with BgmVolume at
    /// -6.0206 dB. Music2 is silent in the starting snapshot.
    /// </summary>
    [Theory]
    [InlineData("SfxPlain", 1f, false, null, 0f, 0.4f)]
    [InlineData("SfxPlain", 0.5f, false, null, 0f, 0.2f)]
    [InlineData("SfxPlain", 1f, true, null, 0f, 0f)]
    [InlineData("Music1", 1f, false, "BgmVolume", -6.0206f, 0.2f)]
    [InlineData("Music1", 1f, false, "MasterVolume", -80f, 0f)]
    [InlineData("Music2", 1f, false, null, 0f, 0f)]
    public void Voices_pass_through_source_and_group_gains(string group, float volume, bool mute, string? parameter, float db, float expected)
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var mixer = AudioFixture.Mixer();
        var s = AudioFixture.Source(Constant(0.4f, 1f), output: mixer.FindGroup(group));
        s.volume = volume;
        s.mute = mute;
        if (parameter is not null) mixer.SetFloat(parameter, db);
        s.Play();

        var buf = Render(200);
        Assert.Equal(expected, buf[100], 3);
        Assert.Equal(expected, buf[101], 3);
        // A voice stays playing even when its gain is zero.
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void The_low_pass_snapshot_takes_the_highs_out_of_the_music()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var mixer = AudioFixture.Mixer();
        var s = AudioFixture.Source(AudioClip.Create("hiss", AudioSynth.Tone(3000f, 1f, Waveform.Sine, 0.5f, Rate), Rate), output: mixer.FindGroup("Music1"));
        s.Play();
        var open = Rms(Render(800));

        mixer.FindSnapshot("Music1Lowpass")!.TransitionTo(0f);
        // Skips 200 samples, or 100 frames, while the filter settles. Unfiltered, a sine of
        // amplitude 0.5 has an RMS of 0.5 / √2, about 0.354.
        var filtered = Rms(Render(800), 200);
        Assert.InRange(open, 0.3f, 0.4f);
        Assert.True(filtered < open * 0.35f, $"filtered {filtered} vs open {open}");
    }

    [Fact]
    public void Rendering_moves_play_heads_and_ends_one_shots()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var s = AudioFixture.Source(Constant(0.25f, 1f));
        s.PlayOneShot(Constant(0.25f, 0.05f));
        s.PlayOneShot(Constant(0.25f, 0.05f));
        // A delay of 0.025 s is 200 frames. After 800 rendered frames the main clip has therefore
        // played 600, or 0.075 s.
        s.PlayDelayed(0.025f);

        var buf = Render(400);
        Assert.Equal(0.5f, buf[2 * 10], 3);          // two one-shots overlap, the main clip waits
        Assert.Equal(0.75f, buf[2 * 390], 3);        // all three
        var next = Render(400);
        Assert.Equal(0.25f, next[2 * 10], 3);        // the one-shots ended after 0.05 s
        Assert.Equal(0.075f, s.time, 2);
    }
}
