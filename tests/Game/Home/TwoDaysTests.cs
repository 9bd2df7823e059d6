/*
 * Plays the game's daily loop on simulated frames and checks that money, chest progress and the
 * day carry over, also through a restart. Boot registers the test levels, starts the boot scene
 * and waits for the hub; PlayDay goes from there through a level and its result back to a new hub.
 * The HomeScreen that PlayDay returns has to replace the one passed in, because the old hub is
 * gone once the level has loaded.
 */
using Engine;
using Engine.Platform;
using Game;
using Tests.Game.Core;
using Tests.Game.Flow;
using Xunit;

namespace Tests.Game.Home;

/// <summary>Two full days through the real boot scene: hub, level, result with pay, hub again; a restart in between.</summary>
public class TwoDaysTests
{
    const float Frame = 1 / 60f;
    static GameStatistics Record => CoreScope.Record;

    internal static GameSettings Settings()
    {
        var s = GameSettings.Load();
        s._levels.Clear();
        for (var i = 1; i <= 4; i++) s._levels.Add(new GameSettings.LevelDescriptor { _scene = "HomeDayL" + i });
        s._minLevelToRepeat = 1;
        return s;
    }

    static void RegisterLevels()
    {
        for (var i = 1; i <= 4; i++)
            SceneSources.RegisterBuilder("HomeDayL" + i, _ => new GameObject("Quest").AddComponent<FlowTestQuest>());
    }

    /// <summary>
    /// Probes before each tick and once more after the last, so something that appears on the final
    /// frame still counts. On timeout it throws with the name of what was awaited.
    /// </summary>
    internal static T Until<T>(EngineRuntime rt, Func<T?> probe, float seconds, string what) where T : class
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (probe() is { } v) return v;
            rt.Tick(Frame);
        }
        return probe() ?? throw new Xunit.Sdk.XunitException($"{what} did not appear within {seconds} s");
    }

    /// <summary>
    /// Skips a hub that is closing or leaving, which can still be found for a while and would end
    /// the wait too early.
    /// </summary>
    internal static HomeScreen Hub(EngineRuntime rt) =>
        Until(rt, () => UIScreenLayout.FindScreen<HomeScreen>() is { IsClosing: false } h && !h.IsLeaving ? h : null, 8f, "the hub");

    internal static HomeScreen Boot(EngineRuntime rt)
    {
        RegisterLevels();
        // Days after the first story, which the story tests play.
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        GameBoot.StartScene = GameBoot.BootScene;
        GameBoot.Boot(rt);
        var hub = Hub(rt);
        for (var t = 0f; t < 1.5f; t += Frame) rt.Tick(Frame);
        return hub;
    }

    /// <summary>Hub to level, level completed, result paid through its tutorial or decline button, back at the hub.</summary>
    static HomeScreen PlayDay(EngineRuntime rt, HomeScreen hub, int day)
    {
        // The space after the number keeps day 1 from matching day 10.
        Assert.StartsWith($"第 {day} ", hub.DayLabelText);
        hub.NextDay();
        var flow = GameState.Instance!;
        Until(rt, () => flow.LoadedScene is { } s && s.name == "HomeDayL" + day ? s : null, 8f, "the level of day " + day);
        Assert.Null(UIScreenLayout.FindScreen<HomeScreen>());
        for (var t = 0f; t < 1f; t += Frame) rt.Tick(Frame);
        flow.CompleteScene(0f);
        var result = Until(rt, UIScreenLayout.FindScreen<ResultScreen>, 3f, "the result screen");
        var tutorial = day <= 2;
        // The empty string merely signals success, as Until needs a non-null object. Days 1 and 2
        // leave by the tutorial button, later ones by the decline button.
        Until(rt, () => (tutorial ? result._tutorDayButtonGroup!.alpha > 0.99f : result._noButton!.gameObject.activeSelf) ? "" : null, 8f, "the way out");
        if (tutorial) result._tutorDayButton!.onClick.Invoke();
        else result._noButton!.onClick.Invoke();
        var next = Hub(rt);
        for (var t = 0f; t < 1.5f; t += Frame) rt.Tick(Frame);
        return next;
    }

    [Fact]
    public void TwoDaysWithAResultPaymentEachAndARestartBetween()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        AdsKit.AdDurationSeconds = 0.3f;
        try
        {
            var hub = Boot(rt);
            var start = Record.Bucks;
            var pay1 = GameSettings.Instance.GetRewardForIngameLevel(1).MoneyReward;
            hub = PlayDay(rt, hub, 1);
            Assert.Equal(start + pay1, Record.Bucks);
            // The finished level may be in LevelIndex already or still be owed through
            // NeedIncreaseLevel, so the two are added and must come to 1.
            Assert.Equal(1, Record.LevelIndex + (Record.NeedIncreaseLevel ? 1 : 0));
            Assert.StartsWith("第 2 ", hub.DayLabelText);
            Assert.True(HomeHandler.HouseRoomsHandler.IsRoomUnlocked(RoomType.LivingRoom));
            Assert.Same(HomeHandler.Instance, EngineObject.FindObjectOfType<HomeHandler>());
            var chest = Record.ChestProgress;
            // Must be above zero, or the comparison after the restart would pass even if chest
            // progress had been lost.
            Assert.True(chest > 0);

            // Leave the game and start it again on the same saved record.
            rt = CoreScope.Restart(Settings());
            AdsKit.AdDurationSeconds = 0.3f;
            hub = Boot(rt);
            Assert.Equal(start + pay1, Record.Bucks);
            Assert.Equal(chest, Record.ChestProgress);
            Assert.NotNull(HomeHandler.Instance!.MainCharacter);

            var pay2 = GameSettings.Instance.GetRewardForIngameLevel(2).MoneyReward;
            hub = PlayDay(rt, hub, 2);
            Assert.Equal(start + pay1 + pay2, Record.Bucks);
            Assert.StartsWith("第 3 ", hub.DayLabelText);
            Assert.True(Record.ChestProgress > chest);
            // Counts over both runs, so the event of day 1 must still be listed after the restart.
            var payments = PublisherKit.SentEvents.Count(e => e.Name == "soft_currency_income" && (string)e.Parameters!["placement"] == "result");
            Assert.Equal(2, payments);
            Assert.False(Log.Contains(LogLevel.Error, ""), string.Join("\n", Log.Recent.Where(e => e.level == LogLevel.Error).Select(e => e.text)));
        }
        finally
        {
            // StartScene is static and would carry over into other tests, so it is put back even
            // when an assertion fails.
            GameBoot.StartScene = GameBoot.BootScene;
        }
    }
}
