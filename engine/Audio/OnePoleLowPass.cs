namespace Engine.Audio;

/// <summary>A one-pole low-pass filter per channel, used by the mixer's group filters.</summary>
internal struct OnePoleLowPass
{
    float _y0, _y1;

    public static float Coefficient(float cutoffHz, int rate)
    {
        if (cutoffHz >= rate * 0.45f) return 1f;
        var x = MathF.Exp(-2f * MathF.PI * MathF.Max(10f, cutoffHz) / rate);
        return 1f - x;
    }

    /// <summary>Filters interleaved frames in place; alpha 1 passes the signal unchanged.</summary>
    public void Process(Span<float> frames, int channels, float alpha)
    {
        if (alpha >= 1f)
        {
            if (frames.Length >= channels) { _y0 = frames[^channels]; _y1 = frames[^1]; }
            return;
        }
        for (int i = 0; i < frames.Length; i += channels)
        {
            frames[i] = _y0 += alpha * (frames[i] - _y0);
            if (channels > 1) frames[i + 1] = _y1 += alpha * (frames[i + 1] - _y1);
        }
    }
}
