/*
 * Checks the small scenario classes of the chapters in two ways: by reflection, which interfaces
 * each kind implements, and by running them on the opened home scene. A pre-story is stepped by
 * hand to show that it switches its hazard on without waiting, while an outro goes through the
 * scene's ScenariosManager, which reports its end through a callback. Each scenario must be
 * initialized with that manager before Run; the tests do this themselves only where they step it
 * by hand.
 */
using System.Collections;
using Engine;
using Tests.Game.Core;
using Tests.Game.Home;
using Tests.Game.Integration;
using Home.GameScenarios.Scenarios;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>The thin chapter classes on the real home scene: their kind's interfaces, and what pre-stories and accident outros switch.</summary>
public class ChapterClassTests
{
    [Theory]
    [InlineData(typeof(S01_03_FlowersPresent_Intro), "intro")]
    [InlineData(typeof(S01_04_Bed_Intro), "intro")]
    [InlineData(typeof(S01_05_Fridge_Intro), "intro")]
    [InlineData(typeof(S01_09_Bath_Intro), "intro")]
    [InlineData(typeof(S01_10_FireAlert_Intro), "intro")]
    [InlineData(typeof(S01_12_Table_Intro), "intro")]
    [InlineData(typeof(S01_13_FestiveDinner_Intro), "intro")]
    [InlineData(typeof(S01_14_SocketAlert_Intro), "intro")]
    [InlineData(typeof(S01_16_TV_Intro), "intro")]
    [InlineData(typeof(S01_17_Fireplace_Intro), "intro")]
    [InlineData(typeof(S01_19_KitchenRow_Intro), "intro")]
    [InlineData(typeof(S01_03_FlowersPresent_Outro), "outro")]
    [InlineData(typeof(S01_04_Bed_Outro), "outro")]
    [InlineData(typeof(S01_05_Fridge_Outro), "outro")]
    [InlineData(typeof(S01_11_GeneralCatHouse_Outro), "outro")]
    [InlineData(typeof(global::Home.GameScenarios.Scenarios.S01_15_StreetCar_Outro), "outro")]
    [InlineData(typeof(S01_07_BathroomAccident_Outro), "outro")]
    [InlineData(typeof(S01_10_FireAlert_Outro), "outro")]
    [InlineData(typeof(S01_14_SocketAlert_Outro), "outro")]
    [InlineData(typeof(S01_07_BathroomAccident_PreStory), "pre")]
    [InlineData(typeof(S01_10_FireAlert_PreStory), "pre")]
    [InlineData(typeof(S01_14_SocketAlert_PreStory), "pre")]
    [InlineData(typeof(global::Home.GameScenarios.Scenarios.S01_15_StreetCar_Intro), "intro")]
    [InlineData(typeof(global::Home.GameScenarios.Scenarios.S01_20_Fireplace_Intro), "intro")]
    [InlineData(typeof(global::Home.GameScenarios.Scenarios.S01_21_Blackout_Intro), "intro")]
    [InlineData(typeof(global::Home.GameScenarios.Scenarios.S01_18_HomeFlowers_Outro), "outro")]
    [InlineData(typeof(global::Home.GameScenarios.Scenarios.S01_20_Fireplace_Outro), "outro")]
    [InlineData(typeof(global::Home.GameScenarios.Scenarios.S01_21_Blackout_Outro), "outro")]
    [InlineData(typeof(global::Home.GameScenarios.Scenarios.S01_18_HomeFlowers_PreStory), "pre")]
    [InlineData(typeof(global::Home.GameScenarios.Scenarios.S01_21_Blackout_PreStory), "pre")]
    public void EachClassKeepsTheContractOfItsKind(Type type, string kind)
    {
        Assert.True(typeof(ScenarioBehaviour).IsAssignableFrom(type));
        // Comparing for equality tests both directions: an intro must implement the interface, and
        // an outro or pre-story must not. The cat interface is ruled out for all three kinds.
        Assert.Equal(kind == "intro", typeof(ISkippable).IsAssignableFrom(type));
        Assert.Equal(kind == "intro", typeof(IPlayerTransformScenario).IsAssignableFrom(type));
        Assert.Equal(kind == "intro", typeof(IGirlTransformScenario).IsAssignableFrom(type));
        Assert.False(typeof(ICatTransformScenario).IsAssignableFrom(type));
    }

    /// <summary>
    /// The last column is the expected height of the puff's offset: 1.25 for the fire, 0 for the
    /// other two.
    /// </summary>
    [Theory]
    [InlineData("WaterAccident", typeof(S01_07_BathroomAccident_PreStory), typeof(S01_07_BathroomAccident_Outro), 0f)]
    [InlineData("FireAlert", typeof(S01_10_FireAlert_PreStory), typeof(S01_10_FireAlert_Outro), 1.25f)]
    [InlineData("SocketAlert", typeof(S01_14_SocketAlert_PreStory), typeof(S01_14_SocketAlert_Outro), 0f)]
    public void APreStoryShowsItsHazardAtOnceAndItsOutroTakesItAway(string hazard, Type preStory, Type outro, float lift)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt);
        // Lets the opened scene run for half a second before its registry is read.
        HubSceneTests.Seconds(rt, 0.5f);
        var registry = HomeLevelObjects.Current!;
        var runner = registry.ScenariosManager!;
        // The hazard is looked up by property name, so renaming the property on HomeLevelObjects
        // breaks this test at run time, not at compile time.
        var target = (GameObject)typeof(HomeLevelObjects).GetProperty(hazard)!.GetValue(registry)!;
        // Switched off first, so that finding it active later proves the pre-story did it.
        target.SetActive(false);

        var pre = (ScenarioBehaviour)new GameObject("pre").AddComponent(preStory);
        pre.Initialize(runner);
        // MoveNext returning false means the routine finished in its first step, without a yield,
        // so the hazard is there before a frame passes.
        Assert.False(pre.Run().MoveNext());
        Assert.True(target.activeSelf);

        var end = (ScenarioBehaviour)new GameObject("outro").AddComponent(outro);
        var ended = false;
        runner.RunScenario(end, () => ended = true);
        // Checked before a tick: the hazard goes as soon as the outro starts, not when it ends.
        Assert.False(target.activeSelf);
        Assert.Equal(lift, ((AccidentOutroScenarioBehaviour)end)._puffOffset.Y);
        // Brackets the outro's length: the callback must not have come after 0.3 seconds but must
        // have by about 0.7.
        HubSceneTests.Seconds(rt, 0.3f);
        Assert.False(ended);
        HubSceneTests.Seconds(rt, 0.4f);
        Assert.True(ended);
        Assert.Empty(MainRoadRun.Errors());
    }

    [Fact]
    public void AnUnknownRegistryNameIsLoggedAndSkipped()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt);
        var registry = HomeLevelObjects.Current!;
        var pre = new GameObject("bad pre-story").AddComponent<PreStoryScenarioBehaviour>();
        // The name matches nothing in the registry. The routine must still finish in one step, and
        // the logged error must name both the scenario's object and the missing entry, so that the
        // bad data can be found.
        pre._show.Add("NoSuchThing");
        pre.Initialize(registry.ScenariosManager!);
        Assert.False(pre.Run().MoveNext());
        Assert.Contains(MainRoadRun.Errors(), e => e.Contains("bad pre-story") && e.Contains("NoSuchThing"));
    }
}
