namespace Engine.Audio;

/// <summary>The levels of one mixer group: volume in decibels and low-pass cut-off in hertz.</summary>
public readonly record struct GroupLevels(float VolumeDb, float LowpassHz)
{
    /// <summary>Blends levels by weight: volumes as amplitudes (so a half-way cross-fade keeps its loudness), cut-offs on a log scale.</summary>
    public static GroupLevels Blend(ReadOnlySpan<GroupLevels> levels, ReadOnlySpan<float> weights)
    {
        float total = 0, amp = 0, logHz = 0;
        for (int i = 0; i < levels.Length; i++)
        {
            var w = weights[i];
            if (w <= 0) continue;
            total += w;
            amp += w * Decibels.ToLinear(levels[i].VolumeDb);
            logHz += w * MathF.Log(MathF.Max(10f, levels[i].LowpassHz));
        }
        if (total <= 0) return levels.Length > 0 ? levels[0] : new GroupLevels(0, AudioMixer.LowpassOff);
        return new GroupLevels(Decibels.FromLinear(amp / total), MathF.Exp(logHz / total));
    }

    public static GroupLevels Lerp(GroupLevels a, GroupLevels b, float t)
    {
        if (t <= 0) return a;
        if (t >= 1) return b;
        var amp = Decibels.ToLinear(a.VolumeDb) + (Decibels.ToLinear(b.VolumeDb) - Decibels.ToLinear(a.VolumeDb)) * t;
        var logHz = MathF.Log(MathF.Max(10f, a.LowpassHz)) + (MathF.Log(MathF.Max(10f, b.LowpassHz)) - MathF.Log(MathF.Max(10f, a.LowpassHz))) * t;
        return new GroupLevels(Decibels.FromLinear(amp), MathF.Exp(logHz));
    }
}
