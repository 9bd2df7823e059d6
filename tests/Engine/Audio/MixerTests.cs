/*
 * Checks the mixer's levels, snapshots, exposed parameters, ducking and loading by reading its
 * numbers, with no samples rendered. Each test resets the global EngineRuntime first, then builds
 * or loads a mixer, changes it, and plays time with AudioFixture.RunFor or rt.Tick, because timed
 * transitions and ducking move only as the runtime ticks. Levels are held in decibels but faded in
 * amplitude, so the fade checks convert them with Decibels.ToLinear before comparing. Db gives a
 * group's own level, while GetGroupGain also includes the groups above it.
 */
using Engine;
using Engine.Audio;
using Xunit;

namespace Tests.Engine.Audio;

public class MixerTests
{
    /// <summary>
    /// The ! only quiets the compiler: a misspelt group name would hand null to GetGroupLevels.
    /// </summary>
    static float Db(AudioMixer m, string group) => m.GetGroupLevels(m.FindGroup(group)!).VolumeDb;

    [Fact]
    public void A_snapshot_transition_cross_fades_over_its_time_on_the_frame_clock()
    {
        var rt = EngineRuntime.Reset();
        var mixer = AudioFixture.Mixer();
        Assert.Equal(0f, Db(mixer, "Music1"));
        Assert.Equal(-80f, Db(mixer, "Music2"));

        mixer.FindSnapshot("Music2")!.TransitionTo(1f);
        AudioFixture.RunFor(rt, 0.5f);
        // Half-way in amplitude: both at half gain (-6 dB), so the loudness holds during the fade.
        Assert.Equal(0.5f, Decibels.ToLinear(Db(mixer, "Music1")), 2);
        Assert.Equal(0.5f, Decibels.ToLinear(Db(mixer, "Music2")), 2);
        Assert.True(mixer.IsTransitioning);

        // Together with the first 0.5 s this makes 1.1 s, past the 1 s fade, so frame rounding
        // cannot leave the transition unfinished.
        AudioFixture.RunFor(rt, 0.6f);
        Assert.Equal(-80f, Db(mixer, "Music1"));
        Assert.Equal(0f, Db(mixer, "Music2"), 3);
        Assert.False(mixer.IsTransitioning);
        // Compared without tolerance: -80 dB counts as full silence, although 10^(-80/20) would
        // give 0.0001.
        Assert.Equal(0f, mixer.GetGroupGain(mixer.FindGroup("Music1")!));
    }

    [Fact]
    public void Timescale_does_not_slow_a_transition()
    {
        var rt = EngineRuntime.Reset();
        var mixer = AudioFixture.Mixer();
        // With the time scale at zero, game time stands still, so the fade can finish only if it
        // counts unscaled frame time.
        Time.timeScale = 0f;
        mixer.FindSnapshot("Music2")!.TransitionTo(0.5f);
        AudioFixture.RunFor(rt, 0.6f);
        Assert.Equal(0f, Db(mixer, "Music2"), 3);
    }

    [Fact]
    public void A_transition_started_midway_continues_from_where_the_mix_is()
    {
        var rt = EngineRuntime.Reset();
        var mixer = AudioFixture.Mixer();
        mixer.FindSnapshot("Music2")!.TransitionTo(1f);
        AudioFixture.RunFor(rt, 0.5f);
        var mid = Decibels.ToLinear(Db(mixer, "Music1"));

        mixer.FindSnapshot("Music1")!.TransitionTo(1f);
        // One millisecond of a 1 s fade moves the gain by about 0.0005, too little to show at two
        // decimals. A restart from either snapshot's own level, 1 or 0, would show at once.
        rt.Tick(0.001f);
        Assert.Equal(mid, Decibels.ToLinear(Db(mixer, "Music1")), 2);
        AudioFixture.RunFor(rt, 0.5f);
        // The new fade starts at mid, about 0.5, and heads for 1, so half its time later the gain
        // is about 0.5 + 0.5 * 0.5 = 0.75.
        Assert.Equal(mid + (1f - mid) * 0.5f, Decibels.ToLinear(Db(mixer, "Music1")), 2);
    }

