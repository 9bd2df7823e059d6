namespace Engine.Audio;

/// <summary>No sound: voices advance on the frame clock, so playback can be observed without a device.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public string Name => "silent";

    public void Advance(AudioSystem system, double dt)
    {
        foreach (var v in system.Voices()) v.Advance(dt);
    }

    public void Dispose() { }
}
