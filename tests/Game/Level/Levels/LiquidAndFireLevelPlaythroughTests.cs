using Engine;
using Xunit;
using static Tests.Game.Level.JoystickDriver;
using Tests.Game.Level.Hazards;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Levels;

/// <summary>The liquid and fire levels played headless through the joystick alone, load to one completion.</summary>
public class LiquidAndFireLevelPlaythroughTests
{
    /// <summary>The wet floor points the paint shows now (a grid over the paint camera's square).</summary>
    static List<Vector3> WetPoints(PaintCamera paint)
    {
        var list = new List<Vector3>();
        var c = paint.transform.position;
        float size = paint.OrthographicSize - 0.3f;
        for (float x = -size; x <= size; x += 0.3f)
            for (float z = -size; z <= size; z += 0.3f)
            {
                var p = new Vector3(c.X + x, 0, c.Z + z);
                if (paint.SampleSurface(p).g > 0.5f) list.Add(p);
            }
        return list;
    }

    /// <summary>Steers the mop over the nearest wet point, again and again, until the quest completes.</summary>
    internal static void Wipe(EngineRuntime rt, PlayerCharacter hero, PortableObject mop, PaintCamera paint, QuestTrigger quest, float seconds)
    {
        var head = mop.transform.Find("Wipe")!;
        var unreachable = new HashSet<Vector3>();
        var start = Time.time;
        while (!quest.IsCompleted && Time.time - start < seconds)
        {
            var wet = WetPoints(paint);
            if (wet.Count == 0) { PaintFixture.Run(rt, paint, 0.2f); continue; }
            // The head reaches what lies ahead: spots under the hero are left for a later pass.
            var ahead = wet.Where(p => !unreachable.Contains(p) && Flat(p, hero.transform.position) > 0.8f).ToList();
            if (ahead.Count == 0)
            {
                var back = hero.transform.position - hero.transform.forward * 1.5f;
                Steer(rt, hero, () => back, () => Flat(hero.transform.position, back) < 0.3f, 1f);
                continue;
            }
            var goal = ahead.OrderBy(p => Flat(p, head.position)).First();
            // Walk towards the wet spot until the mop's head is over it; a spot against furniture is given up.
            bool reached = false;
            Steer(rt, hero, () => goal, () =>
            {
                paint.Calculation?.Wait(); // a busy machine's summation ends within the frame, as on a phone's slow frame
                return quest.IsCompleted || (reached = paint.SampleSurface(goal).g < 0.3f || Flat(head.position, goal) < 0.15f);
            }, 2f);
            if (!reached) unreachable.Add(goal);
        }
        Pointer(rt, new Vector2(0, -400), false);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_four_the_spilled_puddle_is_wiped_with_the_mop_until_the_coverage_falls_to_the_minimum(bool selective)
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level4", selective);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var water = Assert.IsType<WaterCleanTrigger>(quest);
        var paint = PaintCamera.Instance!;
        var mop = EngineObject.FindObjectsOfType<PortableObject>().Single(o => o.IsMop);
        var vase = EngineObject.FindObjectOfType<SimpleWaterContainer>()!;
        var completions = new List<float>();
        quest.SceneCompletionRequested += completions.Add;
        var green = new List<float>();
        paint.StateUpdated += v => green.Add(v.Y);

        // The tipped vase spills once, a second after the level starts, and then shows its empty mesh.
        Run(rt, 0.5f);
        Assert.False(vase.HasSpilled);
        Run(rt, 3.5f);
        Assert.True(vase.HasSpilled);
        Assert.False(vase.enabled);
        Assert.NotEmpty(WetPoints(paint));
        Assert.Equal(100f, green[^1], 1);

        HazardLevelPlaythroughTests.Take(rt, hero, mop, selective, reach: 1.0f);
        Assert.Equal(selective, mop.AutoTake);
        Wipe(rt, hero, mop, paint, quest, 40f);

        Assert.True(quest.IsCompleted, $"green {water.State}, wet {WetPoints(paint).Count}, reports {string.Join(" ", green.Select(g => (int)g))}, hero {hero.transform.position}");
        Assert.Same(mop, hero.TakenObject); // never put down
        Assert.Equal(new[] { 1f }, completions);
        Assert.True(water.State <= 25f, $"green {water.State}");
        Assert.Contains(green, g => g > 20f && g < 95f); // the coverage fell in steps as the mop went over it
        Assert.Equal(0, quest.LastProgress!.Percent);
        Assert.Equal(1, quest.LastProgress.CurrentNumber);
        Run(rt, 1.2f);
        Assert.Equal(0f, global::Engine.Rendering.Shader.GetGlobalFloat("_PaintFade"));
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void Level_six_the_fire_spreads_while_the_hero_sprays_it_out_with_the_extinguisher()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level6");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var fire = Assert.IsType<FireTrigger>(quest);
        var extinguisher = EngineObject.FindObjectOfType<FireExtinguisher>()!;
        var completions = new List<float>();
        quest.SceneCompletionRequested += completions.Add;
        int startBurning = fire.ObjectsOnFireCount;
        Assert.InRange(startBurning, 1, fire.Flames.Count - 1);
        var lit = new List<Fire>();
        fire.FireAdded += lit.Add;
        Assert.All(fire.Flames, f => Assert.NotEmpty(f.Neighbours));

        HazardLevelPlaythroughTests.Take(rt, hero, extinguisher, true);
        bool sprayed = false;
        for (int round = 0; round < 12 && !quest.IsCompleted; round++)
        {
            var flame = fire.Flames.Where(f => f.Active).OrderBy(f => Flat(f.transform.position, hero.transform.position)).First();
            Steer(rt, hero, () => flame.transform.position, () =>
            {
                sprayed |= extinguisher.Active;
                return !flame.Active;
            }, 8f);
        }
        Pointer(rt, new Vector2(0, -400), false);
        Run(rt, 0.1f);

        Assert.True(sprayed);
        Assert.True(quest.IsCompleted, string.Join(", ", fire.Flames.Where(f => f.Active).Select(f => $"{f.name} {f.transform.position}")) + $" hero {hero.transform.position}");
        Assert.True(quest.IsCompleted);
        Assert.NotEmpty(lit); // the fire spread while the hero worked
        Assert.All(fire.Flames, f => Assert.False(f.Active));
        Assert.Equal(new[] { 1f }, completions);
        Assert.Same(extinguisher, hero.TakenObject); // never put down
        Assert.False(extinguisher.Active); // the stick is released: the spray stops
        Assert.Equal(1, quest.LastProgress!.CurrentNumber);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_twelve_the_bottle_lifted_off_the_cooler_spills_goes_on_the_rack_and_the_floor_is_wiped(bool selective)
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level12", selective);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var restroom = Assert.IsType<RestroomTrigger>(quest);
        var paint = PaintCamera.Instance!;
        var bottle = EngineObject.FindObjectsOfType<PortableObject>().Single(o => o.CompareTag("Cooler"));
        var container = bottle.GetComponent<WaterContainer>()!;
        var mop = EngineObject.FindObjectsOfType<PortableObject>().Single(o => o.IsMop);
        var rack = restroom._objectTriggerZone!;
        var completions = new List<float>();
        quest.SceneCompletionRequested += completions.Add;
        Assert.True(quest.CanTakeObject(bottle)); // always takeable, though the quest does not name it
        Run(rt, 1.2f);
        Assert.Empty(WetPoints(paint));

        HazardLevelPlaythroughTests.Take(rt, hero, bottle, selective, reach: 0.9f);
        Run(rt, 0.1f);
        Assert.True(container.IsTaken);
        Assert.True(container.IsPouring);
        Assert.True(container.HasSpilled);

        var centre = rack.transform.position;
        var finger = Steer(rt, hero, () => centre, () => Flat(hero.transform.position, centre) < 0.5f, 10f);
        Pointer(rt, finger, false);
        if (!selective) { Run(rt, 0.2f); HazardLevelPlaythroughTests.Tap(rt); }
        Run(rt, 0.2f);
        Assert.Null(hero.TakenObject);
        Assert.False(container.IsTaken);
        Assert.True(container.IsPouring); // spills on for 2 s after being put down
        Assert.Empty(completions); // the zone holds the bottle, but the floor is wet

        // Off to the mop at once (a bottle left in reach would be taken again without holding).
        HazardLevelPlaythroughTests.Take(rt, hero, mop, selective, reach: 1.0f);
        Run(rt, 2f);
        Assert.False(container.IsPouring);
        Assert.NotEmpty(WetPoints(paint));
        Assert.Empty(completions);
        Wipe(rt, hero, mop, paint, quest, 60f);
        Assert.True(quest.IsCompleted, $"green {restroom.State} wet {string.Join(" ", WetPoints(paint))} hero {hero.transform.position}");
        Assert.Same(mop, hero.TakenObject);
        Assert.Equal(new[] { 1f }, completions);
        Assert.True(restroom.State <= 25f);
    }
}
