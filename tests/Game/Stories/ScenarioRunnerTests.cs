/*
 * Checks how the scenario runner starts, ends, replaces and skips scenarios on the home scene,
 * using small fixture scenarios in place of shipped ones. A test opens the home, registers
 * templates under fx_ ids, and gives the runner an action step with such an id. It then compares
 * touch, layer collisions, callbacks and the fixtures' event list with what they should be. That
 * list is static and shared, so it is cleared before the part under test. TapScenario adds a
 * fixture that waits for a button, and ScenarioPlacementTests covers placing the hero from a
 * template and the runner's own position check.
 */
using Engine;
using Engine.Physics;
using Engine.Platform;
using Tests.Game.Integration;
using Xunit;
using static Tests.Game.Stories.StoryFixtures;

namespace Tests.Game.Stories;

/// <summary>The scenario runner on the real home scene with small fixture templates.</summary>
public class ScenarioRunnerTests
{
    /// <summary>
    /// The event list is cleared last, after the boot, so that it holds only what the test itself
    /// causes.
    /// </summary>
    static (MainRoadRun run, ScenariosManager runner) OpenHome(EngineRuntime rt)
    {
        var run = new MainRoadRun(rt);
        MainRoadRun.Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = run.Boot(false);
        run.Seconds(1f);
        FixtureScenario.Events.Clear();
        return (run, hub.ScenariosManager!);
    }

    /// <summary>Whether characters pass through animals, and through each other.</summary>
    static (bool animals, bool characters) LayersIgnored() =>
        (Physics.GetIgnoreLayerCollision(LayerMask.NameToLayer("Character"), LayerMask.NameToLayer("Animal")),
            Physics.GetIgnoreLayerCollision(LayerMask.NameToLayer("Character"), LayerMask.NameToLayer("Character")));

    /// <summary>
    /// The ways out are a normal end, being replaced by another scenario, an exception, an id
    /// without a template, and a scenario of zero length. Each must call back exactly once.
    /// </summary>
    [Theory]
    [InlineData("end")]
    [InlineData("next")]
    [InlineData("throw")]
    [InlineData("missing")]
    [InlineData("empty")]
    public void EveryWayOutRestoresTouchAndLayersAndCallsBackOnce(string way)
    {
        var rt = EngineRuntime.Reset();
        var (run, runner) = OpenHome(rt);
        using var _ = run;
        Template<FixtureScenario>("fx_end", s => s._seconds = 0.5f);
        Template<FixtureScenario>("fx_long", s => s._seconds = 30f);
        Template<FixtureScenario>("fx_throw", s => { s._seconds = 0.3f; s._throw = true; });
        Template<FixtureScenario>("fx_zero", s => s._seconds = 0f);
        var layers = LayersIgnored();
        // Characters must collide with each other beforehand; otherwise the later comparison could
        // pass without anything having been restored.
        Assert.False(layers.characters);
        var calls = new List<string>();
        // "next" starts the 30 s fixture, so it is certain to be still playing when the second one
        // replaces it. "missing" uses an id that was never registered.
        var id = way switch { "throw" => "fx_throw", "missing" => "fx_nope", "next" => "fx_long", "empty" => "fx_zero", _ => "fx_end" };
        runner.RunScenario(Action(id), () => calls.Add("first"));
        // Without a template the callback comes within RunScenario itself. Nothing starts, so
        // there is nothing to wait for or restore.
        if (way == "missing")
        {
            Assert.Equal(new[] { "first" }, calls);
            Assert.True(Log.Contains(LogLevel.Error, "Scenarios/fx_nope"));
            Assert.False(runner.IsPlaying);
            return;
        }
        // The zero-length scenario is left out, because it may already be over when RunScenario
        // returns.
        if (way != "empty")
        {
            Assert.True(runner.IsPlaying);
            Assert.False(run.Flow.IsTouchActive);
            Assert.Equal((true, true), LayersIgnored());
            Assert.Single(runner.transform);
        }
        if (way == "next")
        {
            // The next scenario stops the playing one first: its callback runs with touch restored.
            runner.RunScenario(Action("fx_end"), () => calls.Add("second"));
            // The first callback has already run when the second RunScenario returns, while touch
            // is off again because the second scenario is playing.
            Assert.Equal(new[] { "first" }, calls);
            Assert.False(run.Flow.IsTouchActive);
        }
        // Longer than the 0.5 s and 0.3 s fixtures last, so whichever is playing has ended.
        run.Seconds(1.2f);
        Assert.False(runner.IsPlaying);
        Assert.True(run.Flow.IsTouchActive);
        Assert.Equal(layers, LayersIgnored());
        Assert.Equal(way == "next" ? new[] { "first", "second" } : new[] { "first" }, calls);
        // An ended scenario may remain as a child for the moment, but not as an active one.
        Assert.DoesNotContain(runner.transform.Cast<Transform>(), c => c != null && c.gameObject.activeSelf);
        Assert.Equal(way == "next" ? 2 : 1, FixtureScenario.Events.Count(e => e.StartsWith("destroy")));
        // The exception may be logged at either level. The equality also requires the other ways
        // to log neither for this id.
        Assert.Equal(way == "throw", Log.Contains(LogLevel.Exception, "fx_throw") || Log.Contains(LogLevel.Error, "fx_throw"));
    }

