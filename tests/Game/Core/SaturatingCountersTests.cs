/*
 * Checks that the counters of the game record stop at their limits instead of wrapping round. The
 * first test changes a live record through its own methods, the second feeds out-of-range numbers
 * to the loader, and the third plays a whole day with the record already at its limits. Each test
 * resets the engine and opens a CoreScope first. Stored text has to be in Preferences before
 * CoreScope.Record is first read, because the record takes its values from the text at that point.
 */
using Engine;
using Engine.Platform;
using Game;
using Tests.Game.Home;
using Xunit;

namespace Tests.Game.Core;

public class SaturatingCountersTests
{
    const int Max = int.MaxValue;
    const string Key = "GameStatistics";

    /// <summary>
    /// Names the operation under test, so that one theory can run its rows of start, amount and
    /// expected value against different counters.
    /// </summary>
    public enum Step { Pay, Purchase, NextDay, Star, RoomPoint, ChestStep }

    /// <summary>
    /// Bucks may go below zero: 100 - 300 gives -200, and -Max - Max stops at int.MinValue. Max -
    /// 100 + 300 would wrap, so Max is expected. The level index has its own ceiling,
    /// MaxLevelIndex. After the step, an event whose name starts with soft_currency must carry a
    /// positive int amount; a step that sends none passes that part unchecked.
    /// </summary>
    [Theory]
    [InlineData(Step.Pay, Max - 100, 300, Max)]
    [InlineData(Step.Pay, Max, Max, Max)]
    [InlineData(Step.Pay, 400, Max, Max)]
    [InlineData(Step.Pay, 400, 250, 650)]
    [InlineData(Step.Purchase, 100, 300, -200)]
    [InlineData(Step.Purchase, -Max, Max, int.MinValue)]
    [InlineData(Step.Purchase, Max, 1, Max - 1)]
    [InlineData(Step.NextDay, GameStatistics.MaxLevelIndex - 1, 1, GameStatistics.MaxLevelIndex)]
    [InlineData(Step.NextDay, GameStatistics.MaxLevelIndex, 1, GameStatistics.MaxLevelIndex)]
    [InlineData(Step.NextDay, 5, 1, 6)]
    [InlineData(Step.Star, Max - 1, 5, Max)]
    [InlineData(Step.Star, 3, 1, 4)]
    [InlineData(Step.RoomPoint, Max, 1, Max)]
    [InlineData(Step.ChestStep, Max - 2, 10, Max)]
    public void Counters_stop_at_their_limits(Step step, int start, int amount, int expected)
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(5, 2));
        var r = CoreScope.Record;
        switch (step)
        {
            case Step.Pay: r.SetBucks(start, null); r.IncBucks(amount, "result"); Assert.Equal(expected, r.Bucks); break;
            case Step.Purchase: r.SetBucks(start, null); r.DecBucks(amount, "shop"); Assert.Equal(expected, r.Bucks); break;
            case Step.NextDay:
                r.LevelIndex = start;
                // The sum is formed here, before the assignment, so the limit has to come from the
                // LevelIndex property itself and not from an adding method as with stars or room
                // points.
                r.LevelIndex += amount; // as NEXT DAY does
                Assert.Equal(expected, r.LevelIndex);
                Assert.True(r.Day > 0 && r.DayToPlay > 0);
                // The reward is looked up for the day reached, so even a day at the ceiling has to
                // give a payout between 0 and the configured maximum.
                Assert.InRange(GameSettings.Instance.GetRewardForIngameLevel(r.Day).MoneyReward, 0, GameSettings.Instance._maxMoneyRewardForLevel);
                break;
            case Step.Star: r.StarsCount = start; r.AddStars(amount); Assert.Equal(expected, r.StarsCount); break;
            case Step.RoomPoint: r.RoomPoints = start; r.AddRoomPoints(amount); Assert.Equal(expected, r.RoomPoints); break;
            case Step.ChestStep: r.ChestProgress = start; r.AddChestProgress(amount); Assert.Equal(expected, r.ChestProgress); break;
        }
        // What the analytics were told is the change made, never a wrapped one.
        foreach (var e in PublisherKit.SentEvents.Where(e => e.Name.StartsWith("soft_currency", StringComparison.Ordinal)))
            Assert.True(e["amount"] is int reported && reported > 0, $"reported amount {e["amount"]}");
    }

    /// <summary>
    /// The stored value is a long so that rows can go beyond int. Bucks keep a negative value such
    /// as -5, while stars, room points and chest progress are raised to 0.
    /// </summary>
    [Theory]
    [InlineData("Bucks", -5, -5)]
    [InlineData("StarsCount", -1, 0)]
    [InlineData("_roomPoints", -3, 0)]
    [InlineData("_chestProgress", -7, 0)]
    [InlineData("_levelIndex", Max, GameStatistics.MaxLevelIndex)]
    [InlineData("_levelIndex", GameStatistics.MaxLevelIndex, GameStatistics.MaxLevelIndex)]
    [InlineData("Bucks", Max, Max)]
    [InlineData("Bucks", 99999999999, Max)]
    [InlineData("Bucks", -99999999999, int.MinValue)]
    [InlineData("StarsCount", 99999999999, Max)]
    [InlineData("_levelIndex", 99999999999, GameStatistics.MaxLevelIndex)]
    public void The_loader_clamps_stored_counters_into_range(string member, long stored, int expected)
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(5, 2));
        // With two dollar signs only doubled braces interpolate, so single braces stay as JSON.
        // The first row gives {"Bucks": -5, "DataVersion": 1}.
        Preferences.SetString(Key, $$"""{"{{member}}": {{stored}}, "DataVersion": 1}""");
        var r = CoreScope.Record;
        var value = member switch
        {
            "Bucks" => r.Bucks,
            "StarsCount" => r.StarsCount,
            "_roomPoints" => r.RoomPoints,
            "_chestProgress" => r.ChestProgress,
            _ => r.LevelIndex,
        };
        Assert.Equal(expected, value);
        // A number beyond int gets its own warning. Inside int, the arrow warning must appear
        // exactly when the value was changed: "StarsCount -1 -> 0" is logged, but nothing is for
        // Bucks -5.
        if (stored is > int.MaxValue or < int.MinValue) Assert.True(Log.Contains(LogLevel.Warning, $"member '{member}' {stored} lies beyond the int range"));
        else Assert.Equal(stored != expected, Log.Contains(LogLevel.Warning, $"{member} {stored} -> {expected}"));
    }

    [Fact]
    public void A_day_paid_at_the_money_limit_on_the_last_day_keeps_both_at_their_limits()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(TwoDaysTests.Settings());
        AdsKit.AdDurationSeconds = 0.3f;
        // Bucks start 10 below the limit and the chest 1 below, so the day's payout and progress
        // reach it. Both level indices already sit at the ceiling, so finishing the day must not
        // move them further.
        Preferences.SetString(Key, $$"""{"Bucks": {{Max - 10}}, "_levelIndex": {{GameStatistics.MaxLevelIndex}}, "_previousLevelIndex": {{GameStatistics.MaxLevelIndex}}, "_chestProgress": {{Max - 1}}, "DataVersion": 1, "_homeTutorialWasShown": true}""");
        // The finally block puts the static StartScene back even after a failed assert, so that
        // the next test boots from the boot scene.
        try
        {
            var hub = TwoDaysTests.Boot(rt);
            hub.NextDay();
            var flow = GameState.Instance!;
            TwoDaysTests.Until(rt, () => flow.LoadedScene is { } s && s.name.StartsWith("HomeDayL", StringComparison.Ordinal) ? s : null, 8f, "the day's level");
            for (var t = 0f; t < 1f; t += 1 / 60f) rt.Tick(1 / 60f);
            flow.CompleteScene(0f);
            var result = TwoDaysTests.Until(rt, UIScreenLayout.FindScreen<ResultScreen>, 3f, "the result screen");
            // The result screen offers one of two ways out. The lambda gives a non-null value,
            // which ends the wait, once the no button is active or the tutorial button group is
            // almost fully opaque.
            TwoDaysTests.Until(rt, () => result._noButton!.gameObject.activeSelf || result._tutorDayButtonGroup!.alpha > 0.99f ? "" : null, 8f, "the way out");
            if (result._noButton!.gameObject.activeSelf) result._noButton.onClick.Invoke();
            else result._tutorDayButton!.onClick.Invoke();
            hub = TwoDaysTests.Hub(rt);
            for (var t = 0f; t < 1.5f; t += 1 / 60f) rt.Tick(1 / 60f);

            var record = CoreScope.Record;
            Assert.Equal(Max, record.Bucks);
            Assert.InRange(record.ChestProgress, 0, 100); // the full chest started over
            Assert.Equal(GameStatistics.MaxLevelIndex, record.LevelIndex);
            Assert.True(record.DayToPlay > 0);
            // A minus sign in the label would show that the day number had wrapped below zero.
            Assert.DoesNotContain("-", hub.DayLabelText);
            // The empty search text matches any exception line, so a single logged exception fails
            // the test, and the message then lists the recent errors.
            Assert.False(Log.Contains(LogLevel.Exception, ""), string.Join("\n", Log.Recent.Where(e => e.level >= LogLevel.Error).Select(e => e.text)));
        }
        finally { GameBoot.StartScene = GameBoot.BootScene; }
    }
}
