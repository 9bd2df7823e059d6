/*
 * Plays the household incident stories through the real hub and house, checking the scene objects
 * rather than only the saved record. MainLineDone prepares the record so that extra stories can be
 * offered, and has to run before the hub boots. One test follows a single incident from the hub's
 * bubble through a restart to its end. The other builds a MetaStory for each configured extra in
 * turn and compares what happens with the marks, objects and offsets in that story's templates.
 * Both find their expected positions in the templates, so moving a mark there needs no change
 * here.
 */
using Engine;
using Engine.UI;
using Engine.Platform;
using Home.GameScenarios.Scenarios;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>The household incidents on the real scenes: offered after the main line, played, broken off and back.</summary>
public class ExtraIncidentTests
{
    static GameStatistics Record => MainRoadRun.Record;

    /// <summary>A record with the main line and the unlock stories done, a variant of every set bought, the given extra drawn.</summary>
    internal static void MainLineDone(MetaStoryType extra, int roomPoints = 30)
    {
        var s = GameSettings.Instance;
        // Both lists may hold null entries, which are skipped.
        foreach (var story in s.MetaStories.Concat(s.MetaStoriesUnlock))
            if (story != null) Record.СompletedMetaStories.Add(story.StoryType);
        // One product per set type is enough, so the first of each group is selected.
        foreach (var group in s._paidProductSettings.GroupBy(p => p._setType))
            Record.ProductWasSelected(group.First()._id);
        Record.RoomPoints = roomPoints;
        Record.LevelIndex = 3;
        Record.CurrentMetaStoryExtra = extra;
    }

    /// <summary>
    /// Only active explosion effects count, so a puff that has been switched off is not seen;
    /// callers must look soon after it is set off.
    /// </summary>
    static IEnumerable<Vector3> Puffs() =>
        EngineObject.FindObjectsOfType<Vfx>().Where(v => v.gameObject.activeSelf && v.TypeIndex == Vfx.ExplosionIndex).Select(v => v.transform.position);

    static Color CarpetTint(HousePartDirtyController c) => c._materials[0]!.GetColor("_MainColor");

    static Transform Point(ScenarioBehaviour template, string child) => template.transform.Find(child)!;

    /// <summary>
    /// The default tolerance suits characters placed straight on a mark; walked positions are given
    /// a wider one by the caller.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float within = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, was {actual}");

    [Fact]
    public void TheStreetCarpetHoleIsInTheHouseAsTheHubOpensIsBackAfterABreakOffAndTheOutrosPuffClearsIt()
    {
        const MetaStoryType story = MetaStoryType.Street_Carpet_Hole_Extra;
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        {
            // The story is drawn before Boot, because the test expects the hole to be in the house
            // as soon as the hub opens.
            MainLineDone(story);
            var hub = run.Boot(false);
            run.Seconds(1f);
            var registry = HomeLevelObjects.Current!;
            var carpet = registry.DirtyCarpetController!;
            // Step 0 is the intro and step 1 the outro. The template is used here for its marks.
            var intro = (S01_Extra_16_Street_Carpet_Hole_Intro)registry.ScenariosManager!.GetScenario(
                GameSettings.Instance.GetMetaStoryExtraByType(story)!.StorySteps![0]!, "Scenarios/Extra/Street_Carpet_Hole")!;

            // Offered with the main line done: the hole and the dirty carpet are in the house, both start on the street.
            Assert.Equal(story, hub.MetaExtra.ActiveStoryExtra?.StoryType);
            Assert.True(hub.MetaExtraBubble!.IsActive);
            // The bubble shows the incident's own picture, not the album's default image.
            var icon = hub.MetaExtraBubble._icon!.sprite;
            Assert.NotNull(icon);
            Assert.Same(Resources.Load<Sprite>("Album/Extra/" + story), icon);
            Assert.NotSame(Resources.Load<Sprite>(AlbumScreen.DefaultImage), icon);
            Assert.True(registry.CarpetHole!.activeSelf);
            Assert.Equal(carpet._dirtyColor, CarpetTint(carpet));
            var hero = HomeHandler.Instance!.MainCharacter!;
            var girl = HomeHandler.Instance.GetCharacter(CharacterType.Girl)!;
            Near(Point(intro, "HeroSpawn").position, hero.transform.position);
            Near(Point(intro, "GirlSpawn").position, girl.transform.position);
            Assert.Same(hub, MainRoadRun.Find<HomeScreen>());

            // The bubble's tap: both walk in through the door to the hole and talk; then the app goes.
            run.TapOn(hub.MetaExtraBubble.Button!);
            run.Until(() => MainRoadRun.Find<MetaStoryScreen>(), 25f, "the intro's dialog");
            // A walk ends near its mark rather than exactly on it, hence 0.3 instead of 0.05.
            Near(Point(intro, "HeroTarget").position, hero.transform.position, 0.3f);
            Near(Point(intro, "GirlTarget").position, girl.transform.position, 0.3f);
            Assert.True(Record.IsMetaStoryStarted(story));
            Assert.Empty(MainRoadRun.Errors());
            // The app goes to the background and is closed.
            GameDataManager.Instance.SaveAll();
            Preferences.Save();
        }

        // Next visit: the incident is back, the same story offered; resumed, its intro is skipped onto the marks.
        var rt2 = CoreScope.Restart();
        // keepData carries the saved record over to the new runtime. The hub, registry and
        // templates are all fetched again, since the earlier ones belong to the run that has
        // ended.
        using var run2 = new MainRoadRun(rt2, keepData: true);
        var hub2 = run2.Boot(false);
        run2.Seconds(1f);
        var registry2 = HomeLevelObjects.Current!;
        Assert.True(registry2.CarpetHole!.activeSelf);
        Assert.Equal(registry2.DirtyCarpetController!._dirtyColor, CarpetTint(registry2.DirtyCarpetController));
        Assert.Equal(story, hub2.MetaExtra.ActiveStoryExtra?.StoryType);
        // Taken before the tap, while the hole is still shown, as the reference point for the
        // puff.
        var hole = registry2.CarpetHole.transform.position;
        run2.TapOn(hub2.MetaExtraBubble!.Button!);
        // A tenth of a second is too short for the walk, so finding the hero on his target mark
        // shows that the intro was skipped.
        run2.Seconds(0.1f);
        var template = registry2.ScenariosManager!.GetScenario(
            GameSettings.Instance.GetMetaStoryExtraByType(story)!.StorySteps![0]!, "Scenarios/Extra/Street_Carpet_Hole")!;
        Near(Point(template, "HeroTarget").position, HomeHandler.Instance!.MainCharacter!.transform.position);

        // The outro: a puff 1.25 above the hole, the hole gone and the carpet clean at once, the line 0.5 s later.
        Assert.False(registry2.CarpetHole.activeSelf);
        Assert.Contains(Puffs(), p => Vector3.Distance(p, hole + new Vector3(0, 1.25f, 0)) < 0.01f);
        Assert.Equal(registry2.DirtyCarpetController._defaultColor, CarpetTint(registry2.DirtyCarpetController));
        Assert.Null(MainRoadRun.Find<MetaStoryScreen>());
        run2.ReadDialogsUntil(() => Record.IsCompletedMetaStory(story), 5f, "the incident's end");
        // Completing the incident also clears the drawn extra.
        Assert.Equal(MetaStoryType.None, Record.CurrentMetaStoryExtra);
        Assert.False(registry2.CarpetHole.activeSelf);
        Assert.Empty(MainRoadRun.Errors());
    }

