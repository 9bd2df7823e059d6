/*
 * Drives the real home scene through the calls a story makes on the hub: opening a shop step,
 * starting a story, and closing the picker, popup or screen that is in the way. Most tests take a
 * hub from LaterVisit, act on it, let game time pass with HubSceneTests.Seconds and then compare
 * the hub, the house parts and the shared record. The CoreScope has to be open before LaterVisit,
 * because that helper writes progress into the record before the scene loads. Shop results are
 * gathered in a list, which shows both the value reported and how often it came.
 */
using Engine;
using Engine.UI;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

/// <summary>The hub's side of the story hooks on the real home scene.</summary>
public class HubHooksTests
{
    static GameStatistics Record => CoreScope.Record;

    sealed class StoryProduct : IPaidProduct
    {
        public HousePartSetType HouseType { get; init; }
        public bool IsAnyNewProductOfSetWasPurchase { get; set; }
        public bool? SingleProduct { get; init; }
        /// <summary>
        /// A null SingleProduct counts as not single, so only an explicit true rules the full set
        /// out, and then without looking the set up. For LivingRoom_TV with SingleProduct left
        /// null, the set's three products make this true.
        /// </summary>
        public bool IsFullSet => SingleProduct != true && GameSettings.Instance.GetPaidProductSet(HouseType).Count == 3;
    }

    /// <summary>
    /// Opens the hub with the first two stories already done, so that neither the opening story nor
    /// the pending friend story holds the hub locked. Settings that the hub reads while opening
    /// must be changed before this call; tests that need bucks set them afterwards.
    /// </summary>
    static HomeScreen LaterVisit(EngineRuntime rt)
    {
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        Record.СompletedMetaStories.Add(MetaStoryType.Friend);
        Record.LevelIndex = 1;
        var hub = HubSceneTests.OpenHub(rt);
        HubSceneTests.Seconds(rt, 1.5f);
        return hub;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShopStepOpensThePickerWithATemporaryButtonAndReportsOnce(bool startStoryMeanwhile)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var hub = LaterVisit(rt);
        var results = new List<bool>();
        hub.ShowShop(new StoryProduct { HouseType = HousePartSetType.LivingRoom_TV }, results.Add);
        // Read before any tick: the temporary button must exist as soon as ShowShop returns, while
        // the picker is given half a second to open.
        var temp = hub.ActiveMetaProductSetSelectionButton;
        Assert.NotNull(temp);
        Assert.Equal(HousePartSetType.LivingRoom_TV, temp!.HouseType);
        HubSceneTests.Seconds(rt, 0.5f);
        var picker = hub.skinElementsHandler!;
        Assert.True(picker.gameObject.activeSelf);
        Assert.Equal(3, picker.SkinElements.Count);
        Assert.False(hub._buttonsBase!.activeSelf);

        if (startStoryMeanwhile)
        {
            // A story starting closes the picker at once, without a result for the shop.
            hub.PrepareBeforeStoryStarted(null);
            HubSceneTests.Seconds(rt, 1f);
            // Empty means the callback was not called at all, not even with false.
            Assert.Empty(results);
            Assert.False(picker.gameObject.activeSelf);
            Assert.True(hub.IsUILocked);
            return;
        }
        hub.HideButtonItems(false);
        HubSceneTests.Seconds(rt, 1f);
        // Closing without a purchase reports false. Comparing with a one-element array checks the
        // value and the count together.
        Assert.Equal(new[] { false }, results);
        Assert.Null(hub.ActiveMetaProductSetSelectionButton);
        Assert.False(picker.gameObject.activeSelf);
        Assert.True(hub._buttonsBase!.activeSelf);
        // A second close finds the shop step already reported and must not call back again, so the
        // list keeps its single entry.
        hub.HideButtonItems(false);
        Assert.Single(results);
    }

