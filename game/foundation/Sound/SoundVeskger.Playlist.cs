/*
 * Plays a list of clip paths one after another, without end. StartPlaylist sets the playlist flag,
 * subscribes PlaylistTrackChange and calls it for the first track. From then on WatchPlaylist
 * raises the event once no music source is playing, and the handler picks the next.
 */
using Engine;
using Vesk.Extensions;

namespace Vesk.SoundVeskger;

public sealed partial class SoundVeskger
{
    List<string>? _playlist;
    int _playlistPointer = -1;

    /// <summary>Raised when a playlist track has ended.</summary>
    public event TrackChangeHandler? OnPlaylistTrackChange;

    public int PlaylistPointer => _playlistPointer;

    public void StartPlaylist(List<string>? list)
    {
        if (list is null || list.Count == 0)
        {
            Log.Warning("Playlist is empty; nothing to play");
            return;
        }
        _playlist = list;
        if (_musicSource1 != null) _musicSource1.loop = false;
        if (_musicSource2 != null) _musicSource2.loop = false;
        // Set before the first track starts, because PlayMusic reads this flag to turn looping
        // off; a looping track would never end.
        _mode |= PlayMode.PlaylistActive;
        // Removing first keeps a restart from subscribing twice and skipping tracks.
        OnPlaylistTrackChange -= PlaylistTrackChange;
        OnPlaylistTrackChange += PlaylistTrackChange;
        _playlistPointer = -1;
        if (_playlistPlayingOrder == PlayingOrder.Shuffle) _playlist.Shuffle();
        PlaylistTrackChange();
    }

    void PlaylistTrackChange()
    {
        if (_playlist is null || _playlist.Count == 0) return;
        int count = _playlist.Count;
        if (_playlistPlayingOrder == PlayingOrder.Random)
        {
            // A single track has no other index to draw, so the redraw loop below would never
            // finish.
            if (count == 1) _playlistPointer = 0;
            else
            {
                int next;
                do next = RandomValues.Range(0, count); while (next == _playlistPointer);
                _playlistPointer = next;
            }
        }
        else
        {
            _playlistPointer++;
            if (_playlistPointer >= count) _playlistPointer = 0;
        }
        PlayMusic(GetClip(_playlist[_playlistPointer]));
    }

    void WatchPlaylist()
    {
        // Needs both flags, so a playlist doesn't advance while music is muted.
        if (_mode != PlayMode.NeedMusicSwitch) return;
        if (IsMusicPlaying()) return;
        OnPlaylistTrackChange?.Invoke();
    }
}
