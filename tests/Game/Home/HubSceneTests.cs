/*
 * Opens the real home scene and checks how the record decides which rooms, props and buttons it
 * shows, and how room points open further rooms. The static helpers are shared with the other hub
 * tests: OpenHub shows the screen and waits for it, Seconds advances the engine frame by frame,
 * and SecondsReadingDialogs does the same while clicking through story dialogs. Time moves only
 * through rt.Tick, so nothing animated or delayed happens between two assertions unless a helper
 * runs. Each test resets the engine, opens a CoreScope and fills the record before OpenHub,
 * because reached rooms open as the scene wakes.
 */
using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class HubSceneTests
{
    const float Frame = 1 / 60f;
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// Shows the home screen and ticks until the object is found, for at most 30 frames (half a
    /// second); the assertion fails if it never appears. Callers get the hub one frame after it was
    /// first found. The optional callback receives the screen's result, which lets a test count how
    /// often the hub closes.
    /// </summary>
    internal static HomeScreen OpenHub(EngineRuntime rt, Action<object?>? closed = null)
    {
        HomeScreen? hub = null;
        HomeScreen.Show(null, r => closed?.Invoke(r));
        for (var i = 0; i < 30 && hub == null; i++)
        {
            rt.Tick(Frame);
            hub = EngineObject.FindObjectOfType<HomeScreen>();
        }
        Assert.NotNull(hub);
        rt.Tick(Frame);
        return hub!;
    }

    /// <summary>
    /// Runs whole frames until the sum reaches s, so the time is rounded up to a frame: 0.5 s is
    /// about 30 ticks. Zero or less runs none.
    /// </summary>
    internal static void Seconds(EngineRuntime rt, float s)
    {
        for (var t = 0f; t < s; t += Frame) rt.Tick(Frame);
    }

    /// <summary>Lets the hub play, reading every story dialog line on as it comes.</summary>
    internal static void SecondsReadingDialogs(EngineRuntime rt, float s)
    {
        // Time since the last line was read on. It starts at zero, so the first line also has to
        // wait 0.3 s.
        var sinceLine = 0f;
        for (var t = 0f; t < s; t += Frame)
        {
            rt.Tick(Frame);
            sinceLine += Frame;
            // A dialog that is already closing is left alone. The timer keeps running while no
            // dialog is open, so a line that appears after a longer pause is read on in the same
            // frame.
            if (sinceLine < 0.3f || global::Tests.Game.Integration.MainRoadRun.Find<MetaStoryScreen>() is not { IsClosing: false } dialog) continue;
            dialog.Next();
            sinceLine = 0f;
        }
    }

    [Fact]
    public void HubOpensWithHeroAtItsSpawnLockedRoomsAndBadgesAndTheDayToPlay()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.LevelIndex = 1;
        Record.NeedIncreaseLevel = true;
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = OpenHub(rt);
        Seconds(rt, 1.5f);

        // The texts of the recent errors become the failure message, so a failing run shows what
        // was logged.
        Assert.False(Log.Contains(LogLevel.Error, ""), string.Join("\n", Log.Recent.Where(e => e.level == LogLevel.Error).Select(e => e.text)));
        var home = HomeHandler.Instance!;
        var hero = home.MainCharacter;
        Assert.NotNull(hero);
        // The template already freezes the height; creating the hero keeps it frozen.
        Assert.True(hero!.CharacterRigidbody!.constraints.HasFlag(global::Engine.Physics.RigidbodyConstraints.FreezePositionY));
        Assert.Null(home.Characters.FirstOrDefault(c => c.CharacterType == CharacterType.Girl));
        var rooms = HomeHandler.HouseRoomsHandler;
        Assert.True(rooms.IsRoomUnlocked(RoomType.LivingRoom));
        Assert.False(rooms.IsRoomUnlocked(RoomType.Kitchen));
        // A locked room keeps its collider on; the bathroom test below sees it go off once the
        // room opens.
        Assert.True(rooms.GetRoom(RoomType.Kitchen)!._collider!.activeSelf);
        Assert.True(rooms.GetRoom(RoomType.LivingRoom)!.ContainsPoint(hero!.transform.position));
        Assert.Contains(RoomType.Kitchen, home.HouseRoomsUIHandler!.RoomsLockElements.Keys);
        Assert.DoesNotContain(RoomType.LivingRoom, home.HouseRoomsUIHandler.RoomsLockElements.Keys);
        // Level index 1 is the second day, and the pending level increase moves the label on to
        // the third.
        Assert.StartsWith("第 3 ", hub.DayLabelText);
        // The friend story is pending: its bubble is the way on, the day button stays hidden.
        Assert.Equal(MetaStoryType.Friend, hub.Meta.PendingStory);
        Assert.True(hub.MetaBubble!.IsActive);
        // The group is hidden by its alpha, compared to two decimals so that a fade's tiny
        // remainder does not matter.
        Assert.Equal(0f, hub._btnNextDayGroup!.alpha, 2);
        Assert.True(HomeLevelObjects.Current!.GetLevelObject(HomeLevelObjectType.SecondFloorCorridor_BlockCollider)!.activeSelf);
        Assert.False(HomeLevelObjects.Current.FireAlert!.activeSelf);
    }

    [Fact]
    public void ReachedRoomsOpenAtWakeAndAPointThatReachesTheNextPlaysItsUnlock()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // Adding up the thresholds 2, +1 and +2, the kitchen opens at 2, the bedroom at 3 and the
        // bathroom at 5. Three points therefore open the first two and leave the bathroom two
        // points away.
        Record.RoomPoints = 3;
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = OpenHub(rt);
        var rooms = HomeHandler.HouseRoomsHandler;
        var unlocked = new List<RoomType>();
        // Subscribed after the hub has opened, so the rooms opened at wake are not in the list and
        // only the bathroom may appear.
        rooms.OnRoomUnlocked += (room, _) => unlocked.Add(room.RoomType);
        Assert.True(rooms.IsRoomUnlocked(RoomType.Kitchen));
        Assert.True(rooms.IsRoomUnlocked(RoomType.Bedroom));
        Assert.False(rooms.IsRoomUnlocked(RoomType.Bathroom));
        Seconds(rt, 1f);
        Assert.False(hub.IsUILocked);

        // Two first purchases reach the bathroom (thresholds 2, +1, +2), which then plays its unlock.
        rooms.ProductWasPurchased(HousePartSetType.LivingRoom_Sofa);
        // The first purchase makes 4 points, one short of the bathroom, so time passing must not
        // open it.
        Seconds(rt, 0.5f);
        Assert.False(rooms.IsRoomUnlocked(RoomType.Bathroom));
        rooms.ProductWasPurchased(HousePartSetType.Bedroom_Wardrobe);
        // The point that reaches the threshold locks the hub at once, before any tick, while the
        // badge stays until the room is really opened.
        Assert.True(hub.IsUILocked);
        Assert.Contains(RoomType.Bathroom, HomeHandler.Instance!.HouseRoomsUIHandler!.RoomsLockElements.Keys);
        // The bar fills and pops its padlock (1.8 s) before the unlock story walks both to the room and opens it.
        SecondsReadingDialogs(rt, 8f);
        Assert.True(rooms.IsRoomUnlocked(RoomType.Bathroom));
        Assert.False(rooms.GetRoom(RoomType.Bathroom)!._collider!.activeSelf);
        Assert.Equal(new[] { RoomType.Bathroom }, unlocked);
        Assert.Equal(5, Record.RoomPoints);
        Assert.False(hub.IsUILocked);
        Assert.DoesNotContain(RoomType.Bathroom, HomeHandler.Instance.HouseRoomsUIHandler.RoomsLockElements.Keys);
    }

    /// <summary>
    /// The fire shows only when both conditions hold: at 0 points its room is closed, at 7 it is
    /// open, and a finished story hides it again.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(7, false, true)]
    [InlineData(7, true, false)]
    public void IncidentPropsShowWhileTheirRoomIsOpenAndTheStoryIsNotDone(int points, bool storyDone, bool fireShown)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.RoomPoints = points;
        if (storyDone) Record.СompletedMetaStories.Add(MetaStoryType.Fire_Alert);
        OpenHub(rt);
        Seconds(rt, 0.2f);
        Assert.Equal(fireShown, HomeLevelObjects.Current!.FireAlert!.activeSelf);
    }

    [Fact]
    public void OpeningTheSecondFloorDropsItsBlockColliderAtOnce()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // One point short of the second floor: the collider still stands at 8, and the sofa
        // purchase adds the ninth point.
        Record.RoomPoints = 8;
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        OpenHub(rt);
        Seconds(rt, 1f);
        var block = HomeLevelObjects.Current!.GetLevelObject(HomeLevelObjectType.SecondFloorCorridor_BlockCollider)!;
        Assert.True(block.activeSelf);
        HomeHandler.HouseRoomsHandler.ProductWasPurchased(HousePartSetType.LivingRoom_Sofa);
        SecondsReadingDialogs(rt, 10f);
        Assert.True(HomeHandler.HouseRoomsHandler.IsRoomUnlocked(RoomType.SecondFloor));
        Assert.False(block.activeSelf);
    }

    /// <summary>
    /// With 3 points the living room is open, so its story raises them to 4. The bathroom needs 5,
    /// so its story leaves 3 and keeps the increase pending.
    /// </summary>
    [Theory]
    [InlineData(MetaStoryType.LivingRoom_TV, 4, false)]
    [InlineData(MetaStoryType.Bathroom_Bath, 3, true)]
    public void AfterAStoryItsReachableRoomEarnsThePointAtOnceAndOtherwiseItStaysPending(MetaStoryType story, int points, bool pending)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.RoomPoints = 3;
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = OpenHub(rt);
        Seconds(rt, 1f);
        // Plays the hub's part of a story by hand: lock, complete in the record, then restore. The
        // restore must come after the completion and has to unlock the hub without a tick.
        hub.PrepareBeforeStoryStarted(null);
        Assert.True(hub.IsUILocked);
        Record.CompleteMetaStory(story, true);
        hub.RestoreAfterStory(story);
        Assert.False(hub.IsUILocked);
        Assert.Equal(points, Record.RoomPoints);
        Assert.Equal(pending, Record.NeedIncreaseRoomPoints);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(15, true)]
    public void WithZonesOnARoomOfALockedZoneStaysLockedWithoutBadges(int stars, bool open)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        GameSettings.Instance._isZonesEnabled = true;
        // Twenty points are well past the second floor's need, so the stars alone decide whether
        // it opens.
        Record.RoomPoints = 20;
        Record.StarsCount = stars;
        OpenHub(rt);
        Seconds(rt, 0.5f);
        var rooms = HomeHandler.HouseRoomsHandler;
        Assert.True(rooms.IsRoomUnlocked(RoomType.Kitchen));
        Assert.Equal(open, rooms.IsRoomUnlocked(RoomType.SecondFloor));
        // Holds for both rows: an open room needs no badge, and a room held back by its zone gets
        // none either.
        Assert.DoesNotContain(RoomType.SecondFloor, HomeHandler.Instance!.HouseRoomsUIHandler!.RoomsLockElements.Keys);
    }
}
