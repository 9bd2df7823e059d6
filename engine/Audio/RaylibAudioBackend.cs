using Raylib_cs;

namespace Engine.Audio;

/// <summary>Sound through the audio device: one raylib stream fed on the main thread by the software mixer.</summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    const int Rate = 44100;
    const int Chunk = 1024;

    static bool s_active;

    AudioStream _stream;
    readonly float[] _out = new float[Chunk * 2];
    readonly SoftwareMixer _mixer = new(Rate);

    public string Name => "device";

    /// <summary>True while the device is open (only then may clips be decoded by raylib).</summary>
    public static bool IsActive => s_active;

    public static RaylibAudioBackend? TryCreate()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warning("No audio device; sound is silent");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(Chunk);
            var backend = new RaylibAudioBackend { _stream = Raylib.LoadAudioStream(Rate, 32, 2) };
            Raylib.PlayAudioStream(backend._stream);
            s_active = true;
            Log.Message("Audio device opened");
            return backend;
        }
        catch (Exception e)
        {
            Log.Warning($"Audio device unavailable ({e.Message}); sound is silent");
            return null;
        }
    }

    public void Advance(AudioSystem system, double dt)
    {
        // The device pulls audio in real time; render whenever it has used up a buffer.
        for (int guard = 0; guard < 4 && Raylib.IsAudioStreamProcessed(_stream); guard++)
        {
            if (dt > 0) _mixer.Render(system, _out, Chunk);
            else Array.Clear(_out);
            fixed (float* p = _out) Raylib.UpdateAudioStream(_stream, p, Chunk);
        }
    }

    /// <summary>Decodes an OGG file through raylib; only while the device is open (headless runs never decode).</summary>
    internal static float[]? DecodeOgg(byte[] bytes, AudioClip clip)
    {
        if (!s_active) return null;
        var wave = Raylib.LoadWaveFromMemory(".ogg", bytes);
        if (wave.SampleCount == 0) return null;
        try
        {
            if (wave.Channels > 2) Raylib.WaveFormat(ref wave, (int)wave.SampleRate, 32, 2);
            var samples = Raylib.LoadWaveSamples(wave);
            var n = (int)(wave.SampleCount * wave.Channels);
            var result = new float[clip.samples * clip.channels];
            new Span<float>(samples, Math.Min(n, result.Length)).CopyTo(result);
            Raylib.UnloadWaveSamples(samples);
            return result;
        }
        finally { Raylib.UnloadWave(wave); }
    }

    public void Dispose()
    {
        if (!s_active) return;
        s_active = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
