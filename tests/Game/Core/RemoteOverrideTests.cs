/*
 * Checks how remotely supplied JSON changes the live game settings, and how other remote values
 * steer advertisements and derived switches. Most tests open a CoreScope over Settings(), pass the
 * JSON through TollexGameConfig.ApplyGameSettings and look at the same settings object afterwards.
 * An override either takes effect as a whole or leaves the settings alone with a warning, and its
 * text is used up in both cases. The last test follows the whole path from the configuration file
 * through kit start-up to the changed settings.
 */
using Engine;
using Engine.Platform;
using Xunit;

namespace Tests.Game.Core;

public class RemoteOverrideTests
{
    /// <summary>
    /// Starts with twelve levels repeating from 10. The values added here differ from what a newly
    /// made entry would hold, so the tests can tell a kept value from a default.
    /// </summary>
    static GameSettings Settings()
    {
        var s = CoreScope.Levels(12, 10);
        s._economySettings._metaBonusMoney.Add(new GameSettings.MetaBonusMoneyContainer { _availableFromLevel = 4, _salaryFactor = 1.5f });
        s._economySettings._chestSteps = new List<int> { 3, 5, 8 };
        s._chestRewarsScreenSettings._presets.Add(new GameSettings.ChestRewardPreset { _slots = { new GameSettings.ChestRewardSlot { RewardType = RewardType.Bucks, Amount = 50 } } });
        s._levelRewartSettings._startReward = new GameSettings.LevelReward { _fromLevel = 1, _moneyReward = 100 };
        s._zoneSettings.Add(new ZoneSettings { zoneType = ZoneType.FirstFloor, starsCountToUnlock = 0, rooms = new[] { RoomType.Kitchen } });
        s._defaultHat = "hat_default";
        return s;
    }

    /// <summary>
    /// The text must be gone after the call whether it was accepted or refused; both the passing
    /// and the failing cases come through here.
    /// </summary>
    static void Apply(string json)
    {
        var config = new TollexGameConfig { GameSettingsJson = json };
        config.ApplyGameSettings();
        Assert.Null(config.GameSettingsJson);
    }

