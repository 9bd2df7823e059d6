using Raylib_cs;

namespace Engine.Audio;

/// <summary>
/// Sound through the audio device: one raylib stream fed on the main thread with a software mix of every voice,
/// passed through the mixer groups (volume, ducking, low-pass) up to the master.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    const int Rate = 44100;
    const int Chunk = 1024;

    static bool s_active;

    AudioStream _stream;
    readonly float[] _out = new float[Chunk * 2];
    readonly Dictionary<AudioMixerGroup, float[]> _buses = new();
    readonly Dictionary<AudioMixerGroup, OnePoleLowPass> _filters = new();
    readonly List<AudioMixerGroup> _order = new();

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
            if (dt > 0) Render(system);
            else Array.Clear(_out);
            fixed (float* p = _out) Raylib.UpdateAudioStream(_stream, p, Chunk);
        }
    }

    void Render(AudioSystem system)
    {
        Array.Clear(_out);
        PrepareBuses(system);
        const double chunkSeconds = (double)Chunk / Rate;
        foreach (var v in system.Voices())
        {
            if (v.Paused || v.Ended) continue;
            int start = 0;
            if (v.Delay > 0)
            {
                v.Delay -= chunkSeconds;
                if (v.Delay > 0) continue;
                start = Math.Clamp((int)((chunkSeconds + v.Delay) * Rate), 0, Chunk - 1);
                v.Delay = 0;
            }
            var group = v.Source.outputAudioMixerGroup;
            var target = group != null && _buses.TryGetValue(group!, out var bus) ? bus : _out;
            MixVoice(v, v.Source.GainOf(v), target, start);
        }
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var g = _order[i];
            var bus = _buses[g];
            var levels = g.audioMixer.GetGroupLevels(g);
            var filter = _filters[g];
            filter.Process(bus, 2, OnePoleLowPass.Coefficient(levels.LowpassHz, Rate));
            _filters[g] = filter;
            var gain = Decibels.ToLinear(levels.VolumeDb + g.audioMixer.GetDuckingDb(g));
            var dest = g.parent is not null && _buses.TryGetValue(g.parent, out var parentBus) ? parentBus : _out;
            for (int s = 0; s < bus.Length; s++) dest[s] += bus[s] * gain;
        }
        var master = AudioListener.volume;
        for (int s = 0; s < _out.Length; s++) _out[s] = MathF.Tanh(_out[s] * master);
    }

    /// <summary>Buses for every group of the mixers in use, ordered parents before children.</summary>
    void PrepareBuses(AudioSystem system)
    {
        _order.Clear();
        foreach (var m in system.Mixers())
            foreach (var g in m.groups.OrderBy(Depth)) _order.Add(g);
        foreach (var g in _order)
        {
            if (!_buses.TryGetValue(g, out var bus)) _buses[g] = bus = new float[Chunk * 2];
            else Array.Clear(bus);
            if (!_filters.ContainsKey(g)) _filters[g] = default;
        }
    }

    static int Depth(AudioMixerGroup g)
    {
        int d = 0;
        for (var p = g.parent; p is not null; p = p.parent) d++;
        return d;
    }

    static void MixVoice(AudioVoice v, float gain, float[] target, int start)
    {
        var clip = v.Clip;
        var data = clip.Samples;
        var step = (double)clip.frequency / Rate * v.Pitch;
        if (data is null || clip.samples == 0 || step <= 0)
        {
            v.MoveBy((Chunk - start) * step / Math.Max(1, clip.frequency));
            return;
        }
        var frames = clip.samples;
        var ch = clip.channels;
        var pos = v.Position * clip.frequency;
        for (int i = start; i < Chunk; i++)
        {
            var idx = (int)pos;
            if (idx >= frames)
            {
                if (v.Loop) { pos -= frames; idx = (int)pos; }
                else { v.Position = clip.length; v.Ended = true; return; }
            }
            var next = idx + 1 < frames ? idx + 1 : v.Loop ? 0 : idx;
            var frac = (float)(pos - idx);
            float l = data[idx * ch] + (data[next * ch] - data[idx * ch]) * frac;
            float r = ch > 1 ? data[idx * ch + 1] + (data[next * ch + 1] - data[idx * ch + 1]) * frac : l;
            target[i * 2] += l * gain;
            target[i * 2 + 1] += r * gain;
            pos += step;
        }
        if (pos >= frames)
        {
            if (v.Loop) pos %= frames;
            else { v.Position = clip.length; v.Ended = true; return; }
        }
        v.Position = pos / clip.frequency;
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
