/*
 * Tests how a day becomes a level once the level list has been played through. Days inside the
 * list map to themselves; later days draw from a pool of repeatable positions kept in the record,
 * using the day index as seed. Setting LevelIndex commits a pick and changes the pool, while the
 * query methods must only predict the same result. Positions count from zero here, but Level and
 * the minimum repeat level count from one, hence the many subtractions of one.
 */
using Engine;
using Engine.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Tests.Game.Core;

public class LevelPickTests
{
    /// <summary>
    /// The tests read the pool through the record's JSON, which is also the form that gets saved.
    /// </summary>
    static JObject Saved(GameStatistics record) => JObject.Parse(JsonConvert.SerializeObject(record));
    static List<int> Pool(GameStatistics record) => Saved(record)["_randomLevelsPool"]!.ToObject<List<int>>()!;

    /// <summary>Plays the days from the current index on, committing each as the flow does when the level loads.</summary>
    static List<int> PlayDays(GameStatistics record, int days)
    {
        var picks = new List<int>();
        for (var d = 0; d < days; d++)
        {
            // The prediction is taken before the index moves, so each day also proves that the
            // committed level is the one announced.
            var next = record.GetNextLevel().Level - 1;
            record.LevelIndex += 1;
            Assert.Equal(next, record.GetCurrentLevel().Level - 1);
            picks.Add(next);
        }
        return picks;
    }

    [Theory]
    [InlineData(20, 10)]
    [InlineData(10, 4)]
    [InlineData(5, 1)]
    public void ListDaysMapToThemselvesAndEveryRepeatCycleVisitsDistinctLevels(int count, int minRepeat)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(count, minRepeat));
        var record = CoreScope.Record;
        for (var i = 0; i < count; i++) Assert.Equal(i, record.CalculateClampedLevelIndex(i));

        record.LevelIndex = count - 1;
        // With 20 levels and repeats from level 10, the pool holds positions 9 to 19, so 11. Only
        // 10 distinct days are expected, because the first repeat day leaves one position out.
        var poolSize = count - minRepeat + 1;
        var cycle = PlayDays(record, poolSize - 1);
        Assert.All(cycle, p => Assert.InRange(p, minRepeat - 1, count - 1));
        Assert.Equal(cycle.Count, cycle.Distinct().Count());

        // The pool has run out: the refill keeps every pick inside the repeat range, as a query of the same day says.
        var more = PlayDays(record, poolSize + 2);
        Assert.All(more, p => Assert.InRange(p, minRepeat - 1, count - 1));
        Assert.Equal(record.CommitLevelPick(), record.CalculateClampedLevelIndex(record.LevelIndex));
    }

    [Fact]
    public void FirstRepeatDayFillsThePoolAndDropsThePreviousSeedsPick()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(20, 10));
        var record = CoreScope.Record;
        record.LevelIndex = 19;
        Assert.Empty(Pool(record));

        // Asking about day 20 while still on day 19 must give its level without filling the saved
        // pool.
        var asked = record.CalculateClampedLevelIndex(20);
        Assert.Empty(Pool(record));
        Assert.Equal(asked, record.CalculateClampedLevelIndex(20));

        record.LevelIndex = 20;
        var full = Enumerable.Range(9, 11).ToList();
        // The pool starts as positions 9 to 19. The pick for seed 19, the previous index, is taken
        // out, and seed 20 then draws from the ten left. That pick stays in the pool until day 21,
        // when nine remain.
        var removed = Helpers.GetRandomWithSeed(full, 19);
        var pool = Pool(record);
        Assert.Equal(full.Where(p => p != removed), pool);
        Assert.Equal(Helpers.GetRandomWithSeed(pool, 20), asked);
        Assert.Equal(asked, record.CalculateClampedLevelIndex(20));
        Assert.Equal(asked, record.GetCurrentLevel().Level - 1);

        // Day 21 leaves out the level of day 20.
        record.LevelIndex = 21;
        Assert.DoesNotContain(asked, Pool(record));
        Assert.Equal(9, Pool(record).Count);
    }

    [Fact]
    public void ReadingTheCurrentOrNextLevelNeverChangesTheRecord()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(6, 2));
        var record = CoreScope.Record;
        record.LevelIndex = 8;
        // Index 8 is already past the six levels, so the pool is in use and a read that drew from
        // it would show up in the JSON.
        var before = Saved(record).ToString();
        for (var i = 0; i < 3; i++)
        {
            _ = record.GetCurrentLevel();
            _ = record.GetNextLevel();
            _ = record.LevelName;
            _ = record.CalculateClampedLevelIndex(30 + i);
        }
        Assert.Equal(before, Saved(record).ToString());
    }

    [Fact]
    public void MinLevelToRepeatBeyondTheListPlaysTheFirstLevel()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(3, 8));
        var record = CoreScope.Record;
        record.LevelIndex = 2;
        // Level 8 does not exist in a list of three, so each repeat day falls back to position 0.
        Assert.Equal(new[] { 0, 0, 0 }, PlayDays(record, 3));
    }

    [Fact]
    public void ReloadInTheMiddleOfACycleContinuesTheSameSequence()
    {
        var rt = EngineRuntime.Reset();
        var settings = CoreScope.Levels(12, 4);
        using var scope = new CoreScope(settings);
        var record = CoreScope.Record;
        record.LevelIndex = 11;
        PlayDays(record, 3);
        // The copy plays on without a restart and gives the expected sequence, while the saved
        // record stays at index 14. Three days and six more go one past the eight distinct picks,
        // so a refill is covered as well.
        var reference = JsonConvert.DeserializeObject<GameStatistics>(JsonConvert.SerializeObject(record))!;
        Assert.True(record.Save());
        var expected = PlayDays(reference, 6);

        CoreScope.Restart(settings);
        var reloaded = CoreScope.Record;
        Assert.NotSame(record, reloaded);
        Assert.Equal(14, reloaded.LevelIndex);
        Assert.Equal(expected, PlayDays(reloaded, 6));
    }

    [Fact]
    public void ASavedPoolWithPositionsOutsideTheListIsRepaired()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(CoreScope.Levels(10, 5));
        // The text must be stored after the scope has switched folders and before Record is first
        // read. Of the four positions only 6 fits the list of ten; after the commit the pool may
        // hold only 4 to 9.
        Preferences.SetString("GameStatistics", """{"_levelIndex":12,"_previousLevelIndex":11,"_randomLevelsPool":[15,6,99,-1]}""");
        var record = CoreScope.Record;
        var level = record.GetCurrentLevel();
        Assert.InRange(level.Level, 5, 10);
        Assert.True(Log.Contains(LogLevel.Warning, "outside the 10 levels"));
        record.CommitLevelPick();
        Assert.All(Pool(record), p => Assert.InRange(p, 4, 9));
    }
}
