/*
 * Runs one scenario per way of leaving the minigame screen and holds them to the same closing
 * checks. The test boots the hub, shows the screen, and either acts during the load or the
 * announcer itself or hands over to Act once the game is in progress. It then waits for the result
 * and compares results, analytics events, hook counts and the hub's state with the row's
 * expectations. The row's text label steers the flow, so a label must match the strings compared
 * in the test and in Act.
 */
using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Minigames;

/// <summary>The host screen over the real hub with the real aqueduct scene: every way a run can end.</summary>
public class MiniGameHostTests
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// Joins name and story as in "minigame_win:Bathroom_Accident", keeping the sending order so
    /// that a whole run can be compared as one list.
    /// </summary>
    static string[] Events() => PublisherKit.SentEvents.Where(e => e.Name.StartsWith("minigame_"))
        .Select(e => e.Name + ":" + e["text1"]).ToArray();

    /// <summary>
    /// The columns are the scenario label, the expected completed flag, the closing event (null
    /// when just the start event is sent) and whether the stored board survives. A missing scene
    /// counts as not completed and its board is not checked.
    /// </summary>
    [Theory]
    [InlineData("win", true, "minigame_win", false)]
    [InlineData("loss", false, "minigame_fail", true)]
    [InlineData("skip watched", true, "minigame_skip", false)]
    [InlineData("skip not watched, then close", false, "minigame_close", true)]
    [InlineData("close", false, "minigame_close", true)]
    [InlineData("back key", false, "minigame_close", true)]
    [InlineData("back key during the celebration", true, "minigame_win", false)]
    [InlineData("skip ending after a win", true, "minigame_win", false)]
    [InlineData("close during the announcer", false, "minigame_close", true)]
    [InlineData("close during the load", false, "minigame_close", true)]
    [InlineData("missing scene", false, null, false)]
    public void AnEndingGivesOneResultOneEventAndTheHubBack(string how, bool completed, string? ending, bool boardKept)
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = run.Boot();
        run.Seconds(0.5f);
        var announcer = CheatMenu.DebugUIAnnouncer;
        // The announcer runs in just the one scenario that closes during it; elsewhere it would
        // delay the start past the one second allowed below.
        CheatMenu.DebugUIAnnouncer = how == "close during the announcer";
        try
        {
            // These counters are static, so they are zeroed for the later check that both hooks
            // ran exactly once.
            MiniGameBase.PrepareCalls = MiniGameBase.RestoreCalls = 0;
            Log.ClearRecent();
            var results = new List<MiniGameScreen.Result?>();
            var scene = how == "missing scene" ? "Aqueduct_Missing" : "Aqueduct_0";
            MiniGameScreen.Show(new MiniGameScreen.Parameters { mnScene = scene, storyType = MetaStoryType.Bathroom_Accident },
                r => results.Add(r), true);
            var screen = run.Until(() => MainRoadRun.Find<MiniGameScreen>(), 3f, "the minigame screen");
            if (how == "close during the load")
            {
                // No root yet proves that the scene is still loading when the back key arrives.
                Assert.Null(screen.Root);
                run.Key(KeyCode.Escape);
            }
            else if (how != "missing scene")
            {
                var root = run.Until(() => screen.Root, 3f, "the minigame root");
                Assert.IsType<Aqueduct>(root);
                Assert.NotNull(Record.AqueductLevelData);
                // While the minigame is open the hub's raycaster is off, so presses do not reach
                // the rooms behind it; the end of the test checks that it is on again.
                Assert.False(HomeLevelObjects.Current!.GraphicRaycaster!.enabled);
                // The button fades in, and the scenarios that tap it need it fully shown first.
                run.Until(() => screen._closeButtonCanvasGroup!.alpha > 0.99f, 3f, "the close button");
                if (how == "close during the announcer")
                {
                    Assert.True(run.Hud.LevelAnnouncer!.gameObject.activeInHierarchy);
                    run.TapOn(screen._closeButton!);
                    run.Seconds(4f);
                    // Four seconds after the close the game must still be preparing: the
                    // announcer's end may not start a game that is already closing.
                    Assert.Equal(MiniGameBase.State.Preparing, root.GameState);
                }
                else
                {
                    run.Until(() => root.GameState == MiniGameBase.State.InProgress, 1f, "the start");
                    Act(how, run, screen, root);
                }
            }
            run.Until(() => results.Count > 0, 8f, "the result");
            // The extra time lets a late second result or event show up before the counts are
            // checked.
            run.Seconds(1.5f);
            Assert.Single(results);
            Assert.Equal(completed, results[0]!.isMiniGameCompleted);
            var expected = new List<string> { "minigame_start:Bathroom_Accident" };
            if (ending != null) expected.Add(ending + ":Bathroom_Accident");
            Assert.Equal(expected, Events());
            if (how != "missing scene") Assert.Equal(boardKept, Record.AqueductLevelData != null);
            Assert.Equal((1, 1), (MiniGameBase.PrepareCalls, MiniGameBase.RestoreCalls));
            Assert.True(HomeLevelObjects.Current!.GraphicRaycaster!.enabled);
            Assert.False(run.Hud._shadow!.IsVisible);
            Assert.Null(MainRoadRun.Find<MiniGameScreen>());
            // A scene that is no longer known gives null, which counts as unloaded.
            Assert.False(SceneManager.GetSceneByName("Aqueduct_0")?.isLoaded ?? false);
            var errors = MainRoadRun.Errors().ToList();
            if (how == "missing scene") Assert.Contains(errors, e => e.Contains("Aqueduct_Missing"));
            else Assert.Empty(errors);
        }
        finally { CheatMenu.DebugUIAnnouncer = announcer; }
    }

    /// <summary>
    /// Performs the ending named by the label and returns without waiting for the result, which the
    /// caller does. A label without a case does nothing, and the caller's wait would then time out.
    /// </summary>
    static void Act(string how, MainRoadRun run, MiniGameScreen screen, MiniGameBase root)
    {
        void WaitForSkip()
        {
            run.Until(() => screen.IsSkipShown && screen._skipButtonCanvasGroup!.alpha > 0.99f, 7f, "the skip button");
            run.Seconds(1.1f);
        }
        switch (how)
        {
            case "win":
                root.CompleteGame(MiniGameBase.State.Completed);
                run.Seconds(0.5f);
                // After a win the close button is locked, so the celebration cannot be turned into
                // a close.
                Assert.False(screen._closeButton!.interactable);
                break;
            case "loss":
                root.CompleteGame(MiniGameBase.State.Failed);
                break;
            case "skip watched":
                WaitForSkip();
                run.TapOn(screen._skipButton!);
                break;
            case "skip not watched, then close":
                WaitForSkip();
                // Thirty seconds outlasts the steps that follow, so it is CloseCurrent(false), an
                // ad not watched to its end, that finishes it and not the clock.
                AdsKit.AdDurationSeconds = 30f;
                run.TapOn(screen._skipButton!);
                Assert.True(AdsKit.IsShowing);
                AdsKit.CloseCurrent(false);
                run.Seconds(0.5f);
                // An unwatched ad must leave the minigame open; the tap on the close button is
                // what ends this run.
                Assert.False(screen.IsScreenClosing);
                run.TapOn(screen._closeButton!);
                break;
            case "close":
                run.TapOn(screen._closeButton!);
                // The second tap lands while the first is being handled and must not add a result
                // or an event.
                run.TapOn(screen._closeButton!);
                break;
            case "back key":
                run.Key(KeyCode.Escape);
                run.Key(KeyCode.Escape);
                break;
            case "back key during the celebration":
                root.CompleteGame(MiniGameBase.State.Completed);
                run.Seconds(0.5f);
                // The win is already decided, so the back key may not change it into a close.
                run.Key(KeyCode.Escape);
                break;
            case "skip ending after a win":
                WaitForSkip();
                AdsKit.AdDurationSeconds = 30f;
                run.TapOn(screen._skipButton!);
                Assert.True(AdsKit.IsShowing);
                // The win arrives while the ad is still up. The ad then reports itself as watched,
                // yet the run must still count as one win and not as a skip.
                root.CompleteGame(MiniGameBase.State.Completed);
                run.Seconds(0.5f);
                AdsKit.CloseCurrent(true);
                break;
        }
    }
}
