/*
 * Plays the scenarios through the runner on the home scene and checks their timing, end positions,
 * poses, props and dialogs. Apart from the interface test, the tests build a HomeFixture, usually
 * load a template with Load, and then either run it while Until and CloseDialogs tick the clock,
 * or skip it and look at the result at once. Walked positions get a wide tolerance and skipped
 * ones a tight one, since a skip sets them directly. The cat outro tests share StartCatOutro,
 * which skips the delivery intro first because the outro begins from the state that intro leaves.
 */
using Engine;
using Home.GameScenarios.Scenarios;
using Xunit;
using HomeFixture = Tests.Game.Stories.ScenarioStepTests.Home;

namespace Tests.Game.Stories;

/// <summary>The scenarios of the chapter's stories 03 to 11, played from their templates on the real home scene.</summary>
public class ChapterStoryScenarioTests
{
    /// <summary>
    /// The fixed step of the waiting helpers, and also the unit of the timing tolerances: two
    /// frames are about 0.033 s.
    /// </summary>
    const float Frame = 1f / 60f;
    const int AllRooms = 30;

    /// <summary>
    /// One line is enough to make a scenario open its dialog. Load gives it to each scenario, so
    /// the tests don't depend on the lines of a real story step.
    /// </summary>
    static readonly MetaDialogMessage[] Lines =
    {
        MetaDialogMessage.CreateDialogMessage(CharacterType.Hero, "meta_kitchen_flowers_outro_dialog_0", null),
    };

    /// <summary>
    /// The lines are set before the scenario is returned, so they are in place when it runs. T may
    /// be a base class, which lets the outro tests load several templates through one shared type.
    /// </summary>
    static T Load<T>(HomeFixture home, string id) where T : ScenarioBehaviour
    {
        var scenario = home.Runner.LoadScenario(ScenariosManager.GetDefaultPathToScenario(id, null));
        Assert.NotNull(scenario);
        scenario!.MetaDialogMessages = Lines;
        return Assert.IsAssignableFrom<T>(scenario);
    }

    /// <summary>
    /// A screen that is already closing counts as no dialog, so CloseDialogs doesn't press Next on
    /// it and a wait for a new dialog isn't ended by the old one.
    /// </summary>
    static MetaStoryScreen? Dialog() => UIScreenLayout.FindScreen<MetaStoryScreen>() is { IsClosing: false } d ? d : null;

    /// <summary>Ticks until the condition holds; the seconds it took (fails after the limit).</summary>
    static float Until(HomeFixture home, Func<bool> done, float seconds, string what) => Until(home, done, seconds, () => what);

