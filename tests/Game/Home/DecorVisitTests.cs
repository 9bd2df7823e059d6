using Engine;
using Engine.Platform;
using Engine.UI;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Home;

/// <summary>The hub on the real scenes, played through the pointer: buy from a set button, see the part and the bar, reload.</summary>
public class DecorVisitTests
{
    static GameStatistics Record => CoreScope.Record;

    static string Errors() => string.Join("\n", Log.Recent.Where(e => e.level == LogLevel.Error).Select(e => e.text));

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
        Assert.Equal(84, parts.Parts.Count);
        Assert.All(parts.Parts, p => Assert.False(p.gameObject.activeSelf));
        var sofaSlot = parts.HousePartByType(HousePartSetType.LivingRoom_Sofa)[0].Placeholder!;
        Assert.True(sofaSlot.activeSelf);

        // The living room offers its first two sets; a tap on the sofa's button opens the picker with three cells.
        Assert.Equal(new[] { HousePartSetType.LivingRoom_Sofa, HousePartSetType.LivingRoom_Carpet },
            hub.ActiveProductSetSelectionButtons.Select(b => b.HouseType));
        // Each button shows its set's icon, not the template's plus.
        foreach (var b in hub.ActiveProductSetSelectionButtons)
            Assert.Same(Resources.Load<Sprite>(GameSettings.Instance.GetPaidProductSet(b.HouseType)[0].Icon), b._icon!.sprite);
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

    [Fact]
    public void LockedCellsBounceOneAtATimeEveryFourToSixSeconds()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = run.Boot();
        run.Seconds(1.5f);
        run.TapOn(ShownButton(hub, HousePartSetType.LivingRoom_Sofa).transform);
        var picker = hub.skinElementsHandler!;
        run.Until(() => picker.IsBouncing, 2f, "the bounce loop");
        var locked = picker.LockedElements.ToArray();
        Assert.NotEmpty(locked);
        // Each locked cell is listed once, so the choice among them is uniform.
        Assert.Equal(locked.Length, locked.Distinct().Count());
        Assert.Equal(picker.SkinElements.Count(c => c.State == SkinElementState.Locked), locked.Length);
        const float settle = 0.5f;
        run.Seconds(settle);

        // Onsets of a bounce: a locked cell's action button leaves its rest scale.
        var onsets = new List<float>();
        var wasBouncing = false;
        for (var t = settle; t < 12.5f; t += MainRoadRun.Frame)
        {
            run.Tick();
            var bouncing = locked.Where(c => c.SkinButton!.transform.localScale.X > 1.001f).ToArray();
            Assert.True(bouncing.Length <= 1, $"two cells bounce at once at {t} s");
            if (bouncing.Length == 1 && !wasBouncing) onsets.Add(t);
            wasBouncing = bouncing.Length == 1;
        }
        Assert.InRange(onsets.Count, 2, 3);
        var gaps = onsets.Zip(onsets.Skip(1), (a, b) => b - a).Prepend(onsets[0]).ToArray();
        // Each wait runs from the end of the loop's previous step; a bounce lasts 0.55 s of the next gap at most.
        Assert.All(gaps, g => Assert.InRange(g, 4f - 0.05f, 6f + 0.1f));

        // Closing the picker ends the loop.
        run.Key(KeyCode.Escape);
        run.Until(() => !picker.IsBouncing, 2f, "the loop ending");
    }

    [Fact]
    public void TappingAZoneBadgeOpensTheStarsPreview()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        GameSettings.Instance._isZonesEnabled = true;
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        run.Boot();
        run.Seconds(1.5f);
        var badges = HomeHandler.Instance!.ZonesUIHandler!.ZonesLockElements.Values.SelectMany(l => l).ToArray();
        Assert.NotEmpty(badges);
        // The second floor's badge shows whole in the view of the living room, where the hero starts, clear of the HUD.
        var hud = HUDManager.Instance!;
        var hudRects = new Component?[] { hud.BucksCounter, hud.StarsCounter, hud._starsButton }
            .Where(c => c != null && c.gameObject.activeInHierarchy).Select(c => MainRoadRun.ScreenRect(c!)).ToList();
        Assert.NotEmpty(hudRects);
        // and clear of the day label's words
        var day = run.Hub()._nextDayText!.Text;
        var (dayMin, dayMax) = MainRoadRun.ScreenRect(day);
        var words = day.preferredWidth * (dayMax.Y - dayMin.Y) / day.rectTransform.rect.height;
        var middle = (dayMin.X + dayMax.X) / 2;
        hudRects.Add((new Vector2(middle - words / 2, dayMin.Y), new Vector2(middle + words / 2, dayMax.Y)));
        static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
            a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
        var onScreen = badges.Where(b =>
        {
            var r = MainRoadRun.ScreenRect(b);
            return b.gameObject.activeInHierarchy && r.min.X >= 0 && r.min.Y >= 0 && r.max.X <= Screen.width && r.max.Y <= Screen.height
                && !hudRects.Any(h => Overlap(r, h));
        }).ToArray();
        Assert.True(onScreen.Count(b => b.Zone!.ZoneType == ZoneType.SecondFloor) == 1, string.Join("; ", badges.Select(b =>
            $"{b.Zone!.ZoneType} {MainRoadRun.ScreenRect(b)}")) + " HUD " + string.Join(", ", hudRects));
        run.TapOn(onScreen[0]);
        var preview = run.Until(() => MainRoadRun.Find<StarsPreviewScreen>(), 3f, "the stars preview");
        run.Key(KeyCode.Escape);
        run.Until(() => MainRoadRun.Find<StarsPreviewScreen>() == null, 3f, "the stars preview closing");
    }
}
