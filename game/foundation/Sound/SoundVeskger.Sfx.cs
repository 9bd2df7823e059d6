/*
 * Plays one-shot effects and voice lines. PlaySfx asks the limiter first, then picks the source by
 * duck type. Voice skips the limiter and shares _duckBgmSource with MusicOnly effects, so StopSfx
 * also cuts a voice and StopVoice also cuts those effects.
 */
using Engine;
using Engine.Audio;

namespace Vesk.SoundVeskger;

public sealed partial class SoundVeskger
{
    readonly Dictionary<string, List<float>> _limitedSfxTimings = new(StringComparer.Ordinal);

    /// <summary>A one-shot effect on the source of its duck type, unless the same-clip limiter refuses it.</summary>
    public void PlaySfx(AudioClip? clip, DuckType duck = DuckType.None)
    {
        if (clip == null || !IsSoundPlayingAvailable(clip)) return;
        var source = duck switch
        {
            DuckType.AllSources => _duckAllSource,
            DuckType.MusicOnly => _duckBgmSource,
            _ => _sfxSource,
        };
        if (source != null) source.PlayOneShot(clip);
    }

    public void PlaySfx(string? path, DuckType duck = DuckType.None) => PlaySfx(GetClip(path), duck);

    public void StopSfx()
    {
        if (_sfxSource != null) _sfxSource.Stop();
        if (_duckBgmSource != null) _duckBgmSource.Stop();
        if (_duckAllSource != null) _duckAllSource.Stop();
    }

    public void PlayVoice(AudioClip? clip, float delay)
    {
        if (_duckBgmSource == null) return;
        _duckBgmSource.clip = clip;
        if (delay > 0f) _duckBgmSource.PlayDelayed(delay);
        else _duckBgmSource.Play();
    }

    public void PlayVoice(string? path) => PlayVoice(GetClip(path), 0f);

    public void StopVoice()
    {
        if (_duckBgmSource != null) _duckBgmSource.Stop();
    }

    /// <summary>At most <see cref="_maxSameSoundsCount"/> plays of one clip name start within the window.</summary>
    bool IsSoundPlayingAvailable(AudioClip clip)
    {
        var key = clip.name;
        // Names in this set are exempt from the limit, and their plays are not recorded.
        if (_limitedSfxs.Contains(key)) return true;
        float now = Time.time;
        if (!_limitedSfxTimings.TryGetValue(key, out var times))
        {
            _limitedSfxTimings[key] = new List<float> { now };
            return true;
        }
        int max = _maxSameSoundsCount;
        // Compares now with the play max places from the end. With max 3, a window of 0.5 s and
        // plays at 10.0, 10.1 and 10.2, a call at 10.3 is refused (0.3 < 0.5) and one at 10.5
        // passes. Refused calls are not recorded, so they don't extend the wait; a max of 0 or
        // less refuses nothing.
        if (max > 0 && times.Count >= max && now - times[times.Count - max] < _delayBetweenSameSounds) return false;
        times.Add(now);
        // Only the latest plays are ever consulted.
        int keep = Math.Max(1, max);
        if (times.Count > keep) times.RemoveRange(0, times.Count - keep);
        return true;
    }
}