    [Fact]
    public void Weighted_blends_and_low_pass_snapshots()
    {
        var rt = EngineRuntime.Reset();
        var mixer = AudioFixture.Mixer();
        var m1 = mixer.FindSnapshot("Music1")!;
        var m2 = mixer.FindSnapshot("Music2")!;
        // Weights are divided by their sum, 4, giving shares of 0.25 and 0.75. Each group is at
        // full gain in one snapshot and silent in the other, so its gain equals that share. A time
        // of 0 applies the blend without waiting for a tick.
        mixer.TransitionToSnapshots(new[] { m1, m2 }, new[] { 1f, 3f }, 0f);
        Assert.Equal(0.25f, Decibels.ToLinear(Db(mixer, "Music1")), 3);
        Assert.Equal(0.75f, Decibels.ToLinear(Db(mixer, "Music2")), 3);

        mixer.FindSnapshot("Music1Lowpass")!.TransitionTo(0.4f);
        AudioFixture.RunFor(rt, 0.2f);
        var cutoff = mixer.GetGroupLevels(mixer.FindGroup("Music1")!).LowpassHz;
        // The cutoff moves by equal ratios rather than equal steps in hertz, so half-way is the
        // geometric mean of its two ends. The 5% margin allows for where the frames fall.
        Assert.InRange(cutoff, MathF.Sqrt(AudioMixer.LowpassOff * 700f) * 0.95f, MathF.Sqrt(AudioMixer.LowpassOff * 700f) * 1.05f);
        AudioFixture.RunFor(rt, 0.3f);
        Assert.Equal(700f, mixer.GetGroupLevels(mixer.FindGroup("Music1")!).LowpassHz, 1);

        Log.ClearRecent();
        // One snapshot with two weights must be logged, not thrown. The log is emptied first so
        // that an older message cannot satisfy the check.
        mixer.TransitionToSnapshots(new[] { m1 }, new[] { 1f, 2f }, 1f);
        Assert.True(Log.Contains(LogLevel.Error, "as many weights"));
    }

    [Fact]
    public void Exposed_volumes_override_the_snapshots_until_cleared()
    {
        var rt = EngineRuntime.Reset();
        var mixer = AudioFixture.Mixer();
        var music1 = mixer.FindGroup("Music1")!;

        Assert.True(mixer.SetFloat("BgmVolume", -80f));
        Assert.True(mixer.GetFloat("BgmVolume", out var bgm));
        Assert.Equal(-80f, bgm);
        Assert.Equal(0f, mixer.GetGroupGain(music1));

        // Values above the ceiling are stored clamped, so 40 reads back as 20, and SetFloat still
        // reports success.
        Assert.True(mixer.SetFloat("BgmVolume", 40f));
        mixer.GetFloat("BgmVolume", out bgm);
        Assert.Equal(20f, bgm);

        // Each -6.0206 dB is a gain of 0.5, and gains multiply down the group tree: 0.5 * 0.5 =
        // 0.25 at Music1. Clearing BgmVolume below leaves only the master's 0.5.
        Assert.True(mixer.SetFloat("BgmVolume", -6.0206f));
        Assert.True(mixer.SetFloat("MasterVolume", -6.0206f));
        Assert.Equal(0.25f, mixer.GetGroupGain(music1), 3);

        Assert.True(mixer.ClearFloat("BgmVolume"));
        mixer.GetFloat("BgmVolume", out bgm);
        Assert.Equal(0f, bgm);
        Assert.Equal(0.5f, mixer.GetGroupGain(music1), 3);

        // An unknown name is answered with false, which lets callers probe for a parameter.
        Assert.False(mixer.SetFloat("NoSuchVolume", 0f));
        Assert.False(mixer.GetFloat("NoSuchVolume", out _));
        Assert.True(mixer.SetFloat("MusicCutoff", 500f));
        Assert.Equal(500f, mixer.GetGroupLevels(music1).LowpassHz);
    }

