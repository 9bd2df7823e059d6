using Engine;
using Engine.Platform;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>Level 1's tutorial on the real scenes through the pointer, in the three control variants.</summary>
public class FirstLevelTutorialTests
{
    internal static string Line(MainRoadRun run) =>
        run.Hud.IsElementVisible(HUDManager.HUDElementType.TutorialText) ? run.Hud._tutorialText!.Text.text : "";

    internal static int Arrows => HintArrowFactory.Instance!.ActiveProducts.Count;

    internal static bool Shade => TutorialHighlighter.Instance!.IsShown;

    internal static int[] Funnel(int from, int to) => PublisherKit.SentEvents
        .Where(e => e.Name == "tutor_step").Select(e => Convert.ToInt32(e["value1"])).Where(v => v >= from && v <= to).ToArray();

    /// <summary>Boots into the hub with the given controls variant and starts day 1.</summary>
    internal static MainRoadRun StartLevelOne(EngineRuntime rt, int variant)
    {
        var run = new MainRoadRun(rt);
        var hub = run.Boot();
        TollexGameConfig.Use(new TollexGameConfig { GameplayControlsVariant = variant });
        run.Seconds(3f);
        MainRoadTests.StartDay(run, hub, "Level1");
        return run;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Level_one_teaches_taking_and_putting_down_in_each_controls_variant(int v)
    {
        var rt = EngineRuntime.Reset();
        using var run = StartLevelOne(rt, v);
        bool selective = v == 0, texts = v != 1, tapEnd = v != 0;
        var tutorial = EngineObject.FindObjectOfType<SmallBoxTutorial>()!;
        var joystick = Joystick.Instance!;
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        var (name, approach, carry) = MainRoadTests.LevelOneRoute[0];
        var box = EngineObject.FindObjectsOfType<PortableObject>().Single(b => b.name == name);

        // 1: the hole follows the hero (not with V = 1); the stick hint only in the always-visible variant.
        Assert.True(tutorial.TutorialStarted);
        Assert.Equal(1, tutorial.Step);
        Assert.Equal(v != 1, Shade);
        Assert.Equal(v != 1, TutorialHighlighter.Instance!.IsFollowing);
        Assert.Equal(selective, joystick.HasTutorialObject);
        // the hint shows over the hidden stick (it does not hang under the stick's own object)
        if (selective) Assert.True(joystick.TutorialObject!.IsShownNow);
        Assert.Equal("", Line(run));
        Assert.False(joystick.LockMotion);

        // The first press removes the stick hint, the first drag the shade; the shade never held the stick's touches.
        run.Press(270, 760);
        Assert.False(joystick.HasTutorialObject);
        Assert.Equal(v != 1, Shade);
        run.Press(285, 760);
        run.Press(300, 760);
        run.Release();
        Assert.False(Shade);
        Assert.Equal(2, tutorial.Step);
        run.Seconds(0.5f);
        Assert.Equal(texts ? "Move to the box" : "", Line(run));
        Assert.Equal(texts ? 0 : 1, Arrows);

        // 2 -> 3: at the box the stick locks (not with V = 1) and the hand bounces on it until it is taken.
        run.WalkThrough(hero.transform, approach, 0.2f);
        run.WalkThrough(hero.transform, new[] { box.transform.position }, 1.0f, stop: () => tutorial.Step >= 3);
        Assert.True(tutorial.Step >= 3, $"no box highlighted; hero at {hero.transform.position}");
        if (tutorial.Step == 3)
        {
            Assert.Equal(texts, joystick.LockMotion);
            var hand = box.GetComponent<PortableObjectInteractionTutorial>();
            Assert.True(hand != null && hand.IsActive);
            Assert.Equal(0, Arrows);
        }
        if (selective) run.Until(() => hero.TakenObject == box, 1.5f, "the box taken");
        else run.Hold(0.7f);
        Assert.Same(box, hero.TakenObject);

        // 4: carry it; no tap drops it on the way.
        Assert.Equal(4, tutorial.Step);
        Assert.False(joystick.LockMotion);
        Assert.True(joystick.LockDrop);
        Assert.Equal(1, Arrows);
        Assert.Equal(texts, Shade);
        Assert.Equal(texts, joystick.IsStickTutorialAnimationActive);
        run.Seconds(0.5f);
        Assert.Equal(texts ? "Take it to its place" : "", Line(run));
        run.Hold(0.1f);
        Assert.Same(box, hero.TakenObject);

        bool fifteenAlone = false;
        run.WalkThrough(box.transform, carry, 0.25f, stop: () =>
        {
            var f = Funnel(15, 16);
            if (f.Length == 1) fifteenAlone = true;
            return tutorial.Step >= 5;
        });
        Assert.True(tutorial.Step >= 5, $"the place was not reached; box at {box.transform.position}");
        if (!tapEnd)
        {
            // V = 0: put down for the player at the place, 15 and 16 in one frame; the text and the stick animation stay.
            Assert.False(fifteenAlone);
            Assert.Null(hero.TakenObject);
            Assert.False(joystick.LockDrop);
            run.Seconds(0.6f);
            Assert.Equal("Take it to its place", Line(run));
            Assert.True(joystick.IsStickTutorialAnimationActive);
        }
        else
        {
            // the stick locks and "tap to drop" shows until the zone counts the box
            run.Seconds(0.5f);
            Assert.Equal(5, tutorial.Step);
            Assert.True(joystick.LockMotion);
            Assert.False(joystick.LockDrop);
            Assert.Equal("Tap to drop the box", Line(run));
            Assert.Same(box, hero.TakenObject);
            run.Hold(0.1f);
            run.Seconds(0.6f);
            Assert.Null(hero.TakenObject);
            Assert.Equal(6, tutorial.Step);
            Assert.False(joystick.LockMotion);
            Assert.False(joystick.IsStickAlwaysVisible);
            Assert.Equal("", Line(run));
        }
        Assert.Equal(0, Arrows);
        Assert.False(QuestTrigger.Current!.IsQuestObjectAndNotCollected(box));
        Assert.Equal(new[] { 12, 13, 14, 15, 16 }, Funnel(12, 16));

        // The rest of the level plays unguided to its result.
        run.WalkThrough(hero.transform, new[] { hero.transform.position - new Vector3(0, 0, 1.5f) }, 0.2f);
        MainRoadTests.PlayLevelOne(run, first: 1);
        run.Until(() => MainRoadRun.Find<ResultScreen>(), 5f, "the result screen");
        Assert.Equal(new[] { 12, 13, 14, 15, 16 }, Funnel(12, 16));
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error && (l.text.Contains("Tutorial") || l.text.Contains("Transform is null")));
    }
}
