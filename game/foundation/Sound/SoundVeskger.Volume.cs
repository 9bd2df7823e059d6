/*
 * Maps volumes from 0 to 1 onto the mixer's decibel parameters and handles muting. Setters go
 * through SetVolume and ToDecibels, getters through GetVolume and FromDecibels. Music and effects
 * also cache the wanted level, so a change made while muted reaches the mixer on unmuting. Getters
 * read the mixer, so a muted channel reads 0, not its cached level.
 */
namespace Vesk.SoundVeskger;

public sealed partial class SoundVeskger
{
    public const string MasterVolumeParameter = "MasterVolume";
    public const string BgmVolumeParameter = "BgmVolume";
    public const string SfxVolumeParameter = "SfxVolume";

    /// <summary>What a volume reads without a mixer: the level unchanged.</summary>
    const float UnchangedVolume = 0.8f;

    bool _muteMusic;
    bool _muteSfx;
    float _cachedBgmVolume = 0.8f;
    float _cachedSfxVolume = 0.8f;

    /// <summary>0..1 to decibels: below 0 is -80 dB, 0.8 is 0 dB, 1 and above +20 dB.</summary>
    public static float ToDecibels(float volume)
    {
        if (float.IsNaN(volume) || volume < 0f) return -80f;
        // Linear in decibels: 0.5 gives 50 - 80 = -30 dB. Anything above 1 is capped, so 1.5 reads
        // back as 1.
        return MathF.Min(volume, 1f) * 100f - 80f;
    }

    public static float FromDecibels(float db) => (db + 80f) / 100f;

    public bool MuteMusic
    {
        get => _muteMusic;
        set
        {
            if (value)
            {
                // Clearing this flag also stops WatchPlaylist from advancing; unmuting sets it
                // again.
                _mode &= ~PlayMode.PlayingMusic;
                _muteMusic = true;
                SetVolume(BgmVolumeParameter, 0f);
            }
            else
            {
                _mode |= PlayMode.PlayingMusic;
                _muteMusic = false;
                SetVolume(BgmVolumeParameter, _cachedBgmVolume);
            }
        }
    }

    public bool MuteSfx
    {
        get => _muteSfx;
        set
        {
            _muteSfx = value;
            SetVolume(SfxVolumeParameter, value ? 0f : _cachedSfxVolume);
        }
    }

    public float MasterVolume
    {
        get => GetVolume(MasterVolumeParameter);
        set => SetVolume(MasterVolumeParameter, value);
    }

    public float BgmVolume
    {
        get => GetVolume(BgmVolumeParameter);
        set
        {
            _cachedBgmVolume = value;
            if (!_muteMusic) SetVolume(BgmVolumeParameter, value);
        }
    }

    public float SfxVolume
    {
        get => GetVolume(SfxVolumeParameter);
        set
        {
            _cachedSfxVolume = value;
            if (!_muteSfx) SetVolume(SfxVolumeParameter, value);
        }
    }

    public float GetVolume(string parameter)
    {
        // A missing mixer or an unknown parameter reads as 0.8, the level that equals 0 dB.
        if (_mixer == null || !_mixer.GetFloat(parameter, out var db)) return UnchangedVolume;
        return FromDecibels(db);
    }

    public void SetVolume(string parameter, float volume)
    {
        if (_mixer == null) return;
        _mixer.SetFloat(parameter, ToDecibels(volume));
    }
}
