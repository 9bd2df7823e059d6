using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class HubSceneTests
{
    const float Frame = 1 / 60f;
    static GameStatistics Record => CoreScope.Record;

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

    internal static void Seconds(EngineRuntime rt, float s)
    {
        for (var t = 0f; t < s; t += Frame) rt.Tick(Frame);
    }

    [Fact]
    public void HubOpensWithHeroAtItsSpawnLockedRoomsAndBadgesAndTheDayToPlay()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.LevelIndex = 1;
        Record.NeedIncreaseLevel = true;
        var hub = OpenHub(rt);
        Seconds(rt, 1.5f);

        Assert.False(Log.Contains(LogLevel.Error, ""), string.Join("\n", Log.Recent.Where(e => e.level == LogLevel.Error).Select(e => e.text)));
        var home = HomeHandler.Instance!;
        var hero = home.MainCharacter;
        Assert.NotNull(hero);
        Assert.Null(home.Characters.FirstOrDefault(c => c.CharacterType == CharacterType.Girl));
        var rooms = HomeHandler.HouseRoomsHandler;
        Assert.True(rooms.IsRoomUnlocked(RoomType.LivingRoom));
        Assert.False(rooms.IsRoomUnlocked(RoomType.Kitchen));
        Assert.True(rooms.GetRoom(RoomType.Kitchen)!._collider!.activeSelf);
        Assert.True(rooms.GetRoom(RoomType.LivingRoom)!.ContainsPoint(hero!.transform.position));
        Assert.Contains(RoomType.Kitchen, home.HouseRoomsUIHandler!.RoomsLockElements.Keys);
        Assert.DoesNotContain(RoomType.LivingRoom, home.HouseRoomsUIHandler.RoomsLockElements.Keys);
        Assert.StartsWith("第 3 ", hub.DayLabelText);
        Assert.Equal(1f, hub._btnNextDayGroup!.alpha, 2);
        Assert.True(HomeLevelObjects.Current!.GetLevelObject(HomeLevelObjectType.SecondFloorCorridor_BlockCollider)!.activeSelf);
        Assert.False(HomeLevelObjects.Current.FireAlert!.activeSelf);
    }
}