    /// <summary>
    /// The condition is tested before each tick, so one that already holds returns 0, and one that
    /// turns true during the third tick returns three frames, 0.05 s. The message is a function so
    /// that positions in it are read at the moment of failure.
    /// </summary>
    static float Until(HomeFixture home, Func<bool> done, float seconds, Func<string> what)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (done()) return t;
            home.Rt.Tick(Frame);
        }
        Assert.Fail($"{what()} did not happen within {seconds} s");
        // Never reached, because Assert.Fail throws; the method still needs a return value on this
        // path.
        return seconds;
    }

    /// <summary>
    /// Presses Next once a frame for at most 600 frames, about 10 s. Frames without a dialog still
    /// tick, so walks and pauses between dialogs go on. The end condition belongs to the caller and
    /// need not be the scenario's end: the delivery test stops when the van appears.
    /// </summary>
    static void CloseDialogs(HomeFixture home, Func<bool> ended)
    {
        for (var i = 0; i < 600 && !ended(); i++)
        {
            Dialog()?.Next();
            home.Rt.Tick(Frame);
        }
        Assert.True(ended());
    }

    static bool Near(Vector3 a, Vector3 b, float within = 0.1f) => Vector3.Distance(a, b) < within;

    /// <summary>
    /// Leaves height out, so a character settling up or down on the floor isn't taken for one that
    /// has started to walk.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    static Vector3 Forward(Transform t) => Vector3.Transform(Vector3.UnitZ, t.rotation);

    /// <summary>
    /// The flags stand for ISkippable and then the hero, girl and cat transform interfaces. False
    /// is checked as strictly as true, so adding an interface to one of these classes means
    /// changing its row.
    /// </summary>
    [Theory]
    [InlineData(typeof(S01_06_Toilet), true, false, false, false)]
    [InlineData(typeof(S01_07_BathroomAccident_Intro), true, true, false, false)]
    [InlineData(typeof(S01_08_GeneralCat_Intro), true, true, true, false)]
    [InlineData(typeof(S01_08_GeneralCat_Outro), false, false, false, false)]
    [InlineData(typeof(S01_09_Bath_PreStory), false, false, false, false)]
    [InlineData(typeof(S01_09_Bath_Outro), false, false, false, false)]
    [InlineData(typeof(S01_11_GeneralCatHouse_Intro), true, true, true, true)]
    [InlineData(typeof(S01_11_GeneralCatHouse_Outro), false, false, false, false)]
    public void EachSpecialImplementsTheInterfacesOfItsRowAndItsTemplateNamesIt(Type type, bool skip, bool hero, bool girl, bool cat)
    {
        Assert.Equal(skip, typeof(ISkippable).IsAssignableFrom(type));
        Assert.Equal(hero, typeof(IPlayerTransformScenario).IsAssignableFrom(type));
        Assert.Equal(girl, typeof(IGirlTransformScenario).IsAssignableFrom(type));
        Assert.Equal(cat, typeof(ICatTransformScenario).IsAssignableFrom(type));
        // The full name must lead back to this very type; a renamed or moved class gives a
        // different name to look up.
        Assert.Same(type, global::Engine.Content.TypeRegistry.FindComponentType(type.FullName!, out var error));
        Assert.Null(error);
        EngineRuntime.Reset();
        // The path is built from the class name, so template and class must share it. IsType below
        // accepts the exact class only, not a subclass.
        var template = Resources.Load<GameObject>(ScenariosManager.GetDefaultPathToScenario(type.Name, null));
        Assert.NotNull(template);
        Assert.IsType(type, template!.GetComponent<ScenarioBehaviour>());
    }

    /// <summary>Every point of the chapter's templates 03 to 11 stands on the navigation mesh, inside its room.</summary>
    [Theory]
    [InlineData("S01_03_FlowersPresent_Intro", RoomType.Kitchen)]
    [InlineData("S01_04_Bed_Intro", RoomType.Bedroom)]
    [InlineData("S01_05_Fridge_Intro", RoomType.Kitchen)]
    [InlineData("S01_06_Toilet", RoomType.Bathroom)]
    [InlineData("S01_07_BathroomAccident_Intro", RoomType.Bathroom)]
    [InlineData("S01_08_GeneralCat_Intro", RoomType.Street)]
    [InlineData("S01_08_GeneralCat_Outro", RoomType.LivingRoom)]
    [InlineData("S01_09_Bath_Intro", RoomType.Bathroom)]
    [InlineData("S01_10_FireAlert_Intro", RoomType.Kitchen)]
    [InlineData("S01_11_GeneralCatHouse_Intro", RoomType.LivingRoom)]
    public void TemplatePointsStandOnTheNavigationMeshInTheirRoom(string id, RoomType room)
    {
        using var home = new HomeFixture(roomPoints: AllRooms);
        var scenario = home.Runner.LoadScenario(ScenariosManager.GetDefaultPathToScenario(id, null))!;
        // The root is left out, and so are the objects carrying a WayPointsBehaviour: for those
        // the points of the way are checked instead, under names such as Way[0].
        var points = scenario.GetComponentsInChildren<Transform>().Where(t => t != scenario.transform && t.GetComponent<WayPointsBehaviour>() == null).Select(t => (t.name, t.position)).ToList();
        foreach (var way in scenario.GetComponentsInChildren<WayPointsBehaviour>())
            points.AddRange(way.Points.Select((p, i) => ($"{way.name}[{i}]", p)));
        var bounds = HomeLevelObjects.Current!.HouseRoomsHandler.GetRoom(room)!.RoomCollider!.bounds;
        var street = HomeLevelObjects.Current!.HouseRoomsHandler.GetRoom(RoomType.Street)!.RoomCollider!.bounds;
        foreach (var (name, p) in points)
        {
            Assert.True(global::Engine.Navigation.NavMesh.SamplePosition(p, out var hit, 0.5f, global::Engine.Navigation.NavMesh.AllAreas), $"{id}/{name} at {p}");
            // Sampling accepts mesh up to 0.5 away, so the hit is also compared sideways: a point
            // 0.2 beside the mesh passes the first check and fails here. Height is not compared.
            Assert.True(new Vector2(hit.position.X - p.X, hit.position.Z - p.Z).Length() < 0.05f, $"{id}/{name} at {p} is off the mesh ({hit.position})");
            // The delivery's walk-in starts on the street; everything else is in the story's room.
            var inStreet = id.StartsWith("S01_08") && street.Contains(p + Vector3.UnitY);
            // The bounds are tested one unit above the point. Names containing Path, and Way[0],
            // may lie outside the room because those routes can begin elsewhere, but they have
            // already had to pass the mesh checks.
            Assert.True(bounds.Contains(p + Vector3.UnitY) || inStreet || name.Contains("Path") || name == "Way[0]", $"{id}/{name} at {p} is outside {room}");
        }
    }

    [Theory]
    [InlineData(typeof(S01_06_Toilet), "_way")]
    [InlineData(typeof(S01_07_BathroomAccident_Intro), "_heroMoveTargetPoint")]
    [InlineData(typeof(S01_08_GeneralCat_Intro), "_heroMeetingCatTargetPoint")]
    [InlineData(typeof(S01_08_GeneralCat_Outro), "_catPath")]
    [InlineData(typeof(S01_11_GeneralCatHouse_Intro), "_catSpawnPoint")]
    public void ATemplateWithItsFieldsUnsetLogsThemSkipsTheirPartsAndStillEnds(Type type, string field)
    {
        using var home = new HomeFixture(cat: true, roomPoints: AllRooms);
        // Adding the component to an empty object, not loading its template, leaves the template
        // references unset. The object's name is unique to the row, so the error search below can
        // tie a message to this scenario.
        var scenario = (ScenarioBehaviour)new GameObject("bare " + type.Name).AddComponent(type);
        var ended = false;
        home.Runner.RunScenario(scenario, () => ended = true);
        Until(home, () => ended, 15f, "the bare scenario's end");
        Assert.Contains(Tests.Game.Integration.MainRoadRun.Errors(), e => e.Contains("bare " + type.Name) && e.Contains(field));
        // Covers the skip path as well, on a second object because the first has already run. Skip
        // is called directly here, so Initialize has to hand over the runner beforehand. The cat
        // delivery's outro is not skippable and passes this block by.
        if (scenario is ISkippable skippable)
        {
            var skipped = (ScenarioBehaviour)new GameObject("bare skip " + type.Name).AddComponent(type);
            skipped.Initialize(home.Runner);
            skippable = (ISkippable)skipped;
            skippable.Skip();
            Assert.Contains(Tests.Game.Integration.MainRoadRun.Errors(), e => e.Contains("bare skip " + type.Name) && e.Contains(field));
        }
        // Whatever part was left out, the entrance door must close by itself again, or it would
        // stay held for the scenes that follow.
        Assert.True(HomeLevelObjects.Current!.EntranceDoor!.AutoClose);
    }

    [Theory]
    [InlineData("S01_03_FlowersPresent_Outro")]
    [InlineData("S01_04_Bed_Outro")]
    [InlineData("S01_05_Fridge_Outro")]
    [InlineData("S01_11_GeneralCatHouse_Outro")]
    public void AnOrdinaryOutroSpeaksAfterTwoAndAHalfSecondsWithTheHeroBackToNormal(string id)
    {
        using var home = new HomeFixture(roomPoints: AllRooms);
        var outro = Load<OrdinaryOutroScenarioBehaviour>(home, id);
        // The hero gets another pose first; otherwise finding Normal later would prove nothing
        // about the outro.
        home.Hero.SetFullBodyAnimation(BaseCharacter.FullBodyAnimationType.Action_Desire_To_Pee);
        var ended = false;
        home.Runner.RunScenario(outro, () => ended = true);
        var waited = Until(home, () => Dialog() != null, 4f, "the outro's dialog");
        // Allows 2.467 s to 2.55 s: two frames early for rounding in the summed time, three late
        // for the frames the dialog needs to open.
        Assert.InRange(waited, 2.5f - 2 * Frame, 2.5f + 3 * Frame);
        Assert.Equal(BaseCharacter.FullBodyAnimationType.Normal, home.Hero.CurrentFullBodyAnimation);
        CloseDialogs(home, () => ended);
        Assert.Empty(Tests.Game.Integration.MainRoadRun.Errors());
    }

    /// <summary>
    /// The last value is the height of the puff above the hazard's own position: the fire's puff
    /// appears 1.25 units up, the water's exactly at the object.
    /// </summary>
    [Theory]
    [InlineData("S01_07_BathroomAccident_Outro", "WaterAccident", 0f)]
    [InlineData("S01_10_FireAlert_Outro", "FireAlert", 1.25f)]
    public void AnAccidentOutroPuffsAtItsHazardAndSpeaksHalfASecondLater(string id, string hazard, float lift)
    {
        using var home = new HomeFixture(roomPoints: AllRooms);
        // The factory is created by hand so that the test can read its active products and find
        // the puff among them.
        var factory = EngineObject.Instantiate(Resources.Load<GameObject>("Foundation/EffectFactory")!).GetComponent<VfxFactory>()!;
        var registry = HomeLevelObjects.Current!;
        var target = (GameObject)typeof(HomeLevelObjects).GetProperty(hazard)!.GetValue(registry)!;
        target.SetActive(true);
        home.Hero.SetFullBodyAnimation(BaseCharacter.FullBodyAnimationType.Action_Desire_To_Pee);
        var outro = Load<AccidentOutroScenarioBehaviour>(home, id);
        var ended = false;
        home.Runner.RunScenario(outro, () => ended = true);

        // No tick has passed since RunScenario, so hiding the hazard and making the puff must both
        // happen inside that call, before the first pause.
        Assert.False(target.activeSelf);
        var puff = Assert.Single(factory.ActiveProducts.OfType<Vfx>());
        Assert.True(Near(target.transform.position + new Vector3(0, lift, 0), puff.transform.position, 0.01f), $"puff at {puff.transform.position}");
        var waited = Until(home, () => Dialog() != null, 2f, "the outro's dialog");
        Assert.InRange(waited, 0.5f - 2 * Frame, 0.5f + 3 * Frame);
        // Unlike the ordinary outros, these leave the pose set above untouched.
        Assert.Equal(BaseCharacter.FullBodyAnimationType.Action_Desire_To_Pee, home.Hero.CurrentFullBodyAnimation);
        CloseDialogs(home, () => ended);
        Assert.Empty(Tests.Game.Integration.MainRoadRun.Errors());
    }

    [Fact]
    public void TheStenchRidesOnTheHeroUntilTheBathOutroLeavesItOffAndBehind()
    {
        using var home = new HomeFixture(roomPoints: AllRooms);
        var registry = HomeLevelObjects.Current!;
        var stench = registry.FxStench!;
        Assert.False(stench.gameObject.activeSelf);
        var pre = Load<S01_09_Bath_PreStory>(home, "S01_09_Bath_PreStory");
        // The routine is stepped by hand. MoveNext returning false on the first call means it
        // finished without a single wait, so the stench is fully set up within one frame.
        Assert.False(pre.Run().MoveNext());
        Assert.True(stench.gameObject.activeInHierarchy);
        Assert.Same(home.Hero.transform, stench.transform.parent);
        Assert.Equal(new Vector3(0, 0.84f, 0), stench.transform.localPosition);
        Assert.True(stench.isPlaying);

        // The hero moves while carrying the stench, so its world position now differs from where
        // it was attached. The outro must keep this later position when it hands the effect back
        // to the registry.
        home.Hero.transform.position += new Vector3(0.5f, 0, 0);
        var carried = stench.transform.position;
        var outro = Load<S01_09_Bath_Outro>(home, "S01_09_Bath_Outro");
        var ended = false;
        home.Runner.RunScenario(outro, () => ended = true);
        Assert.False(stench.gameObject.activeSelf);
        Assert.Same(registry.transform, stench.transform.parent);
        Assert.True(Near(carried, stench.transform.position, 0.001f));
        // The lines come at once, with no pause.
        Assert.True(Until(home, () => Dialog() != null, 1f, "the bath's dialog") <= 2 * Frame);
        CloseDialogs(home, () => ended);
        // Moving the hero once more shows that the link is really cut: a stench still parented to
        // him would shift by one unit.
        home.Hero.transform.position += new Vector3(-1f, 0, 0);
        Assert.True(Near(carried, stench.transform.position, 0.001f));
        Assert.Empty(Tests.Game.Integration.MainRoadRun.Errors());
    }

    [Fact]
    public void TheToiletWalkEndsFacingWorldBackHoppingThenSpeaksTwoSecondsLater()
    {
        using var home = new HomeFixture(roomPoints: AllRooms);
        var toilet = Load<S01_06_Toilet>(home, "S01_06_Toilet");
        var end = toilet._way!.GetLastPoint();
        var ended = false;
        home.Runner.RunScenario(toilet, () => ended = true);
        // The pose marks the end of both walk and turn, so position and facing can be checked as
        // soon as it appears. The facing is world -Z, whatever direction the last stretch of the
        // way had.
        Until(home, () => home.Hero.CurrentFullBodyAnimation == BaseCharacter.FullBodyAnimationType.Action_Desire_To_Pee, 10f, "the toilet pose");
        Assert.True(Near(end, home.Hero.transform.position, 0.3f), $"hero at {home.Hero.transform.position}");
        Assert.True(Vector3.Dot(Forward(home.Hero.transform), -Vector3.UnitZ) > 0.99f);
        var waited = Until(home, () => Dialog() != null, 3f, "the toilet's dialog");
        Assert.InRange(waited, 2f - 2 * Frame, 2f + 3 * Frame);
        CloseDialogs(home, () => ended);
        Assert.Empty(Tests.Game.Integration.MainRoadRun.Errors());
    }

    [Fact]
    public void SkippingTheToiletPutsTheHeroAtTheEndOfTheWayWithoutTurningOrPosing()
    {
        using var home = new HomeFixture(roomPoints: AllRooms);
        var toilet = Load<S01_06_Toilet>(home, "S01_06_Toilet");
        var end = toilet._way!.GetLastPoint();
        // The hero is turned to +X beforehand because the played version ends facing -Z. A skip
        // that turned him would bring the dot product down to 0.
        home.Hero.transform.rotation = PlayerCharacterActions.LookAlong(Vector3.UnitX);
        home.Runner.SkipScenario(toilet);
        Assert.True(Near(end, home.Hero.transform.position, 0.01f));
        Assert.True(Vector3.Dot(Forward(home.Hero.transform), Vector3.UnitX) > 0.99f);
        Assert.NotEqual(BaseCharacter.FullBodyAnimationType.Action_Desire_To_Pee, home.Hero.CurrentFullBodyAnimation);
        // The camera is expected at its framing position for the end point straight away, without
        // a tick in which it could follow the hero.
        Assert.True(Near(GameplayCamera.Instance!.GetCameraPositionForPoint(end), GameplayCamera.Instance.transform.position, 0.01f));
        Assert.Null(Dialog());
    }

    [Fact]
    public void TheCatDeliveryWalksOutTalksMeetsTheVanAndItParks()
    {
        using var home = new HomeFixture(roomPoints: AllRooms);
        var registry = HomeLevelObjects.Current!;
        var van = registry.DeliveryCar!;
        Assert.False(van.gameObject.activeSelf);
        var intro = Load<S01_08_GeneralCat_Intro>(home, "S01_08_GeneralCat_Intro");
        // The intro implements both interfaces but gives no transform through either, so a caller
        // has to cope with null here.
        Assert.Null(intro.GetPlayerTransform());
        Assert.Null(intro.GetGirlTransform());
        var ended = false;
        home.Runner.RunScenario(intro, () => ended = true);
        Until(home, () => Dialog() != null, 20f, "the talk outside");
        // Despite their names, the spawn points are where the two stand when the talk opens,
        // having walked there. The tolerance of 0.3 leaves room for how a walk comes to rest.
        Assert.True(Near(intro._heroSpawnPoint!.position, home.Hero.transform.position, 0.3f), $"hero at {home.Hero.transform.position}");
        Assert.True(Near(intro._girlSpawnPoint!.position, home.Girl.transform.position, 0.3f), $"girl at {home.Girl.transform.position}");
        Assert.False(van.gameObject.activeSelf);
        // The van's appearance is the stop condition, so the positions below are read at that
        // moment and not after the scenario has ended.
        CloseDialogs(home, () => van.gameObject.activeSelf);
        // The van drives in once both stand at the meeting points.
        Assert.True(Near(intro._heroMeetingCatTargetPoint!.position, home.Hero.transform.position, 0.3f), $"hero at {home.Hero.transform.position}");
        Assert.True(Near(intro._girlMeetingCatTargetPoint!.position, home.Girl.transform.position, 0.3f), $"girl at {home.Girl.transform.position}");
        Until(home, () => ended, 5f, "the van parking");
        Assert.True(van.gameObject.activeSelf);
        Assert.True(Near(registry.SecondLaneRoadParkingPoint, van.position, 0.01f));
        Assert.Empty(Tests.Game.Integration.MainRoadRun.Errors());
    }

    [Fact]
    public void SkippingTheCatDeliveryShowsTheVanParkedAndBothAtTheMeetingPoints()
    {
        using var home = new HomeFixture(roomPoints: AllRooms);
        var registry = HomeLevelObjects.Current!;
        var intro = Load<S01_08_GeneralCat_Intro>(home, "S01_08_GeneralCat_Intro");
        home.Runner.SkipScenario(intro);
        Assert.True(registry.DeliveryCar!.gameObject.activeSelf);
        Assert.True(Near(registry.SecondLaneRoadParkingPoint, registry.DeliveryCar.position, 0.01f));
        Assert.True(Near(intro._heroMeetingCatTargetPoint!.position, home.Hero.transform.position, 0.01f));
        Assert.True(Near(intro._girlMeetingCatTargetPoint!.position, home.Girl.transform.position, 0.01f));
        // Position alone would not show that the skip also turned them, so both facings are
        // compared with the meeting points.
        Assert.True(Vector3.Dot(Forward(home.Hero.transform), Forward(intro._heroMeetingCatTargetPoint)) > 0.99f);
        Assert.True(Vector3.Dot(Forward(home.Girl.transform), Forward(intro._girlMeetingCatTargetPoint)) > 0.99f);
        Assert.True(Near(GameplayCamera.Instance!.GetCameraPositionForPoint(intro._heroMeetingCatTargetPoint.position), GameplayCamera.Instance.transform.position, 0.01f));
        Assert.Null(Dialog());
    }

    /// <summary>The cat outro from the state the delivery leaves: the van parked, hero and girl at the meeting points.</summary>
    static (S01_08_GeneralCat_Outro outro, CatController cat, Door door) StartCatOutro(HomeFixture home, Action ended)
    {
        var registry = HomeLevelObjects.Current!;
        // Skipping the intro reaches the parked van and the meeting points at once, without
        // playing the walks and the talk. Loading the outro alone would start it with the van
        // hidden.
        home.Runner.SkipScenario(Load<S01_08_GeneralCat_Intro>(home, "S01_08_GeneralCat_Intro"));
        // Needs a fixture built with cat: true, as both callers do.
        var cat = EngineObject.FindObjectOfType<CatController>()!;
        Assert.NotNull(cat);
        var outro = Load<S01_08_GeneralCat_Outro>(home, "S01_08_GeneralCat_Outro");
        var door = registry.EntranceDoor!;
        // Confirms that the door starts out closing by itself, so any change seen later comes from
        // the outro.
        Assert.True(door.AutoClose);
        home.Runner.RunScenario(outro, ended);
        return (outro, cat, door);
    }

    [Fact]
    public void TheCatWalksInAfterTheHeroAndBeforeTheGirlThroughTheHeldDoor()
    {
        using var home = new HomeFixture(cat: true, roomPoints: AllRooms);
        var ended = false;
        var (outro, cat, door) = StartCatOutro(home, () => ended = true);
        var van = HomeLevelObjects.Current!.DeliveryCar!;
        Assert.True(Near(outro._catSpawnPoint!.position, cat.transform.position, 0.01f));
        // Taken before the first tick, as the base for telling when each one sets off.
        var from = (hero: home.Hero.transform.position, girl: home.Girl.transform.position, cat: cat.transform.position);
        float? heroAt = null, catAt = null, girlAt = null;
        var heldWhileWalking = true;
        var note = "";
        var t = 0f;
        for (; t < 30f && Dialog() == null; t += Frame)
        {
            home.Rt.Tick(Frame);
            // Each time is stored once, at the first frame where the character is more than 0.02
            // away from its start, and ??= keeps it from then on. It is the time before that tick,
            // so a move during the very first tick counts as 0.
            heroAt ??= Flat(from.hero, home.Hero.transform.position) > 0.02f ? t : null;
            catAt ??= Flat(from.cat, cat.transform.position) > 0.02f ? t : null;
            girlAt ??= Flat(from.girl, home.Girl.transform.position) > 0.02f ? t : null;
            // From the hero's first step until the girl is within 0.5 of her target, the door must
            // not close by itself. Only the first breach is noted, with the time and positions
            // needed to understand it.
            if (heroAt != null && !Near(outro._girlTargetPoint!.position, home.Girl.transform.position, 0.5f) && door.AutoClose && heldWhileWalking)
            {
                heldWhileWalking = false;
                note = $"auto-close at {t} s, girl at {home.Girl.transform.position}, hero at {home.Hero.transform.position}";
            }
        }
        Assert.NotNull(Dialog());
        // The order is fixed by delays: the hero leaves after 2.5 s, the cat 0.75 s after him and
        // the girl 2.5 s after him, so at about 2.5, 3.25 and 5 s. The later two are measured from
        // the hero, so a small shift in his start doesn't add to theirs.
        Assert.InRange(heroAt!.Value, 2.5f - 2 * Frame, 2.5f + 4 * Frame);
        Assert.InRange(catAt!.Value - heroAt.Value, 0.75f - 2 * Frame, 0.75f + 4 * Frame);
        Assert.InRange(girlAt!.Value - heroAt.Value, 2.5f - 2 * Frame, 2.5f + 4 * Frame);
        Assert.True(heldWhileWalking, note);
        // The lines wait for the slowest branch: everyone inside, the van gone.
        Assert.True(door.AutoClose);
        Assert.False(van.gameObject.activeSelf);
        Assert.True(Near(outro._heroTargetPoint!.position, home.Hero.transform.position, 0.5f), $"hero at {home.Hero.transform.position}");
        Assert.True(Near(outro._girlTargetPoint!.position, home.Girl.transform.position, 0.5f), $"girl at {home.Girl.transform.position}");
        Assert.True(Near(outro._catTargetPoint!.position, cat.transform.position, 0.5f), $"cat at {cat.transform.position}");
        Assert.True(HomeLevelObjects.Current!.HouseRoomsHandler.GetRoom(RoomType.LivingRoom)!.RoomCollider!.bounds.Contains(cat.transform.position + Vector3.UnitY * 0.5f));
        CloseDialogs(home, () => ended);
        Assert.Empty(Tests.Game.Integration.MainRoadRun.Errors());
    }

    [Fact]
    public void TheDoorClosesOnItsOwnAgainWhenTheCatOutroIsBrokenOff()
    {
        using var home = new HomeFixture(cat: true, roomPoints: AllRooms);
        var ended = false;
        var (_, _, door) = StartCatOutro(home, () => ended = true);
        // The break must fall while the door is held, otherwise the last check would pass without
        // anything having been restored.
        Until(home, () => !door.AutoClose, 4f, "the door held open");
        // One long step of half a second, not thirty single frames.
        home.Rt.Tick(Frame * 30);
        home.Runner.StopCurrentScenario();
        // Stopping a scenario also calls its end callback, so a caller waiting for the end isn't
        // left hanging.
        Assert.True(ended);
        Assert.True(door.AutoClose);
    }

    [Fact]
    public void TheCatHousePutsTheCatOnItsSpotAndSpeaksAsSoonAsBothHaveTurned()
    {
        using var home = new HomeFixture(cat: true, roomPoints: AllRooms);
        var cat = EngineObject.FindObjectOfType<CatController>()!;
        var intro = Load<S01_11_GeneralCatHouse_Intro>(home, "S01_11_GeneralCatHouse_Intro");
        var template = home.Runner.GetScenario(new MetaStoryStep.Data { _id = "S01_11_GeneralCatHouse_Intro" }, null);
        // The interface must return the template's own point, the same object and not merely an
        // equal position.
        Assert.Same(((ICatTransformScenario)template!).GetCatTransform(), ((S01_11_GeneralCatHouse_Intro)template)._catSpawnPoint);
        Assert.NotNull(((ICatTransformScenario)template).GetCatTransform());
        var ended = false;
        home.Runner.RunScenario(intro, () => ended = true);
        Assert.True(Near(intro._catSpawnPoint!.position, cat.transform.position, 0.01f));
        var (heroSpot, girlSpot) = (intro._heroSpawnPoint!, intro._girlSpawnPoint!);
        // A dot product above 0.9999 means within about 0.8 degrees, much stricter than elsewhere,
        // because the wait has to end when the turns do. A looser limit would be met in mid-turn
        // and make the dialog seem late.
        Until(home, () => Vector3.Dot(Forward(home.Hero.transform), Forward(heroSpot)) > 0.9999f && Vector3.Dot(Forward(home.Girl.transform), Forward(girlSpot)) > 0.9999f
            && Near(heroSpot.position, home.Hero.transform.position, 0.3f) && Near(girlSpot.position, home.Girl.transform.position, 0.3f), 15f,
            () => $"both on their spots (hero at {home.Hero.transform.position} facing {Forward(home.Hero.transform)}, girl at {home.Girl.transform.position} facing {Forward(home.Girl.transform)})");
        var spoke = Until(home, () => Dialog() != null, 2f, "the cat house's dialog");
        Assert.True(spoke <= 3 * Frame, $"the dialog came {spoke} s after the turns");
        CloseDialogs(home, () => ended);
        Assert.Empty(Tests.Game.Integration.MainRoadRun.Errors());
    }

    [Fact]
    public void SkippingTheCatHouseFramesTheCatAndPutsAllThreeOnTheirSpots()
    {
        using var home = new HomeFixture(cat: true, roomPoints: AllRooms);
        var cat = EngineObject.FindObjectOfType<CatController>()!;
        var intro = Load<S01_11_GeneralCatHouse_Intro>(home, "S01_11_GeneralCatHouse_Intro");
        home.Runner.SkipScenario(intro);
        Assert.True(Near(intro._heroSpawnPoint!.position, home.Hero.transform.position, 0.01f));
        Assert.True(Near(intro._girlSpawnPoint!.position, home.Girl.transform.position, 0.01f));
        Assert.True(Near(intro._catSpawnPoint!.position, cat.transform.position, 0.01f));
        Assert.True(Vector3.Dot(Forward(cat.transform), Forward(intro._catSpawnPoint)) > 0.99f);
        // Here the camera frames the cat's spot, while the toilet and delivery skips frame the
        // place where the hero ends up.
        Assert.True(Near(GameplayCamera.Instance!.GetCameraPositionForPoint(intro._catSpawnPoint.position), GameplayCamera.Instance.transform.position, 0.01f));
        Assert.Null(Dialog());
    }
}
