/*
 * Checks a rewarded video button: when it shows its content or the loading icon, what a tap does,
 * and when it looks for an advertisement again. Each test sets the readiness in AdsKit first,
 * builds a button through Rig, then runs frames and reads the view and the recorded calls.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Xunit;

namespace Tests.Game.Core;

public class RewardedVideoButtonTests
{
    /// <summary>
    /// Puts together a working button without a scene and records its click, start and complete
    /// events in one list, so their order can be compared.
    /// </summary>
    sealed class Rig
    {
        public readonly RewardedVideoButton Button;
        public readonly GameObject Content;
        public readonly LoadingIcon Loading;
        public readonly List<string> Calls = new();

        public Rig(string placement, bool active = true)
        {
            var go = new GameObject("Rewarded");
            // Kept inactive while it is assembled, so the button does not wake before its content,
            // icon and placement are assigned.
            go.SetActive(false);
            go.AddComponent<RectTransform>();
            go.AddComponent<Image>();
            Content = new GameObject("Content");
            Content.transform.SetParent(go.transform, false);
            var loading = new GameObject("Loading");
            loading.transform.SetParent(go.transform, false);
            Loading = loading.AddComponent<LoadingIcon>();
            Button = go.AddComponent<RewardedVideoButton>();
            Button._content = Content;
            Button._loadingIcon = Loading;
            Button._placement = placement;
            Button.onClick.AddListener(() => Calls.Add("click"));
            Button.AdImpressionStart += (_, _) => Calls.Add("start");
            Button.AdImpressionComplete += (_, watched) => Calls.Add("complete " + watched);
            go.SetActive(active);
        }

        /// <summary>
        /// Both conditions count: content still active under a visible loading icon is not ready.
        /// </summary>
        public bool ShowsContent => Content.activeSelf && !Loading.Visible;
        public void Click() => Button.OnPointerClick(new PointerEventData(null));
    }

    [Fact]
    public void TheViewFollowsReadinessWithinASecondOfRealTime()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        AdsKit.RewardedReadiness = AdReadiness.Never;
        var rig = new Rig("ad_rewarded_level_skip");
        Assert.False(rig.Button.IsAdsAvailable);
        Assert.False(rig.ShowsContent);

        AdsKit.RewardedReadiness = AdReadiness.Always;
        // Stops game time. The view must still change, so the polling has to run on real time.
        rt.TimeScale = 0f;
        // After 0.5 seconds nothing has changed yet; the next 0.6 bring the total to 1.1 and pass
        // the one-second poll.
        CoreScope.Frames(rt, 0.5f);
        Assert.False(rig.ShowsContent);
        CoreScope.Frames(rt, 0.6f);
        Assert.True(rig.ShowsContent);
        Assert.True(Log.Contains(LogLevel.Message, "Rewarded video ready. Placement = 'ad_rewarded_level_skip'."));

        rig.Button.gameObject.SetActive(false);
        AdsKit.RewardedReadiness = AdReadiness.Never;
        // On an inactive button a new placement changes the availability answer but not the view,
        // which catches up on activation.
        rig.Button.Placement = "ad_rewarded_result_chest";
        Assert.False(rig.Button.IsAdsAvailable);
        Assert.True(rig.Content.activeSelf);
        rig.Button.gameObject.SetActive(true);
        Assert.False(rig.ShowsContent);
    }

    [Fact]
    public void ATapWithoutAnAdvertisementShowsTheAlertAndNothingElse()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        AdsKit.RewardedReadiness = AdReadiness.Never;
        var rig = new Rig("ad_rewarded_collection");
        rig.Click();
        // Not even the click is passed on, so listeners cannot start anything without an
        // advertisement.
        Assert.Empty(rig.Calls);
        Assert.Empty(AdsKit.Shows);
        var alert = UIAlert.ActiveAlert;
        Assert.NotNull(alert);
        Assert.Equal(("alert_video_unavailable_key", 1f), (alert!.CurrentOptions.Message, alert.CurrentOptions.Duration));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapPlaysTheAdvertisementAndPollsAgainOnlyWhenItWasNotWatched(bool watch)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3));
        // Shorter than the one second run below, so a watched advertisement ends by itself in that
        // time.
        AdsKit.AdDurationSeconds = 0.5f;
        var rig = new Rig("ad_rewarded_result_xmoney");
        Assert.True(rig.ShowsContent);
        rig.Click();
        Assert.Equal(new[] { "click", "start" }, rig.Calls);
        Assert.True(AdsKit.IsShowing);
        if (!watch) AdsKit.CloseCurrent(false);
        CoreScope.Frames(rt, 1f);
        Assert.Equal(new[] { "click", "start", "complete " + watch }, rig.Calls);

        // With readiness gone, a button that polls falls back to the loading icon. After a watched
        // advertisement it does not poll, so the content stays.
        AdsKit.RewardedReadiness = AdReadiness.Never;
        CoreScope.Frames(rt, 1.5f);
        Assert.Equal(watch, rig.ShowsContent);
    }
}
