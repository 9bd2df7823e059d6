/*
 * Checks what the cheat panel's progress actions do to the game record, by calling the panel's
 * methods directly without booting a scene. Expected points, levels, stories and purchases are
 * worked out from the loaded settings and not written as fixed numbers, so the tests follow
 * changes in the configuration. Each test resets the engine, opens a CoreScope and only then
 * builds the panel, which needs the settings.
 */
using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Debug;

/// <summary>The progress actions of the panel on the real configuration and a fresh record.</summary>
public class CheatProgressTests
{
    static GameStatistics Record => CoreScope.Record;
    static GameSettings Settings => GameSettings.Instance;

    /// <summary>
    /// The cheat flag is set before the component is added, because adding it runs its start-up
    /// code straight away. Needs an open CoreScope.
    /// </summary>
    static CheatMenu Panel()
    {
        GameSettings.Instance.EnableCheatBuild = true;
        return new GameObject("Panel").AddComponent<CheatMenu>();
    }

    /// <summary>
    /// The level is raised to 6 only when it is 4 or lower: 3 and 4 become 6, while 9 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 9)]
    [InlineData(2, 4)]
    public void UnlockingProductsPaysEverythingAndSelectsTheChosenVariant(int variant, int levelIndex)
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        var panel = Panel();
        Record.LevelIndex = levelIndex;
        panel.UnlockProducts(variant);
        Assert.Equal(10000, Record.RoomPoints);
        Assert.Equal(levelIndex <= 4 ? 6 : levelIndex, Record.LevelIndex);
        Assert.All(Settings.MetaStories, s => Assert.True(Record.IsCompletedMetaStory(s._storyType), s._storyType.ToString()));
        var suffix = $"_{variant}";
        foreach (var entry in Settings.PaidProductEcomomySettings)
        {
            var id = entry.Id;
            Assert.True(Record.IsProductPaid(id), id + " paid");
            // Products without a house descriptor are paid for but must not be selected.
            var house = Settings.GetPaidProductDescriptor(id) != null;
            var plain = !char.IsAsciiDigit(id[^1]);
            // With variant 1, a house id ending in _1 is selected and one ending in _2 is only
            // paid. An id without a final digit has no variants and is selected whichever is
            // chosen.
            if (house && (id.EndsWith(suffix) || plain)) Assert.True(Record.IsProductSelected(id), id + " selected");
            else Assert.False(Record.IsProductSelected(id), id + " not selected");
        }
        // the shipped sets number their variants from 1: the first entry selects none of them
        Assert.Equal(variant > 0, Settings.PaidProductEcomomySettings.Any(e => e.Id.EndsWith(suffix) && Record.IsProductSelected(e.Id)));
    }

    /// <summary>
    /// Pairs each room except None with level 0, which has to be raised, and level 40, which is
    /// meant to stay when fewer stories precede the room.
    /// </summary>
    public static IEnumerable<object[]> Rooms() =>
        Enum.GetValues<RoomType>().Where(r => r != RoomType.None).SelectMany(r => new[] { new object[] { r, 0 }, new object[] { r, 40 } });

    [Theory]
    [MemberData(nameof(Rooms))]
    public void UnlockingARoomSumsThePointsUpToItAndRaisesTheLevel(RoomType room, int levelIndex)
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        var panel = Panel();
        Record.LevelIndex = levelIndex;
        // Put in beforehand to show that the action starts from a reset: the story may remain only
        // if an earlier room brings it back.
        Record.СompletedMetaStories.Add(MetaStoryType.Friend);
        var rows = Settings._houseRoomSettings;
        // Gives -1 for a room that has no row in the settings; then all rows count as unlocked and
        // no chosen row is left to check.
        var upTo = rows.FindIndex(r => r.RoomType == room);
        // Points include the chosen room, but stories and products come only from the rooms before
        // it. For row 2, points are summed over rows 0 to 2 and stories over rows 0 and 1.
        var counted = upTo < 0 ? rows : rows.Take(upTo + 1).ToList();
        var earlier = upTo < 0 ? rows : rows.Take(upTo).ToList();
        var stories = earlier.Sum(r => r.MetaStories.Count);

        panel.UnlockRoomsChanged((int)room);

        Assert.Equal(counted.Sum(r => r.PointsToUnlock), Record.RoomPoints);
        // The level must exceed the number of finished stories: 3 stories turn level 0 into 4 but
        // leave level 40 alone.
        Assert.Equal(stories >= levelIndex ? stories + 1 : levelIndex, Record.LevelIndex);
        // The house purchase counts as done for any room but the street, even if no earlier row
        // lists it.
        var dream = room != RoomType.Street || earlier.Any(r => r.MetaStories.Contains(MetaStoryType.HouseDreamAndPurchase));
        Assert.Equal(dream, Record.IsCompletedMetaStory(MetaStoryType.HouseDreamAndPurchase));
        foreach (var row in earlier)
        {
            Assert.All(row.MetaStories, s => Assert.True(Record.IsCompletedMetaStory(s)));
            foreach (var set in row.HousePartTypes)
                Assert.All(Settings.GetPaidProductSet(set), p => Assert.True(Record.IsProductPaid(p.Id), p.Id));
        }
        // A set that an earlier room also lists is already paid for, so it is left out of this
        // check.
        if (upTo >= 0)
            foreach (var set in rows[upTo].HousePartTypes.Where(s => !earlier.Any(r => r.HousePartTypes.Contains(s))))
                Assert.False(Record.IsProductTypePaid(set), set + " of the chosen room");
        // the earlier record's stories went with the reset
        Assert.Equal(earlier.Any(r => r.MetaStories.Contains(MetaStoryType.Friend)), Record.IsCompletedMetaStory(MetaStoryType.Friend));
    }

    [Fact]
    public void TheResetsStartANewGameOrTheGirlsArrival()
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        var panel = Panel();
        // Unlocks everything first, so that the resets have stories, products and points to clear.
        panel.UnlockProducts(1);
        Record.IncBucks(5000, null);
        // Reset_2 must keep this sum, whereas Reset_0 goes back to the start money.
        var money = Record.Bucks;

        panel.UnlockProductsChanged((int)CheatMenu.UnlockType.Reset_2);
        Assert.Equal((2, 2, money), (Record.LevelIndex, Record.RoomPoints, Record.Bucks));
        // Both sides are sorted, since only the content matters: exactly these two stories, with
        // none left from the unlocking.
        Assert.Equal(new[] { MetaStoryType.HouseDreamAndPurchase, MetaStoryType.Friend }.OrderBy(s => s),
            Record.СompletedMetaStories.OrderBy(s => s));
        Assert.True(Record.RateUsWasShown);
        Assert.DoesNotContain(Settings.PaidProductEcomomySettings, e => Record.IsProductSelected(e.Id));

        panel.UnlockProductsChanged((int)CheatMenu.UnlockType.Reset_0);
        Assert.Equal((0, 0, Settings.EconomySettings.StartMoney), (Record.LevelIndex, Record.RoomPoints, Record.Bucks));
        Assert.Empty(Record.СompletedMetaStories);

        // entries outside the list and None change nothing
        Record.LevelIndex = 5;
        // Both resets would set the level to 0 or 2, so an index of 5 at the end shows that
        // neither ran.
        foreach (var i in new[] { 0, 6, -1, 99 }) panel.UnlockProductsChanged(i);
        foreach (var i in new[] { 0, 15, -1, 99 }) panel.UnlockRoomsChanged(i);
        Assert.Equal(5, Record.LevelIndex);
    }
}
