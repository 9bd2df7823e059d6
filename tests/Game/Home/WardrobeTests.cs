/*
 * Checks the wardrobe from its pure helpers up to the running screen. Two theories test the item
 * order and the scroll offset without any scene; the other tests open the screen over the hub and
 * read cell states, the turning preview and the 3D items. Open shows the screen and ticks until it
 * exists, while the preview test uses MainRoadRun because it needs pointer presses and the screen
 * width. The last tab is kept in a static field, so tests that depend on the first tab set it to
 * None before opening.
 */
using Engine;
using Engine.Platform;
using Engine.Rendering;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Home;

/// <summary>The wardrobe on its real scene over the real hub.</summary>
public class WardrobeTests
{
    static GameStatistics Record => CoreScope.Record;

    static List<GameSettings.CharacterLookItemSettings> Catalogue(params string[] ids) =>
        ids.Select(id => new GameSettings.CharacterLookItemSettings { _id = id }).ToList();

    /// <summary>
    /// In the first row a leads as the catalogue's first item, d follows as paid, then c as
    /// unlocked; d is not repeated and x is dropped because the catalogue lacks it, which leaves b
    /// and e in their old order. In the third row a is both first and paid and still appears once.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "c", "d", "e" }, new[] { "d" }, new[] { "c", "d", "x" }, new[] { "a", "d", "c", "b", "e" })]
    [InlineData(new[] { "a", "b", "c" }, new string[0], new string[0], new[] { "a", "b", "c" })]
    [InlineData(new[] { "a", "b", "c" }, new[] { "a", "c" }, new[] { "b" }, new[] { "a", "c", "b" })]
    [InlineData(new string[0], new[] { "a" }, new string[0], new string[0])]
    public void TheHerosCatalogueComesFirstItemPaidThenUnlockedThenTheRest(string[] catalogue, string[] paid, string[] unlocked, string[] expected)
    {
        var sorted = WardrobeScreen.SortedLookItemSettings(Catalogue(catalogue), paid, unlocked);
        Assert.Equal(expected, sorted.Select(i => i.ID));
    }

    /// <summary>
    /// The values fit (index - 1) * cell, held between 0 and content - view. Index 3 gives 2 * 320
    /// = 640; index 5 would give 1280 but stops at 2000 - 1000 = 1000. Index 0 would be negative
    /// and becomes 0, as does content shorter than the view.
    /// </summary>
    [Theory]
    [InlineData(320f, 0, 2000f, 1000f, 0f)]
    [InlineData(320f, 1, 2000f, 1000f, 0f)]
    [InlineData(320f, 3, 2000f, 1000f, 640f)]
    [InlineData(320f, 5, 2000f, 1000f, 1000f)]
    [InlineData(320f, 5, 800f, 1000f, 0f)]
    public void ScrollingStopsAtTheContentsEnd(float cell, int index, float content, float view, float offset) =>
        Assert.Equal(offset, WardrobeScreen.ScrollOffset(cell, index, content, view));

    static WardrobeScreen Open(EngineRuntime rt)
    {
        HubSceneTests.OpenHub(rt);
        WardrobeScreen.Show();
        WardrobeScreen? w = null;
        // The screen does not have to exist right after Show, so it is looked up after each tick
        // for up to a second. The extra tick after it is found gives it one more frame before the
        // tests read its cells.
        for (var i = 0; i < 60 && w == null; i++)
        {
            rt.Tick(1 / 60f);
            w = UIScreenLayout.FindScreen<WardrobeScreen>();
        }
        Assert.NotNull(w);
        rt.Tick(1 / 60f);
        return w!;
    }

    [Fact]
    public void CellsShowTheirStatesAClaimDressesTheHeroAndClosingReDressesTheHouse()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WardrobeScreen.lastActiveType = LookType.None;
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        // The crown is unlocked before the screen opens, so it moves up to second place behind the
        // default hat and offers itself for an ad; the hats after it stay locked.
        Record.UnlockProduct("hat_crown");
        var w = Open(rt);
        Assert.Equal(LookType.Hats, w.Type);
        var cells = w.CurrentCoolectionItems!;
        Assert.Equal(new[] { "hat_default", "hat_crown", "hat_cap", "hat_cowboy", "hat_chef", "hat_beanie" }, cells.Select(c => c.ID));
        Assert.Equal(CollectionButtonState.selected, cells[0].State);
        Assert.Equal(CollectionButtonState.unlocked, cells[1].State);
        Assert.Equal(CollectionButtonState.locked, cells[2].State);
        Assert.True(cells[1].IsChestShown);
        Assert.Equal(CurrencyType.Ads, cells[1].PriceButtonParameters!.Currency);
        // The shown tab clears its new-unlock list; its badge keeps the count until the next update.
        Assert.Empty(Record.NewUnlockHatProducts);
        Assert.Equal(1, w._hatsBtn!.Badge!.Counter);

