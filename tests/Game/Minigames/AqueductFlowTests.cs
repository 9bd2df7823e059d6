/*
 * Checks how liquid moves between cells, mostly by arithmetic and not by waiting. A test builds a
 * board, starts it, switches its sources off so that they add nothing of their own, and then
 * assigns CurrentVolume. What exceeds the source's volume of 1 passes to its neighbours within the
 * assignment, so results can be read at once. Only the turning tile test lets time run, with an
 * active source. The end of a run is read from the board's list of completions.
 */
using Engine;
using Xunit;

namespace Tests.Game.Minigames;

/// <summary>The liquid flow on small boards built in code: excess, parents, turning tiles, cut-offs, mixing, targets.</summary>
public class AqueductFlowTests
{
    /// <summary>
    /// First 1.5 - 1 = 0.5 goes into the tee. Then 1.7 - 1 = 0.7 brings it to 1.2, so 0.2 is left
    /// over. Each side gets the full 0.2; the excess is not split into 0.1 and 0.1.
    /// </summary>
    [Fact]
    public void ATeeHandsItsWholeExcessToEachSide()
    {
        var b = new AqueductFlowBoard();
        var s = b.Source(0, 0, 1);
        var tee = b.Cell(1, 0);
        var right = b.Cell(2, 0);
        var up = b.Cell(1, 1);
        b.Start();
        s.IsActive = false;
        s.CurrentVolume = 1.5f;
        Assert.Equal(0.5f, tee.CurrentVolume, 3);
        s.CurrentVolume = 1.7f;
        Assert.True(tee.IsFull);
        Assert.Equal(0.2f, right.CurrentVolume, 3);
        Assert.Equal(0.2f, up.CurrentVolume, 3);
        Assert.Equal(1, right.CurrentLiquidType);
    }

    [Fact]
    public void ACellFedByTwoFullParentsGetsHalfOfEach()
    {
        var b = new AqueductFlowBoard();
        var s = b.Source(0, 0, 1);
        b.Cell(0, 1);
        b.Cell(1, 0);
        // The volume of 5 keeps this cell from filling up, so its gain can be measured without an
        // overflow.
        var x = b.Cell(1, 1, 5f);
        b.Start();
        s.IsActive = false;
        // An excess of 1 goes to each of the two middle cells and fills them exactly. The next
        // assignment makes both overflow into x, which gives it its two parents.
        s.CurrentVolume = 2f;
        s.CurrentVolume = 1.4f;
        Assert.Equal(2, x.ParentPipes!.Count);
        var before = x.CurrentVolume;
        s.CurrentVolume = 1.4f;
        // Each parent now has an excess of 0.4 and gives half of it: 0.2 + 0.2 = 0.4. The amount
        // before is read only once both parents are known, because the halving depends on their
        // number.
        Assert.Equal(before + 0.4f, x.CurrentVolume, 3);
    }

    /// <summary>
    /// A running source on top, a fixed cell below it and then two upright straight tiles, so the
    /// lower tile can get liquid only through the middle one.
    /// </summary>
    static (AqueductFlowBoard b, PipeLiquidSource s, AqueductElement middle, AqueductElement lower) Column()
    {
        var b = new AqueductFlowBoard();
        var s = b.Source(0, 6, 1);
        b.Cell(0, 5);
        var middle = b.Tile("Straight", new Vector2Int(0, 1), 0);
        var lower = b.Tile("Straight", new Vector2Int(0, 0), 0);
        b.Start();
        return (b, s, middle, lower);
    }

    [Fact]
    public void ATurningTileRefusesLiquidAndTheCutOffPartEmptiesThenRefillsWhenTurnedBack()
    {
        var (b, _, middle, lower) = Column();
        b.Seconds(2.5f);
        Assert.All(lower.Pipes, p => Assert.True(p.IsFull));
        Assert.All(middle.Pipes, p => Assert.Equal(1, p.CurrentLiquidType));

        // The tap starts a quarter turn. After 0.3 seconds it is still under way and the volumes
        // must be exactly the same; after 0.6 it has ended and the tile lies across.
        middle.Tap();
        Assert.All(middle.Pipes, p => Assert.True(p.IsBlocked));
        var held = middle.Pipes.Select(p => p.CurrentVolume).ToArray();
        b.Seconds(0.3f);
        Assert.Equal(held, middle.Pipes.Select(p => p.CurrentVolume).ToArray());
        b.Seconds(0.3f);
        // Lying across, the middle tile joins nothing: it and everything below it lose their liquid.
        Assert.All(middle.Pipes.Concat(lower.Pipes), p => Assert.Equal(0f, p.CurrentVolume));
        Assert.All(lower.Pipes, p => Assert.Equal(-1, p.CurrentLiquidType));

        middle.Tap();
        b.Seconds(0.6f);
        // Two quarters make a half turn, and a straight tile then joins the same two sides as at
        // the start, so the column fills again.
        Assert.Equal(2, middle.Quarter);
        b.Seconds(2.5f);
        Assert.All(lower.Pipes, p => Assert.True(p.IsFull));
    }

