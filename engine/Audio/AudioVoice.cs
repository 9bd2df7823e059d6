namespace Engine.Audio;

/// <summary>One sound playing on a source: the main clip or a one-shot. Position is in clip seconds.</summary>
internal sealed class AudioVoice
{
    public required AudioSource Source;
    public required AudioClip Clip;
    public bool OneShot;
    public float VolumeScale = 1f;
    public double Position;
    public double Delay;
    public bool Paused;
    public bool Ended;

    public bool Loop => !OneShot && Source.loop;
    public float Pitch => Math.Max(0f, Source.pitch);

    /// <summary>Started (delay over) and not paused.</summary>
    public bool Sounding => !Ended && !Paused && Delay <= 0;

    /// <summary>Advances by real seconds: the delay first, then the clip by pitch; ends or wraps at the clip's end.</summary>
    public void Advance(double dt)
    {
        if (Ended || Paused || dt <= 0) return;
        if (Delay > 0)
        {
            Delay -= dt;
            if (Delay > 0) return;
            dt = -Delay;
            Delay = 0;
        }
        MoveBy(dt * Pitch);
    }

    /// <summary>Moves the play head by clip seconds.</summary>
    public void MoveBy(double clipSeconds)
    {
        var length = Clip.length;
        Position += clipSeconds;
        if (Position < length) return;
        if (Loop && length > 0) Position %= length;
        else
        {
            Position = length;
            Ended = true;
        }
    }
}
