/*
 * Plays the scenario classes listed in one table on the home scene and compares each with its row.
 * Classes hands xunit the class name, and the test looks up row and type again by that name. After
 * checking interfaces and the stored template, the test goes one of three ways: it skips the
 * scenario and checks the end state, stops there for special rows, or runs the scenario to its end
 * while clicking through its dialog. Two more tests guard the table: no chapter class may lack a
 * row, and what a pre-story switches on must be listed as switched off by its story's outro.
 */
using System.Reflection;
using Engine;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>
/// One table over every scenario class, played from its shipped template on the real home scene: the interfaces of its
/// kind, what its placements report, where a skip leaves hero and girl, the registry objects it leaves on and off, its
/// puffs and the delay before its dialog. A new class gets its row here.
/// </summary>
public class ScenarioClassTableTests
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// Kind: "intro", "outro", "pre" or "special" (own sequence: interfaces, placements and skip only).
    /// Placement: "-" none of the interfaces; "anchors" hero and girl report none (the room's anchors); "hero" the hero
    /// only, at the room's anchor; "points" hero and girl report their own points; "cat" anchors plus the cat's point;
    /// "hero point" the hero only, at its own point.
    /// On / Off: registry objects active / inactive when it has run (or been skipped). Puffs: explosions it makes.
    /// Dialog: seconds from its start until its dialog opens (negative: not checked).
    /// </summary>
    public sealed record Row(string Class, string Kind, bool Skip, string Placement, string[] On, string[] Off, int Puffs, float Dialog);

    /// <summary>
    /// Intros in this table are skippable, so their On objects are checked after a skip and not
    /// after a full run. A Dialog of -1 turns the timing check off.
    /// </summary>
    static Row Intro(string c, string placement = "anchors", params string[] on) => new(c, "intro", true, placement, on, Array.Empty<string>(), 0, -1f);
    /// <summary>
    /// The 2.5 s delay also selects the check that the hero is back in his normal full-body
    /// animation at the end.
    /// </summary>
    static Row Ordinary(string c, params string[] off) => new(c, "outro", false, "-", Array.Empty<string>(), off, 0, 2.5f);
    /// <summary>
    /// The hazard goes into Off, so the test switches it on before the run and expects it off
    /// afterwards, with one puff and the dialog after half a second.
    /// </summary>
    static Row Accident(string c, string hazard) => new(c, "outro", false, "-", Array.Empty<string>(), new[] { hazard }, 1, 0.5f);
    /// <summary>
    /// The first list is a plain array because only the last parameter can be params.
    /// </summary>
    static Row Pre(string c, string[] on, params string[] off) => new(c, "pre", false, "-", on, off, 0, -1f);
    /// <summary>
    /// The object lists stay empty because the test does not play these rows; it skips them at
    /// most.
    /// </summary>
    static Row Special(string c, bool skip, string placement) => new(c, "special", skip, placement, Array.Empty<string>(), Array.Empty<string>(), 0, -1f);

    /// <summary>
    /// Class names must be unique, since RowOf looks them up with Single. Adding a row also means
    /// raising the count checked in EveryChapterClassOfTheGameHasARow.
    /// </summary>
    public static readonly Row[] Rows =
    {
        Special("S01_01_Dream_Intro", false, "-"),
        Special("S01_01_Dream_Outro", false, "-"),
        Special("S01_02_GirlArriving", false, "hero point"),
        Intro("S01_03_FlowersPresent_Intro"),
        Ordinary("S01_03_FlowersPresent_Outro"),
        Intro("S01_04_Bed_Intro"),
        Ordinary("S01_04_Bed_Outro"),
        Intro("S01_05_Fridge_Intro"),
        Ordinary("S01_05_Fridge_Outro"),
        Special("S01_06_Toilet", true, "-"),
        Pre("S01_07_BathroomAccident_PreStory", new[] { "WaterAccident" }),
        Intro("S01_07_BathroomAccident_Intro", "hero"),
        Accident("S01_07_BathroomAccident_Outro", "WaterAccident"),
        Special("S01_08_GeneralCat_Intro", true, "anchors"),
        Special("S01_08_GeneralCat_Outro", false, "-"),
        Pre("S01_09_Bath_PreStory", new[] { "FxStench" }),
        Intro("S01_09_Bath_Intro"),
        new("S01_09_Bath_Outro", "outro", false, "-", Array.Empty<string>(), new[] { "FxStench" }, 0, 0f),
        Pre("S01_10_FireAlert_PreStory", new[] { "FireAlert" }),
        Intro("S01_10_FireAlert_Intro"),
        Accident("S01_10_FireAlert_Outro", "FireAlert"),
        Special("S01_11_GeneralCatHouse_Intro", true, "cat"),
        Ordinary("S01_11_GeneralCatHouse_Outro"),
        Intro("S01_12_Table_Intro"),
        Intro("S01_13_FestiveDinner_Intro"),
        Pre("S01_14_SocketAlert_PreStory", new[] { "SocketAlert" }),
        Intro("S01_14_SocketAlert_Intro"),
        Accident("S01_14_SocketAlert_Outro", "SocketAlert"),
        Special("S01_15_StreetCar_Intro", true, "anchors"),
        Ordinary("S01_15_StreetCar_Outro"),
        Intro("S01_16_TV_Intro", "points"),
        Intro("S01_17_Fireplace_Intro"),
        Pre("S01_18_HomeFlowers_PreStory", new[] { "BrokenOldPlant" }, "OldPlant"),
        Special("S01_18_HomeFlowers_Intro", true, "cat"),
        Ordinary("S01_18_HomeFlowers_Outro", "BrokenOldPlant"),
        Intro("S01_19_KitchenRow_Intro"),
        Intro("S01_20_Fireplace_Intro", "anchors", "FireplaceSmokeFx"),
        Accident("S01_20_Fireplace_Outro", "FireplaceSmokeFx"),
        Pre("S01_21_Blackout_PreStory", new[] { "LivingRoomSocketAlert" }),
        Intro("S01_21_Blackout_Intro", "points"),
        Accident("S01_21_Blackout_Outro", "LivingRoomSocketAlert"),
    };

    /// <summary>
    /// Passing the name and not the Row gives each class its own readable test case.
    /// </summary>
    public static IEnumerable<object[]> Classes() => Rows.Select(r => new object[] { r.Class });

    static Row RowOf(string name) => Rows.Single(r => r.Class == name);

    /// <summary>
    /// Single throws when a row names a class that does not exist, and also when two scenario
    /// classes share a name in different namespaces.
    /// </summary>
    static Type TypeOf(string name) => typeof(ScenarioBehaviour).Assembly.GetTypes().Single(t => t.Name == name && typeof(ScenarioBehaviour).IsAssignableFrom(t));

    /// <summary>
    /// Except finds classes without a row; a row without a class fails later in TypeOf. The fixed
    /// count notices a row that was removed together with its class, or entered twice.
    /// </summary>
    [Fact]
    public void EveryChapterClassOfTheGameHasARow()
    {
        var classes = typeof(ScenarioBehaviour).Assembly.GetTypes()
            .Where(t => t.Name.StartsWith("S01_") && !t.Name.StartsWith("S01_Extra_") && typeof(ScenarioBehaviour).IsAssignableFrom(t)).Select(t => t.Name);
        Assert.Empty(classes.Except(Rows.Select(r => r.Class)));
        Assert.Equal(41, Rows.Length);
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void EachClassPlaysItsRowOnTheHomeScene(string name)
    {
        var row = RowOf(name);
        var type = TypeOf(name);
        var placement = row.Placement;

        // Interfaces of its kind.
        Assert.Equal(row.Skip, typeof(ISkippable).IsAssignableFrom(type));
        Assert.Equal(placement != "-", typeof(IPlayerTransformScenario).IsAssignableFrom(type));
        // Rows marked "hero" or "hero point" must not implement the girl's interface: the class
        // then makes no statement about her at all, which differs from reporting a null transform.
        Assert.Equal(placement is "anchors" or "points" or "cat", typeof(IGirlTransformScenario).IsAssignableFrom(type));
        Assert.Equal(placement == "cat", typeof(ICatTransformScenario).IsAssignableFrom(type));
        // KindOf wants an instance, so one is made without running a constructor or attaching it
        // to an object; its fields all hold defaults. Only the pre-story kind is compared, so a
        // mix-up of intro and outro would not show here.
        Assert.Equal(row.Kind == "pre", ScenarioKinds.KindOf((ScenarioBehaviour)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type)) == ScenarioKind.PreStory);

        using var home = new ScenarioStepTests.Home(cat: true, roomPoints: 9);
        var registry = HomeLevelObjects.Current!;
        var step = new MetaStoryStep.Data { _id = name, _type = MetaStoryStepType.Action };
        var template = home.Runner.GetScenario(step, null);
        Assert.True(template != null, $"no template for {name}");
        Assert.IsType(type, template);

        // What the stored template reports to the story engine.
        if (template is IPlayerTransformScenario player) Assert.Equal(placement is "points" or "hero point", player.GetPlayerTransform() != null);
        if (template is IGirlTransformScenario girl) Assert.Equal(placement == "points", girl.GetGirlTransform() != null);
        if (template is ICatTransformScenario cat) Assert.NotNull(cat.GetCatTransform());

        // Reads a registry property by its name in the row and accepts either a game object or a
        // component. An empty property reaches the last arm, since var also matches null, and
        // throws with the accessor's name.
        GameObject Obj(string accessor) => (GameObject)(typeof(HomeLevelObjects).GetProperty(accessor)!.GetValue(registry) switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            var other => throw new Xunit.Sdk.XunitException($"registry {accessor}: {other}"),
        });

        if (row.Skip)
        {
            // Loaded here and not by the runner, because the marks are read from this same
            // instance after the skip.
            var instance = home.Runner.LoadScenario(ScenariosManager.GetDefaultPathToScenario(name, null))!;
            home.Runner.SkipScenario(instance);
            home.Rt.Tick(Frame);
            Assert.Null(MainRoadRun.Find<MetaStoryScreen>());
            // Special rows have their own sequences and may end elsewhere, so end positions are
            // checked for intros only.
            if (row.Kind == "intro")
            {
                var (heroMark, girlMark) = Marks(instance);
                Assert.True(Near(home.Hero.transform.position, heroMark!.position), $"hero at {home.Hero.transform.position}, mark {heroMark.position}");
                // Compares the forward directions by dot product; 0.97 allows about 14 degrees
                // between them.
                Assert.True(Vector3.Dot(Forward(home.Hero.transform), Forward(heroMark)) > 0.97f, "the hero's facing");
                // The girl is checked only if the scenario has a mark for her and the class places
                // her; in a "hero" row a mark alone proves nothing about her position.
                if (girlMark != null && placement != "hero") Assert.True(Near(home.Girl.transform.position, girlMark.position), $"girl at {home.Girl.transform.position}");
                var camera = GameplayCamera.Instance!;
                Assert.True(Near(camera.transform.position, camera.GetCameraPositionForPoint(heroMark.position), 0.2f), "the camera frames the hero's mark");
            }
            foreach (var on in row.On) Assert.True(Obj(on).activeInHierarchy, $"{on} on after the skip");
            return;
        }
        if (row.Kind == "special") return;

        // Played: outros find their hazard on, as their pre-story left it.
        foreach (var off in row.Off) Obj(off).SetActive(true);
        // Switched off first, so that finding them active at the end proves the scenario did it.
        foreach (var on in row.On) Obj(on).SetActive(false);
        // The scene may not hold an effect factory yet. One is created from its resource in that
        // case, since the puffs are counted through its active products.
        var effects = VfxFactory.Instance ?? EngineObject.Instantiate(Resources.Load<GameObject>("Foundation/EffectFactory")!).GetComponent<VfxFactory>()!;
        var puffsBefore = effects.ActiveProducts.Count;
        // Gives the step one line to say, so that a dialog opens and its delay can be measured.
        step._messages.Add(MetaDialogMessage.CreateDialogMessage(CharacterType.Hero, "meta_kitchen_table_dialog_0", null));
        var ended = false;
        var dialogAt = -1f;
        home.Runner.RunScenario(step, () => ended = true);
        // Counted once before the first tick, because an explosion may already start inside
        // RunScenario. The loop then keeps the highest count, so a puff that has left the active
        // list by the end still counts.
        var puffs = effects.ActiveProducts.Count - puffsBefore;
        for (var t = 0f; t < 10f && !ended; t += Frame)
        {
            // A closing dialog is passed over so that it is not advanced again. The opening time
            // is kept from the first sighting, and each further frame clicks on until the scenario
            // can go on.
            if (MainRoadRun.Find<MetaStoryScreen>() is { IsClosing: false } dialog)
            {
                if (dialogAt < 0) dialogAt = t;
                dialog.Next();
            }
            home.Rt.Tick(Frame);
            puffs = Math.Max(puffs, effects.ActiveProducts.Count - puffsBefore);
        }
        Assert.True(ended, $"{name} did not end");
        foreach (var on in row.On) Assert.True(Obj(on).activeInHierarchy, $"{on} on after {name}");
        foreach (var off in row.Off) Assert.False(Obj(off).activeInHierarchy, $"{off} still on after {name}");
        Assert.Equal(row.Puffs, puffs);
        // For a delay of 2.5 s the dialog must open between 2.45 and 2.6 s. If none opened,
        // dialogAt is still -1 and falls outside the range, even for a delay of 0.
        if (row.Dialog >= 0) Assert.InRange(dialogAt, row.Dialog - 0.05f, row.Dialog + 0.1f);
        if (row.Kind == "outro" && row.Dialog >= 2.5f) Assert.Equal(BaseCharacter.FullBodyAnimationType.Normal, home.Hero.CurrentFullBodyAnimation);
        Assert.Empty(MainRoadRun.Errors());
    }

    /// <summary>
    /// Compares rows only and plays nothing. It relies on EachClassPlaysItsRowOnTheHomeScene to
    /// show that the rows are true.
    /// </summary>
    [Theory]
    [MemberData(nameof(PreStoriesAndOutros))]
    public void EachPreStorysObjectsAreSwitchedBackByItsStorysOutro(string preStory, string outro)
    {
        var pre = RowOf(preStory);
        var end = RowOf(outro);
        // What the pre-story switches on the outro switches off; what it switches off the outro leaves alone.
        foreach (var on in pre.On) Assert.Contains(on, end.Off);
    }

    public static IEnumerable<object[]> PreStoriesAndOutros()
    {
        // The data is enumerated outside the test body, so the iterator sets up a runtime of its
        // own before it reads the game settings.
        EngineRuntime.Reset();
        foreach (var story in GameSettings.Instance.MetaStories)
        {
            if (story.PreStoryStep is not { Type: MetaStoryStepType.Action } pre) continue;
            // The last action step of a story counts as its outro. A story without one yields an
            // empty name, on which RowOf throws, so the gap shows up as a failed case.
            var outro = story.StorySteps.LastOrDefault(s => s.Type == MetaStoryStepType.Action);
            yield return new object[] { pre.Id, outro?.Id ?? "" };
        }
    }

    /// <summary>
    /// Finds where a scenario wants hero and girl by looking for Transform fields named
    /// _hero...Target or _girl...Target. It climbs from the concrete class to just below
    /// ScenarioBehaviour, reading only what each level declares. Because of ??=, a field in the
    /// derived class wins over one in its base. Either mark can be null.
    /// </summary>
    static (Transform? hero, Transform? girl) Marks(ScenarioBehaviour scenario)
    {
        Transform? hero = null, girl = null;
        for (var t = scenario.GetType(); t != null && t != typeof(ScenarioBehaviour); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType != typeof(Transform) || !f.Name.Contains("Target")) continue;
                if (f.Name.StartsWith("_hero")) hero ??= f.GetValue(scenario) as Transform;
                if (f.Name.StartsWith("_girl")) girl ??= f.GetValue(scenario) as Transform;
            }
        return (hero, girl);
    }

    static bool Near(Vector3 a, Vector3 b, float within = 0.1f) => Vector3.Distance(a, b) < within;

    /// <summary>
    /// Turns the +Z axis by the rotation, which gives the direction the transform faces.
    /// </summary>
    static Vector3 Forward(Transform t) => Vector3.Transform(Vector3.UnitZ, t.rotation);
}
