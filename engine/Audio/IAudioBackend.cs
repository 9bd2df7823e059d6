namespace Engine.Audio;

/// <summary>Where voices sound: the silent backend only keeps time, the device backend also mixes them to the speakers.</summary>
internal interface IAudioBackend : IDisposable
{
    string Name { get; }

    /// <summary>Advances the voices by real seconds (the device backend by what it rendered).</summary>
    void Advance(AudioSystem system, double dt);
}