    [Fact]
    public void ClosingThePickerUndoesAPreview()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var hub = LaterVisit(rt);
        hub.ShowButtonItems(HousePartSetType.LivingRoom_Sofa);
        HubSceneTests.Seconds(rt, 1.2f);
        var picker = hub.skinElementsHandler!;
        // Index 2 is used for the cell here and for the house part below, because the picker's
        // cells and the set's parts follow the same order.
        var cell = picker.SkinElements[2];
        cell._button!.onClick.Invoke();
        Assert.Equal(SkinElementState.Preview, cell.State);
        var part = HomeHandler.HousePartsHandler.HousePartByType(HousePartSetType.LivingRoom_Sofa)[2];
        Assert.True(part.gameObject.activeSelf);
        // Part and placeholder swap places: the preview shows the part and hides the placeholder,
        // and closing the picker must turn both back.
        Assert.False(part.Placeholder!.activeSelf);
        hub.HideButtonItems(false);
        HubSceneTests.Seconds(rt, 1f);
        Assert.False(part.gameObject.activeSelf);
        Assert.True(part.Placeholder.activeSelf);
        // A preview lives in the scene only. Had it reached the paid products, it would outlast
        // the closed picker.
        Assert.DoesNotContain(Record.PaidProducts, id => id.StartsWith("livingroom_sofa"));
    }

    /// <summary>
    /// With 0 bucks the press buys nothing; 500 covers the first sofa, which is then selected,
    /// earns one room point and marks the first home purchase.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(500, true)]
    public void ShortOfBucksTheBonusOfferBouncesAndNothingIsBought(int bucks, bool bought)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var hub = LaterVisit(rt);
        Record.SetBucks(bucks, "test");
        hub.ShowButtonItems(HousePartSetType.LivingRoom_Sofa);
        HubSceneTests.Seconds(rt, 1.2f);
        var cell = hub.skinElementsHandler!.SkinElements[0];
        ((SkinBucksButton)cell.SkinButton!).ButtonWasPressed();
        Assert.Equal(bought, Record.IsProductSelected("livingroom_sofa_1"));
        Assert.Equal(bought ? 1 : 0, Record.RoomPoints);
        Assert.Equal(bought, Record.HomeFirstProductWasBought);
        // The first home purchase lets the bonus offer show from the next opening on.
        Assert.Equal(bought, hub.skinElementsHandler.BonusMoneyButtonEnabled);
    }

    /// <summary>
    /// Both ways out of the popup are run through the same checks: buying must change the record,
    /// the balance and the house, while going back must leave all three as they were. Either way
    /// the hub gets its buttons back and its touch blocker goes away.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASingleProductShopStepSellsThroughThePopupAndReportsOnce(bool buy)
    {
        var rt = EngineRuntime.Reset();
        // The settings are prepared first and handed to the scope, so zones are already on when
        // the scope starts.
        using var scope = new CoreScope(ZonesOn());
        var hub = LaterVisit(rt);
        Record.SetBucks(5000, "test");
        // The star count before the sale is the base for the sum checked at the end.
        var stars = Record.StarsCount;
        var results = new List<bool>();
        hub.ShowShop(new StoryProduct { HouseType = HousePartSetType.LivingRoom_TV, SingleProduct = true }, results.Add);
        Assert.NotNull(hub.ActiveMetaProductSetSelectionButton);
        MetaStoryPurchaseScreen? popup = null;
        // Waits at most 120 frames, about two seconds, and stops on the frame the popup is first
        // found. The time it takes to appear is therefore not fixed by the test, only bounded.
        for (var i = 0; i < 120 && popup == null; i++)
        {
            rt.Tick(1 / 60f);
            popup = UIScreenLayout.FindScreen<MetaStoryPurchaseScreen>();
        }
        Assert.NotNull(popup);
        HubSceneTests.Seconds(rt, 1.5f);
        // The popup sells the set's first product; the picker stays shut and the hub's buttons are away meanwhile.
        var entry = GameSettings.Instance.GetPaidProductSet(HousePartSetType.LivingRoom_TV)[0];
        var p = popup!.ScreenParameters!;
        Assert.Equal((entry.Id, entry.Price, "HomeCollection", false), (p.id, p.price, p.placement, p.isTutorial));
        Assert.False(hub.skinElementsHandler!.gameObject.activeSelf);
        Assert.False(hub._buttonsBase!.activeSelf);
        Assert.True(hub._touchBlocker!.gameObject.activeSelf);

        if (buy) popup._priceButton!.Press();
        else popup.OnBackButtonPressed(null!);
        HubSceneTests.Seconds(rt, 1.5f);
        Assert.Null(UIScreenLayout.FindScreen<MetaStoryPurchaseScreen>());
        // One entry equal to the choice made: true after buying, false after going back, and no
        // second report from the popup closing.
        Assert.Equal(new[] { buy }, results);
        Assert.Equal(buy, Record.IsProductSelected(entry.Id));
        Assert.Equal(buy ? 1 : 0, Record.RoomPoints);
        // Only a purchase takes the price off the 5000 bucks set above; going back leaves them
        // whole.
        Assert.Equal(buy ? 5000 - entry.Price : 5000, Record.Bucks);
        Assert.Equal(buy ? stars + entry.StarsCount : stars, Record.StarsCount);
        var part = HomeHandler.HousePartsHandler.HousePartByType(HousePartSetType.LivingRoom_TV)[0];
        Assert.Equal(buy, part.gameObject.activeSelf);
        Assert.Null(hub.ActiveMetaProductSetSelectionButton);
        Assert.True(hub._buttonsBase!.activeSelf);
        Assert.False(hub._touchBlocker!.gameObject.activeSelf);
    }

    /// <summary>
    /// Returns loaded settings with only the zones flag changed, for a CoreScope to start with.
    /// </summary>
    static GameSettings ZonesOn()
    {
        var s = GameSettings.Load();
        s._isZonesEnabled = true;
        return s;
    }

    [Fact]
    public void ThePickerHidesTheSetButtonsOfTheRoomTheHeroStandsIn()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var hub = LaterVisit(rt);
        HubSceneTests.Seconds(rt, 1.5f);
        // The hero stands in the living room by the street wall: his reach pokes into the street, his body does not.
        var hero = HomeHandler.Instance!.MainCharacter!.transform.position;
        Assert.InRange(hero.X, -6f, 0f);
        Assert.Equal(RoomType.LivingRoom, HomeHandler.HouseRoomsHandler.ActiveRoomType);
        // ToArray fixes the list now. A lazy query would test IsActive again on each later use and
        // could drop the very buttons whose hiding is to be checked.
        var shown = hub.ActiveProductSetSelectionButtons.Where(b => b.IsActive).ToArray();
        // Assert.All passes on an empty list, so without this check the two assertions below could
        // succeed without looking at a button.
        Assert.NotEmpty(shown);
        hub.ShowButtonItems(shown[0].HouseType);
        HubSceneTests.Seconds(rt, 1f);
        // activeInHierarchy also turns false when a parent is switched off, so it does not matter
        // whether the picker hides each button or a parent of them.
        Assert.All(shown, b => Assert.False(b.gameObject.activeInHierarchy));
        hub.HideButtonItems(false);
        HubSceneTests.Seconds(rt, 1.5f);
        Assert.All(shown, b => Assert.True(b.IsActive && b.gameObject.activeInHierarchy));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PickerCellsShowTheirStarsOnlyWithZones(bool zones)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // Set before the hub opens, so the picker's cells are built under the chosen mode.
        GameSettings.Instance._isZonesEnabled = zones;
        var hub = LaterVisit(rt);
        Record.SetBucks(5000, "test");
        hub.ShowButtonItems(HousePartSetType.LivingRoom_Sofa);
        HubSceneTests.Seconds(rt, 1.2f);
        var cells = hub.skinElementsHandler!.SkinElements;
        Assert.Equal(3, cells.Count);
        foreach (var cell in cells)
        {
            if (!zones)
            {
                // Without zones a cell has no stars handler at all, rather than one with an empty
                // list.
                Assert.Null(cell.StarsHandler);
                continue;
            }
            // one star per star the product gives, drawn in a colour that stands out from the white cell
            var stars = cell.StarsHandler!.Stars;
            Assert.Equal(cell.Product!.StarsCount, stars.Count);
            Assert.All(stars, s => Assert.True(s.gameObject.activeInHierarchy));
            var back = cell.GetComponent<Image>()!.color;
            // Adds up the differences of red, green and blue and leaves alpha out. A star of (1,
            // 0.8, 0.2) on a white cell gives 0 + 0.2 + 0.8 = 1.0 and passes; a pale (0.9, 0.9,
            // 0.9) gives 0.3 and fails.
            Assert.All(stars, s => Assert.True(Math.Abs(s._background!.color.r - back.r) + Math.Abs(s._background.color.g - back.g)
                + Math.Abs(s._background.color.b - back.b) > 0.5f, $"star {s._background.color} on {back}"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnlockStoryComingWhileAHubScreenIsOpenClosesItFirst(bool album)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var hub = LaterVisit(rt);
        var closed = 0;
        void OnClosed() => closed++;
        // The event is static and outlives this hub, so the handler is removed in the finally
        // block even when an assertion throws; otherwise it would stay subscribed during later
        // tests.
        WardrobeScreen.WardrobeWasClosed += OnClosed;
        try
        {
            if (album) hub.Album(); else hub.LookShop();
            bool Open() => album ? UIScreenLayout.FindScreen<AlbumScreen>() != null : UIScreenLayout.FindScreen<WardrobeScreen>() != null;
            // Gives the screen up to 60 frames, about a second, to appear and goes on as soon as
            // it does.
            for (var i = 0; i < 60 && !Open(); i++) rt.Tick(1 / 60f);
            Assert.True(Open());
            // The bar reaching a room starts its unlock story: the story must not play behind the screen.
            Assert.True(HomeHandler.HouseRoomsHandler.StartUnlockRoomScenario(RoomType.Kitchen));
            HubSceneTests.Seconds(rt, 1f);
            Assert.False(Open());
            Assert.True(hub.Meta.IsAnyStoryRunning);
            // Only the wardrobe raises this event, and once, even though the story and not the
            // player closes it. With the album open the count must stay 0.
            Assert.Equal(album ? 0 : 1, closed);
        }
        finally { WardrobeScreen.WardrobeWasClosed -= OnClosed; }
    }
}
