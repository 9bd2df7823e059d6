/*
 * Tests the game configuration in two ways: the shipped asset is loaded and its tables are checked
 * against each other, and small configurations built by CoreScope.Levels are filled in by hand to
 * pin down single rules. The hand-made ones are changed first and then passed to CoreScope, which
 * makes them the active settings. Where a rule depends on the current day, the test moves the
 * LevelIndex of the shared record, which counts from zero while days count from one. Several tests
 * also read the log, since fallbacks and missing entries are reported there.
 */
using Engine;
using Engine.Content;
using Tests.Engine.Core;
using Xunit;

namespace Tests.Game.Core;

public class GameSettingsTests
{
    [Fact]
    public void TheShippedAssetLoadsWithEveryTable()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // The scope got no settings, so Instance has to load the asset itself; a fallback to the
        // defaults would show as an error in the log.
        var s = GameSettings.Instance;
        Assert.Null(s.Validate());
        Assert.False(Log.Contains(LogLevel.Error, "Configuration"));
        Assert.False(Log.Contains(LogLevel.Warning, "Configuration"));
        Assert.True(s.GetLevelCount() >= 10);
        Assert.Equal("Level1", s.GetLevel(0).Scene);
        Assert.Equal(2, s.GetLevel(1).Level);
        Assert.True(s.ValidateLevelList());
        Assert.NotEmpty(s.MetaStories);
        Assert.Equal(MetaStoryType.HouseDreamAndPurchase, s.MetaStories[0].StoryType);
        Assert.NotEmpty(s.MetaStoriesUnlock);
        Assert.NotEmpty(s.MetaStoriesExtra);
        Assert.NotEmpty(s.HouseRoomSettings);
        Assert.Equal(3, s.ZoneSettingsByType.Count);
        Assert.NotEmpty(s.CharacterClothesSettingsList.Hats);
        Assert.NotEmpty(s.GirlClothesSettingsList.Suits);
        Assert.True(s.TryGetStoryDialogForEvent("start", out var dialog) && dialog!.StoryDialogMessages.Count > 0);
        Assert.NotNull(s.GetProgressItemDescriptor(ObjectColor.Green));
        Assert.Equal(LootType.Heart, s.LootGameSettings.Type);
        Assert.True(s.EconomySettings.StartMoney > 0);
        foreach (var product in s.PaidProductSettings)
            Assert.NotNull(product.GetPaidProductEcomomyDescriptor());
        // Reading Price triggers the economy lookup, which logs a message when an item has no
        // entry, so this loop has to run before the log check below.
        foreach (var (_, item) in s.CharacterClothesSettingsList.GetAllItemSettings())
            _ = item.Price;
        Assert.False(Log.Contains(LogLevel.Message, "Missint Economy Item Settings"));
        Assert.All(s.PaidProductSettings, p => Assert.True(s.RoomTypes.ContainsKey(p.SetType), p.Id));
        var decorStories = s.GetMetaPaidProducts(true);
        // A room may only offer sets that the decor list also holds; a set missing there, or one
        // without exactly three products, fails here.
        Assert.All(s.RoomMetaProducts.SelectMany(r => r.PaidProducts), set => Assert.Contains(set, decorStories));
        Assert.All(decorStories, set => Assert.Equal(3, s.GetPaidProductSet(set).Count));
        Assert.All(s.HouseRoomSettings.SelectMany(r => r.MetaStories), t => Assert.NotNull(s.GetMetaStoryByType(t)));
        Assert.All(s.MetaStoriesUnlock, u => Assert.StartsWith("Unlock_", u.StoryType.ToString()));
        Assert.DoesNotContain(s.OrderedMetaStories(), t => t.ToString().StartsWith("Unlock_"));
    }

    /// <summary>
    /// The rows fail at different stages: no file, unreadable text, an empty level list, and
    /// readable text with an empty chest step list. In the last row the whole asset is dropped, not
    /// just the bad part: the first level is Level1 from the defaults, not the A of the row.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{ broken", "cannot be read")]
    [InlineData("""{"_levels": []}""", "level list is empty")]
    [InlineData("""{"_levels": [{"_scene":"A"}], "_minLevelToRepeat": 1, "_economySettings": {"_chestSteps": []}}""", "chest steps")]
    public void AMissingOrBrokenAssetFallsBackToBuiltInDefaults(string? text, string reason)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        using var content = text is null ? new TempContent() : new TempContent(("GameSettings.json", text));
        var s = GameSettings.Instance;
        Assert.True(Log.Contains(LogLevel.Error, reason));
        Assert.Null(s.Validate());
        Assert.Equal("Level1", s.GetLevel(0).Scene);
        Assert.Equal(100, s.GetRewardForIngameLevel(1).MoneyReward);
    }

    /// <summary>
    /// The salary starts at 100 and changes by 25 for each full five days from day 1, within 0 to
    /// 300. Day 11 is two intervals on: 150, from day 11. Day 400 is 79 intervals on, so FromLevel
    /// is 1 + 79 * 5 = 396 while the money stays at 300. Before day 1 the division rounds toward
    /// zero: day -3 is still interval 0, day -4 is interval -1 with 75, and day -40 is interval -8,
    /// from day -39, where the money stops at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 1)]
    [InlineData(5, 100, 1)]
    [InlineData(6, 125, 6)]
    [InlineData(10, 125, 6)]
    [InlineData(11, 150, 11)]
    [InlineData(41, 300, 41)]
    [InlineData(400, 300, 396)]
    [InlineData(-3, 100, 1)]
    [InlineData(-4, 75, -4)]
    [InlineData(-40, 0, -39)]
    public void SalaryRiseEveryIntervalUpToTheMaximumAndNeverBelowZero(int day, int money, int fromLevel)
    {
        var rt = EngineRuntime.Reset();
        var s = CoreScope.Levels(3);
        s._levelRewartSettings._startReward = new GameSettings.LevelReward { _fromLevel = 1, _moneyReward = 100 };
        using var scope = new CoreScope(s);
        var reward = s.GetRewardForIngameLevel(day);
        Assert.Equal(money, reward.MoneyReward);
        Assert.Equal(fromLevel, reward.FromLevel);
    }

    /// <summary>
    /// The factor is that of the last entry whose first day has been reached, here 1.2 from day 0,
    /// 1.5 from day 6 and 2 from day 12. Day 9 gives 125 * 1.5 = 187.5, rounded down to 180.
    /// </summary>
    [Theory]
    [InlineData(1, 125, 150)]
    [InlineData(6, 125, 180)]
    [InlineData(9, 125, 180)]
    [InlineData(12, 150, 300)]
    public void BonusMoneyTakesTheLatestFactorAndRoundsDownToTens(int day, int salary, int bonus)
    {
        var rt = EngineRuntime.Reset();
        var s = CoreScope.Levels(3);
        // Starting the reward at the tested day makes the salary exactly the row's value, with no
        // rises added.
        s._levelRewartSettings._startReward = new GameSettings.LevelReward { _fromLevel = day, _moneyReward = salary };
        s._economySettings._metaBonusMoney.Add(new GameSettings.MetaBonusMoneyContainer { _availableFromLevel = 0, _salaryFactor = 1.2f });
        s._economySettings._metaBonusMoney.Add(new GameSettings.MetaBonusMoneyContainer { _availableFromLevel = 6, _salaryFactor = 1.5f });
        s._economySettings._metaBonusMoney.Add(new GameSettings.MetaBonusMoneyContainer { _availableFromLevel = 12, _salaryFactor = 2f });
        using var scope = new CoreScope(s);
        Assert.Equal(bonus, s.EconomySettings.MetaBonusMoney(day));
    }

    [Fact]
    public void BonusMoneyReadsTheDayFromTheRecord()
    {
        var rt = EngineRuntime.Reset();
        var s = CoreScope.Levels(3);
        s._levelRewartSettings._startReward = new GameSettings.LevelReward { _fromLevel = 1, _moneyReward = 125 };
        s._economySettings._metaBonusMoney.Add(new GameSettings.MetaBonusMoneyContainer { _availableFromLevel = 3, _salaryFactor = 1.5f });
        using var scope = new CoreScope(s);
        // Day 1 comes before the only entry's day 3, so no factor applies and 125 rounds down to
        // 120. Index 2 below is day 3, where 187.5 becomes 180.
        Assert.Equal(120, s.EconomySettings.MetaBonusMoney());
        CoreScope.Record.LevelIndex = 2;
        Assert.Equal(180, s.EconomySettings.MetaBonusMoney());
    }

    [Fact]
    public void ChestStepsAndPresetsClampToTheirLists()
    {
        var rt = EngineRuntime.Reset();
        var s = CoreScope.Levels(3);
        s._economySettings._chestSteps = new List<int> { 3, 5, 8 };
        var preset = new GameSettings.ChestRewardPreset();
        s._chestRewarsScreenSettings._presets.Add(preset);
        using var scope = new CoreScope(s);
        // An index below zero takes the first step and one past the end takes the last, so -1
        // gives 3 and 10 gives 8.
        Assert.Equal(new[] { 3, 3, 5, 8, 8, 8 }, new[] { -1, 0, 1, 2, 3, 10 }.Select(s.EconomySettings.ChestStepFor));
        var chest = s.GetChestRewardScreenSettings();
        // Presets do not clamp to a neighbour as the steps do: with one preset in the list, both
        // -1 and 1 fall back to DefaultPreset.
        Assert.Same(preset, chest.GetPreset(0));
        Assert.Same(chest.DefaultPreset, chest.GetPreset(-1));
        Assert.Same(chest.DefaultPreset, chest.GetPreset(1));
        Assert.Equal(RewardType.Clothes, Assert.Single(chest.DefaultPreset.Slots).RewardType);
        Assert.Equal(500, chest.DefaultMoneyAmount);
    }

    [Fact]
    public void LookItemsFindTheirEconomyAndAMissingEntryIsMadeOnce()
    {
        var rt = EngineRuntime.Reset();
        var s = CoreScope.Levels(3);
        // The same id is put among the hats and the suits to show that a search by id alone looks
        // through the hats first.
        var both = new GameSettings.CharacterLookItemSettings { _id = "both" };
        s._characterClothesSettings._hats.Add(both);
        s._characterClothesSettings._suits.Add(new GameSettings.CharacterLookItemSettings { _id = "both" });
        s._characterClothesSettings._suits.Add(new GameSettings.CharacterLookItemSettings { _id = "suit_gold" });
        s._economyCharacterLookSettings.Add(new GameSettings.EconomyItemSettings { _reskinId = "suit_gold", _price = 900, _currency = CurrencyType.Ads });
        using var scope = new CoreScope(s);

        var (type, item) = s.CharacterClothesSettingsList.GetItemSettings("both");
        Assert.Equal(LookType.Hats, type);
        Assert.Same(both, item);
        Assert.Equal((LookType.None, null), s.CharacterClothesSettingsList.GetItemSettings("nothing"));
        Assert.Equal(new[] { LookType.Hats, LookType.Suits, LookType.Suits }, s.CharacterClothesSettingsList.GetAllItemSettings().Select(p => p.Item1));

        var gold = s.GetCharacterLookItemSettings(LookType.Suits, "suit_gold")!;
        Assert.Equal((900, CurrencyType.Ads), (gold.Price, gold.Currency));
        // No economy entry exists for this id, so one is made with 100 Bucks. Price and Currency
        // are both read, yet the message may appear only once, which shows that the made entry is
        // kept.
        Assert.Equal((100, CurrencyType.Bucks), (both.Price, both.Currency));
        Assert.Single(Log.Recent, l => l.text.Contains("Missint Economy Item Settings for both"));
        // None names no list, so the lookup returns null and logs an error even though the id
        // exists elsewhere.
        Assert.Null(s.GetCharacterLookItemSettings(LookType.None, "both"));
        Assert.True(Log.Contains(LogLevel.Error, "You're trying to find not existed look type"));
    }

    [Fact]
    public void ListLookupsAndMaps()
    {
        var rt = EngineRuntime.Reset();
        var s = CoreScope.Levels(4);
        // A scene listed twice makes the list invalid. The fifth entry then reports level 2,
        // because a level's number comes from the first position of its scene name.
        s._levels.Add(new GameSettings.LevelDescriptor { _scene = "L2" });
        s._daysPerWeek = 5;
        s._backgroundColorSettings._colors = new List<Color> { Color.white, new(1, 0, 0, 1), new(0, 1, 0, 1) };
        s._metaStories.Add(new MetaStory.Data { _storyType = MetaStoryType.Friend });
        s._metaStories.Add(new MetaStory.Data { _storyType = MetaStoryType.Unlock_Kitchen });
        s._metaStories.Add(new MetaStory.Data { _storyType = MetaStoryType.Bedroom_Bed });
        // Kitchen_Stove is put in both room tables. Its place in the paid order makes its room the
        // Kitchen, despite the Bedroom entry below, and keeps it out of the decor sets, which
        // leaves only Bedroom_Bed.
        s._roomPaidProductsOrder.Add(new GameSettings.RoomPartsContainer { _type = RoomType.Kitchen, _paidProducts = { HousePartSetType.Kitchen_Stove } });
        s._roomMetaProducts.Add(new GameSettings.RoomPartsContainer { _type = RoomType.Bedroom, _paidProducts = { HousePartSetType.Kitchen_Stove, HousePartSetType.Bedroom_Bed } });
        s._zoneSettings.Add(new ZoneSettings { zoneType = ZoneType.FirstFloor, starsCountToUnlock = 0 });
        // For a zone type listed twice the first entry wins, so the stars to unlock stay 0 and not
        // 9.
        s._zoneSettings.Add(new ZoneSettings { zoneType = ZoneType.FirstFloor, starsCountToUnlock = 9 });
        s._mnGameType = MiniGameType.MiniGame;
        s._mnGameSettings.Add(new GameSettings.MiniGameSettings { _mnGameType = MiniGameType.MiniGame, _mnGameScenes = { new GameSettings.MiniGameContainer { _metaStoryType = MetaStoryType.Friend, _mnGameScene = "Ropes" } } });
        s._minLevelToRepeat = -2;
        using var scope = new CoreScope(s);

        Assert.False(s.ValidateLevelList());
        Assert.Equal(2, s.GetLevel(4).Level);
        Assert.Equal(-1, s.LevelIndex("L9"));
        Assert.Equal(1, s.MinLevelToRepeat);
        // The colour changes once per week of five days and wraps around the three colours: index
        // 14 is week 2, the third colour, and index 15 is week 3, the first one again.
        Assert.Equal(new[] { 0, 0, 1, 1, 2, 2, 0 }, new[] { 0, 4, 5, 9, 10, 14, 15 }.Select(i => s._backgroundColorSettings._colors.IndexOf(s.GetBackgroundColor(i))));
        Assert.Equal(new[] { MetaStoryType.Friend, MetaStoryType.Bedroom_Bed }, s.OrderedMetaStories());
        Assert.Equal(new[] { HousePartSetType.Bedroom_Bed }, s.GetMetaPaidProducts(true));
        Assert.Equal(RoomType.Kitchen, s.RoomTypes[HousePartSetType.Kitchen_Stove]);
        Assert.Equal(RoomType.Bedroom, s.RoomTypes[HousePartSetType.Bedroom_Bed]);
        Assert.Equal(0, s.ZoneSettingsByType[ZoneType.FirstFloor].starsCountToUnlock);
        Assert.Equal("Ropes", s.MiniGameScene(MetaStoryType.Friend));
        Assert.True(s.IsMiniGameAvailable(MetaStoryType.Friend));
        Assert.False(s.IsMiniGameAvailable(MetaStoryType.Bedroom_Bed));
        s._mnGameType = MiniGameType.None;
        Assert.Equal("", s.MiniGameScene(MetaStoryType.Friend));
    }
}
