/*
 * Tests the random aqueduct board and the choice of a tile for each exit mask. Board seeds the
 * shared random generator, runs AqueductBoardGenerator and lets AqueductElementsFactory.Choose
 * pick a tile for each cell the generator reports. The candidates come from ShippedEntries, which
 * reads the real templates, so a changed mask list in a template shows up here. One test walks ten
 * thousand seeds and checks the shape of the paths and branches; the others cover repeatability,
 * the stored JSON and the choice for single masks.
 */
using Engine;
using Engine.Content;
using Newtonsoft.Json;
using Xunit;

namespace Tests.Game.Minigames;

/// <summary>The random board over many seeds: path rules, branches, served masks, determinism and the stored layout.</summary>
public class AqueductGeneratorTests
{
    /// <summary>
    /// The order matters: it is the order of the candidates under a mask, so changing it can change
    /// which tile a given draw picks.
    /// </summary>
    static readonly string[] TileTemplates = { "Corner", "Straight", "Tee", "Cross" };

    /// <summary>The shipped tile templates' mask lists, as the factory builds them.</summary>
    static List<KeyValuePair<int, List<AqueductElement>>> ShippedEntries()
    {
        var entries = new List<KeyValuePair<int, List<AqueductElement>>>();
        foreach (var name in TileTemplates)
        {
            var tile = TemplateLibrary.Load("Minigames/Aqueduct/" + name)!.GetComponent<AqueductElement>()!;
            foreach (var mask in tile.Neighbours)
            {
                // The first tile with a mask opens the entry and later ones join its list, so a
                // mask appears once as a key with all its tiles behind it.
                var i = entries.FindIndex(e => e.Key == mask);
                if (i < 0) entries.Add(new(mask, new List<AqueductElement> { tile }));
                else entries[i].Value.Add(tile);
            }
        }
        return entries;
    }

    /// <summary>A board as the game draws it: the factory's draws and the quarter turn per tile.</summary>
    static (AqueductBoardGenerator board, List<AqueductElement.Data> tiles, List<int> unserved) Board(int seed,
        List<KeyValuePair<int, List<AqueductElement>>> entries)
    {
        // All draws below come from this one generator, so the seed fixes the whole board, as long
        // as the number and order of draws stay the same.
        RandomValues.InitState(seed);
        var tiles = new List<AqueductElement.Data>();
        var unserved = new List<int>();
        var board = new AqueductBoardGenerator(n => RandomValues.Range(0, n), (cell, mask) =>
        {
            var t = AqueductElementsFactory.Choose(entries, mask, n => RandomValues.Range(0, n));
            // A mask that no tile serves is collected and not thrown, so the caller can show which
            // masks were missing.
            if (t == null) { unserved.Add(mask); return; }
            // The result is dropped on purpose. It stands for the draw of the tile's quarter turn,
            // and without it the following draws would shift and give other boards than the
            // game's.
            RandomValues.Range(0, 4);
            tiles.Add(new AqueductElement.Data { elementConnectionType = t.Type, gridPosition = cell });
        });
        board.Generate();
        return (board, tiles, unserved);
    }

