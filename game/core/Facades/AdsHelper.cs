using Engine;
using Engine.Platform;

/// <summary>
/// The advertisement facade: interstitials from day 3 on and rewarded videos, with touch off and the music muted
/// while one plays. Every callback runs exactly once, also when no advertisement is ready.
/// </summary>
public static class AdsHelper
{
    static readonly Action s_interstitialStart = StartStep;
    static readonly Action s_rewardedStart = StartStep;
    static int s_playing;
    static EngineRuntime? s_owner;

    /// <summary>True from an advertisement's start step to its end step.</summary>
    public static bool IsShowing => Playing > 0;

    /// <summary>Advertisements between their start and end steps in this run.</summary>
    static int Playing
    {
        get
        {
            if (!ReferenceEquals(s_owner, EngineRuntime.Current))
            {
                s_owner = EngineRuntime.Current;
                s_playing = 0;
            }
            return s_playing;
        }
        set => s_playing = value;
    }

    /// <summary>Raised with true when an advertisement starts and false when it has ended.</summary>
    public static event Action<bool>? AdShowingChanged;

    public static bool IsInterstitialAvailable(string placement, int level) => AdsKit.IsInterstitialReady(placement);

    public static void ShowInterstitial(string placement, int level, Action? callback)
    {
        if (level < 3)
        {
            callback?.Invoke();
            return;
        }
        var done = false;
        AdsKit.ShowInterstitial(placement, s_interstitialStart, () =>
        {
            if (done) return;
            done = true;
            EndStep();
            callback?.Invoke();
        }, AdPlayRecord.CatchAll);
    }

    public static bool IsRewardedVideoAvailable(string placement) => AdsKit.IsRewardedReady(placement);

    public static bool IsRewardedVideoAvailableInConfig(string placement) =>
        TollexGameConfig.Current.IsRewardedVideoPlacementEnabled(placement);

    public static void ShowRewardedVideo(string placement, Action<bool>? callback)
    {
        var done = false;
        AdsKit.ShowRewarded(placement, s_rewardedStart, watched =>
        {
            if (done) return;
            done = true;
            EndStep();
            callback?.Invoke(watched);
        }, AdPlayRecord.CatchAll);
    }

    public static bool IsBannerAllowed(int level) => false;

    public static void ShowBanner(int level)
    {
    }

    public static void HideBanner() => PublisherKit.HideBanner();

    /// <summary>Reports that a rewarded offer for the placement is on screen.</summary>
    public static void TrackRewardedVideoState(string placement) => Analytics.TrackRewardedOffer(placement);

    /// <summary>Touch off and music muted; a request made while another advertisement plays only nests.</summary>
    static void StartStep()
    {
        if (Playing++ > 0) return;
        CoreSeams.SetTouchActive?.Invoke(false);
        CoreSeams.MuteMusic?.Invoke(true);
        AdShowingChanged?.Invoke(true);
    }

    /// <summary>Touch back on and the music as the player's switch says, once the last advertisement has ended.</summary>
    static void EndStep()
    {
        if (Playing == 0 || --Playing > 0) return;
        CoreSeams.SetTouchActive?.Invoke(true);
        CoreSeams.MuteMusic?.Invoke(!GameDataSingleton<GameStatistics>.Instance.Music);
        AdShowingChanged?.Invoke(false);
    }
}
