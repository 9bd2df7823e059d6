/*
 * Checks the HUD against a booted game flow: which element flags are on, how progress is shown,
 * when the skip offer appears and where the counters end up. Every test resets the engine and
 * boots a FlowRun on it, and where timing matters it moves the clock by hand with run.Seconds.
 * State is read straight after a call when the effect must be immediate, and after a wait when it
 * may take time. LevelIndex is set before PlayNextDay, because the day that starts follows from
 * it.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Xunit;
using E = HUDManager.HUDElementType;

namespace Tests.Game.Flow;

public class HUDTests
{
    /// <summary>
    /// Flags compared one at a time with IsElementVisible. A flag missing from this list is covered
    /// only by the comparison of the whole mask.
    /// </summary>
    static readonly E[] Registered = { E.PauseButton, E.DayText, E.TutorialText, E.PerfectBase, E.ProgressBase, E.SettingsButton, E.SkipLevel };

    /// <summary>
    /// The values are bit masks. In the last row 336 is 256+64+16, showing 8 gives 344, and hiding
    /// 320 (256+64) leaves 24. Hiding a bit that is already off does nothing: 918 contains 512,
    /// which 438 lacks, and the result is simply 32.
    /// </summary>
    [Theory]
    [InlineData((short)0, (short)404, (short)0, (short)404)]
    [InlineData((short)0, (short)438, (short)0, (short)438)]
    [InlineData((short)438, (short)0, (short)918, (short)32)]
    [InlineData((short)336, (short)8, (short)320, (short)24)]
    public void Element_sets_touch_only_their_own_flags(short before, short show, short hide, short expected)
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        var hud = run.Hud;
        // Clears whatever Boot left on, which would otherwise appear in ActiveElements beside the
        // flags of the row.
        hud.HideUI(E.All);
        hud.ShowUI((E)before, true);
        hud.ShowUI((E)show, true);
        hud.HideUI((E)hide);
        Assert.Equal((E)expected, hud.ActiveElements);
        // The condition groups as ((expected & flag) == flag) == visible, so a flag that should be
        // off must also report itself invisible.
        foreach (var flag in Registered)
            Assert.True(((E)expected & flag) == flag == hud.IsElementVisible(flag), $"{flag} visibility");
    }

    [Fact]
    public void Rising_progress_praises_and_bars_show_the_cleaned_share()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        run.PlayNextDay();
        var hud = run.Hud;
        var praised = new List<int>();
        // Only a rise earns praise: the repeated 2 and the drop back to 1 add nothing, while 3
        // does. The flag is read right after each update, and the 1.5 s wait lets the praise end
        // so that it is not counted again for the next number.
        foreach (var n in new[] { 0, 1, 2, 2, 1, 3 })
        {
            hud.UpdateProgeress(new HUDManager.ProgressData { Type = HUDManager.ProgressType.Number, CurrentNumber = n, TotalNumber = 3 });
            if (hud.IsPerfectActive) praised.Add(n);
            run.Seconds(1.5f);
        }
        Assert.Equal(new[] { 1, 2, 3 }, praised);
        Assert.Equal("3", hud._progressNumberTextTotal!.text);

        // Percent is the share still left to clean and the label shows the rest, so 100 reads "0%"
        // and 0 reads "100%". WaterProgress keeps the remaining share, hence 0 at the end.
        hud.UpdateProgeress(new HUDManager.ProgressData { Type = HUDManager.ProgressType.Water, Percent = 100 });
        Assert.Equal("0%", hud._waterPercentText!.text);
        hud.UpdateProgeress(new HUDManager.ProgressData { Type = HUDManager.ProgressType.Water, Percent = 0 });
        run.Seconds(0.5f);
        Assert.Equal("100%", hud._waterPercentText.text);
        Assert.Equal(0f, hud.WaterProgress);
        Assert.False(hud._progressNumberBase!.activeSelf);

        hud.UpdateProgeress(new HUDManager.ProgressData
        {
            Type = HUDManager.ProgressType.Items,
            Items = new() { [ObjectColor.Green] = 2, [ObjectColor.Purple] = 0, [ObjectColor.Yellow] = 1 },
        });
        // Three entries fill the first three of five slots. A colour with nothing left, Purple
        // here, keeps its slot and gets the check mark.
        Assert.Equal(new[] { true, true, true, false, false }, hud._progressItems.Select(c => c!.gameObject.activeSelf).ToArray());
        Assert.Equal(ObjectColor.Purple, hud._progressItems[1]!.Color);
        Assert.True(hud._progressItems[1]!._check!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void The_skip_offer_follows_30_s_without_progress_from_day_2(int day, bool buttonShown)
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        // LevelIndex counts from zero, so day 2 is index 1.
        FlowRun.Record.LevelIndex = day - 1;
        run.PlayNextDay();
        var hud = run.Hud;

        run.Seconds(29f);
        Assert.False(hud.IsSkipShown);
        // Progress restarts the 30 s wait. Without that the offer would appear during the next
        // 29.5 s; with it, the extra second brings the idle time to 30.5 s.
        hud.UpdateProgeress(new HUDManager.ProgressData { Type = HUDManager.ProgressType.Number, CurrentNumber = 1, TotalNumber = 3 });
        run.Seconds(29.5f);
        Assert.False(hud.IsSkipShown);
        run.Seconds(1f);
        Assert.True(hud.IsSkipShown);
        // IsSkipShown becomes true on day 1 as well, but there the flag, the button and the offer
        // event stay away, so it does not tell whether the player sees a button.
        Assert.Equal(buttonShown, (hud.ActiveElements & E.SkipLevel) == E.SkipLevel);
        Assert.Equal(buttonShown, hud._skipBase!.activeSelf);
        Assert.Equal(buttonShown ? 1 : 0, run.Events("rewarded_offer_shown").Count);

        // Once offered it stays, whatever progress follows.
        hud.UpdateProgeress(new HUDManager.ProgressData { Type = HUDManager.ProgressType.Number, CurrentNumber = 2, TotalNumber = 3 });
        hud.UpdateWaterProgress(1f, false, 0f);
        run.Seconds(1f);
        Assert.True(hud.IsSkipShown);
        Assert.Equal(buttonShown, hud._skipBase.activeSelf);
    }

    [Fact]
    public void A_watched_skip_video_skips_the_day_once()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        FlowRun.Record.LevelIndex = 1;
        run.PlayNextDay();
        run.Seconds(31f);
        Assert.True(run.Hud.IsSkipShown);
        // Set before the click, so that the video is over well within the 8 s allowed for the next
        // level.
        AdsKit.AdDurationSeconds = 0.5f;
        var button = run.Hud._slipButton!;
        button.OnPointerClick(new PointerEventData(null));
        run.UntilTrue(() => run.Flow.LoadedScene?.name == "FlowL3", 8f, "the skipped-to level");
        run.Seconds(1f);
        Assert.Single(run.Events("skip_level"));
        Assert.False(run.Hud.IsSkipShown);
        // The index moves from 1 to 2, one step only, which fits the single skip_level event.
        Assert.Equal(2, FlowRun.Record.LevelIndex);
    }

    [Fact]
    public void Counters_hide_once_at_once_and_count_to_the_stored_bucks()
    {
        var rt = EngineRuntime.Reset();
        using var run = new FlowRun(rt);
        run.Boot();
        run.Seconds(2f);
        var hud = run.Hud;
        var panel = hud._resourcesCounters!;
        var x = panel.localPosition.X;
        hud.SetCountersVisibility(false, true);
        // The repeated hide must leave the panel where it was; a hide that shifted it each time
        // would show in the X comparison below. No time passes, so the panel has to be inactive at
        // once.
        hud.SetCountersVisibility(false, true);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(x, panel.localPosition.X);
        hud.ShowCounters();
        FlowRun.Record.IncBucks(250, "test");
        // The amount passed here differs from the 250 actually added on purpose: the counter has
        // to end at the record's balance, not at a sum of the amounts it was given.
        hud.AddBucks(999, true, 0.5f);
        run.Seconds(0.7f);
        Assert.Equal(FlowRun.Record.Bucks, hud.Bucks);
    }
}
