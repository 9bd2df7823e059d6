using Engine;
using Engine.Audio;

namespace Vesk.SoundVeskger;

/// <summary>
/// The sound manager: two music sources cross-faded by mixer snapshots, three effect sources with different
/// ducking, a same-clip limiter, playlists, a low-pass switch and the mixer's volumes with mute switches.
/// </summary>
public sealed partial class SoundVeskger : Behaviour
{
    public const string MixerResource = "AudioMixer";

    public AudioMixer? _mixer;
    public AudioSource? _musicSource1;
    public AudioSource? _musicSource2;
    public AudioSource? _sfxSource;
    public AudioSource? _duckBgmSource;
    public AudioSource? _duckAllSource;
    public float _transitionTime = 1.5f;
    public float _lowpassTime = 0.4f;
    public PlayingOrder _playlistPlayingOrder = PlayingOrder.Default;
    public List<string> _limitedSfxs = new();
    public int _maxSameSoundsCount = 3;
    public float _delayBetweenSameSounds = 0.3f;

    AudioMixerSnapshot? _music1Snapshot;
    AudioMixerSnapshot? _music2Snapshot;
    AudioMixerSnapshot? _music1LowSnapshot;
    AudioMixerSnapshot? _music2LowSnapshot;

    static SoundVeskger? _instance;

    public static SoundVeskger? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<SoundVeskger>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_mixer == null) _mixer = Resources.Load<AudioMixer>(MixerResource);
        if (_mixer == null)
        {
            Log.Warning("Can't find AudioMixer in the project!");
        }
        else
        {
            _music1Snapshot = _mixer.FindSnapshot("Music1");
            _music1LowSnapshot = _mixer.FindSnapshot("Music1Lowpass");
            _music2Snapshot = _mixer.FindSnapshot("Music2");
            _music2LowSnapshot = _mixer.FindSnapshot("Music2Lowpass");
        }
        if (transform.parent == null) DontDestroyOnLoad(gameObject);
        CoreSeams.MuteMusic = mute => { if (Instance is { } s && s) s.MuteMusic = mute; };
        CoreSeams.MuteSfx = mute => { if (Instance is { } s && s) s.MuteSfx = mute; };
    }

    protected override void Update() => WatchPlaylist();

    /// <summary>An audio clip resource; none for an empty path or a missing clip.</summary>
    public static AudioClip? GetClip(string? path) =>
        string.IsNullOrWhiteSpace(path) ? null : Resources.Load<AudioClip>(path);
}
