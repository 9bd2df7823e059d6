/*
 * Checks how room points, earned by purchases and completed stories, decide which rooms are
 * reachable. The tests use three rooms that open at 0, 3 and 8 points and put the saved points in
 * the record before constructing HouseRoomsHandler, because the constructor reads them and may
 * raise them. Later changes go through ProductWasPurchased and MetaStoryWasCompleted, and the
 * results are read back from the record and the handler's queries.
 */
using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class RoomPointsTests
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// Progress is measured within the current span: 4 points are 1 of the 5 between 3 and 8, hence
    /// 0.2. Landing exactly on a threshold (0, 3 or 8) counts as a pending unlock, while 11 lies
    /// past the last one and does not. The lock level goes on to 3 there, but the correct level
    /// stops at 2, the last room's index.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0f, true, true)]
    [InlineData(2, 1, 1, 2 / 3f, false, true)]
    [InlineData(3, 2, 2, 0f, true, true)]
    [InlineData(4, 2, 2, 0.2f, false, true)]
    [InlineData(8, 3, 2, 1f, true, false)]
    [InlineData(11, 3, 2, 1f, false, false)]
    public void ThresholdsGiveLockLevelProgressAndPendingUnlock(int points, int lockLevel, int correctLevel, float progress, bool pending, bool lockedExists)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(HomeFixtures.ThreeRooms());
        Record.RoomPoints = points;
        var rooms = new HouseRoomsHandler();
        Assert.Equal(lockLevel, rooms.LockRoomLevel);
        Assert.Equal(lockLevel, rooms.GetLockRoomsLevel(points));
        Assert.Equal(correctLevel, rooms.GetCorrectLockRoomsLevel(points));
        Assert.Equal(progress, rooms.GetRoomUnlockProgress(points), 4);
        Assert.Equal(pending, rooms.GetIsUnlockRoomInProgress());
        Assert.Equal(lockedExists, rooms.IsLockedRoomExist(points));
    }

    /// <summary>
    /// The constructor lifts the points to the threshold of the completed story's room and does not
    /// lower them: 1 becomes 8 for Fire_Alert, but 9 stays 9.
    /// </summary>
    [Theory]
    [InlineData(1, MetaStoryType.Fire_Alert, 8)]
    [InlineData(1, MetaStoryType.Bedroom_Bed, 3)]
    [InlineData(4, MetaStoryType.Bedroom_Bed, 4)]
    [InlineData(9, MetaStoryType.Fire_Alert, 9)]
    [InlineData(1, MetaStoryType.LivingRoom_TV, 1)]
    public void CompletedStoriesOfUnreachedRoomsCatchUpAtConstruction(int saved, MetaStoryType completed, int expected)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(HomeFixtures.ThreeRooms());
        Record.RoomPoints = saved;
        Record.СompletedMetaStories.Add(completed);
        var rooms = new HouseRoomsHandler();
        Assert.Equal(expected, Record.RoomPoints);
        Assert.Equal(rooms.GetLockRoomsLevel(expected), rooms.LockRoomLevel);
    }

    [Fact]
    public void PurchaseInReachableRoomEarnsOnePointAndKeepsAPendingStoryPoint()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(HomeFixtures.ThreeRooms());
        Record.RoomPoints = 1;
        var rooms = new HouseRoomsHandler();
        var raised = new List<(int, int)>();
        rooms.OnPointsToUnlockRoomsChanged += (from, to, _) => raised.Add((from, to));
        // Stands for a story point still owed. A purchase earns its own point and must leave this
        // flag set, or the story's point would be lost.
        Record.NeedIncreaseRoomPoints = true;

        rooms.ProductWasPurchased(HousePartSetType.LivingRoom_Sofa);
        Assert.Equal(2, Record.RoomPoints);
        Assert.True(Record.NeedIncreaseRoomPoints);
        Assert.Equal(new[] { (1, 2) }, raised);

        // The kitchen opens at 8 points, so at 2 this purchase earns nothing.
        rooms.ProductWasPurchased(HousePartSetType.Kitchen_Stove);
        Assert.Equal(2, Record.RoomPoints);

        rooms.ProductWasPurchased(HousePartSetType.LivingRoom_Sofa);
        Assert.Equal(3, Record.RoomPoints);
        Assert.Equal(2, rooms.LockRoomLevel);
        Assert.True(rooms.IsPaidProductAvailable(HousePartSetType.Bedroom_Carpet));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void StoryOfReachableRoomEarnsAPointAndAStarWhenZonesAreOn(bool zones, int stars)
    {
        var rt = EngineRuntime.Reset();
        var settings = HomeFixtures.ThreeRooms();
        settings._isZonesEnabled = zones;
        using var scope = new CoreScope(settings);
        Record.RoomPoints = 1;
        // Built before the stories are completed; otherwise the constructor's catch-up for
        // Fire_Alert would already lift the points to 8 and make its room reachable.
        var rooms = new HouseRoomsHandler();
        Record.CompleteMetaStory(MetaStoryType.LivingRoom_TV, true);
        Assert.True(Record.NeedIncreaseRoomPoints);

        rooms.MetaStoryWasCompleted(MetaStoryType.LivingRoom_TV);
        Assert.Equal(2, Record.RoomPoints);
        Assert.Equal(stars, Record.StarsCount);
        Assert.False(Record.NeedIncreaseRoomPoints);

        // A story of a room not yet reached earns neither a point nor a star; its point stays pending.
        Record.CompleteMetaStory(MetaStoryType.Fire_Alert, true);
        rooms.MetaStoryWasCompleted(MetaStoryType.Fire_Alert);
        Assert.Equal(2, Record.RoomPoints);
        Assert.Equal(stars, Record.StarsCount);
        Assert.True(Record.NeedIncreaseRoomPoints);
    }

    [Fact]
    public void OnceEveryRoomIsReachablePointsStillGrowWithoutTheBarEvent()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(HomeFixtures.ThreeRooms());
        Record.RoomPoints = 8;
        var rooms = new HouseRoomsHandler();
        var raised = 0;
        rooms.OnPointsToUnlockRoomsChanged += (_, _, _) => raised++;
        rooms.ProductWasPurchased(HousePartSetType.Kitchen_Stove);
        Assert.Equal(9, Record.RoomPoints);
        // From 8 points on there is no further room to fill the bar for, so the point is saved but
        // the event is not raised.
        Assert.Equal(0, raised);
        Assert.Equal(3, rooms.LockRoomLevel);
    }
}
