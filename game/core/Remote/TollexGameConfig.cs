using Engine;
using Engine.Platform;
using Newtonsoft.Json;

/// <summary>
/// The game's remote settings, delivered by the publisher kit by field name; a key the remote settings omit keeps
/// its default. <see cref="GameSettingsJson"/> may carry an override of the configuration asset.
/// </summary>
public partial class TollexGameConfig
{
    public int BannerEnabled = 0;
    public int ThirdHomeItemForAds = 0;
    public int SkipLevelTimer = 30;
    public int RateUsLevel = 1;
    public int RateUsAfterResult = 0;
    public int StartInterstitialLevel = 2;
    public int GameplayControlsVariant = 0;
    public int MetaExtraEnabled = 1;
    public string? RewardedVideoEnabledPlacements;
    [JsonIgnore] HashSet<string>? _rewardedVideoPlacements;
    public string? GameSettingsJson;

    static TollexGameConfig? s_current;
    static EngineRuntime? s_owner;

    /// <summary>
    /// The current record: taken from the kit once it is initialised and kept for the run; defaults before that.
    /// </summary>
    public static TollexGameConfig Current
    {
        get
        {
            if (s_current is not null && ReferenceEquals(s_owner, EngineRuntime.Current)) return s_current;
            if (!PublisherKit.IsInitialized) return new TollexGameConfig();
            s_current = PublisherKit.GetRemoteConfig<TollexGameConfig>();
            s_owner = EngineRuntime.Current;
            return s_current;
        }
    }

    /// <summary>Replaces the current record for this run (tests, tools).</summary>
    internal static void Use(TollexGameConfig? config)
    {
        s_current = config;
        s_owner = EngineRuntime.Current;
    }

    [JsonIgnore] public bool JoytickAlwaysVisible => GameplayControlsVariant == 0;
    [JsonIgnore] public bool SelectiveInteractionWithObjects => GameplayControlsVariant == 0;
    [JsonIgnore] public bool IsRateUsAfterResult => RateUsAfterResult == 1;
    [JsonIgnore] public bool IsBannerEnabled => BannerEnabled > 0;
    [JsonIgnore] public bool IsThirdHomeItemForAds => ThirdHomeItemForAds > 0;
    [JsonIgnore] public bool IsMetaExtraEnabled => MetaExtraEnabled > 0;

    static readonly char[] s_placementSeparators = { ',', ';', ' ' };

    /// <summary>Whether a rewarded placement is allowed; no list allows every placement.</summary>
    public bool IsRewardedVideoPlacementEnabled(string placement)
    {
        if (string.IsNullOrEmpty(RewardedVideoEnabledPlacements)) return true;
        _rewardedVideoPlacements ??= new HashSet<string>(
            RewardedVideoEnabledPlacements.Split(s_placementSeparators, StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
        return _rewardedVideoPlacements.Contains(placement);
    }
}
