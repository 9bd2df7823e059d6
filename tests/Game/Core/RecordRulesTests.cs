/*
 * Exercises the rules a player record keeps for money, purchases, stories, switches and resets.
 * Every test resets the engine runtime, opens a CoreScope over the small catalogue built by
 * Settings(), and then takes the record from CoreScope.Record. Results are read back from the
 * record and, where a change has to be reported, from PublisherKit.SentEvents, so one extra event
 * upsets an Assert.Single further down. The expected figures rest on the prices, list order and
 * list membership in Settings(), so a change there must be traced through the tests.
 */
using Engine;
using Engine.Platform;
using Xunit;

namespace Tests.Game.Core;

public class RecordRulesTests
{
    /// <summary>
    /// Builds the catalogue the expected numbers are worked out from: five levels, three kinds of
    /// bathroom product and a few stories, each story placed in the list whose behaviour a test
    /// needs.
    /// </summary>
    static GameSettings Settings()
    {
        var s = CoreScope.Levels(5, 2);
        s._characterClothesSettings._hats.Add(new GameSettings.CharacterLookItemSettings { _id = "hat_cap" });
        s._characterClothesSettings._suits.Add(new GameSettings.CharacterLookItemSettings { _id = "suit_sport" });
        s._girlClothesSettings._hats.Add(new GameSettings.CharacterLookItemSettings { _id = "hat_bow" });
        // Writes one product into two lists under the same id, the kind in one and the price in
        // the other. Both halves are needed before a lookup by id can give a price and a currency.
        void Product(string id, HousePartSetType set, int price, CurrencyType currency = CurrencyType.Bucks, bool ads = false)
        {
            s._paidProductSettings.Add(new GameSettings.PaidProductDescriptor { _id = id, _setType = set });
            s._paidProductEcomomySettings.Add(new GameSettings.PaidProductEcomomyDescriptor { _id = id, _price = price, _currencyType = currency, _canBeForAds = ads });
        }
        Product("sink_1", HousePartSetType.Bathroom_Sink, 100);
        // At 300 this is above the opening 200 Bucks, and it is the one product that may turn into
        // an advertisement item. Both facts are used by the lack-of-money checks.
        Product("sink_2", HousePartSetType.Bathroom_Sink, 300, ads: true);
        Product("mirror_1", HousePartSetType.Bathroom_Mirror, 50);
        Product("mirror_2", HousePartSetType.Bathroom_Mirror, 60, CurrencyType.Gems);
        Product("carpet_1", HousePartSetType.Bathroom_Carpet, 10);
        // The order matters to GetNewAvailableProductsCount: sink is at 0, mirror at 1 and carpet
        // at 2. The carpet costs just 10, so the expected counts would rise if position 2 were
        // walked too.
        s._roomPaidProductsOrder.Add(new GameSettings.RoomPartsContainer { _type = RoomType.Bathroom, _paidProducts = { HousePartSetType.Bathroom_Sink, HousePartSetType.Bathroom_Mirror, HousePartSetType.Bathroom_Carpet } });
        // The mirror stays blocked until a sink is paid for.
        s._paidProductBlockers.Add(new GameSettings.PaidProductBlockers { _paidProductType = HousePartSetType.Bathroom_Mirror, _blockerParts = new() { HousePartSetType.Bathroom_Sink } });
        // An entry with an empty blocker list must behave like no entry at all; Friend, which has
        // none, is the comparison.
        s._metaStoryBlockers.Add(new GameSettings.MetaStoryBlockers { _metaStoryType = MetaStoryType.Bedroom_Bed, _blockerParts = new() });
        s._metaStories.Add(new MetaStory.Data { _storyType = MetaStoryType.HouseDreamAndPurchase });
        s._metaStories.Add(new MetaStory.Data { _storyType = MetaStoryType.Unlock_Kitchen });
        s._metaStories.Add(new MetaStory.Data { _storyType = MetaStoryType.Friend });
        // Unlock_Kitchen stands in the main list and in this one, and it is membership here that
        // sets it apart from Friend when a story is completed.
        s._metaStoriesUnlock.Add(new MetaStory.Data { _storyType = MetaStoryType.Unlock_Kitchen });
        s._metaStoriesExtra.Add(new MetaStory.Data { _storyType = MetaStoryType.Fire_Alert_Extra });
        return s;
    }

