public partial class GameStatistics
{
    /// <summary>Music switch; the sound manager follows it.</summary>
    public bool Music
    {
        get => _music;
        set
        {
            _music = value;
            CoreSeams.MuteMusic?.Invoke(!value);
        }
    }

    /// <summary>Sound-effects switch; the sound manager follows it.</summary>
    public bool Sound
    {
        get => _sound;
        set
        {
            _sound = value;
            CoreSeams.MuteSfx?.Invoke(!value);
        }
    }

    /// <summary>Vibration switch; the haptics follow it.</summary>
    public bool Vibro
    {
        get => _vibro;
        set
        {
            _vibro = value;
            HapticManager.SetActive(value);
        }
    }

    /// <summary>Makes the sound manager and the haptics follow the stored switches.</summary>
    public void ApplySettings()
    {
        Music = _music;
        Sound = _sound;
        Vibro = _vibro;
    }
}
