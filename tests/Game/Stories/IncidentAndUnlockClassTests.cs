/*
 * Checks that the step ids in the game's settings lead to scenario templates of the right class,
 * with the interfaces, namespace and fields their role calls for. Steps reads the settings and
 * yields one row per step, tagged with its role; the theory turns the id and folder into a path,
 * loads the template and branches on that tag. For the extra stories, the number inside the id
 * selects the finer expectations. A second theory reads the dialog delays from the unlock classes
 * without loading a template.
 */
using Engine;
using Engine.Content;
using Home.GameScenarios.Scenarios;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>Every unlock and incident class as its story data names it: the template, its kind's interfaces, namespace and fields.</summary>
public class IncidentAndUnlockClassTests
{
    /// <summary>
    /// An extra story gives three rows: its pre-story, then step 0 as the intro and step 1 as the
    /// outro. An unlock story gives one. Rows come from the settings, so a story added there is
    /// tested with no change here, but it must keep this step order.
    /// </summary>
    public static IEnumerable<object[]> Steps()
    {
        var s = GameSettings.Load();
        foreach (var story in s.MetaStoriesExtra)
        {
            yield return new object[] { story!.StoryType.ToString(), story.StoryResourcesPath, story.PreStoryStep!.Id, "pre" };
            yield return new object[] { story.StoryType.ToString(), story.StoryResourcesPath, story.StorySteps![0]!.Id, "intro" };
            yield return new object[] { story.StoryType.ToString(), story.StoryResourcesPath, story.StorySteps[1]!.Id, "outro" };
        }
        foreach (var story in s.MetaStoriesUnlock)
            yield return new object[] { story!.StoryType.ToString(), story.StoryResourcesPath, story.StorySteps![0]!.Id, "unlock" };
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void EachStepNamesATemplateOfItsOwnClassAndKind(string story, string folder, string id, string kind)
    {
        EngineRuntime.Reset();
        var path = ScenariosManager.GetDefaultPathToScenario(id, folder);
        // Checked before loading, with the path as the message, so a missing template fails by
        // name instead of on a null.
        Assert.True(TemplateLibrary.Exists(path), path);
        var scenario = Resources.Load<GameObject>(path)!.GetComponent<ScenarioBehaviour>()!;
        var type = scenario.GetType();
        Assert.Equal(id, type.Name);
        // Takes the two digits after the prefix: an id starting "S01_Extra_05" gives 5. Unlock ids
        // carry no such number and get 0. Any other id without digits there makes the parse throw.
        var nn = kind == "unlock" ? 0 : int.Parse(id.Substring("S01_Extra_".Length, 2));
        // Pre-story 17 is built on the intro base; a pre-story slot never skips or places, so its interfaces go unused.
        Assert.Equal(kind == "intro" || kind == "pre" && nn == 17, scenario is ISkippable && scenario is IPlayerTransformScenario && scenario is IGirlTransformScenario);
        switch (kind)
        {
            case "unlock":
                var unlock = Assert.IsAssignableFrom<UnlockRoomScenarioBehaviour>(scenario);
                Assert.Equal(story, unlock._metaStoryType.ToString());
                // Ties the room to the story by name: a template for room Kitchen must belong to
                // story Unlock_Kitchen.
                Assert.Equal("Unlock_" + unlock._roomType, story);
                Assert.NotNull(unlock._heroMoveTargetPoint);
                Assert.NotNull(unlock._girlMoveTargetPoint);
                break;
            case "pre":
                // A null namespace means the class sits in the global one, which is expected of
                // pre-stories other than 1 to 3 and 17.
                Assert.Equal(nn is <= 3 or 17 ? "Home.GameScenarios.Scenarios" : null, type.Namespace);
                if (nn <= 3) Assert.IsAssignableFrom<ExtraScenarioBehaviourPreStoryLightRepairing>(scenario);
                else if (nn == 17) Assert.IsAssignableFrom<ExtraScenarioBehaviourIntro>(scenario);
                else Assert.NotEqual("", Assert.IsAssignableFrom<ExtraIncidentScenarioBehaviourPreStory>(scenario)._incident);
                break;
            case "intro":
                var intro = (ExtraScenarioBehaviourIntro)scenario;
                Assert.Equal("Home.GameScenarios.Scenarios", type.Namespace);
                Assert.Equal(nn <= 3, scenario is ExtraScenarioBehaviourIntroLightRepairing);
                Assert.NotNull(intro._heroTargetPoint);
                Assert.NotNull(intro._girlTargetPoint);
                // Implementing the cat interface is not enough to count: the template must also
                // return a mark, and just these four intros may do so.
                Assert.Equal(nn is 5 or 6 or 13 or 14, scenario is ICatTransformScenario c && c.GetCatTransform() != null);
                Assert.Equal(nn is 16 or 18, intro.GetPlayerTransform() != null && intro.GetGirlTransform() != null);
                break;
            case "outro":
                Assert.Equal("Home.GameScenarios.Scenarios", type.Namespace);
                // The light-repairing outros stop here, as the incident checks below need the
                // fields of the incident base class.
                if (nn <= 3)
                {
                    Assert.IsAssignableFrom<ExtraScenarioBehaviourOutroLightRepairing>(scenario);
                    break;
                }
                var outro = Assert.IsAssignableFrom<ExtraIncidentScenarioBehaviourOutro>(scenario);
                // The incident is stored as the name of a HomeLevelObjects property, so renaming
                // that property without editing the template fails here.
                Assert.NotNull(typeof(HomeLevelObjects).GetProperty(outro._incident));
                // Where the puff appears relative to the hazard. Story 6 expects (-1.5, 2, 0),
                // while story 7 is not listed and expects no shift.
                var offset = nn switch
                {
                    4 or 5 or 13 or 14 or 16 or 18 => new Vector3(0, 1.25f, 0),
                    6 => new Vector3(-1.5f, 2, 0),
                    15 or 19 => new Vector3(-1, 1, -1),
                    _ => Vector3.Zero,
                };
                Assert.Equal(offset, outro._puffOffset);
                Assert.Equal(nn switch { 16 => "DirtyCarpetController", 18 => "DirtyCarController", _ => "" }, outro._dirtyController);
                break;
        }
    }

    [Theory]
    [InlineData(typeof(SimpleUnlockRoomScenarioBehaviour), 0.5f)]
    [InlineData(typeof(R_Unlock_Bathroom), 0.2f)]
    [InlineData(typeof(R_Unlock_Bedroom), 0.2f)]
    [InlineData(typeof(R_Unlock_Kitchen), 0.2f)]
    [InlineData(typeof(R_Unlock_DayRoom), 0.5f)]
    [InlineData(typeof(R_Unlock_Library), 0.5f)]
    [InlineData(typeof(R_Unlock_SecondFloor), 0.5f)]
    public void TheDialogVariantsWaitTheirClassesDelay(Type type, float delay)
    {
        Assert.True(typeof(UnlockRoomScenarioBehaviour).IsAssignableFrom(type));
        Assert.False(typeof(ISkippable).IsAssignableFrom(type));
        // The simple variant holds its delay in an instance field, so an object is built to read
        // it. The others are read by reflection from a static field, so renaming DelayBeforeDialog
        // breaks this at run time, not at compile time.
        var value = type == typeof(SimpleUnlockRoomScenarioBehaviour)
            ? new SimpleUnlockRoomScenarioBehaviour()._delayBeforeDialog
            : (float)type.GetField("DelayBeforeDialog")!.GetValue(null)!;
        Assert.Equal(delay, value);
    }
}