    /// <summary>
    /// Placement decides about reporting: null keeps the change silent, while an empty string is
    /// still reported. A change of zero is silent even with a placement.
    /// </summary>
    public static IEnumerable<object?[]> MoneyCases()
    {
        // start balance, operation, value, placement, expected balance, expected event, amount
        yield return new object?[] { 200, "inc", 50, null, 250, null, 0 };
        yield return new object?[] { 200, "inc", 0, "result", 200, null, 0 };
        yield return new object?[] { 200, "inc", 40, "", 240, "soft_currency_income", 40 };
        yield return new object?[] { 200, "dec", 30, "shop", 170, "soft_currency_outcome", 30 };
        // A set is reported as the difference, with its direction taken from the sign: 150 to 100
        // is an outcome of 50, and 150 to 400 an income of 250.
        yield return new object?[] { 150, "set", 100, "cheat", 100, "soft_currency_outcome", 50 };
        yield return new object?[] { 150, "set", 400, "cheat", 400, "soft_currency_income", 250 };
        // Spending more than there is does not stop at zero: 20 less 30 leaves -10, and the event
        // carries the full 30.
        yield return new object?[] { 20, "dec", 30, "shop", -10, "soft_currency_outcome", 30 };
    }

    [Theory]
    [MemberData(nameof(MoneyCases))]
    public void MoneyOperationsReportTheirChangeWithTheBalanceBefore(int start, string op, int value, string? placement, int balance, string? eventName, int amount)
    {
        var rt = EngineRuntime.Reset();
        var s = Settings();
        // Has to be set before the record is first taken, because a new record gets its opening
        // Bucks from here.
        s._economySettings._startMoney = start;
        using var scope = new CoreScope(s);
        var record = CoreScope.Record;
        switch (op)
        {
            case "inc": record.IncBucks(value, placement); break;
            case "dec": record.DecBucks(value, placement); break;
            default: record.SetBucks(value, placement); break;
        }
        Assert.Equal(balance, record.Bucks);
        if (eventName is null)
        {
            Assert.Empty(PublisherKit.SentEvents);
            return;
        }
        var e = Assert.Single(PublisherKit.SentEvents);
        Assert.Equal(eventName, e.Name);
        Assert.Equal(amount, e["amount"]);
        // The event carries the balance from before the change. For 200 less 30 it says 200,
        // although the record already holds 170.
        Assert.Equal(start, e["balance"]);
        Assert.Equal(placement, e["placement"]);
    }

    [Fact]
    public void PaidLookItemsAreFiledOnceAndCountedEveryTime()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        var record = CoreScope.Record;
        record.UnlockProduct("hat_cap");
        record.UnlockProduct("hat_cap");
        record.UnlockProduct("suit_sport");
        record.UnlockProduct("hat_bow");
        // The full unlock list keeps repeats and call order, while the list of new hats takes
        // hat_cap once. hat_bow is missing there because it belongs to the girl's hats.
        Assert.Equal(new[] { "hat_cap", "hat_cap", "suit_sport", "hat_bow" }, record.UnlockProducts);
        Assert.Equal(new[] { "hat_cap" }, record.NewUnlockHatProducts);
        Assert.Equal((1, 1), (record.UnlockedHats(), record.UnlockedSuits()));

