/// <summary>
/// Where the record and the advertisement facade reach services owned elsewhere: the sound manager and the flow's
/// touch switch. Their owners set these once at start-up; unset hooks do nothing.
/// </summary>
public static class CoreSeams
{
    /// <summary>Mutes (true) or unmutes the music.</summary>
    public static Action<bool>? MuteMusic;

    /// <summary>Mutes (true) or unmutes the sound effects.</summary>
    public static Action<bool>? MuteSfx;

    /// <summary>Switches all touch input on or off.</summary>
    public static Action<bool>? SetTouchActive;
}
