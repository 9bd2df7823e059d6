namespace Engine.Audio;

/// <summary>A small synthesiser for generated sounds: tones, sweeps, noise, envelopes, mixing and joining (mono buffers).</summary>
public static class AudioSynth
{
    public const int DefaultFrequency = 44100;

    public static int Frames(float seconds, int rate = DefaultFrequency) => Math.Max(0, (int)MathF.Round(seconds * rate));

    /// <summary>A tone of constant pitch.</summary>
    public static float[] Tone(float hz, float seconds, Waveform wave = Waveform.Sine, float amplitude = 0.5f, int rate = DefaultFrequency) =>
        Sweep(hz, hz, seconds, wave, amplitude, rate);

    /// <summary>A tone whose pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static float[] Sweep(float fromHz, float toHz, float seconds, Waveform wave = Waveform.Sine, float amplitude = 0.5f, int rate = DefaultFrequency)
    {
        var n = Frames(seconds, rate);
        var buf = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            var t = n > 1 ? (float)i / (n - 1) : 0f;
            var hz = fromHz + (toHz - fromHz) * t;
            buf[i] = amplitude * Oscillator(wave, phase);
            phase += hz / rate;
            phase -= Math.Floor(phase);
        }
        return buf;
    }

    /// <summary>White noise from a seeded generator (the same seed gives the same sound).</summary>
    public static float[] Noise(float seconds, float amplitude = 0.5f, int seed = 1, int rate = DefaultFrequency)
    {
        var rng = new Random(seed);
        var buf = new float[Frames(seconds, rate)];
        for (int i = 0; i < buf.Length; i++) buf[i] = amplitude * (float)(rng.NextDouble() * 2 - 1);
        return buf;
    }

    /// <summary>Silence.</summary>
    public static float[] Silence(float seconds, int rate = DefaultFrequency) => new float[Frames(seconds, rate)];

    /// <summary>
    /// Shapes a buffer in place with an attack-decay-sustain-release envelope (seconds, sustain level 0..1);
    /// the release ends with the buffer.
    /// </summary>
    public static float[] Envelope(float[] buf, float attack, float decay, float sustain, float release, int rate = DefaultFrequency)
    {
        int a = Frames(attack, rate), d = Frames(decay, rate), r = Frames(release, rate);
        int releaseStart = Math.Max(0, buf.Length - r);
        for (int i = 0; i < buf.Length; i++)
        {
            float g;
            if (i < a) g = (float)i / a;
            else if (i < a + d) g = 1f - (1f - sustain) * (i - a) / d;
            else g = sustain;
            if (i >= releaseStart && r > 0) g *= 1f - (float)(i - releaseStart) / r;
            buf[i] *= g;
        }
        return buf;
    }

    /// <summary>Exponential fade-out over the whole buffer (a plucked or struck sound), in place.</summary>
    public static float[] Decay(float[] buf, float halfLifeSeconds, int rate = DefaultFrequency)
    {
        var k = halfLifeSeconds > 0 ? MathF.Log(2f) / (halfLifeSeconds * rate) : 0f;
        for (int i = 0; i < buf.Length; i++) buf[i] *= MathF.Exp(-k * i);
        return buf;
    }

    /// <summary>One-pole low-pass of a buffer in place (cut-off in hertz).</summary>
    public static float[] LowPass(float[] buf, float cutoffHz, int rate = DefaultFrequency)
    {
        var alpha = OnePoleLowPass.Coefficient(cutoffHz, rate);
        float y = 0;
        for (int i = 0; i < buf.Length; i++) buf[i] = y += alpha * (buf[i] - y);
        return buf;
    }

    /// <summary>The sum of the buffers, as long as the longest; <paramref name="offsets"/> start each later (seconds).</summary>
    public static float[] Mix(float[][] parts, float[]? offsets = null, int rate = DefaultFrequency)
    {
        var starts = parts.Select((_, i) => offsets is not null && i < offsets.Length ? Frames(offsets[i], rate) : 0).ToArray();
        var n = parts.Select((p, i) => p.Length + starts[i]).DefaultIfEmpty(0).Max();
        var buf = new float[n];
        for (int p = 0; p < parts.Length; p++)
            for (int i = 0; i < parts[p].Length; i++) buf[starts[p] + i] += parts[p][i];
        return buf;
    }

    /// <summary>The buffers one after another.</summary>
    public static float[] Concat(params float[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>Scales a buffer so its loudest sample has the given peak, in place.</summary>
    public static float[] Normalise(float[] buf, float peak = 0.8f)
    {
        var max = 0f;
        foreach (var s in buf) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0) for (int i = 0; i < buf.Length; i++) buf[i] *= peak / max;
        return buf;
    }

    static float Oscillator(Waveform wave, double phase) => wave switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? phase * 4 - 1 : 3 - phase * 4),
        Waveform.Saw => (float)(phase * 2 - 1),
        _ => MathF.Sin((float)(phase * 2 * Math.PI)),
    };
}