    /// <summary>
    /// Gain is 10^(dB/20), so 20 dB gives 10 and -6.0206 dB gives 0.5. The comparison keeps three
    /// decimals, at which anything from -80 dB down reads as 0.
    /// </summary>
    [Theory]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(20f, 10f)]
    public void Decibels_map_to_gain(float db, float gain)
    {
        var rt = EngineRuntime.Reset();
        Assert.Equal(gain, Decibels.ToLinear(db), 3);
    }

    [Fact]
    public void Sound_in_a_ducking_group_lowers_its_targets_and_releases_after()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        var mixer = AudioFixture.Mixer();
        var bgm = mixer.FindGroup("Bgm")!;
        var plain = mixer.FindGroup("SfxPlain")!;
        var duckAll = mixer.FindGroup("DuckAll")!;
        var voice = AudioFixture.Source(output: mixer.FindGroup("DuckBgm"));
        // The clip lasts 0.5 s. At 0.2 s it still sounds and the ducking has reached full depth;
        // at 0.6 s it has ended, and the further 0.6 s gives the ducking time to release.
        voice.PlayOneShot(AudioFixture.Clip("line", 0.5f));

        AudioFixture.RunFor(rt, 0.2f);
        Assert.Equal(-10f, mixer.GetDuckingDb(bgm), 2);
        Assert.Equal(0f, mixer.GetDuckingDb(plain));

        AudioFixture.RunFor(rt, 0.4f);
        Assert.False(voice.isPlaying);
        AudioFixture.RunFor(rt, 0.6f);
        Assert.Equal(0f, mixer.GetDuckingDb(bgm), 2);

        // A group never ducks the buses that carry its own sound.
        Assert.Equal(0f, mixer.GetDuckingDb(mixer.FindGroup("Sfx")!));
        // DuckAll sits below Sfx. Lowering Sfx would also lower the sound that caused the ducking,
        // so only its sibling SfxPlain drops by 20 dB, while Sfx and DuckAll's own gain stay
        // untouched.
        var all = AudioFixture.Source(output: duckAll);
        all.PlayOneShot(AudioFixture.Clip("boom", 0.5f));
        AudioFixture.RunFor(rt, 0.2f);
        Assert.Equal(-20f, mixer.GetDuckingDb(plain), 2);
        Assert.Equal(0f, mixer.GetDuckingDb(mixer.FindGroup("Sfx")!));
        Assert.Equal(1f, mixer.GetGroupGain(duckAll), 3);
    }

    [Fact]
    public void Muted_or_silent_sources_do_not_duck()
    {
        var rt = EngineRuntime.Reset();
        var mixer = AudioFixture.Mixer();
        var voice = AudioFixture.Source(output: mixer.FindGroup("DuckBgm"));
        // Muted before it plays, so no audible moment can start the ducking. The clip would still
        // be running at 0.2 s, which shows that ducking follows audible sound and not the playing
        // state.
        voice.mute = true;
        voice.PlayOneShot(AudioFixture.Clip("line", 0.5f));
        AudioFixture.RunFor(rt, 0.2f);
        Assert.Equal(0f, mixer.GetDuckingDb(mixer.FindGroup("Bgm")!));
    }

    [Theory]
    [InlineData("{ not json", "unreadable")]
    [InlineData("{\"groups\": [{\"name\": \"Master\"}, {\"name\": \"A\", \"parent\": \"Nope\"}]}", "no usable parent")]
    [InlineData("{\"groups\": [{\"name\": \"Master\"}, {\"name\": \"A\", \"parent\": \"A\"}]}", "no usable parent")]
    [InlineData("{\"exposed\": [{\"name\": \"V\", \"group\": \"Nope\"}]}", "unknown group")]
    [InlineData("{\"snapshots\": [{\"name\": \"S\", \"groups\": {\"Nope\": {\"volume\": 0}}}]}", "unknown group")]
    public void Faulty_definitions_are_reported(string json, string message)
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var mixer = AudioMixer.FromJson(json, "Bad");
        Assert.True(Log.Recent.Any(l => l.level >= LogLevel.Warning && l.text.Contains(message)), string.Join("\n", Log.Recent.Select(l => l.text)));
        // A faulty definition may yield no mixer at all or a repaired one. A repaired one must
        // have Master as its root, even when the JSON lists no groups, and a parent for each other
        // group, so that a walk upwards ends at Master.
        if (mixer is not null)
        {
            Assert.Equal("Master", mixer.master.name);
            Assert.All(mixer.groups.Skip(1), g => Assert.NotNull(g.parent));
        }
    }

    [Fact]
    public void A_cached_mixer_starts_afresh_in_a_new_runtime()
    {
        var rt = EngineRuntime.Reset();
        var mixer = AudioFixture.Mixer();
        mixer.SetFloat("BgmVolume", -80f);
        mixer.FindSnapshot("Music2")!.TransitionTo(0f);

        // The same mixer object is kept across the reset and not loaded again, so the override and
        // the snapshot set under the first runtime must fall away by themselves.
        rt = EngineRuntime.Reset();
        mixer.GetFloat("BgmVolume", out var bgm);
        Assert.Equal(0f, bgm);
        Assert.Equal(0f, Db(mixer, "Music1"));
        Assert.Equal(-80f, Db(mixer, "Music2"));
    }

    [Fact]
    public void The_game_mixer_loads_by_resource_name_with_its_contract()
    {
        var rt = EngineRuntime.Reset();
        // Cleared before, so that the mixer is loaded anew, and again at the end, so that later
        // tests do not receive this instance.
        Resources.ClearCache();
        var mixer = Resources.Load<AudioMixer>("AudioMixer");
        Assert.NotNull(mixer);
        foreach (var s in new[] { "Music1", "Music2", "Music1Lowpass", "Music2Lowpass" }) Assert.NotNull(mixer!.FindSnapshot(s));
        foreach (var p in new[] { "MasterVolume", "BgmVolume", "SfxVolume" }) Assert.True(mixer!.GetFloat(p, out _), p);
        // A group is addressed as mixer name, slash, group name, and must belong to the mixer
        // already loaded rather than to a second copy.
        var sfx = Resources.Load<AudioMixerGroup>("AudioMixer/Sfx");
        Assert.Same(mixer, sfx!.audioMixer);
        Assert.Null(Resources.Load<AudioMixerGroup>("AudioMixer/Nope"));
        Resources.ClearCache();
    }
}
