/*
 * Checks that a scenario class put in the wrong story slot is logged as an error and passed over
 * while the story still completes. The test registers two such templates, rewrites the Fire_Alert
 * story in the loaded settings to name them, then opens the home scene and starts the story. It
 * compares the log, the scene and the player's record with what was noted just before the start.
 */
using Engine;
using Engine.Content;
using Tests.Game.Core;
using Tests.Game.Home;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>Story data naming a scenario class of the wrong kind for its slot, on the real home scene.</summary>
public class StorySlotKindTests
{
    static GameStatistics Record => CoreScope.Record;

    static void Template(string name, Type type) => TemplateLibrary.RegisterBuilder("Scenarios/" + name, () =>
    {
        var go = new GameObject(name);
        // Switched off before the component is added, so that, as in Unity, its Awake does not run
        // while the template is being built.
        go.SetActive(false);
        go.AddComponent(type);
        return go;
    });

    [Fact]
    public void AnIntroAsThePreStoryAndAPreStoryAmongTheStepsAreLoggedAndSkippedAndTheStoryStillCompletes()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Template("Kind_IntroInPreStorySlot", typeof(S01_03_FlowersPresent_Intro));
        Template("Kind_PreStoryInStepSlot", typeof(S01_10_FireAlert_PreStory));
        var story = GameSettings.Instance.GetMetaStoryByType(MetaStoryType.Fire_Alert)!;
        story._preStoryStep = new MetaStoryStep.Data { _id = "Kind_IntroInPreStorySlot", _type = MetaStoryStepType.Action };
        story._storySteps = new List<MetaStoryStep.Data> { new() { _id = "Kind_PreStoryInStepSlot", _type = MetaStoryStepType.Action } };

        var (hub, _) = WanderingTests.OpenWithGirl(rt, 7);
        HubSceneTests.Seconds(rt, 0.5f);
        var fire = HomeLevelObjects.Current!.FireAlert!;
        // Starting from off, the later check shows that nothing in the story lit the fire.
        fire.SetActive(false);
        // A copy, since the record's own collection grows when the story completes.
        var completedBefore = Record.СompletedMetaStories.ToHashSet();
        var bucks = Record.Bucks;
        // Emptied last, so errors logged while the scene opened cannot be mistaken for the
        // story's.
        Log.ClearRecent();

        hub.Meta.StartStory(MetaStoryType.Fire_Alert);
        HubSceneTests.Seconds(rt, 1f);

        var errors = Log.Recent.Where(e => e.level >= LogLevel.Error).Select(e => e.text).ToList();
        Assert.Contains(errors, e => e.Contains("Story Fire_Alert: the pre-story step 'Kind_IntroInPreStorySlot' names a scenario of kind intro"));
        Assert.Contains(errors, e => e.Contains("Story Fire_Alert: the story step 'Kind_PreStoryInStepSlot' names a scenario of kind pre-story"));
        Assert.False(fire.activeSelf);
        Assert.Empty(EngineObject.FindObjectsOfType<S01_03_FlowersPresent_Intro>());
        // The skipped step lets the story end; the record keeps what it had and gains the completion.
        Assert.True(Record.IsCompletedMetaStory(MetaStoryType.Fire_Alert));
        // The first argument is the superset: everything completed before must still be in the
        // record.
        Assert.Subset(Record.СompletedMetaStories.ToHashSet(), completedBefore);
        Assert.Equal(bucks, Record.Bucks);
        Assert.False(hub.IsUILocked);
    }
}
