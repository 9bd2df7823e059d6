/*
 * Checks how the hub picks a story up from a saved record, both when it was already started and
 * when it is only on offer. Each test resets the runtime, opens a MainRoadRun on it and calls
 * Offer, which fills the static record before booting the hub, so that the boot sees the progress.
 * Two tests then tap the bubble and compare characters and props with the points of the intro's
 * template; the third moves both characters away and calls the placement directly.
 */
using Engine;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>The chapter's stories 03 to 11 as the hub offers them from a saved record: placement and resume.</summary>
public class ChapterStoryResumeTests
{
    /// <summary>A record with every story before this one done, every room open, this one offered (started when asked).</summary>
    static HomeScreen Offer(MainRoadRun run, MetaStoryType story, bool started)
    {
        var record = MainRoadRun.Record;
        // TakeWhile stops at the first entry of the wanted type, so the order of _metaStories
        // decides what counts as earlier. For the second story in the list only the first is
        // completed; a type missing from the list would complete them all.
        foreach (var s in GameSettings.Instance!._metaStories.TakeWhile(s => s.StoryType != story)) record.CompleteMetaStory(s.StoryType, false);
        if (started) record.StartMetaStory(story);
        record.RoomPoints = 30;
        // The list offers a story from the day of its place on.
        record.LevelIndex = 20;
        record.NeedIncreaseLevel = true;
        var hub = run.Boot(false);
        run.Seconds(1f);
        // Stops the test here if the record did not lead to the wanted story, so a later failure
        // concerns resume or placement and not the setup.
        Assert.Equal(story, hub.Meta.PendingStory);
        return hub;
    }

    /// <summary>
    /// Finds the property by reflection so that a theory row can give it as a string. A name
    /// without a public property throws; a property that holds null comes back as null.
    /// </summary>
    static object? Registry(string name) => typeof(HomeLevelObjects).GetProperty(name)!.GetValue(HomeLevelObjects.Current!);

    [Theory]
    [InlineData(MetaStoryType.Kitchen_Flowers, "S01_03_FlowersPresent_Intro", null)]
    [InlineData(MetaStoryType.Bedroom_Bed, "S01_04_Bed_Intro", null)]
    [InlineData(MetaStoryType.Kitchen_Fridge, "S01_05_Fridge_Intro", null)]
    [InlineData(MetaStoryType.Bathroom_Accident, "S01_07_BathroomAccident_Intro", "WaterAccident")]
    [InlineData(MetaStoryType.Bathroom_Bath, "S01_09_Bath_Intro", "FxStench")]
    [InlineData(MetaStoryType.Fire_Alert, "S01_10_FireAlert_Intro", "FireAlert")]
    public void AStoryBrokenOffAfterItsIntroResumesWithEveryoneOnTheirMarksAndNoLines(MetaStoryType story, string intro, string? preStoryObject)
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var hub = Offer(run, story, started: true);
        // The expected marks come from the template itself, so moving a point there moves the
        // expectation too. The cast also requires a walk-in intro for every row.
        var template = (WalkInIntroScenarioBehaviour)hub.ScenariosManager!.GetScenario(new MetaStoryStep.Data { _id = intro }, null)!;
        var registry = HomeLevelObjects.Current!;
        var hero = registry.PlayerCharacter!.transform;
        var girl = registry.GirlCharacter!.transform;