    /// <summary>
    /// Pairs a JSON text with the check to run on the settings. The checks look at the named member
    /// and also at a neighbour that has to stay.
    /// </summary>
    public static IEnumerable<object[]> Overrides()
    {
        object[] Case(string json, Action<GameSettings> check) => new object[] { json, check };
        yield return Case("""{"_minLevelToRepeat": 5}""", s =>
        {
            Assert.Equal(5, s.MinLevelToRepeat);
            Assert.Equal(12, s.GetLevelCount());
            Assert.Equal(new[] { 3, 5, 8 }, s.EconomySettings._chestSteps);
        });
        // A settings group is merged: _startMoney changes while the bonus factor and the chest
        // steps beside it survive.
        yield return Case("""{"_economySettings": {"_startMoney": 500}}""", s =>
        {
            Assert.Equal(500, s.EconomySettings.StartMoney);
            Assert.Equal(1.5f, Assert.Single(s.EconomySettings._metaBonusMoney).SalaryFactor);
            Assert.Equal(new[] { 3, 5, 8 }, s.EconomySettings._chestSteps);
        });
        // A list is replaced and not extended: three steps become the single step 2.
        yield return Case("""{"_economySettings": {"_chestSteps": [2]}}""", s =>
        {
            Assert.Equal(new[] { 2 }, s.EconomySettings._chestSteps);
            Assert.Equal(200, s.EconomySettings.StartMoney);
        });
        // An item in a replaced list starts from the defaults of its type. The factor becomes 1
        // and does not inherit the 1.5 of the entry it displaces.
        yield return Case("""{"_economySettings": {"_metaBonusMoney": [{"_availableFromLevel": 9}]}}""", s =>
            Assert.Equal(1f, Assert.Single(s.EconomySettings._metaBonusMoney).SalaryFactor));
        // The list shrinks from twelve to three, so the repeat level has to come along; the old 10
        // would lie outside the new list and the override would be refused.
        yield return Case("""{"_levels": [{"_scene":"Level3"},{"_scene":"Level1"},{"_scene":"Level2"}], "_minLevelToRepeat": 2}""", s =>
            Assert.Equal(new[] { "Level3", "Level1", "Level2" }, s.GetLevelList()));
        // Close to the upper limit but allowed: three times 700000000 is 2100000000, which still
        // fits below the int maximum of 2147483647.
        yield return Case("""{"_maxMoneyRewardForLevel": 700000000, "_economySettings": {"_metaBonusMoney": [{"_salaryFactor": 3}]}}""", s =>
            Assert.Equal(700000000, s._maxMoneyRewardForLevel));
        // Lists inside lists are replaced as well. The omitted Amount is 0, not the former 50,
        // while DefaultMoneyAmount outside the list is kept.
        yield return Case("""{"_chestRewarsScreenSettings": {"_presets": [{"_slots": [{"RewardType": 2, "Id": "hat_cap"}]}]}}""", s =>
        {
            var slot = Assert.Single(Assert.Single(s.GetChestRewardScreenSettings().Presets).Slots);
            Assert.Equal((RewardType.Clothes, "hat_cap", 0), (slot.RewardType, slot.Id, slot.Amount));
            Assert.Equal(500, s.GetChestRewardScreenSettings().DefaultMoneyAmount);
        });
        // Unlike the economy group, _startReward is built anew: FromLevel was 1 and falls to 0
        // because the JSON leaves it out. The interval one level up keeps its 5.
        yield return Case("""{"_levelRewartSettings": {"_startReward": {"_moneyReward": 40}}}""", s =>
        {
            Assert.Equal(0, s._levelRewartSettings._startReward.FromLevel);
            Assert.Equal(40, s._levelRewartSettings._startReward.MoneyReward);
            Assert.Equal(5, s._levelRewartSettings._increaseRewardInterval);
        });
        // Enum values are accepted by name and by number, and the new look entry takes its default
        // price of 100.
        yield return Case("""{"_economyCharacterLookSettings": [{"_reskinId": "hat_cap"}], "_mnGameType": "MiniGame", "_lootSettings": {"_lootType": 1}}""", s =>
        {
            Assert.Equal(100, Assert.Single(s._economyCharacterLookSettings).Price);
            Assert.Equal(MiniGameType.MiniGame, s.MnGameType);
            Assert.Equal(LootType.Heart, s.LootGameSettings.Type);
        });
        // The cheat flag, the default hat and the override mode cannot be changed remotely, and an
        // unknown member is skipped. None of this makes the override fail, so there is no warning
        // either.
        yield return Case("""{"_enableCheatBuild": true, "_defaultHat": "hat_crown", "_remoteConfigOverride": 0, "_unknown": 3}""", s =>
        {
            Assert.False(s.EnableCheatBuild);
            Assert.Equal("hat_default", s.DefaultHat);
            Assert.Equal(GameSettings.RemoteConfigOverride.InBuild, s.RemoteConfigMode);
        });
    }

    [Theory]
    [MemberData(nameof(Overrides))]
    public void AnOverrideChangesOnlyTheMembersItNames(string json, Action<GameSettings> check)
    {
        var rt = EngineRuntime.Reset();
        var s = Settings();
        using var scope = new CoreScope(s);
        Apply(json);
        // The settings are changed in place, so code that already holds a reference sees the new
        // values.
        Assert.Same(s, GameSettings.Instance);
        check(s);
        Assert.False(Log.Contains(LogLevel.Warning, "override ignored"));
    }

