/*
 * Defines the playlist orders, the choice of source for an effect, and the mode flags that
 * together let a playlist advance.
 */
namespace Vesk.SoundVeskger;

public sealed partial class SoundVeskger
{
    public enum PlayingOrder
    {
        Default = 0,
        Random = 1,
        Shuffle = 2,
    }

    public enum DuckType
    {
        None = 0,
        MusicOnly = 1,
        AllSources = 2,
    }

    [Flags]
    public enum PlayMode : byte
    {
        Silence = 0,
        PlayingMusic = 1,
        PlaylistActive = 2,
        NeedMusicSwitch = PlayingMusic | PlaylistActive,
    }
}