        // Three payments that differ in one point each: with a source, without one, and with an
        // empty id. The first two raise the counter to 2, the empty id adds nothing, and the call
        // with both an id and a source is the one that sends an event.
        record.ProductWasPaid("hat_cap", "hats", TollexItemSource.SoftCurrency, false);
        record.ProductWasPaid("hat_cap", "hats", null, false);
        record.ProductWasPaid("", "hats", TollexItemSource.Ads, false);
        Assert.Equal(new[] { "hat_cap" }, record.PaidHatProducts);
        Assert.Empty(record.NewUnlockHatProducts);
        Assert.Equal(2, record.TrackItemCounters["hats"]);
        var item = Assert.Single(PublisherKit.SentEvents);
        Assert.Equal(("item_bought", "hat_cap", 1, "SoftCurrency"), (item.Name, item["id"], item["count"], item["source"]));
        // Paying takes the hat off the new list, so its count falls from 1 to 0; the unpaid suit
        // keeps its 1.
        Assert.Equal((0, 1), (record.UnlockedHats(), record.UnlockedSuits()));
        Assert.True(record.IsProductPaid("hat_cap"));
        // The default suit counts as paid without any payment, whereas suit_sport, unlocked but
        // not bought, does not.
        Assert.True(record.IsProductPaid("suit_default"));
        Assert.False(record.IsProductPaid("suit_sport"));
    }

    [Fact]
    public void HouseProductsSelectionBlockersAndAvailableCount()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        var record = CoreScope.Record;
        Assert.True(record.IsProductTypeBlocked(HousePartSetType.Bathroom_Mirror));
        Assert.False(record.IsMetaStoryBlocked(MetaStoryType.Bedroom_Bed));
        Assert.False(record.IsMetaStoryBlocked(MetaStoryType.Friend));
        // Sets at 0 and 1 are counted: sink_1 (100) and mirror_1 (50) at most 100; gems and dearer ones are not.
        Assert.Equal(2, record.GetNewAvailableProductsCount(100));
        // With 200 Bucks sink_1 at 100 is within reach and sink_2 at 300 is not, and the answer is
        // still true: one unpaid product out of reach is enough.
        Assert.True(record.IsLackOfMoneyToBuyAtLeastOneProduct(HousePartSetType.Bathroom_Sink));

        record.ProductWasPaid("sink_1", null, null, false);
        record.ProductWasSelected("sink_1");
        // An unknown id must leave a warning and the earlier selection of sink_1 untouched, rather
        // than throw.
        record.ProductWasSelected("missing_product");
        Assert.True(Log.Contains(LogLevel.Warning, "missing_product"));
        Assert.True(record.IsProductSelected("sink_1"));
        Assert.False(record.IsProductTypeBlocked(HousePartSetType.Bathroom_Mirror));
        // A paid set before any unpaid one is passed over; the walk stops after the odd position.
        Assert.Equal(1, record.GetNewAvailableProductsCount(100));
        Assert.Equal(new[] { "sink_2" }, record.NotPaidProductsByType(HousePartSetType.Bathroom_Sink).Select(p => p.Id));

        // The switch turns sink_2, marked as possible for advertisements, from Bucks to Ads. As
        // sink_1 is already paid, nothing in the set needs Bucks any more and the lack of money
        // ends.
        TollexGameConfig.Use(new TollexGameConfig { ThirdHomeItemForAds = 1 });
        Assert.Equal(CurrencyType.Ads, GameSettings.Instance.GetPaidProductDescriptor("sink_2")!.CurrencyType);
        Assert.False(record.IsLackOfMoneyToBuyAtLeastOneProduct(HousePartSetType.Bathroom_Sink));

        // The cheat answers for products nobody paid for: the carpet was never bought in this
        // test.
        CheatMenu.UnlockAllContent = true;
        Assert.True(record.IsProductTypePaid(HousePartSetType.Bathroom_Carpet));
        Assert.True(record.IsProductPaid("carpet_1"));
    }

    [Fact]
    public void CompletingStoriesReportsTheFirstTimeAndSetsThePendingPoint()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        var record = CoreScope.Record;
        record.CompleteMetaStory(MetaStoryType.Friend, true);
        var e = Assert.Single(PublisherKit.SentEvents);
        // Friend is the third story in the main list, index 2, which agrees with value1.
        Assert.Equal(("quest_completion", 2, "Friend"), (e.Name, e["value1"], e["text1"]));
        Assert.True(record.NeedIncreaseRoomPoints);

        // An extra or unlock story leaves the point an earlier story left pending.
        record.CompleteMetaStory(MetaStoryType.Friend, false);
        Assert.Single(PublisherKit.SentEvents);
        Assert.True(record.NeedIncreaseRoomPoints);

        // A first completion, yet no second event: a story from the unlock list is not reported.
        record.CompleteMetaStory(MetaStoryType.Unlock_Kitchen, true);
        Assert.Single(PublisherKit.SentEvents);
        Assert.True(record.NeedIncreaseRoomPoints);
        // Assigning the points clears the pending flag. The repeated completion then shows that an
        // unlock story does not raise it by itself, so the earlier true came from Friend.
        record.RoomPoints = 2;
        record.CompleteMetaStory(MetaStoryType.Unlock_Kitchen, true);
        Assert.False(record.NeedIncreaseRoomPoints);

        record.StartMetaStory(MetaStoryType.Fire_Alert_Extra);
        record.CompleteMetaStory(MetaStoryType.Fire_Alert_Extra, true);
        // Clears both the started and the completed mark of the extra story and must leave Friend,
        // a main story, completed.
        record.UncompleteAllMetaStoriesExtra();
        Assert.False(record.IsCompletedMetaStory(MetaStoryType.Fire_Alert_Extra) || record.IsMetaStoryStarted(MetaStoryType.Fire_Alert_Extra));
        Assert.True(record.IsCompletedMetaStory(MetaStoryType.Friend));

        record.SpecialStoryEventWasShown("first_advance");
        // An event name the record does not keep is dropped silently, so asking for it later gives
        // false.
        record.SpecialStoryEventWasShown("other");
        Assert.True(record.WasSpecialStoryEventShown("first_advance"));
        Assert.False(record.WasSpecialStoryEventShown("other"));

        record.RoomPoints = 3;
        Assert.False(record.NeedIncreaseRoomPoints);
    }

    [Fact]
    public void SwitchesDriveTheSoundAndHaptics()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        var calls = new List<string>();
        // The seams receive the mute state, the reverse of the switch: Music = false arrives as
        // True. Recording the calls in a list also checks their order.
        CoreSeams.MuteMusic = m => calls.Add("music muted " + m);
        CoreSeams.MuteSfx = m => calls.Add("sfx muted " + m);
        var record = CoreScope.Record;
        record.Music = false;
        record.Vibro = false;
        Assert.False(Brantor.VibrationManager.IsEnabled);
        // Changed behind the record's back, so that the last assertion can pass only if
        // ApplySettings writes the switch out again.
        Brantor.VibrationManager.IsEnabled = true;
        record.ApplySettings();
        // The first entry comes from the Music setter, the other two from ApplySettings. Vibro
        // adds none, as it goes to the vibration manager.
        Assert.Equal(new[] { "music muted True", "music muted True", "sfx muted False" }, calls);
        Assert.False(Brantor.VibrationManager.IsEnabled);
    }

    [Fact]
    public void ResetsWorkOnlyInCheatBuilds()
    {
        var rt = EngineRuntime.Reset();
        var s = Settings();
        using var scope = new CoreScope(s);
        var record = CoreScope.Record;
        record.LevelIndex = 7;
        record.IncBucks(500, null);
        record.ProductWasPaid("sink_1", null, null, false);
        // Without the cheat flag this call must do nothing, so level 7 stays.
        record.ResetStatistics(0);
        Assert.Equal(7, record.LevelIndex);

        // The scope works with this same settings object, so the flag takes effect without a new
        // scope or record.
        s._enableCheatBuild = true;
        record.ResetStatistics(2);
        Assert.Equal((2, 700, 2), (record.LevelIndex, record.Bucks, record.RoomPoints));
        Assert.True(record.RateUsWasShown);
        // Resetting to a level above zero also fills in story progress, while the paid sink is
        // forgotten.
        Assert.True(record.IsCompletedMetaStory(MetaStoryType.HouseDreamAndPurchase) && record.IsMetaStoryStarted(MetaStoryType.Friend));
        Assert.False(record.IsProductPaid("sink_1"));
        record.ResetStatistics(0);
        Assert.Equal((0, 200, 0), (record.LevelIndex, record.Bucks, record.RoomPoints));
        Assert.False(record.RateUsWasShown);
    }
}
