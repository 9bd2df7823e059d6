/*
 * Checks how cloth rewards are picked from the catalogue, how a chest number selects its preset,
 * and what giving a cloth leaves in the saved record. Catalogue builds the settings and a
 * CoreScope puts them in force for one test. Each test resets the engine runtime first and opens
 * its scope second, because Record reads the statistics through CoreScope on each access.
 */
using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class ChestRewardTests
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// The two default ids are listed beside the others, yet the tests expect them not to come out
    /// as rewards, so the usable choices are hat_cap, hat_crown and suit_worker.
    /// </summary>
    static GameSettings Catalogue(params GameSettings.ChestRewardPreset[] presets)
    {
        var s = CoreScope.Levels(3);
        foreach (var id in new[] { "hat_default", "hat_cap", "hat_crown" })
            s._characterClothesSettings._hats.Add(new GameSettings.CharacterLookItemSettings { _id = id });
        foreach (var id in new[] { "suit_default", "suit_worker" })
            s._characterClothesSettings._suits.Add(new GameSettings.CharacterLookItemSettings { _id = id });
        s._chestRewarsScreenSettings._presets = presets.ToList();
        return s;
    }

    static GameSettings.ChestRewardPreset Preset(RewardType type, string id) =>
        new() { _slots = { new GameSettings.ChestRewardSlot { RewardType = type, Id = id, Amount = 10 } } };

    static ResultScreen Screen()
    {
        // The object is switched off before the component is added and stays off, so the test
        // drives the screen through GenerateReward alone.
        var go = new GameObject("Result");
        go.SetActive(false);
        return go.AddComponent<ResultScreen>();
    }

    [Fact]
    public void CandidatesAreUnownedHatsThenSuitsInCatalogueOrder()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Catalogue());
        // The crown is unlocked but unpaid, the suit is paid. The paid suit drops out of both
        // lists; the crown stays when the flag is false and goes when it is true, which leaves
        // hat_cap alone.
        Record.UnlockProduct("hat_crown");
        Record.ProductWasPaid("suit_worker", null, null, false);
        Assert.Equal(new[] { "hat_cap", "hat_crown" }, RewardGenerator.EnumerateClothRewardItems(null, false).Select(p => p.Item2.ID));
        Assert.Equal(new[] { "hat_cap" }, RewardGenerator.EnumerateClothRewardItems(null, true).Select(p => p.Item2.ID));
        Assert.Empty(RewardGenerator.EnumerateClothRewardItems(new[] { "hat_cap" }, true));
        Assert.Null(RewardGenerator.GenerateClothReward(new[] { "hat_cap" }));
        var reward = RewardGenerator.GenerateClothReward();
        Assert.Equal(("hat_cap", LookType.Hats, "cloth_Hats_hat_cap"), (reward!.ID, reward.ClothType, reward.Signature));
    }

    [Theory]
    [InlineData(RewardType.Clothes, "HAT_Crown", "hat_crown")]
    [InlineData(RewardType.Clothes, "", "")]
    [InlineData(RewardType.Clothes, "hat_default", null)]
    [InlineData(RewardType.Clothes, "no_such_item", null)]
    [InlineData(RewardType.Bucks, "", null)]
    public void FullChestRewardFollowsThePresetOfTheChestNumberAndAlwaysCountsTheChest(RewardType type, string id, string? expected)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Catalogue(Preset(RewardType.Clothes, "hat_cap"), Preset(type, id)));
        // Chest numbers index the presets from zero: 1 takes the second one, built from the case's
        // data. The counter must reach 2 even when no cloth comes out.
        Record.CurrentChestNumber = 1;
        var screen = Screen();
        screen.GenerateReward();
        Assert.Equal(2, Record.CurrentChestNumber);
        if (expected is null)
        {
            Assert.Equal("", screen.MainRewardID);
            return;
        }
        Assert.NotEqual("", screen.MainRewardID);
        if (expected != "") Assert.Equal(expected, screen.MainRewardID);
        Assert.True(Record.IsProductUnlocked(screen.MainRewardID));
        Assert.Contains(screen.MainRewardID, Record.NewUnlockHatProducts.Concat(Record.NewUnlockSuitProducts));
    }

    [Fact]
    public void GivenClothIsWornPaidAndSaved()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Catalogue());
        Record.UnlockProduct("suit_worker");
        new ClothReward(LookType.Suits, "suit_worker").Give(null, "Result-Chest", TollexItemSource.Ads);
        Assert.Equal("suit_worker", Record.CurrentLookSuit);
        Assert.DoesNotContain("suit_worker", Record.NewUnlockSuitProducts);
        // The restart gets a freshly built catalogue, so the worn and paid suit can come back only
        // from saved data.
        CoreScope.Restart(Catalogue());
        Assert.Equal("suit_worker", CoreScope.Record.CurrentLookSuit);
        Assert.True(CoreScope.Record.IsProductPaid("suit_worker"));
    }
}
