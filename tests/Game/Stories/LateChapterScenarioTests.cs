/*
 * Runs the later stories' scenarios on the home scene and compares where people, props, effects
 * and highlights end up with the marks set on the templates. Some tests run or skip a single
 * scenario through the home's runner; others start a whole story from the hub, so that its
 * pre-story and placing happen too. Play and Until share one loop: look at the state, tap an open
 * dialog at a steady pace, tick one frame. Template fetches the component whose marks serve as the
 * expected values. Tests that log no error on purpose mostly finish by requiring an empty error
 * list.
 */
using Engine;
using Engine.Rendering;
using Home.GameScenarios.Scenarios;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;
using static Tests.Game.Home.HubSceneTests;

namespace Tests.Game.Stories;

/// <summary>The specials and behaviours of the chapter's later stories (12 to 21) on the real home scene and their templates.</summary>
public class LateChapterScenarioTests
{
    const float Frame = 1f / 60f;
    /// <summary>
    /// Counted in frames: 15 frames of 1/60 s make one tap every 0.25 s.
    /// </summary>
    const int TapEvery = 15;

    /// <summary>
    /// Builds a step in memory, so a test can choose the dialog lines while the id still leads the
    /// runner to the real template.
    /// </summary>
    static MetaStoryStep.Data Step(string id, params (CharacterType speaker, string key)[] lines) => new()
    {
        _id = id,
        _type = MetaStoryStepType.Action,
        _messages = lines.Select(l => MetaDialogMessage.CreateDialogMessage(l.speaker, l.key, null)).ToList(),
    };

    /// <summary>
    /// Asks the runner for the scenario behind the id without running it. IsType demands the exact
    /// class, so a template that carries a subclass fails too.
    /// </summary>
    static T Template<T>(ScenarioStepTests.Home home, string id) where T : ScenarioBehaviour =>
        Assert.IsType<T>(home.Runner.GetScenario(new MetaStoryStep.Data { _id = id }, null));

    /// <summary>Plays a step's scenario, reading each dialog line by line; false when it has not ended in time.</summary>
    static bool Play(ScenarioStepTests.Home home, MetaStoryStep.Data step, float seconds, Action<MetaStoryScreen>? onDialog = null)
    {
        var ended = false;
        home.Runner.RunScenario(step, () => ended = true);
        // A tap every 15th frame: a float clock's "t % 0.25 < Frame" sometimes holds on two frames running, and the second
        // tap then met the dialog fading out after its last line (no message any more).
        for (var f = 0; f < (int)(seconds / Frame) && !ended; f++)
        {
            // A closing dialog is left alone, because its last line has already been read.
            if (MainRoadRun.Find<MetaStoryScreen>() is { IsClosing: false } screen && f % TapEvery == 0)
            {
                // The callback comes before the tap, so it sees the line that is still showing.
                onDialog?.Invoke(screen);
                screen.Next();
            }
            home.Rt.Tick(Frame);
        }
        return ended;
    }

    static void AssertOn(Transform who, Transform mark, string what)
    {
        // The distance is squared, so 0.2 allows about 0.45 units. Below, both facings are the
        // forward Z axis turned by each rotation, and a dot product above 0.97 allows about 14
        // degrees between them.
        Assert.True(Vector3.DistanceSquared(who.position, mark.position) < 0.2f, $"{what} at {who.position}, its mark {mark.position}");
        var facing = Vector3.Transform(Vector3.UnitZ, who.rotation);
        Assert.True(Vector3.Dot(facing, Vector3.Transform(Vector3.UnitZ, mark.rotation)) > 0.97f, $"{what} faces {facing}");
    }

