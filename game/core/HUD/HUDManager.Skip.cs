/*
 * Offers a level skip to a player who makes no progress. Update adds up frame time while a level
 * is in progress and, once the configured limit is reached, sets IsSkipShown, whose setter brings
 * in the button and reports the ad placement. Watching the video to the end asks the game state to
 * skip the level. ResetSkipOffer rearms the cycle for a level, and the shown flag also stops the
 * clock.
 */
using Engine;

public partial class HUDManager
{
    public GameObject? _skipBase;
    public SkipLevelHandler? _skipLevelHandler;
    public RewardedVideoButton? _slipButton;

    bool _isSkipShown;
    bool _levelInProgress;
    float _levelSkipTimer;

    /// <summary>Seconds of play without progress in this level.</summary>
    public float LevelSkipTimer => _levelSkipTimer;
    public bool LevelInProgress => _levelInProgress;

    /// <summary>The skip offer; from day 2 on, showing it slides the skip button in.</summary>
    public bool IsSkipShown
    {
        get => _isSkipShown;
        set
        {
            if (_isSkipShown == value) return;
            _isSkipShown = value;
            // On day 1 the flag still turns true and stops the clock, but no button appears.
            // Setting false only clears the flag; hiding is done by ResetSkipOffer.
            if (!value || Record.Day <= 1) return;
            ShowUI(HUDElementType.SkipLevel, true);
            if (_skipLevelHandler != null) _skipLevelHandler.ShowButton(true);
            AdsHelper.TrackRewardedVideoState(SkipPlacement);
        }
    }

    void ResetSkipOffer()
    {
        _levelSkipTimer = 0f;
        HideUI(HUDElementType.SkipLevel);
        _isSkipShown = false;
        _levelInProgress = true;
    }

    void ResetSkipTimer() => _levelSkipTimer = 0f;

    protected override void Update()
    {
        if (_isSkipShown || !_levelInProgress) return;
        _levelSkipTimer += Time.deltaTime;
        if (_levelSkipTimer >= TollexGameConfig.Current.SkipLevelTimer) IsSkipShown = true;
    }

    void OnSkipVideoComplete(object? sender, bool watched)
    {
        if (!watched) return;
        GameState.Instance?.SkipCurrentLevel();
    }

    void OnSessionStateUpdated(bool active)
    {
        if (!active) _levelInProgress = false;
    }
}