        run.TapOn(hub.MetaBubble!.Button!);
        run.Until(() => hub.Meta.ActiveStory is { StepIndex: 1 }, 3f, "the shop step");
        var heroTarget = template._heroMoveTargetPoint!;
        Assert.True(Vector3.Distance(heroTarget.position, hero.position) < 0.05f, $"hero at {hero.position}");
        // Both vectors have unit length, so a dot product above 0.99 allows about 8 degrees
        // between the two facings.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, hero.rotation), Vector3.Transform(Vector3.UnitZ, heroTarget.rotation)) > 0.99f);
        Assert.True(Vector3.Distance(template._girlMoveTargetPoint!.position, girl.position) < 0.05f, $"girl at {girl.position}");
        var camera = GameplayCamera.Instance!;
        Assert.Same(hero, camera.Target);
        Assert.True(camera.DistanceToTarget < 0.05f, $"camera {camera.DistanceToTarget} off the hero's mark");
        if (preStoryObject != null)
        {
            // The property may hold a GameObject or a Component, and both are reduced to the
            // GameObject whose state is checked. Anything else gives null, and the next line then
            // throws.
            var go = Registry(preStoryObject) switch { GameObject g => g, Component c => c.gameObject, _ => null };
            Assert.True(go!.activeInHierarchy, preStoryObject + " is off");
        }
        for (var i = 0; i < 60; i++)
        {
            Assert.Null(MainRoadRun.Find<MetaStoryScreen>());
            run.Tick();
        }
        Assert.Empty(MainRoadRun.Errors());
    }

    [Fact]
    public void TheCatDeliveryBrokenOffInItsShopResumesWithTheVanParkedAndBothAtTheMeetingPoints()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var hub = Offer(run, MetaStoryType.General_Cat, started: true);
        var template = (global::Home.GameScenarios.Scenarios.S01_08_GeneralCat_Intro)hub.ScenariosManager!.GetScenario(new MetaStoryStep.Data { _id = "S01_08_GeneralCat_Intro" }, null)!;
        var registry = HomeLevelObjects.Current!;
        // The van must be off before the tap, otherwise finding it active afterwards would not
        // show that the resume switched it on.
        Assert.False(registry.DeliveryCar!.gameObject.activeSelf);
        run.TapOn(hub.MetaBubble!.Button!);
        run.Until(() => hub.Meta.ActiveStory is { StepIndex: 1 }, 3f, "the shop step");
        Assert.True(registry.DeliveryCar.gameObject.activeSelf);
        Assert.True(Vector3.Distance(registry.SecondLaneRoadParkingPoint, registry.DeliveryCar.position) < 0.01f);
        Assert.True(Vector3.Distance(template._heroMeetingCatTargetPoint!.position, registry.PlayerCharacter!.transform.position) < 0.05f);
        Assert.True(Vector3.Distance(template._girlMeetingCatTargetPoint!.position, registry.GirlCharacter!.transform.position) < 0.05f);
        Assert.Null(MainRoadRun.Find<MetaStoryScreen>());
        Assert.Empty(MainRoadRun.Errors());
    }

    [Theory]
    [InlineData(MetaStoryType.Bathroom_Accident, false)]
    [InlineData(MetaStoryType.Bathroom_Bath, true)]
    public void TheBathroomAccidentPlacesOnlyTheHeroWhenItIsOffered(MetaStoryType story, bool girlPlaced)
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var hub = Offer(run, story, started: false);
        var registry = HomeLevelObjects.Current!;
        var rooms = registry.HouseRoomsHandler;
        var hero = registry.PlayerCharacter!.transform;
        var girl = registry.GirlCharacter!.transform;
        // Both characters are first moved to known places, the girl to this one, so that a match
        // with an anchor below can only come from the placement call.
        var aside = new Vector3(3f, 0.05f, -2f);
        PlayerCharacterActions.SetPlayerCharacterPosition(hub.ScenariosManager!, new Vector3(-3f, 0.05f, -2f));
        GirlCharacterActions.SetGirlCharacterPosition(hub.ScenariosManager!, aside);

        hub.Meta.ChangeTransformHomeActiveObjects();
        Assert.True(Vector3.Distance(rooms.GetCharacterSpawnPosition(CharacterType.Hero, RoomType.Bathroom)!.position, hero.position) < 0.01f);
        var girlAnchor = rooms.GetCharacterSpawnPosition(CharacterType.Girl, RoomType.Bathroom)!.position;
        // The two checks mirror each other: with girlPlaced true she stands on the bathroom anchor
        // and has left the aside point, with false she is still at the aside point.
        Assert.Equal(girlPlaced, Vector3.Distance(girlAnchor, girl.position) < 0.01f);
        Assert.Equal(!girlPlaced, Vector3.Distance(aside, girl.position) < 0.01f);
    }
}
