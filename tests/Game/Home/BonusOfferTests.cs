/*
 * Checks when the home item picker offers bonus money and what accepting it pays. The scope and
 * the player record are prepared before the hub opens, then simulated seconds let the hub and the
 * offer's scale animation settle. In the row where the offer appears, the test goes on to click it
 * and follows the ad through to the payout.
 */
using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class BonusOfferTests
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// The second row is the base case in which the offer shows; the others differ from it in one
    /// condition, so each proves that condition can block the offer alone.
    /// </summary>
    [Theory]
    // first home purchase done, bucks, remote ads-for-third-item, offer shown
    [InlineData(false, 0, 0, false)]
    [InlineData(true, 0, 0, true)]
    [InlineData(true, 5000, 0, false)]
    [InlineData(true, 0, 1, false)]
    public void TheBonusOfferShowsOnlyAfterTheFirstPurchaseWhileShortOfBucks(bool firstDone, int bucks, int thirdForAds, bool shown)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        if (thirdForAds > 0) TollexGameConfig.Use(new TollexGameConfig { ThirdHomeItemForAds = thirdForAds });
        Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        Record.HomeFirstProductWasBought = firstDone;
        Record.SetBucks(bucks, "test");
        var hub = HubSceneTests.OpenHub(rt);
        HubSceneTests.Seconds(rt, 1f);
        hub.ShowButtonItems(HousePartSetType.LivingRoom_Sofa);
        HubSceneTests.Seconds(rt, 1.5f);
        var picker = hub.skinElementsHandler!;
        Assert.Equal(shown, picker.NeedShowBonusCash);
        Assert.Equal(shown ? 1f : 0f, picker._bonusMoneyBase!.localScale.X, 2);
        if (!shown) return;

        // The offer pays like the result screen: into the record and saved, and it stays for another watch.
        global::Engine.Platform.AdsKit.AdDurationSeconds = 0.1f;
        // The 0.1 s ad finishes well within the 2 s wait. Bucks started at 0 in this row, so the
        // balance must equal the bonus exactly, which also rules out a double payment.
        picker._bonusMoneyButton!.OnPointerClick(new global::Engine.UI.PointerEventData(global::Engine.UI.EventSystem.current!));
        HubSceneTests.Seconds(rt, 2f);
        Assert.Equal(GameSettings.Instance.EconomySettings.MetaBonusMoney(), Record.Bucks);
        Assert.True(picker._bonusMoneyBase.gameObject.activeInHierarchy);
    }
}
