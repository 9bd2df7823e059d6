namespace Engine.Audio;

/// <summary>A bus of a mixer: sources route into it, it feeds its parent; it has a volume, a low-pass and may duck others.</summary>
public sealed class AudioMixerGroup : EngineObject
{
    internal AudioMixerGroup(AudioMixer mixer, string name, int index)
    {
        audioMixer = mixer;
        this.name = name;
        Index = index;
    }

    public AudioMixer audioMixer { get; }
    public AudioMixerGroup? parent { get; internal set; }
    internal int Index { get; }
    internal float BaseVolume { get; set; }
    internal float BaseLowpass { get; set; } = AudioMixer.LowpassOff;
    internal AudioMixerDefinition.Duck? Duck { get; set; }
    internal int[] DuckTargets { get; set; } = Array.Empty<int>();

    /// <summary>"Master/Sfx/Click" style path from the root.</summary>
    public string path => parent is null ? name : parent.path + "/" + name;

    public bool IsSelfOrDescendantOf(AudioMixerGroup other)
    {
        for (var g = this; g is not null; g = g.parent)
            if (ReferenceEquals(g, other)) return true;
        return false;
    }
}
