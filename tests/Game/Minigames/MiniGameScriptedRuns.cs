/*
 * Plays the aqueduct and the ropes from opening to result using pointer presses at positions
 * projected by the puzzle's camera. Hub and Open bring a run to the point where a puzzle accepts
 * input; Play and PlayEasyRopes then make the moves, with AqueductSolver supplying the quarters
 * for the aqueduct. These helpers are internal because other test classes use them too. The usual
 * order is a runtime reset, a new run, Hub, the announcer switched off, and then Open. One test
 * boots a level in place of the hub.
 */
using Engine;
using Engine.Rendering;
using Minigames;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Minigames;

/// <summary>Both puzzles played through the pointer on the real scenes over the real hub.</summary>
public class MiniGameScriptedRuns
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// Marks the house story as completed before booting, as the record has to be ready when the
    /// hub reads it, then gives the hub half a second to settle.
    /// </summary>
    internal static HomeScreen Hub(MainRoadRun run)
    {
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = run.Boot();
        run.Seconds(0.5f);
        return hub;
    }

    /// <summary>
    /// Waits in three stages, for the screen, its root and the InProgress state, so the caller can
    /// tap at once. The result callback appends to the caller's list, which lets one list collect
    /// several runs. The cast fails if the scene holds another minigame than T.
    /// </summary>
    internal static (MiniGameScreen screen, T root) Open<T>(MainRoadRun run, string scene, List<MiniGameScreen.Result?> results)
        where T : MiniGameBase
    {
        MiniGameScreen.Show(new MiniGameScreen.Parameters { mnScene = scene }, r => results.Add(r), true);
        var screen = run.Until(() => MainRoadRun.Find<MiniGameScreen>(), 3f, "the minigame screen");
        var root = (T)run.Until(() => screen.Root, 3f, "the minigame root");
        run.Until(() => root.GameState == MiniGameBase.State.InProgress, 5f, "the start");
        return (screen, root);
    }

    /// <summary>Taps a scene object where the puzzle camera shows it.</summary>
    internal static void TapWorld(MainRoadRun run, Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        // Screen points count y from the bottom and the pointer counts from the top, hence the
        // flip: a point 100 above the bottom is tapped at Height - 100.
        run.Tap(p.X, MainRoadRun.Height - p.Y);
    }

    /// <summary>Turns the tiles of the plan through the pointer, the sealing tile first.</summary>
    internal static void Play(MainRoadRun run, Aqueduct root, Dictionary<AqueductElement, int> plan, Vector2Int sealedCell)
    {
        // The sealing tile sorts as 0 and the others as 1, so the unwanted source is shut before
        // the route opens. If the plan holds no tile at that cell, the order is simply that of the
        // plan.
        foreach (var (tile, quarter) in plan.OrderBy(p => p.Key.GridPosition == sealedCell ? 0 : 1))
        {
            // A tap lowers the quarter by one, wrapping at 0. From quarter 0 to 1 takes (0 - 1 +
            // 4) % 4 = 3 taps, and from 3 to 1 takes two.
            for (var i = AqueductSolver.Taps(tile, quarter); i > 0; i--) TapWorld(run, root._camera!, tile.transform.position);
            if (tile.GridPosition == sealedCell) run.Seconds(0.6f);
        }
        run.Seconds(0.6f);
        // Confirms that the taps hit their tiles and the turns have ended; a missed tap fails here
        // and not later as a puzzling loss.
        Assert.All(plan, p => Assert.Equal(p.Value, p.Key.Quarter));
    }

    /// <summary>The easy ropes solved through the pointer: the first plug dragged from its socket to socket 0.</summary>
    internal static void PlayEasyRopes(MainRoadRun run, Ropes root)
    {
        var plug = root.Connectors[0];
        var camera = root.Camera!;
        var from = camera.WorldToScreenPoint(plug.transform.position);
        var to = camera.WorldToScreenPoint(root.SocketAt(0)!.transform.position);
        run.Press(from.X, MainRoadRun.Height - from.Y);
        // The press is held for a moment so the plug is picked up before the pointer moves.
        run.Seconds(0.2f);
        Assert.Equal(RopeConnector.State.Active, plug.ActiveState);
        // Moves in twenty equal steps along x alone; y stays at the starting height. Step 10, for
        // example, is halfway between the two sockets.
        for (var i = 1; i <= 20; i++)
            run.Press(from.X + (to.X - from.X) * i / 20f, MainRoadRun.Height - from.Y);
        // The plug may trail the pointer, so the release waits until it is within 0.05 of the
        // socket; let go earlier, it could drop elsewhere.
        run.Until(() => MathF.Abs(plug.transform.position.X - root.SocketAt(0)!.transform.position.X) < 0.05f, 3f, "the plug over socket 0");
        run.Release();
        run.Until(() => root.IsOver, 3f, "the puzzle solved");
    }

    /// <summary>
    /// Describes the board as text sorted by x, then y, such as "1,3:2" for type 2 at column 1, row
    /// 3. The quarter is left out, so boards that differ just in how tiles are turned compare as
    /// equal.
    /// </summary>
    static string Tiles(Aqueduct root) => string.Join(";", root.Elements.Where(e => e is not AqueductStaticElement)
        .OrderBy(e => e.GridPosition.x).ThenBy(e => e.GridPosition.y).Select(e => $"{e.GridPosition.x},{e.GridPosition.y}:{(int)e.Type}"));

    [Fact]
    public void TheAqueductIsLostWithTheWrongLiquidThenTheSameBoardIsWonByTaps()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        Hub(run);
        var announcer = CheatMenu.DebugUIAnnouncer;
        CheatMenu.DebugUIAnnouncer = false;
        try
        {
            var results = new List<MiniGameScreen.Result?>();
            // A fixed seed makes the drawn board the same from run to run.
            RandomValues.InitState(4242);
            var (_, root) = Open<Aqueduct>(run, "Aqueduct_0", results);
            // Taken before the first tap, to be compared with the board seen after reopening.
            var board = Tiles(root);
            Assert.Equal(Record.AqueductLevelData!.elementsData.Count, root.Elements.Count(e => e is not AqueductStaticElement));

            // The left source's liquid led to the target, the right one sealed: the target gets the wrong liquid.
            Play(run, root, AqueductSolver.Solve(root, new Vector2Int(0, 7), new Vector2Int(4, 7)), new Vector2Int(4, 6));
            run.Until(() => root.IsOver, 30f, "the end of the run");
            Assert.Equal(MiniGameBase.State.Failed, root.GameState);
            Assert.Equal(PipeLiquidTarget.State.Failed, root.Targets[0].CurrentState);
            run.Until(() => results.Count == 1, 5f, "the result");
            Assert.False(results[0]!.isMiniGameCompleted);
            // A loss keeps the stored board, and the second half of the test depends on it.
            Assert.NotNull(Record.AqueductLevelData);

            // Reopened: the same tiles at the same cells; the right source's liquid to the target wins.
            var (_, again) = Open<Aqueduct>(run, "Aqueduct_0", results);
            Assert.Equal(board, Tiles(again));
            // The sources swap roles: (4,7) now feeds the target and (0,7) is sealed, through the
            // tile below it at (0,6).
            Play(run, again, AqueductSolver.Solve(again, new Vector2Int(4, 7), new Vector2Int(0, 7)), new Vector2Int(0, 6));
            run.Until(() => again.IsOver, 30f, "the end of the second run");
            Assert.Equal(MiniGameBase.State.Completed, again.GameState);
            Assert.True(again.Targets[0].IsFull);
            // A tap after the win changes nothing: the liquid stays under the confetti.
            var tile = again.Elements.First(e => e is not AqueductStaticElement);
            var quarter = tile.Quarter;
            TapWorld(run, again._camera!, tile.transform.position);
            Assert.Equal(quarter, tile.Quarter);
            run.Until(() => results.Count == 2, 5f, "the second result");
            Assert.True(results[1]!.isMiniGameCompleted);
            // A win clears the record, so the next opening would not bring this board back.
            Assert.Null(Record.AqueductLevelData);
            Assert.Empty(MainRoadRun.Errors());
        }
        finally { CheatMenu.DebugUIAnnouncer = announcer; }
    }

    [Fact]
    public void TheEasyRopesAreSolvedByDraggingThePlugBack()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        Hub(run);
        var announcer = CheatMenu.DebugUIAnnouncer;
        CheatMenu.DebugUIAnnouncer = false;
        try
        {
            var results = new List<MiniGameScreen.Result?>();
            var (_, root) = Open<Ropes>(run, "Ropes_Easy", results);
            Assert.Equal(2, root.Connectors.Count);
            Assert.Equal(2, root.RopeViews.Count);
            Assert.NotEqual(root.RopeViews[0].RopeMeshRenderer!.color, root.RopeViews[1].RopeMeshRenderer!.color);
            var plug = root.Connectors[0];
            // The plug starts in socket 2, so finding it in socket 0 later proves that the drag
            // moved it.
            Assert.Equal(2, plug.Socket!.Index);
            PlayEasyRopes(run, root);
            Assert.Equal(MiniGameBase.State.Completed, root.GameState);
            Assert.Same(root.SocketAt(0), plug.Socket);
            // Solved means that no connector still lists a crossing rope, and the idle effects are
            // off as well.
            Assert.All(root.Connectors, c => Assert.Empty(c.IntersectedRopes));
            Assert.All(root.RopeViews, r => Assert.False(r.IdleVFX!.activeSelf));
            run.Until(() => results.Count == 1, 5f, "the result");
            Assert.True(results[0]!.isMiniGameCompleted);
            Assert.Empty(MainRoadRun.Errors());
        }
        finally { CheatMenu.DebugUIAnnouncer = announcer; }
    }

    [Fact]
    public void OpenedInALevelTheMinigameTakesThePressesAndTheLevelIsLeftAsItWas()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        // The start scene is set before Boot, which reads it; this run goes straight into a level
        // and so does not use Hub.
        global::Game.GameBoot.StartScene = "Level1";
        global::Game.GameBoot.Boot(rt);
        run.Until(() => run.Flow.LoadedScene != null && Joystick.Instance != null, 10f, "the level");
        run.Seconds(1f);
        // The level's opening dialog is read first.
        for (var i = 0; i < 40 && MainRoadRun.Find<StoryScreen>() != null; i++)
        {
            run.TapFraction(0.5f, 0.75f);
            run.Seconds(0.4f);
        }
        // The joystick takes its presses through this raycaster, so its enabled flag shows whether
        // the level or the minigame has the input.
        var stick = Joystick.Instance!.GetComponentInParent<global::Engine.UI.GraphicRaycaster>()!;
        Assert.True(stick.enabled);
        var announcer = CheatMenu.DebugUIAnnouncer;
        CheatMenu.DebugUIAnnouncer = false;
        try
        {
            Log.ClearRecent();
            var results = new List<MiniGameScreen.Result?>();
            var (screen, root) = Open<Aqueduct>(run, "Aqueduct_0", results);
            // The hooks find no hub in a level and must warn and carry on.
            Assert.Contains(Log.Recent, e => e.level == LogLevel.Warning && e.text.Contains("no hub"));
            Assert.False(stick.enabled);
            var tile = root.Elements.First(e => e is not AqueductStaticElement);
            var quarter = tile.Quarter;
            TapWorld(run, root._camera!, tile.transform.position);
            run.Seconds(0.6f);
            // One clockwise tap lowers the quarter by one; adding 3 modulo 4 does the same without
            // going negative, so 0 becomes 3 and 2 becomes 1.
            Assert.Equal((quarter + 3) % 4, tile.Quarter);
            run.TapOn(screen._closeButton!);
            run.Until(() => results.Count == 1, 5f, "the result");
            Assert.True(stick.enabled);
            Assert.NotNull(run.Flow.LoadedScene);
            Assert.Empty(MainRoadRun.Errors());
        }
        finally { CheatMenu.DebugUIAnnouncer = announcer; }
    }
}
