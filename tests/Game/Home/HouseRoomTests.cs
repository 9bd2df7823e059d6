/*
 * Checks when rooms lock and unlock, which points count as inside, which room is active, and which
 * stories and spawn points unlocked rooms offer. Tests reset the engine, open a CoreScope with the
 * fixture settings and then build the scene, usually through House. The shared state lies in the
 * player's RoomPoints and in HomeHandler.HouseRoomsHandler, which the tests query after the rooms
 * have started. With the ThreeRooms settings the living room opens at 0 points and the bedroom at
 * 3.
 */
using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class HouseRoomTests
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// Builds two rooms that touch at x = 2: the living room spans x from -2 to 2, the bedroom from
    /// 2 to 6. The points are written first, because the rooms compare them with their thresholds
    /// as they start; the single tick lets that happen.
    /// </summary>
    static (HomeHandler home, HouseRoom living, HouseRoom bedroom) House(EngineRuntime rt, int points)
    {
        Record.RoomPoints = points;
        var home = HomeFixtures.Home();
        var living = HomeFixtures.Room(RoomType.LivingRoom, new Vector3(0, 0, 0), new Vector3(4, 2, 4));
        var bedroom = HomeFixtures.Room(RoomType.Bedroom, new Vector3(4, 0, 0), new Vector3(4, 2, 4),
            new Vector3(4, 3, 0), new Vector3(5, 3, 0), new Vector3(3, 3, 0));
        // Moves the first of the three anchors into the single field and leaves two in the array,
        // so both sources of badges are used: 1 + 2 = 3.
        bedroom._lockElementAnchor = bedroom._lockElementAnchors[0];
        bedroom._lockElementAnchors = bedroom._lockElementAnchors.Skip(1).ToArray();
        // The home goes first, so its handlers are in place when the rooms start.
        home.gameObject.SetActive(true);
        living.gameObject.SetActive(true);
        bedroom.gameObject.SetActive(true);
        rt.Tick(1 / 60f);
        return (home, living, bedroom);
    }

    [Fact]
    public void LockedRoomKeepsItsColliderAndBadgesUntilTheUnlockSequenceOpensIt()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(HomeFixtures.ThreeRooms());
        var (home, living, bedroom) = House(rt, 3);
        var rooms = HomeHandler.HouseRoomsHandler;
        Assert.True(living.IsUnlocked);
        Assert.False(living._collider!.activeSelf);
        Assert.True(bedroom.IsUnlocked);

        // Points below the bedroom's threshold lock it again, with its three badges.
        bedroom.TryUnlock(2, false);
        Assert.False(bedroom.IsUnlocked);
        Assert.True(bedroom._collider!.activeSelf);
        var badges = home.HouseRoomsUIHandler!.RoomsLockElements[RoomType.Bedroom];
        Assert.Equal(3, badges.Count);
        Assert.Equal(new Vector3(4, 3, 0), badges[0].WorldPosition);
        // A room that already has badges gets no more: the count stays 3 instead of becoming 4.
        home.HouseRoomsUIHandler.AddLockElements(RoomType.Bedroom, new[] { Vector3.Zero });
        Assert.Equal(3, home.HouseRoomsUIHandler.RoomsLockElements[RoomType.Bedroom].Count);

        var unlocked = new List<RoomType>();
        // Attached after the room was locked again, so the list holds nothing but this unlock, and
        // the check below requires exactly one.
        rooms.OnRoomUnlocked += (room, _) => unlocked.Add(room.RoomType);
        var done = false;
        home.StartCoroutine(Run(rooms.UnlockRoom(RoomType.Bedroom, null), () => done = true));
        var seconds = 0f;
        // Counts simulated time, since the sequence must last about 3 s; the 5 s cap ends the loop
        // if it never finishes.
        while (!done && seconds < 5f)
        {
            rt.Tick(1 / 60f);
            seconds += 1 / 60f;
        }
        Assert.True(done);
        Assert.InRange(seconds, 2.8f, 3.2f);
        Assert.True(bedroom.IsUnlocked);
        Assert.Equal(new[] { RoomType.Bedroom }, unlocked);
        // The badges may be cleared one frame after the sequence ends, hence the extra tick.
        rt.Tick(1 / 60f);
        Assert.False(home.HouseRoomsUIHandler.RoomsLockElements.ContainsKey(RoomType.Bedroom));
    }

    /// <summary>
    /// Waits for the inner routine to finish and then reports it, which turns a coroutine's end
    /// into a flag the test can poll.
    /// </summary>
    static System.Collections.IEnumerator Run(System.Collections.IEnumerator inner, Action done)
    {
        yield return inner;
        done();
    }

    /// <summary>
    /// The living room covers -2 to 2 on both axes with the upper edge left out, so a point on the
    /// wall at x = 2 belongs to the bedroom alone and never to both rooms.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, true)]
    [InlineData(1.99f, 1.99f, true)]
    [InlineData(2f, 0f, false)]
    [InlineData(0f, 2f, false)]
    [InlineData(0f, -2f, true)]
    public void GroundTestTakesMinimumEdgesInAndMaximumEdgesOut(float x, float z, bool inside)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(HomeFixtures.ThreeRooms());
        var (_, living, _) = House(rt, 0);
        // The height of 7 is far above the 2 unit box, which shows that only x and z count.
        Assert.Equal(inside, living.ContainsPoint(new Vector3(x, 7f, z)));
    }

    [Fact]
    public void OverlappingRoomsKeepTheFirstEnteredActive()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(HomeFixtures.ThreeRooms());
        var (_, living, bedroom) = House(rt, 3);
        var rooms = HomeHandler.HouseRoomsHandler;
        var changes = new List<bool>();
        // The third argument tells whether the active room changed.
        rooms.OnRoomActivated += (_, _, changed) => changes.Add(changed);
        living.IsActive = true;
        bedroom.IsActive = true;
        Assert.Equal(RoomType.LivingRoom, rooms.ActiveRoomType);
        living.IsActive = false;
        Assert.Equal(RoomType.Bedroom, rooms.ActiveRoomType);
        bedroom.IsActive = false;
        Assert.Equal(RoomType.None, rooms.ActiveRoomType);
        // Living room on: true. Bedroom on: false, as the living room stays active. Living room
        // off: true, the bedroom takes over. Bedroom off: true, none is left.
        Assert.Equal(new[] { true, false, true, true }, changes);
    }

    [Fact]
    public void StoriesAndSpawnsComeOnlyFromUnlockedRooms()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(HomeFixtures.ThreeRooms());
        var (_, living, bedroom) = House(rt, 0);
        var rooms = HomeHandler.HouseRoomsHandler;
        Assert.Equal(new[] { MetaStoryType.LivingRoom_TV }, rooms.GetAvailableMetaStories()!.ToArray());
        Assert.Same(living.CharactersPositionsByType[CharacterType.Hero], rooms.GetCharacterSpawnPositions(CharacterType.Hero));
        Assert.Null(rooms.GetCharacterSpawnPositions(CharacterType.Girl));
        // The living room needs 0 points, so only a negative number can lock it. With no room
        // open, the stories come back as null, not as an empty list.
        living.TryUnlock(-1, false);
        Assert.Null(rooms.GetAvailableMetaStories());
        Assert.Null(rooms.GetCharacterSpawnPositions(CharacterType.Hero));
        Assert.False(bedroom.IsUnlocked);
    }

    [Fact]
    public void ACharacterWithoutAnAnchorInTheHighestZoneStartsInTheNextZoneThatHasOne()
    {
        var rt = EngineRuntime.Reset();
        var settings = HomeFixtures.ThreeRooms();
        // Takes the bedroom out of the first zone before the scope uses the settings, so that it
        // belongs to the second floor only.
        settings._zoneSettings[0] = settings._zoneSettings[0] with { rooms = new[] { RoomType.LivingRoom, RoomType.Kitchen } };
        settings._zoneSettings.Add(new ZoneSettings { zoneType = ZoneType.SecondFloor, rooms = new[] { RoomType.Bedroom } });
        using var scope = new CoreScope(settings);
        var (_, living, bedroom) = House(rt, 3);
        var girlSpot = new GameObject("GirlSpawn");
        girlSpot.transform.SetParent(living.transform, false);
        // Added after the rooms have started, and still expected to be found by the lookup below.
        living._characterAnchors.Add(new HouseRoom.CharacterTransform { characterType = CharacterType.Girl, anchor = girlSpot.transform });
        var rooms = HomeHandler.HouseRoomsHandler;
        Assert.True(bedroom.IsUnlocked);
        // The upper zone's room has the hero's anchor only: the hero starts there, the girl a zone lower.
        Assert.Same(bedroom.CharactersPositionsByType[CharacterType.Hero], rooms.GetCharacterSpawnPositions(CharacterType.Hero));
        Assert.Same(girlSpot.transform, rooms.GetCharacterSpawnPositions(CharacterType.Girl));
        // No room has an anchor for the friend, so the search through the zones ends in null.
        Assert.Null(rooms.GetCharacterSpawnPositions(CharacterType.Friend));
    }

    [Fact]
    public void SceneRoomWithoutAConfigurationRowStaysLockedWithAnError()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(HomeFixtures.ThreeRooms());
        // More points than any configured room needs, so a shortage cannot be what keeps this one
        // locked.
        Record.RoomPoints = 50;
        var home = HomeFixtures.Home();
        var bath = HomeFixtures.Room(RoomType.Bathroom, Vector3.Zero, Vector3.One);
        home.gameObject.SetActive(true);
        bath.gameObject.SetActive(true);
        rt.Tick(1 / 60f);
        Assert.False(bath.IsUnlocked);
        Assert.True(Log.Contains(LogLevel.Error, "Bathroom"));
    }
}
