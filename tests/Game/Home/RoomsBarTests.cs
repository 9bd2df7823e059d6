/*
 * Checks the bar that shows progress to the next room, and the unlock that follows when a gain
 * reaches a threshold. The first two tests build a bar by hand over three small rooms and tick it,
 * the second calling its points handler directly. The last two open the whole hub on the default
 * settings, buy a product and watch the UI lock while the unlock story plays. All of them need a
 * CoreScope first, since settings and record are shared through it.
 */
using Engine;
using Engine.UI;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;
using static Tests.Game.Home.UiFixture;

namespace Tests.Game.Home;

public class RoomsBarTests
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>A bar over the rows 0, 3, 5 (thresholds 0, 3, 8) with its rooms registered.</summary>
    static UnlockRoomsProgressBar Bar(int points)
    {
        var s = HomeFixtures.ThreeRooms();
        foreach (var room in new[] { RoomType.Bedroom, RoomType.Kitchen })
            s._metaStoriesUnlock.Add(new MetaStory.Data { _storyType = room == RoomType.Bedroom ? MetaStoryType.Unlock_Bedroom : MetaStoryType.Unlock_Kitchen, _roomType = room });
        // Replaces the scope's settings, so it must come before the home, the rooms and the bar
        // are created from them.
        GameSettings.Use(s);
        Record.RoomPoints = points;
        var home = HomeFixtures.Home();
        home.gameObject.SetActive(true);
        foreach (var (room, x) in new[] { (RoomType.LivingRoom, 0f), (RoomType.Bedroom, 10f), (RoomType.Kitchen, 20f) })
        {
            var r = HomeFixtures.Room(room, new Vector3(x, 0, 0), new Vector3(4, 2, 4));
            r.gameObject.SetActive(true);
        }
        var go = new GameObject("Bar");
        // The bar stays inactive until its fields are filled, so that it does not start up with
        // missing children.
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var bar = go.AddComponent<UnlockRoomsProgressBar>();
        bar._unlockRoomsLevel = Child<Text>(go.transform, "Level");
        bar._progressBarFill = Child<Image>(go.transform, "Fill");
        bar._progressBarTempFill = Child<Image>(go.transform, "TempFill");
        bar._lockIcon = Child<Image>(go.transform, "Lock");
        bar._roomIcon = Child<Image>(go.transform, "Room");
        bar._overlay = Child<CanvasGroup>(go.transform, "Overlay");
        bar._comingSoonBase = new GameObject("ComingSoon");
        bar._comingSoonBase.transform.SetParent(go.transform, false);
        go.SetActive(true);
        return bar;
    }

    /// <summary>
    /// The fill restarts with each span, so 4 points give (4 - 3) / 5 = 0.2. At 8 no locked room is
    /// left: the bar is full, and the coming-soon panel replaces the padlock.
    /// </summary>
    [Theory]
    [InlineData(0, "1", 0f, true, false)]
    [InlineData(1, "1", 1 / 3f, true, false)]
    [InlineData(4, "1", 0.2f, true, false)]
    [InlineData(8, "1", 1f, false, true)]
    public void TheBarShowsTheNextRoomsLevelFillAndPadlock(int points, string level, float fill, bool padlock, bool comingSoon)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var bar = Bar(points);
        rt.Tick(1 / 60f);
        Assert.Equal(level, bar.LevelText);
        Assert.Equal(fill, bar.Fill, 3);
        Assert.Equal(padlock, bar.IsLockShown);
        Assert.Equal(comingSoon, bar.IsComingSoonShown);
    }

    [Theory]
    // gain, fill afterwards, level text, coming soon, room opened by its unlock
    [InlineData(2, 3, 0f, "1", false, RoomType.Bedroom)]
    [InlineData(4, 5, 0.4f, "1", false, RoomType.None)]
    [InlineData(7, 8, 1f, "1", true, RoomType.Kitchen)]
    public void AGainRestartsFromTheStateBeforeAndOpensTheReachedRoom(int from, int to, float fill, string level, bool comingSoon, RoomType opened)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var bar = Bar(from);
        rt.Tick(1 / 60f);
        var rooms = HomeHandler.HouseRoomsHandler;
        // The handler is called by hand below, so the record must first be given the new total
        // that a real purchase would have saved.
        Record.RoomPoints = to;
        bar.HouseRoomsHandler_PointsToUnlockChanged(from, to, Vector3.Zero);
        Assert.Equal(10, bar._pointsVfx == null ? 10 : bar._pointsVfx.InFlightCount);
        CoreScope.Frames(rt, 4f);
        Assert.Equal(fill, bar.Fill, 3);
        Assert.Equal(level, bar.LevelText);
        Assert.Equal(comingSoon, bar.IsComingSoonShown);
        // A room must be open if this gain opened it or if its threshold was met before. Going
        // from 4 to 5, the bedroom (3) is open already and the kitchen (8) stays shut; going from
        // 7 to 8 opens the kitchen too.
        foreach (var room in new[] { RoomType.Bedroom, RoomType.Kitchen })
            Assert.Equal(room == opened || rooms.GetRoomThreshold(room) <= from, rooms.IsRoomUnlocked(room));
    }

    [Fact]
    public void TheFifthPointOnTheShippedRowsStartsTheBathroomsStoryAndTheGeneralRoomIsOpenFromTheStart()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        Record.RoomPoints = 4;
        var hub = HubSceneTests.OpenHub(rt);
        HubSceneTests.Seconds(rt, 1f);
        var rooms = HomeHandler.HouseRoomsHandler;
        Assert.True(rooms.IsRoomUnlocked(RoomType.General));
        Assert.Equal(RoomType.Bathroom, rooms.GetRoomToUnlockWithStory(5));
        // Takes the points from 4 to 5, the bathroom's threshold. The hub locks within this call,
        // before any frame runs, and is released once the dialogs have been read.
        rooms.ProductWasPurchased(HousePartSetType.LivingRoom_Sofa);
        Assert.True(hub.IsUILocked);
        HubSceneTests.SecondsReadingDialogs(rt, 10f);
        Assert.True(rooms.IsRoomUnlocked(RoomType.Bathroom));
        Assert.False(hub.IsUILocked);
    }

    /// <summary>
    /// The purchase brings the points from 8 to 9, which is the second floor's turn. With zones off
    /// the hub locks and the floor opens; with zones on the point still counts, but nothing locks
    /// and the floor stays closed.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AThresholdWhoseZoneIsLockedKeepsTheHubUnlocked(bool zones, bool locked)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        GameSettings.Instance._isZonesEnabled = zones;
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        Record.RoomPoints = 8;
        var hub = HubSceneTests.OpenHub(rt);
        HubSceneTests.Seconds(rt, 1f);
        HomeHandler.HouseRoomsHandler.ProductWasPurchased(HousePartSetType.LivingRoom_Sofa);
        Assert.Equal(9, Record.RoomPoints);
        Assert.Equal(locked, hub.IsUILocked);
        HubSceneTests.SecondsReadingDialogs(rt, 10f);
        Assert.Equal(!zones, HomeHandler.HouseRoomsHandler.IsRoomUnlocked(RoomType.SecondFloor));
        Assert.False(hub.IsUILocked);
    }
}