    /// <summary>
    /// Uses the running effect factory if there is one, otherwise creates it from its template, so
    /// that the puffs can be looked up among its products.
    /// </summary>
    static VfxFactory Effects() =>
        VfxFactory.Instance ?? EngineObject.Instantiate(Resources.Load<GameObject>("Foundation/EffectFactory")!).GetComponent<VfxFactory>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFireplaceSmokeComesOnOnlyAfterTheIntrosDialogOrAtOnceWhenSkipped(bool skip)
    {
        using var home = new ScenarioStepTests.Home(roomPoints: 20);
        var smoke = HomeLevelObjects.Current!.FireplaceSmokeFx!;
        // Switched off first, so that finding it on later can only come from the intro.
        smoke.SetActive(false);
        var template = Template<S01_20_Fireplace_Intro>(home, "S01_20_Fireplace_Intro");
        var step = Step("S01_20_Fireplace_Intro", (CharacterType.Hero, "meta_first_floor_intro_dream_dialog_0"));
        if (skip)
        {
            home.Runner.SkipScenario(step);
            // No frame is ticked between the skip and these checks, so skipping has to apply its
            // whole result at once.
            Assert.True(smoke.activeSelf);
            AssertOn(home.Hero.transform, template._heroTargetPoint!, "the hero");
            AssertOn(home.Girl.transform, template._girlTargetPoint!, "the girl");
        }
        else
        {
            var dialogs = 0;
            Assert.True(Play(home, step, 20f, _ =>
            {
                dialogs++;
                Assert.False(smoke.activeSelf, "smoke while the dialog is open");
            }));
            // The smoke check inside the callback runs only if a dialog opened; this makes sure
            // that it did.
            Assert.True(dialogs > 0);
            Assert.True(smoke.activeSelf);
            AssertOn(home.Hero.transform, template._heroTargetPoint!, "the hero");
        }
        Assert.Empty(MainRoadRun.Errors());
    }

    /// <summary>
    /// Each row names an outro, the registry property that holds its hazard, and the puff's offset.
    /// With the fire alert at (2, 0, 3), for example, the puff must appear at (2, 1.25, 3).
    /// </summary>
    [Theory]
    [InlineData(typeof(S01_20_Fireplace_Outro), nameof(HomeLevelObjects.FireplaceSmokeFx), -1f, 1f, -1f)]
    [InlineData(typeof(S01_10_FireAlert_Outro), nameof(HomeLevelObjects.FireAlert), 0f, 1.25f, 0f)]
    [InlineData(typeof(S01_14_SocketAlert_Outro), nameof(HomeLevelObjects.SocketAlert), 0f, 0f, 0f)]
    [InlineData(typeof(S01_21_Blackout_Outro), nameof(HomeLevelObjects.LivingRoomSocketAlert), 0f, 0f, 0f)]
    public void AnAccidentOutroPuffsAtItsHazardMovedByItsOffsetAndTakesTheHazardAway(Type outro, string hazard, float x, float y, float z)
    {
        using var home = new ScenarioStepTests.Home(roomPoints: 20);
        var factory = Effects();
        var target = (GameObject)typeof(HomeLevelObjects).GetProperty(hazard)!.GetValue(HomeLevelObjects.Current)!;
        target.SetActive(true);
        // Explosions already playing are remembered and left out below, so Single counts just the
        // one this outro adds.
        var before = factory.ActiveProducts.OfType<Vfx>().Where(v => v.TypeIndex == Vfx.ExplosionIndex).ToList();
        var scenario = (ScenarioBehaviour)new GameObject("outro").AddComponent(outro);
        var ended = false;
        home.Runner.RunScenario(scenario, () => ended = true);
        // Read straight after the start with no frame ticked: the puff and the hazard's removal
        // belong to the scenario's first moment, before its pause.
        var puff = Assert.Single(factory.ActiveProducts.OfType<Vfx>().Where(v => v.TypeIndex == Vfx.ExplosionIndex).Except(before));
        Assert.True(Vector3.Distance(target.transform.position + new Vector3(x, y, z), puff.transform.position) < 1e-4f,
            $"puff at {puff.transform.position}, hazard at {target.transform.position}");
        Assert.False(target.activeSelf);
        Seconds(home.Rt, 0.7f);
        Assert.True(ended);
        Assert.Empty(MainRoadRun.Errors());
    }

