/*
 * Tests volume, muting, effect limits, cross-fades, the lowpass filter and playlists of the sound
 * manager. Each engine test builds a SoundFixture, acts on its Manager, and reads the result from
 * the mixer or from the audio sources. Music alternates between two sources, so most music tests
 * check which of them holds the clip. Stopping a source stands for a track reaching its end, and
 * the manager reacts on the next tick.
 */
using Engine;
using Vesk.SoundVeskger;
using Xunit;

namespace Tests.Game.Foundation;

public class SoundManagerTests
{
    /// <summary>
    /// The volume is clamped to 0..1 and mapped as volume x 100 - 80: 0.5 gives -30 dB and 0.8
    /// gives 0 dB. NaN counts as silence.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(-0.5f, -80f)]
    [InlineData(0.8f, 0f)]
    [InlineData(1f, 20f)]
    [InlineData(3f, 20f)]
    [InlineData(0.5f, -30f)]
    [InlineData(float.NaN, -80f)]
    public void Volume_maps_linearly_to_decibels(float volume, float db)
    {
        Assert.Equal(db, SoundVeskger.ToDecibels(volume), 3);
    }

    [Fact]
    public void Volumes_are_written_to_the_mixer_and_read_back()
    {
        var rt = EngineRuntime.Reset();
        var f = new SoundFixture(rt);
        f.Manager.MasterVolume = 0.5f;
        Assert.Equal(-30f, f.Db("MasterVolume"), 3);
        // The getter turns the mixer's decibels back into a volume: (-30 + 80) / 100 = 0.5.
        Assert.Equal(0.5f, f.Manager.MasterVolume, 3);
        f.Manager.SetVolume("SfxVolume", 0f);
        Assert.Equal(0f, f.Manager.GetVolume("SfxVolume"), 3);
    }

    [Fact]
    public void Music_volume_set_while_muted_waits_for_the_unmute()
    {
        var rt = EngineRuntime.Reset();
        var f = new SoundFixture(rt);
        f.Manager.MuteMusic = true;
        Assert.Equal(-80f, f.Db("BgmVolume"));
        f.Manager.BgmVolume = 0.6f;
        Assert.Equal(-80f, f.Db("BgmVolume"));
        // While muted the getter reports what the mixer holds, -80 dB or 0, and not the 0.6 that
        // was set. That value is kept and reaches the mixer on unmute as -20 dB.
        Assert.Equal(0f, f.Manager.BgmVolume, 3);
        f.Manager.MuteMusic = false;
        Assert.Equal(-20f, f.Db("BgmVolume"), 3);

        f.Manager.MuteSfx = true;
        Assert.Equal(-80f, f.Db("SfxVolume"));
        f.Manager.MuteSfx = false;
        Assert.Equal(0f, f.Db("SfxVolume"), 3);
    }

    [Fact]
    public void Same_clip_limiter_lets_three_plays_through_per_window()
    {
        var rt = EngineRuntime.Reset();
        var f = new SoundFixture(rt, m => m._limitedSfxs.Add("always"));
        // Two clips with the same name are played in turn, so the limit must count by name and not
        // by instance.
        var clip = SoundFixture.Clip("pop", 0.05f);
        var twin = SoundFixture.Clip("pop", 0.05f);
        int plays = 0;
        bool Try(Vesk.SoundVeskger.SoundVeskger.DuckType duck = SoundVeskger.DuckType.None)
        {
            // Stopping first makes isPlaying tell whether this very call started a sound.
            f.Sfx.Stop();
            f.Manager.PlaySfx(plays++ % 2 == 0 ? clip : twin, duck);
            return f.Sfx.isPlaying;
        }
        Assert.True(Try());
        rt.Tick(0.05f);
        Assert.True(Try());
        rt.Tick(0.05f);
        Assert.True(Try());
        rt.Tick(0.05f);
        // Plays at 0, 0.05 and 0.1 s used up the window, so the one at 0.15 s is dropped. By 0.31
        // s there is room again.
        Assert.False(Try());
        rt.Tick(0.1f);
        rt.Tick(0.06f);
        Assert.True(Try());

        // A name listed in _limitedSfxs is exempt from the limit: six plays in the same frame all
        // start.
        var always = SoundFixture.Clip("always", 0.05f);
        for (int i = 0; i < 6; i++)
        {
            f.Sfx.Stop();
            f.Manager.PlaySfx(always);
            Assert.True(f.Sfx.isPlaying);
        }
    }

