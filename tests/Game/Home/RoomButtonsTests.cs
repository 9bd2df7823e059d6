using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

/// <summary>The set buttons follow the room the hero stands in, also when he is put into another room at once.</summary>
public class RoomButtonsTests
{
    static GameStatistics Record => CoreScope.Record;

    static HousePartSetType[] Shown(HomeScreen hub, RoomType room) =>
        hub.PaidProductSetSelectionButtons.TryGetValue(room, out var list)
            ? list.Where(b => b != null && b.IsActive && b.gameObject.activeInHierarchy).Select(b => b.HouseType).ToArray()
            : Array.Empty<HousePartSetType>();

    /// <summary>
    /// The rooms learn of the move at the next physics step (their triggers), so the buttons change a frame later, not
    /// at once; then the kitchen's pair shows and the living room's are gone.
    /// </summary>
    [Fact]
    public void Put_into_the_kitchen_the_hero_sees_the_kitchens_buttons_and_not_the_living_rooms()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        Record.СompletedMetaStories.Add(MetaStoryType.Friend);
        Record.RoomPoints = 3;
        var hub = HubSceneTests.OpenHub(rt);
        HubSceneTests.Seconds(rt, 1.5f);
        var hero = HomeHandler.Instance!.MainCharacter!;
        var rooms = HomeHandler.HouseRoomsHandler;
        Assert.Equal(RoomType.LivingRoom, rooms.ActiveRoomType);
        Assert.NotEmpty(Shown(hub, RoomType.LivingRoom));
        PlayerCharacterActions.SetPlayerCharacterPosition(hub.ScenariosManager!, new Vector3(3f, 0f, -2f));
        HubSceneTests.Seconds(rt, 0.1f);
        Assert.Equal(RoomType.Kitchen, rooms.ActiveRoomType);
        Assert.Empty(Shown(hub, RoomType.LivingRoom));
        Assert.NotEmpty(Shown(hub, RoomType.Kitchen));
        Assert.Equal(Shown(hub, RoomType.Kitchen), hub.ActiveProductSetSelectionButtons.Select(b => b.HouseType).ToArray());
    }
}