    /// <summary>
    /// Neighbours share a side. A diagonal step has distance 2 and the same cell 0, so both are
    /// refused.
    /// </summary>
    static bool Adjacent(Vector2Int a, Vector2Int b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;

    [Fact]
    public void TenThousandBoardsKeepThePathAndBranchRulesAndEveryMaskIsServed()
    {
        EngineRuntime.Reset();
        var entries = ShippedEntries();
        // The three cells with fixed pieces: the two starts in the top row and the common end in
        // the bottom row. The generator must not report them for a tile.
        var statics = new[] { new Vector2Int(0, 7), new Vector2Int(4, 7), new Vector2Int(1, 0) };
        var singleExitTiles = 0;
        Log.ClearRecent();
        for (var seed = 1; seed <= 10_000; seed++)
        {
            var (b, tiles, unserved) = Board(seed, entries);
            Assert.Empty(unserved);
            var main = b.MainPath;
            Assert.Equal(new Vector2Int(0, 7), main[0]);
            // The end is entered from above, so the cell before it is fixed as well.
            Assert.Equal(new Vector2Int(1, 1), main[^2]);
            Assert.Equal(new Vector2Int(1, 0), main[^1]);
            Assert.Equal(main.Count, main.Distinct().Count());
            for (var i = 1; i < main.Count; i++)
            {
                Assert.True(Adjacent(main[i - 1], main[i]), $"seed {seed}: main path jumps");
                // A path may go sideways or down, but not up again.
                Assert.True(main[i].y <= main[i - 1].y, $"seed {seed}: main path goes up");
            }
            var second = b.SecondPath;
            Assert.Equal(new Vector2Int(4, 7), second[0]);
            Assert.Contains(second[^1], main);
            Assert.Equal(b.Junction, second[^1]);
            for (var i = 1; i < second.Count; i++)
            {
                Assert.True(Adjacent(second[i - 1], second[i]), $"seed {seed}: second path jumps");
                Assert.True(second[i].y <= second[i - 1].y, $"seed {seed}: second path goes up");
                // Only the last cell, the junction, may lie on the main path. If they touched
                // earlier, there would be a second meeting point.
                if (i < second.Count - 1) Assert.DoesNotContain(second[i], main);
            }
            Assert.InRange(b.Branches.Count, 0, 3);
            var paths = main.Concat(second).ToHashSet();
            var branchCells = new HashSet<Vector2Int>();
            foreach (var branch in b.Branches)
            {
                Assert.Contains(branch[0], paths);
                // A branch starts on one of the two paths, but not where they join.
                Assert.NotEqual(b.Junction, branch[0]);
                foreach (var c in branch.Skip(1))
                {
                    // Its other cells keep to rows 1 to 6, clear of the rows with the fixed
                    // pieces.
                    Assert.InRange(c.y, 1, 6);
                    Assert.InRange(c.x, 0, 4);
                    Assert.DoesNotContain(c, paths);
                    // Add returns false for a cell already present, which catches two branches
                    // crossing as well as one branch crossing itself.
                    Assert.True(branchCells.Add(c), $"seed {seed}: branches cross");
                }
                for (var i = 1; i < branch.Count; i++) Assert.True(Adjacent(branch[i - 1], branch[i]));
                if (branch.Count > 1) singleExitTiles++;
            }
            // No cell gets two tiles. For the count below, the set of path cells holds the
            // junction once and includes the three fixed cells. For example, a main path of 10 and
            // a second of 5 make 14 cells; 14 - 3 = 11 need a tile, and 4 branch cells bring it to
            // 15.
            Assert.Equal(tiles.Count, tiles.Select(t => t.gridPosition).Distinct().Count());
            Assert.All(tiles, t => Assert.DoesNotContain(t.gridPosition, statics));
            // Every branch cell and every path cell between the static tiles carries a tile.
            Assert.Equal(paths.Count - 3 + branchCells.Count, tiles.Count);
        }
        Assert.DoesNotContain(Log.Recent, e => e.level >= LogLevel.Error);
        // The dead ends that need the single-exit masks really occur.
        Assert.True(singleExitTiles > 5_000, $"{singleExitTiles} branches longer than one cell");
    }

    /// <summary>
    /// Boards are compared as JSON text, so the order of the tiles counts as well as their types
    /// and cells. Seed 78 shows that the seed has an effect at all.
    /// </summary>
    [Fact]
    public void TheSameSeedGivesTheSameBoardAndALayoutRoundTrips()
    {
        EngineRuntime.Reset();
        var entries = ShippedEntries();
        var (_, a, _) = Board(77, entries);
        var (_, b, _) = Board(77, entries);
        var (_, c, _) = Board(78, entries);
        string Json(List<AqueductElement.Data> t) => JsonConvert.SerializeObject(new Aqueduct.Data { elementsData = t });
        Assert.Equal(Json(a), Json(b));
        Assert.NotEqual(Json(a), Json(c));
        var back = JsonConvert.DeserializeObject<Aqueduct.Data>(Json(a))!;
        Assert.Equal(Json(a), Json(back.elementsData));
        // The property names are part of the stored layout. Renaming a field would leave boards
        // already saved unreadable, though the round trip above would still pass.
        Assert.Contains("\"elementConnectionType\"", Json(a));
        Assert.Contains("\"gridPosition\":{\"x\":", Json(a));
    }

    /// <summary>
    /// A shape is named by one of its turns, and a mask matches it in any other: 1100 is 0011
    /// turned by two quarters, and 0111 is 1011 turned by one. The draw is fixed at 0, so the first
    /// candidate is taken.
    /// </summary>
    [Theory]
    [InlineData(0b0011, AqueductElement.ConnectionType.Connector_0011)]
    [InlineData(0b1100, AqueductElement.ConnectionType.Connector_0011)]
    [InlineData(0b1010, AqueductElement.ConnectionType.Connector_0101)]
    [InlineData(0b0111, AqueductElement.ConnectionType.Connector_1011)]
    [InlineData(0b1111, AqueductElement.ConnectionType.Connector_1111)]
    public void MasksPickTheirShapeInAnyQuarter(int mask, AqueductElement.ConnectionType type)
    {
        EngineRuntime.Reset();
        var chosen = AqueductElementsFactory.Choose(ShippedEntries(), mask, _ => 0);
        Assert.Equal(type, chosen!.Type);
    }

    /// <summary>
    /// A dead end has one exit, but there is no tile with one, so a tile with two exits takes its
    /// place.
    /// </summary>
    [Fact]
    public void ASingleExitIsServedByACornerOrAStraightAndAnUnlistedMaskFallsBackToTheSmallestCover()
    {
        EngineRuntime.Reset();
        var entries = ShippedEntries();
        foreach (var mask in new[] { 1, 2, 4, 8 })
            for (var d = 0; d < 2; d++)
            {
                // Draws 0 and 1 are both tried, so the check doesn't rest on the first candidate
                // alone.
                var t = AqueductElementsFactory.Choose(entries, mask, _ => d)!;
                Assert.Contains(t.Type, new[] { AqueductElement.ConnectionType.Connector_0011, AqueductElement.ConnectionType.Connector_0101 });
            }
        // A factory without the single-exit entries logs the mask and the cell and still builds a tile.
        var go = new GameObject("Factory");
        var root = new GameObject("Root");
        var factory = go.AddComponent<AqueductElementsFactory>();
        var tee = TemplateLibrary.Load("Minigames/Aqueduct/Tee")!.GetComponent<AqueductElement>()!;
        // Works on a copy, because the next step changes its mask list and the loaded template
        // must keep its own.
        var straight = EngineObject.Instantiate(TemplateLibrary.Load("Minigames/Aqueduct/Straight")!.GetComponent<AqueductElement>()!);
        // 5 is 0101, so the mask 0100 asked for below is no longer listed, but its one exit is
        // still among the two of this tile.
        straight._neighbours = new[] { 5 };
        // The tee stands first, so the straight tile can't be chosen just for its place in the
        // list. It is chosen because it covers the exit with two openings where the tee has three.
        factory._elements = new[] { tee, straight };
        Log.ClearRecent();
        var tile = factory.CreateRandomElement(0b0100, root.transform, new Vector2Int(2, 3));
        Assert.NotNull(tile);
        Assert.Equal(AqueductElement.ConnectionType.Connector_0101, tile!.Type);
        // The message has to give the mask as four binary digits and the cell, so that a gap in
        // the templates can be found from the log.
        Assert.Contains(Log.Recent, e => e.level == LogLevel.Error && e.text.Contains("0100") && e.text.Contains("(2,3)"));
    }
}