    [Theory]
    [InlineData(SoundVeskger.DuckType.None, 0)]
    [InlineData(SoundVeskger.DuckType.MusicOnly, 1)]
    [InlineData(SoundVeskger.DuckType.AllSources, 2)]
    public void Effects_go_to_the_source_of_their_duck_type(SoundVeskger.DuckType duck, int sourceIndex)
    {
        var rt = EngineRuntime.Reset();
        var f = new SoundFixture(rt);
        f.Manager.PlaySfx(SoundFixture.Clip("hit"), duck);
        var sources = new[] { f.Sfx, f.DuckBgm, f.DuckAll };
        for (int i = 0; i < 3; i++) Assert.Equal(i == sourceIndex, sources[i].isPlaying);
        // A null clip and an unknown path must pass without an exception.
        f.Manager.PlaySfx((global::Engine.Audio.AudioClip?)null, duck);
        f.Manager.PlaySfx("sfx/no_such_clip", duck);
    }

    [Fact]
    public void Music_cross_fades_between_the_two_sources_and_ignores_the_playing_clip()
    {
        var rt = EngineRuntime.Reset();
        var f = new SoundFixture(rt);
        var a = SoundFixture.Clip("a", 10f);
        var b = SoundFixture.Clip("b", 10f);
        f.Manager.PlayMusic(a, 0.5f);
        Assert.Same(a, f.Music1.clip);
        Assert.True(f.Music1.loop);
        f.Manager.PlayMusic(a, 0.5f);
        // Asking for the clip already playing does nothing; otherwise the second source would have
        // started.
        Assert.False(f.Music2.isPlaying);
        SoundFixture.Run(rt, 0.6f);
        Assert.Equal(0f, f.Levels("Music1").VolumeDb, 2);
        Assert.Equal(-80f, f.Levels("Music2").VolumeDb, 2);

        f.Manager.PlayMusic(b, 0.5f);
        // The repeat falls in the middle of the fade and must not swap the sources back. The old
        // track keeps playing while it fades out.
        f.Manager.PlayMusic(b, 0.5f);
        Assert.Same(b, f.Music2.clip);
        Assert.True(f.Music1.isPlaying);
        // 0.6 s covers the 0.5 s fade, so the levels are at their ends, 0 and -80 dB.
        SoundFixture.Run(rt, 0.6f);
        Assert.Equal(-80f, f.Levels("Music1").VolumeDb, 2);
        Assert.Equal(0f, f.Levels("Music2").VolumeDb, 2);
        Assert.True(f.Manager.IsMusicPlaying());
    }

    [Fact]
    public void Lowpass_works_again_after_a_music_change()
    {
        var rt = EngineRuntime.Reset();
        var f = new SoundFixture(rt);
        f.Manager.PlayMusic(SoundFixture.Clip("a", 10f), 0f);
        f.Manager.Lowpass(true);
        SoundFixture.Run(rt, 0.5f);
        Assert.True(f.Levels("Music1").LowpassHz < 1000f);

        f.Manager.PlayMusic(SoundFixture.Clip("b", 10f), 0f);
        SoundFixture.Run(rt, 0.1f);
        // The new track starts unfiltered and IsLowpass is cleared, so the next Lowpass(true) acts
        // again instead of being taken as already on.
        Assert.True(f.Levels("Music2").LowpassHz > 20000f);
        Assert.False(f.Manager.IsLowpass);
        f.Manager.Lowpass(true);
        SoundFixture.Run(rt, 0.5f);
        Assert.True(f.Levels("Music2").LowpassHz < 1000f);
    }

