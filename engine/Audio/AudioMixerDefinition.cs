namespace Engine.Audio;

/// <summary>The JSON form of a mixer: groups (with parent, ducking and levels), exposed parameters and snapshots.</summary>
public sealed class AudioMixerDefinition
{
    public sealed class Group
    {
        public string Name { get; set; } = "";
        public string? Parent { get; set; }
        public float Volume { get; set; }
        public float Lowpass { get; set; } = AudioMixer.LowpassOff;
        public Duck? Duck { get; set; }
    }

    /// <summary>While sound plays in the group, the target groups are lowered by <see cref="AmountDb"/>.</summary>
    public sealed class Duck
    {
        public List<string> Targets { get; set; } = new();
        public float AmountDb { get; set; } = -10f;
        public float Attack { get; set; } = 0.05f;
        public float Release { get; set; } = 0.4f;
    }

    public sealed class ExposedParameter
    {
        public string Name { get; set; } = "";
        public string Group { get; set; } = "";
        /// <summary>"volume" (decibels) or "lowpass" (hertz).</summary>
        public string Property { get; set; } = "volume";
    }

    public sealed class GroupLevels
    {
        public float? Volume { get; set; }
        public float? Lowpass { get; set; }
    }

    public sealed class Snapshot
    {
        public string Name { get; set; } = "";
        public Dictionary<string, GroupLevels> Groups { get; set; } = new();
    }

    public List<Group> Groups { get; set; } = new();
    public List<ExposedParameter> Exposed { get; set; } = new();
    public List<Snapshot> Snapshots { get; set; } = new();
    public string? StartSnapshot { get; set; }
}