    /// <summary>Each of the nineteen stories created on the hub, started and read to its end, as its record names its templates.</summary>
    [Fact]
    public void EveryIncidentIsPutInWalkedToAndPuffedAwayWhereItsTemplatesSay()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        // No extra is drawn, so the hub has no incident of its own to mix with those the loop
        // creates.
        MainLineDone(MetaStoryType.None);
        var hub = run.Boot(false);
        run.Seconds(1f);
        var registry = HomeLevelObjects.Current!;
        var runner = registry.ScenariosManager!;
        var home = HomeHandler.Instance!;
        // Problems are collected rather than asserted at once, so one run reports on all the
        // stories.
        var failures = new List<string>();
        foreach (var data in GameSettings.Instance.MetaStoriesExtra)
        {
            var steps = data!.StorySteps!;
            var pre = runner.GetScenario(data.PreStoryStep!, data.StoryResourcesPath)!;
            var intro = (ExtraScenarioBehaviourIntro)runner.GetScenario(steps[0]!, data.StoryResourcesPath)!;
            var outro = runner.GetScenario(steps[1]!, data.StoryResourcesPath)!;
            // The incident's name comes from the outro if it is of the incident kind, otherwise
            // from the pre-story. It stays empty when neither has one, and light repairs do not
            // use it.
            var name = outro switch
            {
                ExtraIncidentScenarioBehaviourOutro o => o._incident,
                _ => ((ExtraIncidentScenarioBehaviourPreStory?)(pre as ExtraIncidentScenarioBehaviourPreStory))?._incident ?? "",
            };
            var (light, lightRoom) = outro is ExtraScenarioBehaviourOutroLightRepairing l ? (true, l._roomType) : (false, RoomType.None);
            GameObject? target;
            if (light)
            {
                // A light repair names no house object, so an outro is instantiated just to read
                // its effect object. The instance is destroyed before the story begins, while the
                // object read from it stays in use below.
                var created = (ExtraScenarioBehaviourOutroLightRepairing)runner.LoadScenario(data.StoryResourcesPath + "/" + steps[1]!.Id)!;
                target = created.VfxObject;
                EngineObject.Destroy(created.gameObject);
            }
            else target = (GameObject)typeof(HomeLevelObjects).GetProperty(name)!.GetValue(registry)!;
            if (target == null) { failures.Add($"{data.StoryType}: no incident object"); continue; }
            // Hidden first, so that finding it active later proves the pre-story showed it.
            target.SetActive(false);
            var offset = outro is ExtraIncidentScenarioBehaviourOutro io ? io._puffOffset : Vector3.Zero;
            // Stays null when the outro names no dirty part, and the colour checks are then left
            // out.
            var dirty = outro is ExtraIncidentScenarioBehaviourOutro d && d._dirtyController != ""
                ? (HousePartDirtyController)typeof(HomeLevelObjects).GetProperty(d._dirtyController)!.GetValue(registry)! : null;
            var lightMaterial = light ? HomeHandler.HouseRoomsHandler.GetRoom(lightRoom)!._lightController._materials[0] : null;

            // Created: the pre-story puts the incident in (and paints the part, dims the room), both on their start marks.
            var story = new MetaStory(data, hub.MetaExtra, hub, true);
            run.Seconds(0.1f);
            if (!target.activeSelf) failures.Add($"{data.StoryType}: the pre-story did not show {target.name}");
            if (dirty != null && CarpetTint(dirty) != dirty._dirtyColor) failures.Add($"{data.StoryType}: the part is not dirty");
            if (lightMaterial != null && lightMaterial.GetColor("_MainColor") != HouseRoom.LightController.InactiveColor) failures.Add($"{data.StoryType}: the light is on");
            // An intro without a start mark for the hero falls back to his spawn point in the
            // story's room.
            var heroStart = intro.GetPlayerTransform() ?? HomeHandler.HouseRoomsHandler.GetCharacterSpawnPosition(CharacterType.Hero, data.RoomType)!;
            if (Vector3.Distance(heroStart.position, home.MainCharacter!.transform.position) > 0.05f) failures.Add($"{data.StoryType}: the hero did not start on {heroStart.name}");
            // A missing resolver and a resolver that returns null both count as no cat; only a cat
            // that was found has its distance checked.
            if (intro is ICatTransformScenario cat && CatActions.CatResolver?.Invoke(runner) is not { } catObject) failures.Add($"{data.StoryType}: no cat");
            else if (intro is ICatTransformScenario c && Vector3.Distance(c.GetCatTransform()!.position, CatActions.CatResolver!(runner)!.position) > 0.3f)
                failures.Add($"{data.StoryType}: the cat is not on its spot");

            // The intro: both walk to their marks and talk; the outro: the puff, the incident gone, the line.
            story.Start();
            var dialogs = 0;
            var puffSeen = false;

            var walkers = new[] { ((Component)home.MainCharacter!, intro._heroTargetPoint!), (home.GetCharacter(CharacterType.Girl)!, intro._girlTargetPoint!) };
            var before = walkers.Select(w => w.Item1.transform.position).ToArray();
            // The counter grows by 0.1 a pass although a pass with a dialog runs 0.3 s, so the
            // limit is about 300 passes, not 30 simulated seconds.
            for (var t = 0f; t < 30f && !Record.IsCompletedMetaStory(data.StoryType); t += 0.1f)
            {
                // A screen that is closing counts as no dialog, so it is not tapped again.
                // Positions are refreshed only on these passes, which keeps the last ones from
                // before the line opened.
                if (MainRoadRun.Find<MetaStoryScreen>() is not { IsClosing: false } dialog)
                {
                    before = walkers.Select(w => w.Item1.transform.position).ToArray();
                    run.Seconds(0.1f);
                    continue;
                }
                dialogs++;
                // Step 0 is the intro, where the walkers must be on their marks; later lines
                // belong to the outro.
                if (story.StepIndex == 0)
                {
                    // Where the walk and the turn left them, the frame before the line opens.
                    for (var w = 0; w < walkers.Length; w++)
                        if (Vector3.Distance(before[w], walkers[w].Item2.position) > 0.3f)
                            failures.Add($"{data.StoryType}: {walkers[w].Item1.name} stopped at {before[w]}, not on {walkers[w].Item2.position}");
                }
                else if (!puffSeen)
                {
                    // The puff is looked for at the target's position plus the template's offset,
                    // which is zero for light repairs. Until one is found, each further outro line
                    // repeats this group of checks.
                    puffSeen = Puffs().Any(p => Vector3.Distance(p, target.transform.position + offset) < 0.01f);
                    if (target.activeSelf) failures.Add($"{data.StoryType}: {target.name} still shown at the outro's line");
                    if (dirty != null && CarpetTint(dirty) != dirty._defaultColor) failures.Add($"{data.StoryType}: the part is still dirty");
                    if (lightMaterial != null && lightMaterial.GetColor("_MainColor") != HouseRoom.LightController.ActiveColor) failures.Add($"{data.StoryType}: the light is still off");
                }
                // One tap a pass. A tap on a line still being typed only finishes it, so the same
                // line can take a second pass.
                dialog.Next();
                run.Seconds(0.3f);
            }
            if (!Record.IsCompletedMetaStory(data.StoryType)) failures.Add($"{data.StoryType}: not completed");
            if (!puffSeen) failures.Add($"{data.StoryType}: no puff at {target.transform.position + offset}");
            if (dialogs < 3) failures.Add($"{data.StoryType}: {dialogs} dialog lines read");
        }
        // Joins the collected problems into one message, a line for each.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.Empty(MainRoadRun.Errors());
    }
}