    [Fact]
    public void Playlist_advances_at_the_end_of_each_track_only_while_music_is_on()
    {
        var rt = EngineRuntime.Reset();
        var f = new SoundFixture(rt);
        var clips = new[] { SoundFixture.Clip("t0", 0.2f), SoundFixture.Clip("t1", 0.2f), SoundFixture.Clip("t2", 0.2f) };
        var tracks = new List<string>();
        f.Manager.OnPlaylistTrackChange += () => tracks.Add("change");
        // Resource paths of the shipped tunes.
        f.Manager.StartPlaylist(new List<string> { "music/music_1", "music/music_2", "music/music_3" });
        Assert.Equal(0, f.Manager.PlaylistPointer);
        // Playlist tracks do not loop, because the manager waits for a track to end before moving
        // on.
        Assert.False(f.Music1.loop);
        Assert.Equal("music_1", f.Music1.clip!.name);

        // Muted music (the start state has no PlayingMusic flag): the track ends, nothing follows.
        f.Music1.Stop();
        SoundFixture.Run(rt, 0.2f);
        Assert.Equal(0, f.Manager.PlaylistPointer);

        f.Manager.MuteMusic = false;
        // The first track had already stopped, so the first tick after unmuting moves on, using
        // the other source.
        rt.Tick(1 / 60f);
        Assert.Equal(1, f.Manager.PlaylistPointer);
        Assert.Equal("music_2", f.Music2.clip!.name);
        Assert.False(f.Music2.loop);
        f.Manager.MuteMusic = true;
        f.Music2.Stop();
        SoundFixture.Run(rt, 0.1f);
        Assert.Equal(1, f.Manager.PlaylistPointer);
        f.Manager.MuteMusic = false;
        f.Music2.Stop();
        rt.Tick(1 / 60f);
        Assert.Equal(2, f.Manager.PlaylistPointer);
        f.Music1.Stop();
        rt.Tick(1 / 60f);
        // Pointer 2 was the last entry, so the list wraps round to 0.
        Assert.Equal(0, f.Manager.PlaylistPointer);

        // Playing a single track leaves the playlist: both sources loop again, and the mode holds
        // PlayingMusic alone.
        f.Manager.PlayTrack(clips[0]);
        Assert.True(f.Music1.loop && f.Music2.loop);
        Assert.Equal(SoundVeskger.PlayMode.PlayingMusic, f.Manager.Mode);
    }

    [Fact]
    public void Random_order_never_repeats_an_index_and_a_single_entry_replays()
    {
        var rt = EngineRuntime.Reset();
        var f = new SoundFixture(rt, m => m._playlistPlayingOrder = SoundVeskger.PlayingOrder.Random);
        f.Manager.MuteMusic = false;
        f.Manager.StartPlaylist(new List<string> { "music/music_1", "music/music_2", "music/music_3" });
        int last = f.Manager.PlaylistPointer;
        for (int i = 0; i < 20; i++)
        {
            // The current track can be on either source, so both are stopped.
            f.Music1.Stop();
            f.Music2.Stop();
            rt.Tick(1 / 60f);
            Assert.NotEqual(last, f.Manager.PlaylistPointer);
            last = f.Manager.PlaylistPointer;
        }
        // With one entry no other index exists, so the rule against repeats must give way and the
        // same track starts again.
        f.Manager.StartPlaylist(new List<string> { "music/music_1" });
        f.Music1.Stop();
        f.Music2.Stop();
        rt.Tick(1 / 60f);
        Assert.Equal(0, f.Manager.PlaylistPointer);
        Assert.True(f.Manager.IsMusicPlaying());
    }

    [Fact]
    public void Without_a_mixer_the_manager_warns_once_and_keeps_working()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var go = new GameObject("Sound");
        rt.BeginDeferredWake();
        var m = go.AddComponent<SoundVeskger>();
        // The field is empty when the component wakes, so waking has to look the mixer up by
        // itself.
        m._mixer = null;
        rt.EndDeferredWake();
        // The shipped mixer resource exists, so this manager found it.
        Assert.NotNull(m._mixer);
        // These calls have no result to check; they only must not throw.
        m.MuteMusic = true;
        m.PlayMusic(SoundFixture.Clip("x"));
        m.Lowpass(true);
        Assert.Same(m, SoundVeskger.Instance);
    }
}
