/*
 * Feeds the two minigames input they cannot use and checks both the log text and the state left
 * behind. The first test goes through the real hub: it plants a broken record, opens the minigame
 * with the helpers of MiniGameScriptedRuns, then reads back what was stored. The remaining tests
 * skip the hub and build small object trees by hand, so they set up themselves what a scene would
 * supply. The recent-log buffer is shared, which is why it is cleared just before the step whose
 * message is checked.
 */
using Engine;
using Minigames;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Minigames;

/// <summary>Stored layouts and scene data that cannot be used: warned or named, a fresh board, never a crash.</summary>
public class MiniGameBadInputTests
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// The plain int is cast without a check, so a case can hold numbers such as 0 or 7 that the
    /// board has to refuse.
    /// </summary>
    static AqueductElement.Data Tile(int type, int x, int y) =>
        new() { elementConnectionType = (AqueductElement.ConnectionType)type, gridPosition = new Vector2Int(x, y) };

    /// <summary>
    /// Pairs a label with a tile list. The label is used just as the failure message of the
    /// tile-count check, while the list goes into the record. The duplicate case puts types 1 and 2
    /// both on cell (2,3).
    /// </summary>
    public static IEnumerable<object[]> BadBoards() => new[]
    {
        new object[] { "type 7", new List<AqueductElement.Data> { Tile(7, 1, 3) } },
        new object[] { "type 0", new List<AqueductElement.Data> { Tile(0, 1, 3) } },
        new object[] { "off the board", new List<AqueductElement.Data> { Tile(1, 5, 3) } },
        new object[] { "row 0", new List<AqueductElement.Data> { Tile(2, 3, 0) } },
        new object[] { "row 7", new List<AqueductElement.Data> { Tile(2, 2, 7) } },
        new object[] { "duplicate", new List<AqueductElement.Data> { Tile(1, 2, 3), Tile(2, 2, 3) } },
        new object[] { "null entry", new List<AqueductElement.Data> { Tile(1, 2, 3), null! } },
    };

    [Fact]
    public void UnusableStoredLayoutsAreReplacedByAFreshBoardThatIsStored()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        MiniGameScriptedRuns.Hub(run);
        // The flag is static and outlives the test, so its old value is kept and put back in the
        // finally block. Switched off, it lets the start come within the five seconds that Open
        // waits.
        var announcer = CheatMenu.DebugUIAnnouncer;
        CheatMenu.DebugUIAnnouncer = false;
        try
        {
            var results = new List<MiniGameScreen.Result?>();
            foreach (var row in BadBoards())
            {
                var bad = new Aqueduct.Data { elementsData = (List<AqueductElement.Data>)row[1] };
                Record.AqueductLevelData = bad;
                Log.ClearRecent();
                var (_, root) = MiniGameScriptedRuns.Open<Aqueduct>(run, "Aqueduct_0", results);
                Assert.Contains(Log.Recent, e => e.level == LogLevel.Warning && e.text.StartsWith("Stored aqueduct board is unusable"));
                var stored = Record.AqueductLevelData!;
                // A different object in the record shows the bad board was replaced and not
                // patched in place; a null from Validate means no complaint about the new one.
                Assert.NotSame(bad, stored);
                Assert.Null(root.Validate(stored));
                Assert.True(stored.elementsData.Count >= 8, (string)row[0]);
                Assert.Empty(MainRoadRun.Errors());
                run.Key(KeyCode.Escape);
                // Waiting for the screen to vanish matters as much as the result: the next pass
                // searches for a MiniGameScreen and could otherwise find this one. The list is
                // then emptied so that the count test works again.
                run.Until(() => results.Count > 0 && MainRoadRun.Find<MiniGameScreen>() == null, 5f, "the close");
                results.Clear();
            }

            // Ropes: a stored choice outside the presets is drawn again and stored.
            Record.RopesLevelData = new Ropes.Data { levelPreset = 9, presetIndex = 0 };
            Log.ClearRecent();
            var (_, ropes) = MiniGameScriptedRuns.Open<Ropes>(run, "Ropes_0", results);
            Assert.Contains(Log.Recent, e => e.level == LogLevel.Warning && e.text.Contains("outside the presets"));
            Assert.InRange(Record.RopesLevelData!.levelPreset, 0, 2);
            // The record and the running puzzle must agree on the redrawn pair, or reopening would
            // show another level.
            Assert.Equal((Record.RopesLevelData.levelPreset, Record.RopesLevelData.presetIndex), ropes.Choice);
            Assert.InRange(ropes.Connectors.Count, 2, 4);
            Assert.Empty(MainRoadRun.Errors());
        }
        finally { CheatMenu.DebugUIAnnouncer = announcer; }
    }

    [Fact]
    public void TwoPipeCellsAtOnePositionAndAMissingEntryFlowAreNamed()
    {
        var b = new AqueductFlowBoard();
        var s = b.Source(0, 0, 1);
        b.Cell(1, 0);
        var twin = b.Cell(1, 0);
        // Named before Start, because the error logged there has to carry this name along with the
        // shared cell (1,0).
        twin.gameObject.name = "Twin";
        Log.ClearRecent();
        b.Start();
        Assert.Contains(Log.Recent, e => e.level == LogLevel.Error && e.text.Contains("Twin") && e.text.Contains("(1,0)"));
        // This cell joins after Start, so Rebuild is what takes it in; it has to cope with a cell
        // that has no view.
        var viewed = b.Cell(2, 0);
        b.Root.Rebuild();
        Assert.Null(viewed.View);
        var go = new GameObject("Lonely");
        var view = go.AddComponent<PipeView>();
        view._liquidTemplate = new GameObject("LiquidTemplate").AddComponent<Liquid>();
        // The view has no flow set up for this entry. The error must name the side as (-1,0),
        // which is (0,0) minus (1,0).
        view.AddLiquidVolume(0.5f, s, new Vector2Int(0, 0), new Vector2Int(1, 0));
        Assert.Contains(Log.Recent, e => e.level == LogLevel.Error && e.text.Contains("Lonely") && e.text.Contains("(-1,0)"));
    }

    /// <summary>
    /// Builds an inactive level with six sockets, the plugs sitting in sockets 0 upwards. More than
    /// six plugs would run past the socket list. The ropes are bare components, since just their
    /// number matters here.
    /// </summary>
    static GameObject Level(int plugs, int ropes)
    {
        var level = new GameObject("BadLevel");
        level.SetActive(false);
        var sockets = new List<RopeSocket>();
        for (var i = 0; i < 6; i++)
        {
            var s = new GameObject("Socket" + i);
            s.transform.SetParent(level.transform, false);
            var socket = s.AddComponent<RopeSocket>();
            socket._index = i;
            sockets.Add(socket);
        }
        for (var i = 0; i < plugs; i++)
        {
            var p = new GameObject("Plug" + i);
            p.transform.SetParent(level.transform, false);
            var plug = p.AddComponent<RopeConnector>();
            // The link is set from both ends, so plug and socket agree on who holds whom.
            plug.SetSocket(sockets[i]);
            sockets[i].SetConnector(plug);
        }
        for (var i = 0; i < ropes; i++)
        {
            var r = new GameObject("Rope" + i);
            r.transform.SetParent(level.transform, false);
            r.AddComponent<Rope>();
        }
        return level;
    }

    /// <summary>
    /// One and five plugs lie just outside the 2 to 4 connectors accepted above. The third case has
    /// a valid plug count, so the check reaches the ropes: one colour configuration against three
    /// ropes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1 plugs")]
    [InlineData(5, 1, "5 plugs")]
    [InlineData(2, 3, "1 rope configurations for 3 ropes")]
    public void BadRopesLevelsAreNamed(int plugs, int ropes, string message)
    {
        EngineRuntime.Reset();
        var go = new GameObject("Ropes");
        // Kept inactive until the factory and the preset are assigned, so the components are not
        // activated half set up.
        go.SetActive(false);
        var root = go.AddComponent<Ropes>();
        var factory = go.AddComponent<RopesFactory>();
        factory._configs.Add(new RopesFactory.RopeConfig { rope = Color.red, plug = Color.red });
        root._ropesFactory = factory;
        root.defaultLevelPreset = new Ropes.LevelPreset { defaultLevel = Level(plugs, ropes) };
        go.SetActive(true);
        // No host screen is opened here, so the current minigame is set by hand before
        // PrepareGame.
        MiniGameBase.Current = root;
        Log.ClearRecent();
        root.PrepareGame();
        Assert.Contains(Log.Recent, e => e.level == LogLevel.Error && e.text.Contains(message) && (e.text.Contains("BadLevel") || e.text.Contains("Ropes")));
    }

    [Fact]
    public void WithoutAHubTheHooksAreSkippedWithAWarning()
    {
        // The reset is not followed by a boot, which leaves no hub loaded. Two warnings are
        // expected, one for each hook call.
        EngineRuntime.Reset();
        Log.ClearRecent();
        MiniGameBase.ProcessBeforeStart();
        MiniGameBase.ProcessAfterComplete();
        Assert.Equal(2, Log.Recent.Count(e => e.level == LogLevel.Warning && e.text.StartsWith("Minigame: no hub is loaded")));
    }
}