    /// <summary>
    /// Touch changes hands three times: on while the dialog is open, off once it has been read and
    /// the scenario goes on, and on again at the end.
    /// </summary>
    [Fact]
    public void ADialogInsideAScenarioTakesTouchAndGivesItBack()
    {
        var rt = EngineRuntime.Reset();
        var (run, runner) = OpenHome(rt);
        using var _ = run;
        // The 2 s keep the scenario running after the dialog, which makes the switch back to no
        // touch observable.
        Template<FixtureScenario>("fx_dialog", s => { s._dialog = true; s._seconds = 2f; });
        var step = Action("fx_dialog");
        var passed = 0;
        step._messages.Add(MetaDialogMessage.CreateDialogMessage(CharacterType.Hero, "meta_first_floor_intro_dream_dialog_0", () => passed++));
        var done = 0;
        runner.RunScenario(step, () => done++);
        var dialog = run.Until(() => MainRoadRun.Find<MetaStoryScreen>(), 3f, "the scenario's dialog");
        Assert.True(run.Flow.IsTouchActive);
        run.ReadDialog();
        // Gives the scenario one frame to resume after the dialog and take touch away again.
        run.Tick();
        Assert.Equal(1, passed);
        Assert.False(run.Flow.IsTouchActive);
        run.Seconds(2.2f);
        Assert.Equal(1, done);
        Assert.True(run.Flow.IsTouchActive);
    }

    /// <summary>
    /// During the wait, general touch is on so that the button can be tapped, while the level HUD's
    /// touch is off. Once the tap has ended the scenario, both must be on.
    /// </summary>
    [Fact]
    public void AButtonWaitShowsTheButtonTakesATapAndLeavesTheHudTouchOn()
    {
        var rt = EngineRuntime.Reset();
        var (run, runner) = OpenHome(rt);
        using var _ = run;
        TapScenario.Register();
        var done = 0;
        runner.RunScenario(Action("fx_button"), () => done++);
        run.Seconds(0.6f);
        var scenario = runner.CurrentScenario as TapScenario;
        var button = scenario!.Holder!.Button!;
        Assert.True(button.Visible);
        Assert.True(run.Flow.IsTouchActive);
        Assert.False(HomeLevelObjects.Current!.IsLevelHudTouchEnabled);
        run.TapOn(button.Button!);
        run.Seconds(0.5f);
        Assert.Equal(1, done);
        Assert.True(run.Flow.IsTouchActive);
        Assert.True(HomeLevelObjects.Current.IsLevelHudTouchEnabled);
    }

