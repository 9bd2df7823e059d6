/*
 * Exercises the collection price button on its own, without the hub: what a press pays, what is
 * written to disk, and which label and icons are shown. Button builds the component by hand and
 * Params describes the one product that the tests sell. A test calls UpdateButton with those
 * parameters before Press, since they carry the currency and price. Results are read from the
 * shared record, the button's events, the logged item_bought events and the files in the scope's
 * data folder.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Tests.Game.Core;
using Xunit;
using static Tests.Game.Home.UiFixture;

namespace Tests.Game.Home;

public class PriceButtonTests
{
    static GameStatistics Record => CoreScope.Record;

    static CollectionPriceButton Button(bool special = false)
    {
        var go = new GameObject("Price");
        // The object stays inactive while its references are filled in and is switched on last, so
        // the component wakes with all of them in place.
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var b = go.AddComponent<CollectionPriceButton>();
        b._btnRoot = go.GetComponent<RectTransform>();
        b._btnImage = Child<Image>(go.transform, "Back");
        b._priceIcon = Child<Image>(go.transform, "Icon");
        var label = Child<Text>(go.transform, "Label");
        b._text = label.gameObject.AddComponent<LocalizedTextComponent>();
        b._text._targetText = label;
        b._loadingIcon = Child<LoadingIcon>(go.transform, "Loading");
        b._button = Child<AnimatedButton>(go.transform, "Button");
        b._thisButtonIsSpecial = special;
        go.SetActive(true);
        return b;
    }

    /// <summary>
    /// The price can be left out for ads, where no bucks are taken. The id stays the same
    /// throughout, which is why the tests look for hat_cap in the record and on disk.
    /// </summary>
    static CollectionPriceButton.CollectionPriceButtonParameters Params(CurrencyType currency, int price = 0) =>
        new() { Currency = currency, Price = price, Id = "hat_cap", TollexItemCategory = "cloth", Placement = "LookCollection" };

    /// <summary>
    /// 100 out of 150 leaves 50. Too few bucks refuse the sale, and only a special button then
    /// raises NotEnoughMoney. A price of -40 is refused too, so 50 stays 50 and does not grow to
    /// 90. Free pays without an immediate save, and a press in gems does nothing.
    /// </summary>
    [Theory]
    // currency, price, bucks, special, paid, bucks left, saved at once, raised short-of-bucks
    [InlineData(CurrencyType.Bucks, 100, 150, false, true, 50, true, false)]
    [InlineData(CurrencyType.Bucks, 100, 50, false, false, 50, false, false)]
    [InlineData(CurrencyType.Bucks, 100, 50, true, false, 50, false, true)]
    [InlineData(CurrencyType.Bucks, -40, 50, false, false, 50, false, false)]
    [InlineData(CurrencyType.Free, 0, 0, false, true, 0, false, false)]
    [InlineData(CurrencyType.Gems, 10, 100, false, false, 100, false, false)]
    public void APressPaysInItsCurrencyAndOnlyBucksSaveAtOnce(CurrencyType currency, int price, int bucks, bool special, bool paid,
        int left, bool saved, bool shortRaised)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Record.SetBucks(bucks, "test");
        // Puts the starting state on disk before the press, so that the product id can only get
        // there through a later save.
        Record.Save();
        var button = Button(special);
        var paidEvents = 0;
        var shortEvents = 0;
        button.OnCollectionProductWasPaid += _ => paidEvents++;
        button.NotEnoughMoney += _ => shortEvents++;
        button.UpdateButton(Params(currency, price));
        button.Press();
        Assert.Equal(paid, Record.IsProductPaid("hat_cap"));
        Assert.Equal(paid ? 1 : 0, paidEvents);
        Assert.Equal(shortRaised ? 1 : 0, shortEvents);
        Assert.Equal(left, Record.Bucks);
        if (paid)
        {
            // Only the bucks and free rows pay, so two source names are enough here.
            var source = currency == CurrencyType.Bucks ? "SoftCurrency" : "Free";
            Assert.Contains(scope.Events("item_bought"), e => e.ToString().Contains(source));
        }
        // What is on disk right now (a teardown would write the rest).
        var onDisk = Directory.GetFiles(scope.DataDir, "*", SearchOption.AllDirectories).Any(f => File.ReadAllText(f).Contains("hat_cap"));
        // A free product is paid in memory but must not be on disk yet, which separates it from a
        // bucks purchase.
        Assert.Equal(saved, onDisk);
    }

    /// <summary>
    /// In tutorial mode the label is the same for bucks and ads, and both icons are off, even for
    /// ads, which otherwise show the loading icon until a video is ready.
    /// </summary>
    [Theory]
    [InlineData(false, CurrencyType.Bucks, "150", true, false)]
    [InlineData(false, CurrencyType.Free, "free_key", false, false)]
    [InlineData(true, CurrencyType.Bucks, "get_key", false, false)]
    [InlineData(true, CurrencyType.Ads, "get_key", false, false)]
    public void TheLabelAndIconsFollowTheCurrencyAndTheTutorialMode(bool tutorial, CurrencyType currency, string label, bool priceIcon, bool loading)
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        var button = Button();
        // Set before UpdateButton, which chooses the label and icons by it.
        button.IsTutorial = tutorial;
        button.UpdateButton(Params(currency, 150));
        // Labels ending in _key are looked up in the localization, so the test does not depend on
        // the language; any other label is compared as it stands.
        var expected = label.EndsWith("_key") ? LocalizationHelper.GetLocalizedString(label) : label;
        Assert.Equal(expected, button._text!.Text.text);
        Assert.Equal(priceIcon, button._priceIcon!.gameObject.activeSelf);
        Assert.Equal(loading, button._loadingIcon!.gameObject.activeSelf);
    }

    [Fact]
    public void AnAdsClaimShowsLoadingUntilAVideoIsReadyAndReportsTheSourceAds()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        AdsKit.RewardedReadiness = AdReadiness.Never;
        AdsKit.AdDurationSeconds = 0.1f;
        var button = Button();
        button.UpdateButton(Params(CurrencyType.Ads));
        CoreScope.Frames(rt, 0.1f);
        Assert.True(button._loadingIcon!.gameObject.activeSelf);
        Assert.False(button._priceIcon!.gameObject.activeSelf);
        // A press while no video is ready must neither pay nor leave a claim that goes through
        // later.
        button.Press();
        Assert.False(Record.IsProductPaid("hat_cap"));

        AdsKit.RewardedReadiness = AdReadiness.Always;
        // UpdateButton is not called again: within these 1.1 seconds the button has to notice by
        // itself that a video is ready and swap its icons.
        CoreScope.Frames(rt, 1.1f);
        Assert.False(button._loadingIcon.gameObject.activeSelf);
        Assert.True(button._priceIcon.gameObject.activeSelf);
        button.Press();
        // Payment comes by way of the video, so the 0.1 s it lasts has to pass before the record
        // is checked.
        CoreScope.Frames(rt, 1f);
        Assert.True(Record.IsProductPaid("hat_cap"));
        Assert.Contains(scope.Events("item_bought"), e => e.ToString().Contains("Ads"));
    }
}
