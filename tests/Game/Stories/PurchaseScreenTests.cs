/*
 * Drives the story purchase popup in a booted game and checks what a price tap, the back key, a
 * shortage and an unpayable tutorial do to the popup and the player's record. Each test resets the
 * runtime, calls Open to boot the run, set the money and show the popup, then works it with taps,
 * keys and simulated seconds. The popup's answer arrives by callback after Open has returned, so
 * Open hands back delegates that read the latest result and the close count. The run is
 * disposable, and each test holds it in a using.
 */
using Engine;
using Engine.Platform;
using Brantor;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>The story purchase screen in its two modes, the bonus at a shortage and the tutorial's way out.</summary>
public class PurchaseScreenTests
{
    /// <summary>
    /// The money is written after the boot, so it replaces whatever balance the boot left, and
    /// before Show, so the popup opens on the amount the case asks for.
    /// </summary>
    static (MainRoadRun run, Func<MetaStoryPurchaseScreen.Result?> result, Func<int> closes, MetaStoryPurchaseScreen screen) Open(
        EngineRuntime rt, bool tutorial, int price, CurrencyType currency = CurrencyType.Bucks, int bucks = 200, bool videoReady = true)
    {
        var run = new MainRoadRun(rt);
        // Written for both values, so a case does not depend on what was set before it.
        AdsKit.RewardedReadiness = videoReady ? AdReadiness.Always : AdReadiness.Never;
        MainRoadRun.Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        run.Boot(false);
        run.Seconds(1f);
        MainRoadRun.Record.SetBucks(bucks, null);
        // Both locals are captured by the callback and by the returned lambdas. Returning their
        // values instead would freeze them at null and 0. The separate counter exposes a second
        // callback, which overwriting the result would hide.
        MetaStoryPurchaseScreen.Result? result = null;
        var closes = 0;
        MetaStoryPurchaseScreen.Show(new MetaStoryPurchaseScreen.Parameters
        {
            sprite = "Album/Fire_Alert", description = "meta_purchase_fire_alert_key", id = "fire_kit", price = price,
            currencyType = currency, placement = "HomeMeta", isTutorial = tutorial,
        }, r => { result = r; closes++; });
        var screen = run.Until(() => MainRoadRun.Find<MetaStoryPurchaseScreen>(), 3f, "the purchase screen");
        run.Seconds(1.5f);
        return (run, () => result, () => closes, screen);
    }

    /// <summary>
    /// With 200 bucks and a price of 150, both modes must leave 50. The tutorial differs in showing
    /// no close button, a localized caption in place of the number, and a tutor_step event.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePriceButtonBuysTheProductInEitherMode(bool tutorial)
    {
        var rt = EngineRuntime.Reset();
        var (run, result, closes, screen) = Open(rt, tutorial, 150);
        using var _ = run;
        Assert.Equal(!tutorial, screen.IsCloseButtonShown);
        Assert.Equal(!tutorial, screen._closeButton!.gameObject.activeSelf);
        Assert.Equal(tutorial ? LocalizationHelper.GetLocalizedString("get_key") : "150", screen._priceButton!._text!.Text.text);
        run.TapOn(screen._priceButton!);
        run.Seconds(0.8f);
        Assert.Equal(1, closes());
        Assert.True(result()!.ProductWasPurchased);
        Assert.Equal(50, MainRoadRun.Record.Bucks);
        Assert.Contains("fire_kit", MainRoadRun.Record.PaidProducts);
        // Comparing with the flag checks both directions: the event must be sent in the tutorial
        // and must be absent outside it.
        Assert.Equal(tutorial, PublisherKit.SentEvents.Any(e => e.Name == "tutor_step" && (int)e["value1"]! == 6));
        // The id must also be in the stored text, which shows that the purchase was saved and not
        // only held in memory.
        Assert.Contains("fire_kit", Preferences.GetString("GameStatistics"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyClosesUnboughtOnlyOutsideTutorialMode(bool tutorial)
    {
        var rt = EngineRuntime.Reset();
        var (run, result, closes, screen) = Open(rt, tutorial, 150);
        using var _ = run;
        run.Key(KeyCode.Escape);
        run.Seconds(0.8f);
        Assert.Equal(tutorial ? 0 : 1, closes());
        // In the tutorial no callback has come, so the result is still null and only the other
        // mode may read it.
        if (!tutorial) Assert.False(result()!.ProductWasPurchased);
        else Assert.Same(screen, MainRoadRun.Find<MetaStoryPurchaseScreen>());
    }

    [Fact]
    public void TheFirstShortageOffersTheBonusAndEachWatchedVideoPaysItAndSaves()
    {
        var rt = EngineRuntime.Reset();
        var (run, result, closes, screen) = Open(rt, false, 500, bucks: 100);
        using var _ = run;
        // Read from the settings, so the expected amounts follow the economy data.
        var bonus = GameSettings.Instance.EconomySettings.MetaBonusMoney();
        Assert.False(screen._bonusMoneyButton!.gameObject.activeSelf);
        Assert.Equal("+" + bonus, screen._bonuMoneyValueText!.text);
        run.TapOn(screen._priceButton!);
        run.Seconds(0.4f);
        Assert.True(screen._bonusMoneyButton.gameObject.activeSelf);
        Assert.Equal(100, MainRoadRun.Record.Bucks);
        // Two rounds show that the offer survives its first payment. With a bonus b the balance
        // goes 100, 100 + b, 100 + 2b.
        for (var watch = 1; watch <= 2; watch++)
        {
            run.TapOn(screen._bonusMoneyButton);
            // Waits for the start before waiting for the end; the second wait alone would pass at
            // once while the video had not yet opened.
            run.Until(() => AdsKit.IsShowing, 2f, "the bonus video");
            run.Until(() => !AdsKit.IsShowing, 3f, "the bonus video's end");
            run.Seconds(1.5f);
            Assert.Equal(100 + watch * bonus, MainRoadRun.Record.Bucks);
            Assert.Contains($"\"Bucks\":{100 + watch * bonus}", Preferences.GetString("GameStatistics"));
        }
        Assert.Equal(0, closes());
    }

    /// <summary>
    /// Gems are stuck as soon as the popup opens, even with a video ready. Bucks 100 against 500
    /// are stuck after a press when no video can pay the bonus, and are not stuck while a video is
    /// ready.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gems, 10, 200, true, false)]
    [InlineData(CurrencyType.Bucks, 500, 100, false, true)]
    [InlineData(CurrencyType.Bucks, 500, 100, true, false)]
    public void ATutorialThatCannotBePaidShowsItsCloseButtonWithAnError(CurrencyType currency, int price, int bucks, bool videoReady, bool pressFirst)
    {
        var rt = EngineRuntime.Reset();
        var (run, result, closes, screen) = Open(rt, true, price, currency, bucks, videoReady);
        using var _ = run;
        // Amounts are left out of this expression, which holds only because both bucks rows are
        // short of the price.
        var stuck = currency == CurrencyType.Gems || !videoReady;
        if (pressFirst)
        {
            run.TapOn(screen._priceButton!);
            run.Seconds(0.5f);
        }
        Assert.Equal(stuck, screen.IsCloseButtonShown);
        Assert.Equal(stuck, Log.Contains(LogLevel.Error, "tutorial mode"));
        if (!stuck) return;
        run.TapOn(screen._closeButton!);
        run.Seconds(0.8f);
        Assert.Equal(1, closes());
        Assert.False(result()!.ProductWasPurchased);
    }
}