    /// <summary>
    /// A skippable scenario is initialised and then told to skip, in that order; any other is only
    /// initialised. In both cases its object stays under the runner although nothing is playing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SkippingPutsTheEndStateInPlaceAndKeepsTheObject(bool skippable)
    {
        var rt = EngineRuntime.Reset();
        var (run, runner) = OpenHome(rt);
        using var _ = run;
        if (skippable) Template<SkippableFixtureScenario>("fx_skip2");
        else Template<FixtureScenario>("fx_skip2");
        runner.SkipScenario(Action("fx_skip2"));
        Assert.Equal(skippable ? new[] { "init fx_skip2(Clone)", "skip fx_skip2(Clone)" } : new[] { "init fx_skip2(Clone)" },
            FixtureScenario.Events.Select(e => e.Replace("fx_skip2(Clone)", "fx_skip2(Clone)")).ToArray());
        Assert.False(runner.IsPlaying);
        Assert.True(run.Flow.IsTouchActive);
        Assert.Single(runner.transform);
    }
}

/// <summary>A scenario that waits for its tap-to-continue button.</summary>
public sealed class TapScenario : FixtureScenario
{
    /// <summary>
    /// Set by Register on the template; Run waits on it.
    /// </summary>
    public ScenarioSimpleButtonHolder? Holder;

    /// <summary>
    /// Must be called before a step with the id fx_button is run, because the runner finds the
    /// scenario only through its registered template.
    /// </summary>
    public static void Register() => Template<TapScenario>("fx_button", s =>
    {
        var holder = new GameObject("Holder");
        holder.transform.SetParent(s.transform, false);
        // The holder stays inactive until its fields are set, so that its wake-up code finds the
        // button template and the hide flag already in place.
        holder.SetActive(false);
        var h = holder.AddComponent<ScenarioSimpleButtonHolder>();
        h._buttonTemplate = Resources.Load<GameObject>("Story/ScenarioSimpleButton")!.GetComponent<ScenarioSimpleButton>();
        h._hideOnAwake = true;
        holder.SetActive(true);
        s.Holder = h;
    });

    /// <summary>
    /// The wait is the whole sequence, so the tap also ends the scenario.
    /// </summary>
    public override System.Collections.IEnumerator Run()
    {
        yield return ScenariosManager!.WaitForButtonClick(Holder!);
    }
}

/// <summary>
/// Covers what happens without playing anything: the hero's place when a story is created, and the
/// runner's complaint about its own position.
/// </summary>
public class ScenarioPlacementTests
{
    /// <summary>
    /// The action step stands second, behind a dialog, so the story has to look past its first step
    /// to find the template that places the hero.
    /// </summary>
    [Fact]
    public void AStoryPutsTheHeroWhereItsFirstActionTemplateSaysFromTheStoredTemplate()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        MainRoadRun.Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        var hub = run.Boot(false);
        run.Seconds(0.5f);
        Template<PlacingFixtureScenario>("fx_place", s =>
        {
            var spot = new GameObject("HeroSpot");
            spot.transform.SetParent(s.transform, false);
            spot.transform.localPosition = new Vector3(-1.5f, 0, 2f);
            spot.transform.localRotation = QuaternionUtil.Euler(0, 90, 0);
            s._hero = spot.transform;
        });
        // Cleared after the template is registered, so that only events caused by creating the
        // story could fail the final check.
        FixtureScenario.Events.Clear();
        var data = Story(MetaStoryType.Fire_Alert, Dialog("x"), Action("fx_place"));
        // Constructing the story is the whole action under test: the constructor alone moves the
        // hero, so the object is not needed afterwards.
        _ = new MetaStory(data, new Meta(hub), hub, true);
        var hero = HomeHandler.Instance!.MainCharacter!.transform;
        Assert.Equal(-1.5f, hero.position.X, 3);
        Assert.Equal(2f, hero.position.Z, 3);
        Assert.Equal(90f, QuaternionUtil.ToEuler(hero.rotation).Y, 1);
        // Only read: nothing was created or initialised.
        Assert.Empty(FixtureScenario.Events);
    }

    /// <summary>
    /// The runner is added to an inactive object that has already been moved. Its check on waking
    /// therefore sees (1, 0, 0) and not the origin.
    /// </summary>
    [Fact]
    public void ARunnerAwayFromTheOriginSaysSo()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new Tests.Game.Core.CoreScope();
        var go = new GameObject("Runner");
        go.SetActive(false);
        go.transform.position = new Vector3(1, 0, 0);
        go.AddComponent<ScenariosManager>();
        go.SetActive(true);
        Assert.True(Log.Contains(LogLevel.Error, "not at the world origin"));
    }
}
