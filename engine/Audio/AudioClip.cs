namespace Engine.Audio;

/// <summary>
/// A sound: interleaved float samples at a frequency. Loaded clips read their length from the file header and
/// decode their samples on first need; generated clips carry their samples from the start.
/// </summary>
public sealed class AudioClip : EngineObject
{
    float[]? _data;
    Func<AudioClip, float[]?>? _decoder;
    bool _decodeFailed;

    AudioClip(string name, int frequency, int channels, int samples)
    {
        this.name = name;
        this.frequency = frequency;
        this.channels = channels;
        this.samples = samples;
    }

    /// <summary>Sample frames per channel.</summary>
    public int samples { get; }
    public int channels { get; }
    public int frequency { get; }

    /// <summary>Seconds.</summary>
    public float length => frequency > 0 ? (float)samples / frequency : 0f;

    /// <summary>The resource path the clip was loaded from (empty for generated clips).</summary>
    public string resourcePath { get; private init; } = "";

    /// <summary>True when the samples are in memory (generated, decoded WAV, or an OGG decoded by the audio device).</summary>
    public bool isLoaded => _data is not null;

    /// <summary>A clip over the given samples (interleaved when there are several channels).</summary>
    public static AudioClip Create(string name, float[] samples, int frequency, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "frequency must be positive");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "one or two channels");
        return new AudioClip(name, frequency, channels, samples.Length / channels) { _data = samples };
    }

    internal static AudioClip CreateLazy(string name, string resourcePath, int frequency, int channels, int samples, Func<AudioClip, float[]?> decoder) =>
        new(name, frequency, channels, samples) { _decoder = decoder, resourcePath = resourcePath };

    /// <summary>Copies samples from <paramref name="offsetSamples"/> (in frames) into <paramref name="data"/>; false when none are available.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        var src = Samples;
        if (src is null) return false;
        var start = Math.Clamp(offsetSamples, 0, samples) * channels;
        var n = Math.Min(data.Length, src.Length - start);
        Array.Copy(src, start, data, 0, Math.Max(0, n));
        return true;
    }

    /// <summary>The interleaved samples, decoding them on first use; null when they cannot be had.</summary>
    internal float[]? Samples
    {
        get
        {
            if (_data is not null || _decoder is null || _decodeFailed) return _data;
            try { _data = _decoder(this); }
            catch (Exception e) { Log.Error($"Audio clip '{resourcePath}' could not be decoded: {e.Message}"); }
            if (_data is null) _decodeFailed = true;
            return _data;
        }
    }
}
