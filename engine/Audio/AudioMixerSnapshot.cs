namespace Engine.Audio;

/// <summary>A named set of group levels of a mixer.</summary>
public sealed class AudioMixerSnapshot : EngineObject
{
    internal AudioMixerSnapshot(AudioMixer mixer, string name, GroupLevels[] levels)
    {
        audioMixer = mixer;
        this.name = name;
        Levels = levels;
    }

    public AudioMixer audioMixer { get; }
    internal GroupLevels[] Levels { get; }

    /// <summary>Moves the mixer to this snapshot alone over <paramref name="timeToReach"/> real seconds.</summary>
    public void TransitionTo(float timeToReach) => audioMixer.TransitionToSnapshots(new[] { this }, new[] { 1f }, timeToReach);
}
