/*
 * Starts stories from the hub and follows their shop step to whichever screen the settings choose.
 * With minigames on, the bathroom story opens its aqueduct, which is solved with the shared
 * helpers, and the test then follows the story to its recorded end. With the type set to None, the
 * power socket story must show the purchase screen instead. Both tests read through the dialogs on
 * the way, since the step comes after them.
 */
using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Minigames;

/// <summary>A story's shop step played as its minigame, and as a purchase when the remote settings turn minigames off.</summary>
public class MiniGameStoryTests
{
    static GameStatistics Record => CoreScope.Record;

    [Fact]
    public void TheBathroomAccidentIsCompletedThroughItsAqueduct()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var hub = MiniGameScriptedRuns.Hub(run);
        var announcer = CheatMenu.DebugUIAnnouncer;
        CheatMenu.DebugUIAnnouncer = false;
        try
        {
            Assert.Equal("Aqueduct_0", GameSettings.Instance.MiniGameScene(MetaStoryType.Bathroom_Accident));
            Assert.Equal("Ropes_Easy", GameSettings.Instance.MiniGameScene(MetaStoryType.PowerSocket_Alert));
            // Seeded before the story starts, because the board is drawn later, when the minigame
            // opens.
            RandomValues.InitState(4242);
            hub.Meta.StartStory(MetaStoryType.Bathroom_Accident);
            run.ReadDialogsUntil(() => MainRoadRun.Find<MiniGameScreen>() != null, 20f, "the minigame over the hub");
            var screen = MainRoadRun.Find<MiniGameScreen>()!;
            Assert.Equal(MetaStoryType.Bathroom_Accident, screen.ScreenParameters.storyType);
            Assert.Equal("bathroom_accident_repair", screen.ScreenParameters.data!.Id);
            var root = (Aqueduct)run.Until(() => screen.Root, 3f, "the aqueduct");
            run.Until(() => root.GameState == MiniGameBase.State.InProgress, 5f, "the start");
            // The hub stays locked under the minigame; the wait near the end checks that the lock
            // is released.
            Assert.True(hub.IsUILocked);
            MiniGameScriptedRuns.Play(run, root, AqueductSolver.Solve(root, new Vector2Int(4, 7), new Vector2Int(0, 7)), new Vector2Int(0, 6));
            run.Until(() => root.IsOver, 30f, "the end of the run");
            Assert.Equal(MiniGameBase.State.Completed, root.GameState);
            // The story is recorded first and may still have dialogs to read, so its end is waited
            // for separately.
            run.Until(() => Record.IsCompletedMetaStory(MetaStoryType.Bathroom_Accident), 5f, "the story recorded as completed");
            run.ReadDialogsUntil(() => !hub.Meta.IsAnyStoryRunning && !hub.IsUILocked, 10f, "the story's end");
            Assert.Null(MainRoadRun.Find<MiniGameScreen>());
            Assert.Contains(PublisherKit.SentEvents, e => e.Name == "minigame_win" && (string?)e["text1"] == "Bathroom_Accident");
            Assert.Empty(MainRoadRun.Errors());
        }
        finally { CheatMenu.DebugUIAnnouncer = announcer; }
    }

    [Fact]
    public void WithMinigamesOffTheShopStepSellsItsEconomyEntry()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var hub = MiniGameScriptedRuns.Hub(run);
        // Changed after the boot but before the story starts, so the setting is in place when the
        // shop step picks its screen.
        GameSettings.Instance._mnGameType = MiniGameType.None;
        hub.Meta.StartStory(MetaStoryType.PowerSocket_Alert);
        run.ReadDialogsUntil(() => MainRoadRun.Find<MetaStoryPurchaseScreen>() != null, 20f, "the purchase screen");
        var shop = MainRoadRun.Find<MetaStoryPurchaseScreen>()!;
        // The id and the price of 150 tie the screen to the step's own economy entry, not just to
        // any purchase.
        Assert.Equal("power_socket_alert_repair", shop.ScreenParameters!.id);
        Assert.Equal(150, shop.ScreenParameters.price);
        Assert.Null(MainRoadRun.Find<MiniGameScreen>());
    }
}
