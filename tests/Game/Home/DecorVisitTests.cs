using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Home;

/// <summary>The hub on the real scenes, played through the pointer: buy from a set button, see the part and the bar, reload.</summary>
public class DecorVisitTests
{
    static GameStatistics Record => CoreScope.Record;

    // Scenario templates the story issue has not shipped yet are reported by the story engine; the rest must be clean.
    static string Errors() => string.Join("\n", Log.Recent.Where(e => e.level == LogLevel.Error && !e.text.StartsWith("scenario template"))
        .Select(e => e.text));

    internal static ProductSetSelectButton ShownButton(HomeScreen hub, HousePartSetType set) =>
        hub.ActiveProductSetSelectionButtons.First(b => b.HouseType == set && b.IsActive && b.gameObject.activeInHierarchy);

    [Fact]
    public void BuyingFromASetButtonShowsThePartFillsTheBarAndSurvivesAReload()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        // A later visit: the first story was played on an earlier day.
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = run.Boot();
        run.Seconds(1.5f);
        Assert.Equal(string.Empty, Errors());
        Record.IncBucks(500, "test");
        var parts = HomeHandler.HousePartsHandler;
        Assert.Equal(78, parts.Parts.Count);
        Assert.All(parts.Parts, p => Assert.False(p.gameObject.activeSelf));
        var sofaSlot = parts.HousePartByType(HousePartSetType.LivingRoom_Sofa)[0].Placeholder!;
        Assert.True(sofaSlot.activeSelf);

        // The living room offers its first two sets; a tap on the sofa's button opens the picker with three cells.
        Assert.Equal(new[] { HousePartSetType.LivingRoom_Sofa, HousePartSetType.LivingRoom_Carpet },
            hub.ActiveProductSetSelectionButtons.Select(b => b.HouseType));
        run.TapOn(ShownButton(hub, HousePartSetType.LivingRoom_Sofa).transform);
        var picker = hub.skinElementsHandler!;
        run.Until(() => picker.gameObject.activeInHierarchy && picker.SkinElements.Count == 3, 1f, "the picker");
        run.Seconds(1.2f);
        var cell = picker.SkinElements[1];
        Assert.Equal(SkinButtonType.Bucks, cell.ButtonType);
        var bucks = Record.Bucks;
        var bar = hub._unlockRoomsProgressBar!;
        var fillBefore = bar.Fill;
        run.TapOn(cell.SkinButton!.transform);

        // Paid, selected, pointed and saved at once; the picker closes and the part pops in.
        Assert.Equal(bucks - cell.Product!.Price, Record.Bucks);
        Assert.True(Record.IsProductSelected("livingroom_sofa_2"));
        Assert.Equal(1, Record.RoomPoints);
        var vfx = HomeLevelObjects.Current!.UnlockRoomsProgressBar!._pointsVfx!;
        Assert.Equal(10, vfx.InFlightCount);
        run.Seconds(1.6f);
        Assert.Equal(0, vfx.InFlightCount);
        Assert.False(picker.gameObject.activeSelf);
        var sofa = parts.GetActiveHousePart(HousePartSetType.LivingRoom_Sofa)!;
        Assert.Equal("livingroom_sofa_2", sofa.Id);
        Assert.True(sofa.gameObject.activeSelf);
        Assert.False(sofaSlot.activeSelf);
        Assert.True(bar.Fill > fillBefore + 0.4f, $"bar fill {bar.Fill}");
        Assert.Equal(new[] { HousePartSetType.LivingRoom_Carpet }, hub.ActiveProductSetSelectionButtons.Select(b => b.HouseType));
        Assert.Equal(string.Empty, Errors());

        // The saved record alone: a new run furnishes the house the same way and rebuilds its handlers.
        var rt2 = CoreScope.Restart();
        using var run2 = new MainRoadRun(rt2, keepData: true);
        var hub2 = run2.Boot();
        run2.Seconds(1f);
        Assert.True(Record.IsProductSelected("livingroom_sofa_2"));
        Assert.Equal(1, Record.RoomPoints);
        var parts2 = HomeHandler.HousePartsHandler;
        Assert.NotSame(parts, parts2);
        Assert.True(parts2.GetActiveHousePart(HousePartSetType.LivingRoom_Sofa)!.gameObject.activeSelf);
        Assert.Equal(0.5f, hub2._unlockRoomsProgressBar!.Fill, 2);
        Assert.Equal(new[] { HousePartSetType.LivingRoom_Carpet }, hub2.ActiveProductSetSelectionButtons.Select(b => b.HouseType));
    }
}
