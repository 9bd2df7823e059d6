/*
 * Checks two taps on the home hub: the switcher that reveals the hidden set buttons of the active
 * room, and a lock badge that brings up the tutorial highlighter. Both tests reset the engine,
 * open a CoreScope and write progress into the shared record before HubSceneTests opens the hub,
 * so that the hub starts from that progress.
 */
using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class HubButtonsTests
{
    static GameStatistics Record => CoreScope.Record;

    [Fact]
    public void TheSwitcherShowsEveryButtonOfTheRoomIncludingBoughtFullSetsAndBack()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        Record.LevelIndex = 5;
        // One paid and selected product in a set is enough to hide that set's button at first, as
        // the sofa shows; the untouched armchair set keeps its button.
        foreach (var id in new[] { "livingroom_sofa_1", "livingroom_carpet_2" })
        {
            Record.PaidProducts.Add(id);
            Record.ProductWasSelected(id);
        }
        var hub = HubSceneTests.OpenHub(rt);
        HubSceneTests.Seconds(rt, 2f);
        Assert.Equal(RoomType.LivingRoom, HomeHandler.HouseRoomsHandler.ActiveRoomType);
        var room = hub.PaidProductSetSelectionButtons[RoomType.LivingRoom];
        // First throws when the room has no button for the set, so false means a button that
        // exists but is inactive.
        bool Shown(HousePartSetType set) => room.First(b => b.HouseType == set).IsActive;
        Assert.True(hub._availableElementsSwitcher!.gameObject.activeSelf);
        Assert.False(Shown(HousePartSetType.LivingRoom_Sofa));
        Assert.True(Shown(HousePartSetType.LivingRoom_Armchair));

        hub.SwitchProductSetSelectButtonsState();
        Assert.True(hub.IsAvailableElementsBubblesShown);
        Assert.True(Shown(HousePartSetType.LivingRoom_Sofa));
        Assert.True(Shown(HousePartSetType.LivingRoom_Carpet));
        hub.SwitchProductSetSelectButtonsState();
        HubSceneTests.Seconds(rt, 0.5f);
        Assert.False(Shown(HousePartSetType.LivingRoom_Sofa));
        Assert.True(Shown(HousePartSetType.LivingRoom_Armchair));
    }

    [Fact]
    public void ALockBadgeTapPointsToTheRoomPointsBar()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        HubSceneTests.OpenHub(rt);
        HubSceneTests.Seconds(rt, 1f);
        // First needs at least one locked room, which the nearly empty record provides.
        var badge = HomeHandler.Instance!.HouseRoomsUIHandler!.RoomsLockElements.Values.SelectMany(l => l).First();
        badge.OnPointerClick(null!);
        var highlighter = global::Home.UI.TutorialRectHighlighter.Instance!;
        Assert.True(highlighter.IsShown);
    }
}
