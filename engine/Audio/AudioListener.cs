namespace Engine.Audio;

/// <summary>The ears of the scene; its static volume and pause act on everything that sounds.</summary>
public sealed class AudioListener : Behaviour
{
    static float s_volume = 1f;

    /// <summary>Overall output gain, 0..1.</summary>
    public static float volume
    {
        get => s_volume;
        set => s_volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : s_volume;
    }

    /// <summary>While true, no voice advances and nothing is heard.</summary>
    public static bool pause { get; set; }
}