    /// <summary>
    /// The type 0 source fills the cell beside it and puts 1 + 0.5 into the middle cell, whose
    /// volume of 3 keeps it from overflowing. The 0.5 from the other source then meets it there.
    /// The cell beside is emptied too, though the second liquid never reached it.
    /// </summary>
    [Fact]
    public void TwoLiquidsMeetingFailTheRunOnceAndTheTypeZeroLiquidVanishes()
    {
        var b = new AqueductFlowBoard();
        var s0 = b.Source(0, 0, 0);
        var m = b.Cell(1, 0, 3f);
        var s1 = b.Source(2, 0, 1);
        var beside = b.Cell(0, 1);
        b.Start();
        s0.IsActive = s1.IsActive = false;
        s0.CurrentVolume = 2f;
        s0.CurrentVolume = 1.5f;
        Assert.Equal(0, m.CurrentLiquidType);
        Assert.True(beside.CurrentVolume > 0);
        s1.CurrentVolume = 1.5f;
        Assert.Equal(new[] { MiniGameBase.State.Failed }, b.Completions);
        Assert.Equal(MiniGameBase.State.Failed, b.Root.GameState);
        Assert.Equal(0f, m.CurrentVolume);
        Assert.Equal(0f, beside.CurrentVolume);
        // Nothing flows or ends the run again.
        s1.CurrentVolume = 3f;
        // A run that has ended ignores a second result, and StartGame doesn't revive it: the list
        // still holds the one failure and both sources stay off.
        b.Root.CompleteGame(MiniGameBase.State.Completed);
        b.Root.StartGame();
        Assert.Equal(new[] { MiniGameBase.State.Failed }, b.Completions);
        Assert.False(s0.IsActive || s1.IsActive);
    }

    [Fact]
    public void MixingAtAPartFilledTargetFailsOnceAndTheOverflowCannotWin()
    {
        var b = new AqueductFlowBoard();
        var s0 = b.Source(0, 0, 0);
        var target = b.Target(1, 0, 1);
        var s1 = b.Source(2, 0, 1);
        b.Start();
        s0.IsActive = s1.IsActive = false;
        s1.CurrentVolume = 1.5f;
        Assert.Equal(0.5f, target.CurrentVolume, 3);
        // The target holds 0.5 of its right liquid when 3 units of the wrong one arrive. That is
        // more than enough to fill it, but the mixing must end the run before the fullness can
        // count as a win.
        s0.CurrentVolume = 4f;
        Assert.Equal(new[] { MiniGameBase.State.Failed }, b.Completions);
        Assert.Equal(PipeLiquidTarget.State.NotCompleted, target.CurrentState);
    }

    /// <summary>
    /// The second target lies nearer the source and wants type 0 but gets type 1. The first
    /// assignment brings 1.5: 1 fills that target, which fails, and 0.5 runs on. The run stays open
    /// until the far target is full as well, and then ends as failed although that one was
    /// completed.
    /// </summary>
    [Fact]
    public void WithTwoTargetsAWrongLiquidAtTheSecondWaitsForTheFirst()
    {
        var b = new AqueductFlowBoard();
        var first = b.Target(3, 0, 1);
        var s = b.Source(0, 0, 1);
        var second = b.Target(1, 0, 0);
        b.Cell(2, 0);
        b.Start();
        s.IsActive = false;
        s.CurrentVolume = 2.5f;
        Assert.Equal(PipeLiquidTarget.State.Failed, second.CurrentState);
        Assert.Empty(b.Completions);
        Assert.Equal(MiniGameBase.State.InProgress, b.Root.GameState);
        s.CurrentVolume = 2.5f;
        s.CurrentVolume = 2.5f;
        Assert.Equal(PipeLiquidTarget.State.Completed, first.CurrentState);
        Assert.Equal(new[] { MiniGameBase.State.Failed }, b.Completions);
    }

    [Fact]
    public void TheRightLiquidAtTheOnlyTargetWinsAndClearsTheStoredBoard()
    {
        var b = new AqueductFlowBoard();
        var s = b.Source(0, 0, 1);
        var target = b.Target(1, 0, 1);
        b.Start();
        // Stored after Start, so it is the win that has to clear it and not the start of the run.
        GameDataSingleton<GameStatistics>.Instance.AqueductLevelData = new Aqueduct.Data();
        s.IsActive = false;
        s.CurrentVolume = 3f;
        Assert.Equal(PipeLiquidTarget.State.Completed, target.CurrentState);
        Assert.Equal(new[] { MiniGameBase.State.Completed }, b.Completions);
        Assert.Null(GameDataSingleton<GameStatistics>.Instance.AqueductLevelData);
    }

    /// <summary>
    /// The source and seven cells form a closed square around an empty middle. Once all are full,
    /// the excess has nowhere to go, and handing it on without a stop would never return, so
    /// getting to the end is part of the test.
    /// </summary>
    [Fact]
    public void ARingOfFullCellsDoesNotHandItsExcessRoundForEver()
    {
        var b = new AqueductFlowBoard();
        var s = b.Source(0, 0, 1);
        foreach (var (x, y) in new[] { (1, 0), (2, 0), (2, 1), (2, 2), (1, 2), (0, 2), (0, 1) }) b.Cell(x, y);
        b.Start();
        s.IsActive = false;
        for (var i = 0; i < 30; i++) s.CurrentVolume = 2f;
        // Builds the links again while the cells are full, so the stop must also hold for parents
        // found anew and not only for those that grew during filling.
        b.Root.Rebuild();
        for (var i = 0; i < 5; i++) s.CurrentVolume = 2f;
        Assert.All(b.Root.Pipes.Values, p => Assert.True(p.IsFull));
    }
}