    /// <summary>
    /// Each text breaks one rule, and the second argument is the part of the warning that names it.
    /// The cases include a repeat level of 13 with twelve levels, one zone given both as 1 and as
    /// "FirstFloor", and amounts too large for an int. One case puts a valid _startMoney of 9
    /// beside empty chest steps: the 9 must not get through.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "does not fit")]
    [InlineData("""{"_levels": "many"}""", "does not fit")]
    [InlineData("""{"_levels": []}""", "level list is empty")]
    [InlineData("""{"_levels": null}""", "level list is empty")]
    [InlineData("""{"_levels": [{"_scene":"A"}]}""", "_minLevelToRepeat")]
    [InlineData("""{"_minLevelToRepeat": 13}""", "_minLevelToRepeat")]
    [InlineData("""{"_levelRewartSettings": {"_increaseRewardInterval": 0}}""", "interval")]
    [InlineData("""{"_economySettings": {"_chestSteps": []}}""", "chest steps")]
    [InlineData("""{"_zoneSettings": [{"zoneType": 1}, {"zoneType": "FirstFloor"}]}""", "listed twice")]
    [InlineData("""{"_minLevelToRepeat": 2, "_economySettings": {"_startMoney": 9, "_chestSteps": []}}""", "chest steps")]
    [InlineData("""{"_levels": [{"_scene":"Level1"},{"_scene":"NoSuchLevel"}], "_minLevelToRepeat": 1}""", "level entry 1 'NoSuchLevel' is not a scene of the content")]
    [InlineData("""{"_levels": [{"_scene":"../scenes/Level1"}], "_minLevelToRepeat": 1}""", "level entry 0 '../scenes/Level1' is not a scene name")]
    [InlineData("""{"_levels": [{"_scene":"/etc/passwd"}], "_minLevelToRepeat": 1}""", "level entry 0 '/etc/passwd' is not a scene name")]
    [InlineData("""{"_levels": [{"_scene":"Level1"},{"_scene":"HomeScreen"}], "_minLevelToRepeat": 1}""", "level entry 1 'HomeScreen' is not a level scene")]
    [InlineData("""{"_levels": [{"_scene":"ResultScreen"}], "_minLevelToRepeat": 1}""", "level entry 0 'ResultScreen' is not a level scene")]
    [InlineData("""{"_levels": [{"_scene":"Main"},{"_scene":"Level2"}], "_minLevelToRepeat": 1}""", "level entry 0 'Main' is not a level scene")]
    [InlineData("""{"_levels": [{"_scene":"Level1"},{"_scene":"Level1/../Level2"}], "_minLevelToRepeat": 1}""", "is not a scene name")]
    [InlineData("""{"_maxMoneyRewardForLevel": 2147483647, "_levelRewartSettings": {"_startReward": {"_moneyReward": 2147483647}}}""", "tripled pay overflows")]
    [InlineData("""{"_economySettings": {"_metaBonusMoney": [{"_availableFromLevel": 1, "_salaryFactor": 1e30}]}}""", "bonus overflows")]
    public void AnOverrideThatFailsChangesNothing(string json, string reason)
    {
        var rt = EngineRuntime.Reset();
        var s = Settings();
        using var scope = new CoreScope(s);
        Apply(json);
        Assert.True(Log.Contains(LogLevel.Warning, reason));
        // These are the values from Settings() and the defaults. All are checked for every text,
        // so a partial change shows even when the faulty member itself was refused.
        Assert.Equal(12, s.GetLevelCount());
        Assert.Equal(10, s.MinLevelToRepeat);
        Assert.Equal(200, s.EconomySettings.StartMoney);
        Assert.Equal(new[] { 3, 5, 8 }, s.EconomySettings._chestSteps);
        Assert.Equal(5, s._levelRewartSettings._increaseRewardInterval);
        Assert.Single(s._zoneSettings);
    }

    /// <summary>
    /// The mode stored in the settings decides: the two modes that include the build apply the
    /// override, the other two leave the repeat level at 10.
    /// </summary>
    [Theory]
    [InlineData(GameSettings.RemoteConfigOverride.InBuild, true)]
    [InlineData(GameSettings.RemoteConfigOverride.InBuildAndEditor, true)]
    [InlineData(GameSettings.RemoteConfigOverride.InEditor, false)]
    [InlineData(GameSettings.RemoteConfigOverride.Disabled, false)]
    public void TheAssetsModeDecidesWhetherTheOverrideAppliesAndItIsUsedOnce(GameSettings.RemoteConfigOverride mode, bool applies)
    {
        var rt = EngineRuntime.Reset();
        var s = Settings();
        s._remoteConfigOverride = mode;
        using var scope = new CoreScope(s);
        var config = new TollexGameConfig { GameSettingsJson = """{"_minLevelToRepeat": 3}""" };
        config.ApplyGameSettings();
        // The text is used up even when the mode kept it from being applied.
        Assert.Null(config.GameSettingsJson);
        Assert.Equal(applies ? 3 : 10, s.MinLevelToRepeat);
        // A value that neither the settings nor the JSON contained. If the second call applied the
        // text again, it would go back to 3.
        s._minLevelToRepeat = 7;
        config.ApplyGameSettings();
        Assert.Equal(7, s.MinLevelToRepeat);
    }