    [Fact]
    public void TheFireplaceSmokesPuffLandsOnTheSmokeItself()
    {
        // The smoke's root sits so that the outro's fixed offset brings the puff onto the visible smoke.
        using var home = new ScenarioStepTests.Home(roomPoints: 20);
        var smoke = HomeLevelObjects.Current!.FireplaceSmokeFx!;
        // The search includes inactive children, as the smoke may be off, and Single requires
        // exactly one emitter under the root.
        var emitter = smoke.GetComponentsInChildren<ParticleSystem>(true).Single();
        // The same offset as in the fireplace outro's row above; the two have to change together.
        var puff = smoke.transform.position + new Vector3(-1f, 1f, -1f);
        var d = puff - emitter.transform.position;
        // Only the ground distance counts, about 0.22 units at most. Height is left out.
        Assert.True(d.X * d.X + d.Z * d.Z < 0.05f, $"puff {puff}, smoke {emitter.transform.position}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFlowersPreStorySwapsTheOldPlantForTheBrokenOneAndMakesItThePlaceholder(bool withParts)
    {
        using var home = new ScenarioStepTests.Home(roomPoints: 20);
        var registry = HomeLevelObjects.Current!;
        var oldPlant = registry.OldPlant!;
        var broken = registry.BrokenOldPlant!;
        oldPlant.SetActive(true);
        var handler = HomeHandler.HousePartsHandler;
        var parts = handler.HousePartByType(HousePartSetType.LivingRoom_Home_Flowers);
        Assert.NotEmpty(parts);
        // The object the parts show before any purchase. It has to be on now, so that the swap can
        // be seen to turn it off.
        var stand_in = parts[0].Placeholder!;
        Assert.True(stand_in.activeSelf);
        // With its parts taken out of the handler, the pre-story finds none to point at the broken
        // plant, so the earlier placeholder must stay in place and stay visible.
        if (!withParts)
            foreach (var part in parts) handler.RemoveProduct(part);

        home.Runner.RunScenario(new MetaStoryStep.Data { _id = "S01_18_HomeFlowers_PreStory" }, null);
        // The plants are swapped in both cases, whether or not there are parts to update.
        Assert.False(oldPlant.activeSelf);
        Assert.True(broken.activeSelf);
        foreach (var part in parts)
            Assert.Same(withParts ? broken : stand_in, part.Placeholder);
        Assert.Equal(!withParts, stand_in.activeSelf);

        // The outro takes the broken plant away before its beat.
        var ended = false;
        home.Runner.RunScenario(new GameObject("outro").AddComponent<S01_18_HomeFlowers_Outro>(), () => ended = true);
        // Checked before any tick, so the plant has to vanish when the outro starts and not after
        // its wait of up to 2.7 s.
        Assert.False(broken.activeSelf);
        Seconds(home.Rt, 2.7f);
        Assert.True(ended);
        Assert.Empty(MainRoadRun.Errors());
    }

    [Fact]
    public void TheStreetIntroSpeaksItsThreeLinesWhateverTheStepCarriesThenBothWalkTheirPaths()
    {
        using var home = new ScenarioStepTests.Home(roomPoints: 20);
        var template = Template<S01_15_StreetCar_Intro>(home, "S01_15_StreetCar_Intro");
        // Deliberately carries a line that is not the intro's own; if the intro played the step's
        // messages, the comparison below would fail.
        var step = Step("S01_15_StreetCar_Intro", (CharacterType.Hero, "meta_first_floor_intro_dream_dialog_0"));
        var shown = new List<string>();
        Assert.True(Play(home, step, 40f, screen =>
        {
            // The same line is met on several taps, so it is added only when it differs from the
            // last one noted. The count is tested first because an empty list has no last element.
            if (screen.LineIndex >= 0 && (shown.Count == 0 || shown[^1] != screen.Message!.MessageInProgress))
                shown.Add(screen.Message!.MessageInProgress);
        }));
        var expected = S01_15_StreetCar_Intro.Lines.Select(l => LocalizationHelper.GetLocalizedString(l.key)).ToList();
        // The three texts must differ, or matching by content below could not tell one line from
        // another.
        Assert.Equal(3, expected.Distinct().Count());
        // Each shown text is replaced by the expected line it contains, which tolerates extra text
        // around it. A text that matches none makes First throw, and a wrong order fails the
        // comparison.
        Assert.Equal(expected, shown.Distinct().Select(s => expected.First(e => s.Contains(e))));
        AssertOn(home.Hero.transform, template._heroTargetPoint!, "the hero");
        AssertOn(home.Girl.transform, template._girlTargetPoint!, "the girl");
        // Once the walk is over, the camera has to be following the hero.
        Assert.Same(home.Hero.transform, GameplayCamera.Instance!.Target);
        Assert.Empty(MainRoadRun.Errors());
    }

    [Fact]
    public void TheStreetIntroSkipPutsBothOnTheirTargets()
    {
        using var home = new ScenarioStepTests.Home(roomPoints: 20);
        var template = Template<S01_15_StreetCar_Intro>(home, "S01_15_StreetCar_Intro");
        home.Runner.SkipScenario(new MetaStoryStep.Data { _id = "S01_15_StreetCar_Intro" });
        AssertOn(home.Hero.transform, template._heroTargetPoint!, "the hero");
        AssertOn(home.Girl.transform, template._girlTargetPoint!, "the girl");
        // Skipping must not open the dialog at all.
        Assert.Null(MainRoadRun.Find<MetaStoryScreen>());
    }

    [Fact]
    public void TheBlackoutIntroReportsItsTargetsAndItsTemplateTurnsTheLightOffAroundTheHero()
    {
        using var home = new ScenarioStepTests.Home(roomPoints: 20);
        var template = Template<S01_21_Blackout_Intro>(home, "S01_21_Blackout_Intro");
        // Story start places people through these getters, so returning the target marks means
        // that both begin where the intro wants them.
        Assert.Same(template._heroTargetPoint, template.GetPlayerTransform());
        Assert.Same(template._girlTargetPoint, template.GetGirlTransform());
        var highlighter = TutorialHighlighter.Instance!;
        Assert.False(highlighter.IsShown);
        var shownDuringTheLines = false;
        // The flag is gathered with an "or" over all taps, so it is enough that the highlight was
        // once both shown and following while a line was open.
        Assert.True(Play(home, Step("S01_21_Blackout_Intro", (CharacterType.Hero, "meta_first_floor_intro_dream_dialog_0")), 10f,
            _ => shownDuringTheLines |= highlighter.IsShown && highlighter.IsFollowing));
        Assert.True(shownDuringTheLines);
        // The intro has ended; the light stays off for the rest of the story.
        Assert.True(highlighter.IsShown);
        Assert.True(StoryScopedHighlights.AnyShown);
        // Stands in for the story's end, which a scenario run on its own does not reach.
        StoryScopedHighlights.HideAll();
        Assert.False(highlighter.IsShown);
        Assert.Empty(MainRoadRun.Errors());
    }

    [Fact]
    public void TheFlowersStoryPlacesTheCatByTheBrokenPlantAndBothWalkToTheirSpots()
    {
        using var home = new ScenarioStepTests.Home(cat: true, roomPoints: 20);
        var template = Template<S01_18_HomeFlowers_Intro>(home, "S01_18_HomeFlowers_Intro");
        // Starts the whole story rather than the intro alone, because the broken plant comes from
        // the pre-story and the cat is placed before the intro runs.
        home.Hub.Meta.StartStory(MetaStoryType.LivingRoom_Home_Flowers);
        var cat = EngineObject.FindObjectOfType<CatController>()!.transform;
        Assert.True(Vector3.DistanceSquared(cat.position, template._catSpawnPoint!.position) < 0.01f, $"cat at {cat.position}");
        Assert.True(HomeLevelObjects.Current!.BrokenOldPlant!.activeSelf);
        // Ticks without tapping, so it stops at the first line, when the walk must already be
        // finished.
        for (var t = 0f; t < 10f && MainRoadRun.Find<MetaStoryScreen>() == null; t += Frame) home.Rt.Tick(Frame);
        Assert.NotNull(MainRoadRun.Find<MetaStoryScreen>());
        AssertOn(home.Hero.transform, template._heroSpawnPoint!, "the hero");
        AssertOn(home.Girl.transform, template._girlSpawnPoint!, "the girl");
        Assert.Empty(MainRoadRun.Errors());
    }

    /// <summary>Reads every dialog of the running story until the probe holds.</summary>
    static T Until<T>(ScenarioStepTests.Home home, Func<T?> probe, float seconds, string what) where T : class
    {
        for (var f = 0; f < (int)(seconds / Frame); f++)
        {
            // The probe runs before the tap and the tick, so a condition that already holds costs
            // no time. The result must be a reference type, so callers with a yes-or-no condition
            // return "" for yes and null for not yet.
            if (probe() is { } v) return v;
            if (MainRoadRun.Find<MetaStoryScreen>() is { IsClosing: false } screen && f % TapEvery == 0) screen.Next();
            home.Rt.Tick(Frame);
        }
        // One last look, since the final tick may have met the condition after the loop's last
        // probe.
        return probe() ?? throw new Xunit.Sdk.XunitException($"{what} did not happen within {seconds} s");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBlackoutsLightOffHighlightGoesWhenItsStoryEndsOrBreaksOff(bool repair)
    {
        using var home = new ScenarioStepTests.Home(roomPoints: 20);
        // Enough money to pay for the repair in the branch that buys it.
        CoreScope.Record.SetBucks(5000, null);
        var registry = HomeLevelObjects.Current!;
        var socket = registry.LivingRoomSocketAlert!;
        var highlighter = TutorialHighlighter.Instance!;
        var template = Template<S01_21_Blackout_Intro>(home, "S01_21_Blackout_Intro");
        home.Hub.Meta.StartStory(MetaStoryType.Home_Light_Repairing);
        // The pre-story's socket sparks, and the story starts with both already on the intro's targets.
        Assert.True(socket.activeSelf);
        AssertOn(home.Hero.transform, template._heroTargetPoint!, "the hero");
        AssertOn(home.Girl.transform, template._girlTargetPoint!, "the girl");

        var shop = Until(home, () => MainRoadRun.Find<MetaStoryPurchaseScreen>(), 10f, "the repair screen");
        Assert.True(highlighter.IsShown, "the room dark around the hero during the repair");
        if (repair)
        {
            // Waits until the button has grown to nearly full size before pressing it.
            Until(home, () => shop._priceButton!.transform.localScale.X > 0.99f ? "" : null, 3f, "the price button");
            shop._priceButton!.Button!.onClick.Invoke();
            // The outro's puff brings the light back before its lines say so.
            for (var t = 0f; t < 5f && MainRoadRun.Find<MetaStoryScreen>() == null; t += Frame) home.Rt.Tick(Frame);
            Assert.NotNull(MainRoadRun.Find<MetaStoryScreen>());
            Assert.False(socket.activeSelf);
            Assert.False(highlighter.IsShown);
            // The interface unlocking marks the end of the story; meanwhile Until reads the
            // outro's lines by tapping.
            Until(home, () => !home.Hub.IsUILocked ? "" : null, 15f, "the story's end");
            Assert.True(CoreScope.Record.IsCompletedMetaStory(MetaStoryType.Home_Light_Repairing));
            Assert.False(socket.activeSelf);
        }
        else
        {
            // The close button is not there from the start, so it has to be awaited before the
            // story can be broken off.
            Until(home, () => shop.IsCloseButtonShown ? "" : null, 10f, "the close button");
            shop._closeButton!.onClick.Invoke();
            Until(home, () => !home.Hub.IsUILocked ? "" : null, 5f, "the story broken off");
            Assert.False(CoreScope.Record.IsCompletedMetaStory(MetaStoryType.Home_Light_Repairing));
        }
        // Holds for both ways out: neither a finished nor an abandoned story may leave the room
        // dark.
        Assert.False(highlighter.IsShown);
        Assert.False(StoryScopedHighlights.AnyShown);
        Assert.Empty(MainRoadRun.Errors());
    }

    [Fact]
    public void TheTvStoryStartsBothOnTheIntrosStartPointsThenWalksThemToTheTv()
    {
        using var home = new ScenarioStepTests.Home(roomPoints: 20);
        var template = Template<S01_16_TV_Intro>(home, "S01_16_TV_Intro");
        // Unlike the blackout intro, this one hands out its start points, which lie apart from the
        // marks the walk ends on.
        Assert.Same(template._heroMoveStartPoint, template.GetPlayerTransform());
        Assert.Same(template._girlMoveStartPoint, template.GetGirlTransform());
        home.Hub.Meta.StartStory(MetaStoryType.LivingRoom_TV);
        AssertOn(home.Hero.transform, template._heroMoveStartPoint!, "the hero");
        AssertOn(home.Girl.transform, template._girlMoveStartPoint!, "the girl");
        // The first line opens after the walk, so by then both have to be on their target marks.
        Until(home, () => MainRoadRun.Find<MetaStoryScreen>(), 10f, "the intro's lines");
        AssertOn(home.Hero.transform, template._heroMoveTargetPoint!, "the hero");
        AssertOn(home.Girl.transform, template._girlMoveTargetPoint!, "the girl");
        Assert.Empty(MainRoadRun.Errors());
    }

    [Theory]
    [InlineData("S01_15_StreetCar_Intro", typeof(S01_15_StreetCar_Intro))]
    [InlineData("Home.GameScenarios.Scenarios.S01_18_HomeFlowers_Intro", typeof(S01_18_HomeFlowers_Intro))]
    [InlineData("S01_21_Blackout_Intro", typeof(S01_21_Blackout_Intro))]
    [InlineData("Home.GameScenarios.Scenarios.S01_20_Fireplace_Outro", typeof(S01_20_Fireplace_Outro))]
    public void TemplatesNameTheNamespacedClassesByTheirOwnOrTheirFullName(string name, Type type)
    {
        // Looks a class up by its short name or its full one; either must give the same type and
        // no error.
        Assert.Same(type, global::Engine.Content.TypeRegistry.FindComponentType(name, out var error));
        Assert.Null(error);
    }

    [Fact]
    public void TheFlowersIntroPlacesTheCatAndSkipsWithoutAPause()
    {
        var type = typeof(S01_18_HomeFlowers_Intro);
        Assert.True(typeof(ICatTransformScenario).IsAssignableFrom(type));
        Assert.True(typeof(ISkippable).IsAssignableFrom(type));
        using var home = new ScenarioStepTests.Home(cat: true, roomPoints: 20);
        var template = Template<S01_18_HomeFlowers_Intro>(home, "S01_18_HomeFlowers_Intro");
        Assert.Same(template._catSpawnPoint, template.GetCatTransform());
        // The intro places only the cat. Null for the hero and the girl leaves them where they
        // are, to walk to their spots, whereas skipping puts them there directly.
        Assert.Null(template.GetPlayerTransform());
        Assert.Null(template.GetGirlTransform());
        home.Runner.SkipScenario(new MetaStoryStep.Data { _id = "S01_18_HomeFlowers_Intro" });
        AssertOn(home.Hero.transform, template._heroSpawnPoint!, "the hero");
        AssertOn(home.Girl.transform, template._girlSpawnPoint!, "the girl");
        AssertOn(EngineObject.FindObjectOfType<CatController>()!.transform, template._catSpawnPoint!, "the cat");
        Assert.Empty(MainRoadRun.Errors());
    }

    [Theory]
    [InlineData(typeof(S01_15_StreetCar_Intro), "_heroPath")]
    [InlineData(typeof(S01_18_HomeFlowers_Intro), "_catSpawnPoint")]
    [InlineData(typeof(S01_20_Fireplace_Intro), "_heroTargetPoint")]
    [InlineData(typeof(S01_21_Blackout_Intro), "_girlTargetPoint")]
    public void ABareTemplateLogsItsUnsetFieldsSkipsTheirPartsAndStillEnds(Type type, string field)
    {
        using var home = new ScenarioStepTests.Home(cat: true, roomPoints: 20);
        var smoke = HomeLevelObjects.Current!.FireplaceSmokeFx!;
        smoke.SetActive(false);
        // A component added to a new object has none of its marks set. The type's name goes into
        // the object's name, so that its errors can be picked out of the log.
        var scenario = (ScenarioBehaviour)new GameObject("bare " + type.Name).AddComponent(type);
        var ended = false;
        home.Runner.RunScenario(scenario, () => ended = true);
        // Despite the unset marks, the scenario has to call back within 10 s.
        Until(home, () => ended ? "" : null, 10f, "the bare scenario's end");
        Assert.Contains(MainRoadRun.Errors(), e => e.Contains("bare " + type.Name) && e.Contains(field));
        var skipped = (ScenarioBehaviour)new GameObject("bare skip " + type.Name).AddComponent(type);
        // Skip is called directly here and not through the runner, so the object must be given its
        // runner by hand first.
        skipped.Initialize(home.Runner);
        ((ISkippable)skipped).Skip();
        Assert.Contains(MainRoadRun.Errors(), e => e.Contains("bare skip " + type.Name) && e.Contains("is not set"));
        // What does not hang on the unset fields still happens: the fireplace intro's smoke comes on.
        Assert.Equal(type == typeof(S01_20_Fireplace_Intro), smoke.activeSelf);
    }
}
