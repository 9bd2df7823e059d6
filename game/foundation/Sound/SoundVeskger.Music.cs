using Engine.Audio;

namespace Vesk.SoundVeskger;

public sealed partial class SoundVeskger
{
    PlayMode _mode = PlayMode.Silence;
    bool _activeFirstMusicSource;
    bool _lowpass;

    public float TransitionTime
    {
        get => _transitionTime;
        set => _transitionTime = value;
    }

    public PlayMode Mode => _mode;

    public bool IsLowpass => _lowpass;

    AudioSource? ActiveMusicSource => _activeFirstMusicSource ? _musicSource1 : _musicSource2;

    /// <summary>Cross-fades to the clip on the other music source; the clip already playing goes on untouched.</summary>
    public void PlayMusic(AudioClip? clip, float? time = null)
    {
        var active = ActiveMusicSource;
        if (active != null && active.isPlaying && ReferenceEquals(active.clip, clip)) return;
        var next = _activeFirstMusicSource ? _musicSource2 : _musicSource1;
        var snapshot = _activeFirstMusicSource ? _music2Snapshot : _music1Snapshot;
        if (next != null)
        {
            next.clip = clip;
            // A playlist advances when a track ends, so its tracks must not loop.
            next.loop = (_mode & PlayMode.PlaylistActive) == 0;
            next.Play();
        }
        snapshot?.TransitionTo(time ?? _transitionTime);
        _activeFirstMusicSource = !_activeFirstMusicSource;
        // The change went to a normal snapshot, so the low-pass is off now.
        _lowpass = false;
    }

    public void PlayMusic(string[]? paths)
    {
        if (paths is null || paths.Length == 0) return;
        if (paths.Length == 1) { PlayTrack(GetClip(paths[0])); return; }
        StartPlaylist(paths.ToList());
    }

    public void PlayMusic(string? first, string[]? paths)
    {
        if (string.IsNullOrEmpty(first)) return;
        if (paths is null || paths.Length == 0) { PlayTrack(GetClip(first)); return; }
        var list = new List<string> { first };
        list.AddRange(paths);
        StartPlaylist(list);
    }

    /// <summary>One looping track, ending any playlist.</summary>
    public void PlayTrack(AudioClip? clip)
    {
        if (_musicSource1 != null) _musicSource1.loop = true;
        if (_musicSource2 != null) _musicSource2.loop = true;
        _mode &= ~PlayMode.PlaylistActive;
        OnPlaylistTrackChange -= PlaylistTrackChange;
        PlayMusic(clip);
    }

    public void StopMusic()
    {
        _mode &= PlayMode.PlayingMusic;
        OnPlaylistTrackChange -= PlaylistTrackChange;
        if (_musicSource1 != null) _musicSource1.Stop();
        if (_musicSource2 != null) _musicSource2.Stop();
    }

    public bool IsMusicPlaying() =>
        (_musicSource1 != null && _musicSource1.isPlaying) || (_musicSource2 != null && _musicSource2.isPlaying);

    /// <summary>Switches the music's low-pass filter over the low-pass time.</summary>
    public void Lowpass(bool enable)
    {
        if (enable == _lowpass) return;
        _lowpass = enable;
        var snapshot = _activeFirstMusicSource
            ? (enable ? _music1LowSnapshot : _music1Snapshot)
            : (enable ? _music2LowSnapshot : _music2Snapshot);
        snapshot?.TransitionTo(_lowpassTime);
    }
}