    [Fact]
    public void MapsFollowTheOverriddenLists()
    {
        var rt = EngineRuntime.Reset();
        var s = Settings();
        using var scope = new CoreScope(s);
        // Reading the map before the override makes sure it exists with one zone, so the test
        // would notice if a map built earlier were still served afterwards.
        Assert.Single(s.ZoneSettingsByType);
        Apply("""{"_zoneSettings": [{"zoneType": 1}, {"zoneType": 2, "starsCountToUnlock": 7}]}""");
        Assert.Equal(7, s.ZoneSettingsByType[ZoneType.SecondFloor].starsCountToUnlock);
    }

    /// <summary>
    /// A null or empty list allows the placement, but a list of nothing except separators and
    /// spaces allows none. Spaces after a comma do not count, and a name in capitals is not matched
    /// by its lower-case entry.
    /// </summary>
    [Theory]
    [InlineData(null, "ad_rewarded_result_chest", true)]
    [InlineData("", "ad_rewarded_result_chest", true)]
    [InlineData("ad_rewarded_level_skip, ad_rewarded_result_xmoney", "ad_rewarded_level_skip", true)]
    [InlineData("ad_rewarded_level_skip, ad_rewarded_result_xmoney", "ad_rewarded_result_xmoney", true)]
    [InlineData("ad_rewarded_level_skip, ad_rewarded_result_xmoney", "ad_rewarded_result_chest", false)]
    [InlineData("ad_rewarded_level_skip;ad_rewarded_result_xmoney", "AD_REWARDED_LEVEL_SKIP", false)]
    [InlineData(" ,; ;", "ad_rewarded_level_skip", false)]
    public void RewardedPlacementsAreFilteredByTheRemoteList(string? list, string placement, bool allowed)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        // Makes this the current configuration, which AdsHelper consults.
        TollexGameConfig.Use(new TollexGameConfig { RewardedVideoEnabledPlacements = list });
        Assert.Equal(allowed, AdsHelper.IsRewardedVideoAvailableInConfig(placement));
    }

    /// <summary>
    /// Control variant 0 turns on both the visible joystick and selective interaction; 1 and 2 turn
    /// them off. The rating switch needs exactly 1, so 2 counts as off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, true, false, true)]
    [InlineData(2, 1, 0, false, true, false)]
    [InlineData(1, 2, 1, false, false, true)]
    public void DerivedSwitches(int variant, int rateAfterResult, int metaExtra, bool selective, bool rateAfter, bool extra)
    {
        var c = new TollexGameConfig { GameplayControlsVariant = variant, RateUsAfterResult = rateAfterResult, MetaExtraEnabled = metaExtra };
        Assert.Equal(selective, c.JoytickAlwaysVisible);
        Assert.Equal(selective, c.SelectiveInteractionWithObjects);
        Assert.Equal(rateAfter, c.IsRateUsAfterResult);
        Assert.Equal(extra, c.IsMetaExtraEnabled);
    }

    [Fact]
    public void TheKitsRecordFillsByFieldNameAndKeepsDefaults()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        // Has to exist before the kit starts, since that is when it is read. The settings override
        // is a string inside the JSON, hence the escaped quotes.
        File.WriteAllText(Path.Combine(scope.DataDir, PublisherKit.RemoteConfigFileName),
            """{"SkipLevelTimer": 12, "ThirdHomeItemForAds": 1, "GameSettingsJson": "{\"_minLevelToRepeat\": 4}"}""");
        // Until the kit is ready the current configuration holds defaults, so the 12 in the file
        // is not visible yet.
        Assert.Equal(30, TollexGameConfig.Current.SkipLevelTimer);
        // With no delay a single tick is enough to finish the start-up.
        PublisherKit.InitDelaySeconds = 0;
        TollexApp.init();
        rt.Tick(1 / 60f);
        Assert.True(PublisherKit.IsInitialized);
        var config = TollexGameConfig.Current;
        // Both reads must give one object; otherwise the text used up below would reappear with
        // the next read.
        Assert.Same(config, TollexGameConfig.Current);
        Assert.Equal(12, config.SkipLevelTimer);
        // Not in the file, so it keeps its default.
        Assert.Equal(1, config.RateUsLevel);
        Assert.True(config.IsThirdHomeItemForAds);
        config.ApplyGameSettings();
        Assert.Equal(4, GameSettings.Instance.MinLevelToRepeat);
        Assert.Null(TollexGameConfig.Current.GameSettingsJson);
    }
}
