/*
 * Loads whole level scenes into a headless runtime and checks what they hold before anyone plays
 * them. Load is the shared entry, also called by other test classes: it sets up the runtime, mode,
 * log and window, loads the scene, lets it run briefly and hands back the runtime, the quest and
 * the hero. The tests then read the scene's singletons and ask the quest what may be taken in each
 * mode.
 */
using Engine;
using Engine.UI;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Levels;

public class LevelSceneTests
{
    /// <summary>Loads a level scene the way the flow does, in a 540 x 960 window with an event system.</summary>
    internal static (EngineRuntime rt, QuestTrigger quest, PlayerCharacter hero) Load(string level, bool selective = true, bool uiCamera = false,
        EngineRuntime? keepRuntime = null)
    {
        var rt = keepRuntime ?? EngineRuntime.Reset();
        // The mode is set before the scene loads, so the level's objects start up under it.
        UseMode(selective);
        // Cleared so that a test's check for logged errors covers this load and what follows, not
        // earlier work.
        Log.ClearRecent();
        Screen.SetSize(540, 960);
        Screen.ResetSafeArea();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        // As under the boot scene: the level's canvas then draws through the UI camera.
        if (uiCamera) EngineObject.Instantiate(Resources.Load<GameObject>("Foundation/UICamera")!);
        // Null means the load has not finished; the loop allows 10 ticks, and Assert.True fails on
        // null as well as on false.
        bool? ok = null;
        SceneManager.LoadSceneAsync(level, LoadSceneMode.Additive).completed += op => ok = op.Succeeded;
        for (int i = 0; i < 10 && ok is null; i++) rt.Tick(Frame);
        Assert.True(ok);
        Run(rt, 0.2f);
        return (rt, QuestTrigger.Current!, EngineObject.FindObjectOfType<PlayerCharacter>()!);
    }

    [Fact]
    public void Level_one_loads_with_its_box_quest_hero_camera_and_joystick()
    {
        var (rt, quest, hero) = Load("Level1");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var objects = Assert.IsType<ObjectTrigger>(quest);
        Assert.Equal(3, objects.TargetObjects.Count);
        Assert.Equal(3, objects.FactDestinationCount);
        Assert.NotNull(hero);
        Assert.Same(hero.transform, GameplayCamera.Instance!.Target);
        Assert.NotNull(Joystick.Instance);
        Assert.NotNull(Basement.Instance);
        Assert.NotNull(ObjectsInteractionsHandler.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<ObjectTriggerZone>());
        // The boxes rest on the floor.
        foreach (var box in objects.TargetObjects.Cast<PortableObject>()) Assert.InRange(box.transform.position.Y, 0.35f, 0.45f);
    }

    [Fact]
    public void Level_two_asks_for_two_green_objects_and_lets_only_them_be_taken_in_the_selective_mode()
    {
        var (rt, quest, hero) = Load("Level2");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var typed = Assert.IsType<TypedObjectTrigger>(quest);
        Assert.Equal(2, typed.GetDestinationCount(ObjectColor.Green));
        var all = EngineObject.FindObjectsOfType<PortableObject>();
        Assert.Equal(5, all.Count);
        // Sorted by name, so the check does not depend on the order in which objects are found.
        Assert.Equal(new[] { "Ball", "Plant" }, all.Where(quest.CanTakeObject).Select(o => o.name).OrderBy(n => n));
        Assert.All(all.Where(quest.CanTakeObject), o => Assert.True(o.AutoTake));
        Assert.Equal(2, quest.LastProgress!.Items![ObjectColor.Green]);
        Assert.True(typed.HasBubble(ObjectColor.Green));
    }

    [Fact]
    public void In_the_common_mode_every_object_of_level_two_can_be_taken_by_holding()
    {
        var (rt, quest, _) = Load("Level2", selective: false);
        var all = EngineObject.FindObjectsOfType<PortableObject>();
        // The two checks separate permission from method: every object may be taken, but none is
        // taken without holding.
        Assert.All(all, o => Assert.True(quest.CanTakeObject(o)));
        Assert.All(all, o => Assert.False(o.AutoTake));
    }
}
