namespace Engine.Audio;

/// <summary>
/// Plays clips: one main clip (play, delayed play, loop, pause, stop, play head) and any number of overlapping
/// one-shots, routed into a mixer group. It sounds only while enabled and active.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? _clip;
    bool _loop;
    float _volume = 1f;
    float _pitch = 1f;
    bool _playOnAwake = true;
    bool _mute;
    AudioMixerGroup? _outputAudioMixerGroup;

    AudioVoice? _voice;
    readonly List<AudioVoice> _oneShots = new();
    float _startTime;
    bool _registered;

    /// <summary>The main clip; changing it stops the main clip's playback.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _voice = null;
            _startTime = 0f;
        }
    }

    public bool loop { get => _loop; set => _loop = value; }

    /// <summary>0..1.</summary>
    public float volume { get => _volume; set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume; }

    /// <summary>Playback speed (0..3); it also shifts the pitch.</summary>
    public float pitch { get => _pitch; set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : _pitch; }

    public bool playOnAwake { get => _playOnAwake; set => _playOnAwake = value; }

    /// <summary>Muted sources keep playing silently.</summary>
    public bool mute { get => _mute; set => _mute = value; }

    public AudioMixerGroup? outputAudioMixerGroup { get => _outputAudioMixerGroup; set => _outputAudioMixerGroup = value; }

    /// <summary>True from Play (also while a delayed play waits) until the clip ends or is stopped, and while one-shots sound; false while paused.</summary>
    public bool isPlaying => IsLive(_voice) && !_voice!.Paused || _oneShots.Any(v => IsLive(v) && !v.Paused);

    /// <summary>Play head of the main clip in seconds.</summary>
    public float time
    {
        get => _voice is { Ended: false } ? (float)_voice.Position : _startTime;
        set
        {
            var length = _clip != null ? _clip!.length : 0f;
            var t = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, length);
            if (_voice is { Ended: false }) _voice.Position = t;
            else _startTime = t;
        }
    }

    /// <summary>The main clip from its start (or the time set while stopped).</summary>
    public void Play() => StartMain(0.0);

    /// <summary>The main clip after <paramref name="delay"/> real seconds.</summary>
    public void PlayDelayed(float delay) => StartMain(float.IsFinite(delay) ? Math.Max(0f, delay) : 0f);

    /// <summary>A clip over whatever plays on this source; one-shots overlap freely and ignore looping.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        if (!CanPlay()) return;
        _oneShots.Add(new AudioVoice
        {
            Source = this,
            Clip = clip!,
            OneShot = true,
            VolumeScale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f,
        });
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _voice = null;
        _oneShots.Clear();
        _startTime = 0f;
    }

    public void Pause()
    {
        if (_voice is not null) _voice.Paused = true;
        foreach (var v in _oneShots) v.Paused = true;
    }

    public void UnPause()
    {
        if (_voice is not null) _voice.Paused = false;
        foreach (var v in _oneShots) v.Paused = false;
    }

    void StartMain(double delay)
    {
        if (_clip == null)
        {
            _voice = null;
            return;
        }
        if (!CanPlay()) return;
        _voice = new AudioVoice { Source = this, Clip = _clip!, Position = _startTime, Delay = delay };
        _startTime = 0f;
    }

    bool CanPlay()
    {
        if (_registered) return true;
        Log.Warning($"Audio source '{name}' cannot play while it is disabled");
        return false;
    }

    static bool IsLive(AudioVoice? v) => v is { Ended: false };

    internal void AddLiveVoices(List<AudioVoice> into)
    {
        if (IsLive(_voice)) into.Add(_voice!);
        foreach (var v in _oneShots)
            if (IsLive(v)) into.Add(v);
    }

    internal void CollectEnded()
    {
        if (_voice is { Ended: true }) _voice = null;
        _oneShots.RemoveAll(v => v.Ended);
    }

    /// <summary>Voice gain before the mixer: volume, one-shot scale and mute.</summary>
    internal float GainOf(AudioVoice v) => _mute ? 0f : _volume * v.VolumeScale;

    protected override void OnEnable()
    {
        AudioSystem.Current.Register(this);
        _registered = true;
        if (_playOnAwake && _clip != null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        _registered = false;
        EngineRuntime.Current.FindService<AudioSystem>()?.Unregister(this);
    }
}
