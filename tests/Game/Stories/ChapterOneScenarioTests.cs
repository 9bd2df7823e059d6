/*
 * Plays the first two stories on the home scene and checks the money rule behind the first
 * purchase. The first two tests call the static helpers of S01_01_Dream_Intro against the
 * settings. The other two boot the hub through MainRoadRun, tap and read dialogs as a player
 * would, and wait for conditions with time limits; their checks follow the order of the story,
 * because signs, doors, colliders and tutorial events change on the way.
 */
using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>The house purchase and the girl's arrival played on the real home scene.</summary>
public class ChapterOneScenarioTests
{
    /// <summary>
    /// Keeps the order in which the events were sent, so the tests can compare whole sequences and
    /// notice a repeated or misplaced step.
    /// </summary>
    static List<int> TutorialSteps() => PublisherKit.SentEvents.Where(e => e.Name == "tutor_step")
        .Select(e => Convert.ToInt32(e["value1"])).ToList();

    /// <summary>
    /// The third case points the shop step at another product, which proves that the price follows
    /// the step's id and not a fixed product.
    /// </summary>
    [Theory]
    [InlineData(0, "house_purchase")]
    [InlineData(1500, "house_purchase")]
    [InlineData(0, "fire_kit")]
    public void TheDreamTopsUpToThePriceOfWhatItsShopStepSells(int bucks, string shopId)
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        var settings = GameSettings.Instance!;
        if (shopId != "house_purchase")
        {
            // With 0 bucks and this price the balance must become 777.
            settings._paidProductEcomomySettings.Add(new GameSettings.PaidProductEcomomyDescriptor { _id = shopId, _price = 777, _currencyType = CurrencyType.Bucks });
            settings.GetMetaStoryByType(MetaStoryType.HouseDreamAndPurchase)!.StorySteps.First(s => s.Type == MetaStoryStepType.Shop)._id = shopId;
        }
        var entry = settings._paidProductEcomomySettings.Single(e => e._id == shopId);
        CoreScope.Record.SetBucks(bucks, null);
        S01_01_Dream_Intro.TopUpToPurchasePrice();
        // The top-up only raises a balance: one already above the price stays as it is.
        Assert.Equal(Math.Max(bucks, entry.Price), CoreScope.Record.Bucks);
    }

    [Fact]
    public void TheTutorialPurchaseIsPayableInBucksWithoutAnAdvertisement()
    {
        EngineRuntime.Reset();
        using var scope = new CoreScope();
        var settings = GameSettings.Instance!;
        var id = S01_01_Dream_Intro.PurchaseId(settings);
        var entry = settings._paidProductEcomomySettings.Single(e => e._id == id);
        Assert.Equal(CurrencyType.Bucks, entry._currencyType);
        Assert.False(entry._canBeForAds);
    }

    [Fact]
    public void AFreshGameDrivesUpBuysTheHouseAndWalksIn()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        // Starting from zero means the price can only be reached through the intro's top-up, and
        // the purchase must bring the balance back to zero.
        MainRoadRun.Record.SetBucks(0, null);
        var hub = run.Boot(false);
        var registry = HomeLevelObjects.Current!;
        var hero = registry.PlayerCharacter!;
        var sign = registry.SaleSign!.gameObject;
        var door = registry.EntranceDoor!;
        Assert.True(sign.activeSelf);
        Assert.True(door.Locked);
        Assert.False(hero.gameObject.activeSelf);
        // The hero appears by the parked car, facing along -x.
        run.Until(() => hero.gameObject.activeSelf, 6f, "the hero out of the car");
        var car = registry.Car!.transform.position;
        Assert.True(Vector3.Distance(car + S01_01_Dream_Intro.HeroOffsetFromCar, hero.transform.position) < 0.05f);
        // Turns the forward axis +Z by the hero's rotation; a dot product above 0.99 allows about
        // 8 degrees off -X.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, hero.transform.rotation), -Vector3.UnitX) > 0.99f);
        Assert.True(Vector3.Distance(registry.FirstLaneRoadParkingPoint, car) < 0.05f);

        run.ReadDialog();
        // Only steps 3 to 7 are compared. Two of them are sent by the end of the intro dialog, the
        // other three by the end of the story.
        Assert.Equal(new[] { 3, 4 }, TutorialSteps().Where(s => s is >= 3 and <= 7));
        var price = GameSettings.Instance!._paidProductEcomomySettings.Single(e => e._id == "house_purchase").Price;
        Assert.Equal(price, MainRoadRun.Record.Bucks);
        run.TapIntroPurchaseButton();
        var shop = run.Until(() => MainRoadRun.Find<MetaStoryPurchaseScreen>(), 5f, "the house purchase screen");
        Assert.True(shop.ScreenParameters!.isTutorial);
        // Opening the shop must not take the sign away; only the purchase does.
        Assert.True(sign.activeSelf);
        // The button grows to full size as it appears, so the tap waits until it has settled.
        run.Until(() => shop._priceButton!.transform.localScale.X > 0.99f, 3f, "the price button");
        run.Seconds(0.2f);
        run.TapOn(shop._priceButton!);
        run.Until(() => MainRoadRun.Record.IsCompletedMetaStory(MetaStoryType.HouseDreamAndPurchase), 5f, "the house bought");
        // The story counts as completed before its last dialogs are over, so the end is taken from
        // the UI lock.
        run.ReadDialogsUntil(() => !hub.IsUILocked, 10f, "the first story's end");
        Assert.Equal(0, MainRoadRun.Record.Bucks);
        Assert.False(sign.activeSelf);
        Assert.False(door.Locked);
        Assert.Equal(new[] { 3, 4, 5, 6, 7 }, TutorialSteps().Where(s => s is >= 3 and <= 7));
        Assert.Same(hero.transform, GameplayCamera.Instance!.Target);
        // Fetched only to read the point where the outro should leave the hero; a squared distance
        // of 0.25 allows half a unit.
        var outro = (S01_01_Dream_Outro)hub.ScenariosManager!.GetScenario(new MetaStoryStep.Data { _id = "S01_01_Dream_Outro" }, null)!;
        Assert.True(Vector3.DistanceSquared(outro._roomPoint!.position, hero.transform.position) < 0.25f, $"hero at {hero.transform.position}");
        Assert.Empty(MainRoadRun.Errors());
    }

    [Fact]
    public void TheTaxiBringsTheGirlAndBothEndInsideFacingEachOther()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        // The record is prepared before the boot, so that the hub opens with the friend's story
        // pending.
        MainRoadRun.Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        MainRoadRun.Record.NeedIncreaseLevel = true;
        var hub = run.Boot(false);
        run.Seconds(1f);
        Assert.Equal(MetaStoryType.Friend, hub.Meta.PendingStory);
        var registry = HomeLevelObjects.Current!;
        var taxi = registry.Taxi!.gameObject;
        var colliders = registry.LevelColliders!;
        Assert.False(taxi.activeSelf);
        var bubble = hub.MetaBubble!;
        run.TapOn(bubble.Button!);
        run.Until(() => taxi.activeSelf, 5f, "the taxi");
        // The switched-off colliders are a passing state, so it has to be caught here, before the
        // dialogs are read; after the story they must be on again.
        run.Until(() => !colliders.activeSelf, 8f, "the colliders off while the girl steps out");
        // The house stays drawn while its colliders are off.
        Assert.True(registry.EntranceDoor!.gameObject.activeInHierarchy);
        run.ReadDialogsUntil(() => MainRoadRun.Record.IsCompletedMetaStory(MetaStoryType.Friend), 30f, "the friend's story");
        Assert.False(taxi.activeSelf);
        Assert.True(colliders.activeSelf);
        var template = hub.ScenariosManager!.GetScenario(new MetaStoryStep.Data { _id = "S01_02_GirlArriving" }, null) as S01_02_GirlArriving;
        Assert.NotNull(template);
        var hero = registry.PlayerCharacter!.transform;
        var girl = registry.GirlCharacter!.transform;
        Assert.True(Vector3.DistanceSquared(hero.position, template!._insidePoint1!.position) < 0.25f, $"hero at {hero.position}");
        Assert.True(Vector3.DistanceSquared(girl.position, template._insidePoint2!.position) < 0.25f, $"girl at {girl.position}");
        var d = girl.position - hero.position;
        // Height is dropped so that a difference in floor level does not affect the facing check.
        d.Y = 0f;
        var across = Vector3.Normalize(d);
        // Above 0.9 allows about 25 degrees. The vector runs from hero to girl, so she is compared
        // with its opposite.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, hero.rotation), across) > 0.9f);
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, girl.rotation), -across) > 0.9f);
        Assert.Empty(MainRoadRun.Errors());
    }
}