        // A claim: the video plays, the chest opens, the hat is worn and recorded; the old cell goes back to owned.
        AdsKit.AdDurationSeconds = 0.1f;
        HubSceneTests.Seconds(rt, 1.2f);
        cells[1]._priceButton!.Press();
        HubSceneTests.Seconds(rt, 2f);
        Assert.True(Record.IsProductPaid("hat_crown"));
        Assert.Equal("hat_crown", Record.CurrentLookHat);
        Assert.Equal(CollectionButtonState.selected, cells[1].State);
        Assert.Equal(CollectionButtonState.paid, cells[0].State);

        // The girl's items are all owned.
        w.Switch();
        Assert.True(w.IsGirl);
        Assert.All(w.CurrentCoolectionItems!, c => Assert.True(c.State is CollectionButtonState.paid or CollectionButtonState.selected));
        w.ShowSuits();
        Assert.Equal(4, w.CurrentCoolectionItems!.Count);

        var hero = HomeHandler.Instance!.MainCharacter!;
        // Takes the crown off the hero in the house while the record still names it as worn.
        // Finding the crown active after closing therefore proves that he was dressed again from
        // the record.
        hero.SetHat("hat_default");
        w.OnBackButtonPressed(null!);
        HubSceneTests.Seconds(rt, 0.5f);
        Assert.Null(UIScreenLayout.FindScreen<WardrobeScreen>());
        var crown = hero._clothesController._hats.First(h => h.Id == "hat_crown");
        Assert.True(crown._subject[0]!.activeSelf);
        Assert.Equal(LookType.Suits, WardrobeScreen.lastActiveType);
    }

    [Fact]
    public void ALockedCellOnlyAnswersWithItsToast()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WardrobeScreen.lastActiveType = LookType.None;
        var w = Open(rt);
        var locked = w.CurrentCoolectionItems!.First(c => c.State == CollectionButtonState.locked);
        // Tries both the cell's own button and its lock button. Neither may put the hat on, so the
        // recorded hat is still the default one.
        locked._button!.onClick.Invoke();
        Assert.Equal(CollectionButtonState.locked, locked.State);
        locked._lockButton!.onClick.Invoke();
        Assert.Equal(Record.CurrentLookHat, GameSettings.Instance.DefaultHat);
    }

    /// <summary>
    /// Turns the forward axis by the local rotation and measures its angle around the vertical: 0
    /// when facing +z, 90 when facing +x.
    /// </summary>
    static float Yaw(Transform t)
    {
        var f = Vector3.Transform(Vector3.UnitZ, t.localRotation);
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Gives the signed shortest turn, so crossing the 180 degree seam does no harm. From 170 to
    /// -170 the difference is -340; adding 540 gives 200, and subtracting 180 leaves 20.
    /// </summary>
    static float Turn(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void ThePreviewTurnsOnItsOwnFollowsADragAndEasesBack()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        run.Boot();
        run.Seconds(1f);
        WardrobeScreen.Show();
        var w = run.Until(() => MainRoadRun.Find<WardrobeScreen>(), 2f, "the wardrobe");
        run.Seconds(0.5f);
        var hero = w._uiObjectRenderer!.UIObject!;
        var idle = 90f * 5f / MainRoadRun.Width; // degrees per frame with the default idle drag of -5 px

        var before = Yaw(hero);
        run.Seconds(10 * MainRoadRun.Frame);
        Assert.Equal(10 * idle, Turn(before, Yaw(hero)), 1);

        // A drag over the preview turns the character against the pointer, 90 degrees per screen width.
        run.Press(270, 250);
        run.Press(290, 250);
        run.Press(300, 250);
        before = Yaw(hero);
        run.Press(354, 250);
        Assert.Equal(-90f * 54f / MainRoadRun.Width, Turn(before, Yaw(hero)), 1);
        // Held without moving, it stands still.
        before = Yaw(hero);
        run.Press(354, 250);
        run.Press(354, 250);
        Assert.Equal(0f, Turn(before, Yaw(hero)), 2);

        // Released, the last drag fades into the idle turn within a second.
        run.Press(408, 250);
        run.Release();
        var first = Turn(before, Yaw(hero));
        before = Yaw(hero);
        run.Seconds(MainRoadRun.Frame);
        var next = Turn(before, Yaw(hero));
        // The last drag frame was again 54 px. One frame after release the turn must still go the
        // drag's way but by less than that full step, which shows it fading instead of stopping or
        // snapping to the idle turn.
        Assert.True(next < 0f && next > -90f * 54f / MainRoadRun.Width, $"easing turn {next}, drag frame {first}");
        run.Seconds(1.1f);
        before = Yaw(hero);
        run.Seconds(MainRoadRun.Frame);
        Assert.Equal(idle, Turn(before, Yaw(hero)), 1);

        // The switch carries the turn over to the girl.
        var heroYaw = Yaw(hero);
        w.Switch();
        var girl = w._uiObjectRenderer!.UIObject!;
        Assert.NotSame(hero, girl);
        Assert.Equal(heroYaw, Yaw(girl), 1);
    }

    [Fact]
    public void OwnedCellsShowTheirItemsIn3DWhereTheItemsCameraSeesThem()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WardrobeScreen.lastActiveType = LookType.None;
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        Record.UnlockProduct("hat_crown");
        var w = Open(rt);
        HubSceneTests.Seconds(rt, 0.5f);
        var camera = EngineObject.FindObjectOfType<UI3DItemsCamera>()!._camera!;
        // The mask must be exactly this one layer's bit, so the items' camera draws nothing else;
        // the check after it makes sure the preview's camera has the same bit cleared.
        Assert.Equal(1 << UI3DItem.UiLayer, camera.cullingMask);
        // The preview's camera leaves the cells' items to it.
        Assert.Equal(0, w._uiObjectRenderer!._scene!._camera!.cullingMask & (1 << UI3DItem.UiLayer));
        foreach (var cell in w.CurrentCoolectionItems!)
        {
            var owned = cell.State is CollectionButtonState.paid or CollectionButtonState.selected;
            Assert.Equal(owned, cell.Item != null);
            if (!owned) continue;
            // The item stands in for the icon, on the UI layer, and the camera sees it over its cell's anchor.
            Assert.False(cell._icon!.enabled);
            Assert.True(cell.Item!.gameObject.activeInHierarchy);
            Assert.All(cell.Item.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(UI3DItem.UiLayer, r.gameObject.layer));
            // The anchor's place on screen is worked out twice, through the items' camera and from
            // the interface layout, and both must agree. The depth check adds that the clip planes
            // do not cut the item away.
            var seen = camera.WorldToScreenPoint(cell._itemAnchor!.position);
            var anchor = MainRoadRun.ScreenCentre(cell._itemAnchor);
            Assert.Equal(anchor.X, seen.X, 1);
            Assert.Equal(anchor.Y, seen.Y, 1);
            Assert.InRange(seen.Z, camera.nearClipPlane, camera.farClipPlane);
        }
        // The cells' viewport shows the part of the camera's texture under it.
        var window = w.CurrentScrollView!.GetComponentInChildren<UI3DSceneWindow>()!;
        Assert.Same(camera.targetTexture, window._image!.texture);
        var (min, max) = MainRoadRun.ScreenRect(window._image);
        var uv = window._image.uvRect;
        // The texture covers the whole screen, so the window's edges divided by the screen size
        // must equal its uv edges: a left edge at a quarter of the width needs xMin 0.25.
        Assert.Equal(min.X / Screen.width, uv.xMin, 3);
        Assert.Equal(max.Y / Screen.height, uv.yMax, 3);
        // A claimed item shows in 3D once its chest has opened.
        var crown = w.CurrentCoolectionItems!.Single(c => c.ID == "hat_crown");
        Assert.Null(crown.Item);
        AdsKit.AdDurationSeconds = 0.1f;
        HubSceneTests.Seconds(rt, 1.2f);
        var chest = crown._chestsCollectionItem!;
        var lid = chest.transform.Find("Lid")!;
        // The lid's resting height is read before the press, so the lift measured below is
        // relative to the closed chest.
        var rest = lid.localPosition.Y;
        var poof = chest._poofVfx!.gameObject;
        Assert.False(poof.activeSelf);
        crown._priceButton!.Press();
        // The chest's animator opens it: the lid lifts off, the puff comes at the poof event, then the chest goes.
        var lift = 0f;
        var poofWhileOpen = false;
        // Steps frame by frame because the open lid and the puff are passing states that a check
        // at the end would miss. Frames after the chest is hidden are skipped, so the puff counts
        // only if it shows while the chest is still there.
        for (var t = 0f; t < 2f; t += 1 / 60f)
        {
            rt.Tick(1 / 60f);
            if (!chest.gameObject.activeSelf) continue;
            lift = MathF.Max(lift, lid.localPosition.Y - rest);
            poofWhileOpen |= poof.activeSelf;
        }
        Assert.True(lift > 40f, $"lid lift {lift}");
        Assert.True(poofWhileOpen);
        Assert.False(crown.IsChestShown);
        Assert.True(crown.Item != null && crown.Item.gameObject.activeInHierarchy);
        Assert.False(crown._icon!.enabled);
    }
}
