/*
 * Plays level thirteen, where a queue of three guests is served one at a time by carrying each the
 * object of its colour. The test waits for the queue to walk up, then for each guest in turn takes
 * the object, releases the stick in that guest's zone and steps back while the queue moves on. It
 * ends by checking the completion and the guests' walk to the exit.
 */
using Engine;
using Xunit;
using static Tests.Game.Level.JoystickDriver;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Levels;

/// <summary>The guests' set-piece levels played from load to completion through the joystick alone.</summary>
public class SetPieceLevelPlaythroughTests
{
    static NPC Guest(string name) => EngineObject.FindObjectsOfType<NPC>().Single(n => n.name == name);

    [Fact]
    public void Level_thirteen_serves_the_queue_front_first_and_the_guests_cheer()
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level13");
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
        var queue = EngineObject.FindObjectOfType<NPCQueue>()!;
        var completions = new List<float>();
        quest.SceneCompletionRequested += completions.Add;
        // Keyed by colour, so the level must not hold two zones of one colour; ToDictionary throws
        // on a duplicate.
        var zones = EngineObject.FindObjectsOfType<ObjectTriggerZone>().ToDictionary(z => z.Color);
        Assert.All(zones.Values, z => Assert.False(z.Active));
        var startZ = Guest("Customer1").transform.position.Z;

        Run(rt, 4.5f);
        Assert.Equal(1.3f, Guest("Customer1").transform.position.Z - startZ, 1);
        // The third guest is expected to start at Z -2.4, so 1.3 units forward put it at about
        // -1.1; the comparison rounds to one decimal.
        Assert.Equal(1.3f, Guest("Customer3").transform.position.Z - (-2.4f), 1);
        Assert.True(zones[ObjectColor.Green].Active);
        Assert.False(zones[ObjectColor.Purple].Active);

        var order = new[] { ("Customer1", ObjectColor.Green), ("Customer2", ObjectColor.Purple), ("Customer3", ObjectColor.Yellow) };
        foreach (var (name, color) in order)
        {
            var guest = Guest(name);
            Assert.Same(guest, queue.Front);
            // Objects inside a guest's hierarchy are left out, so one already handed over is not
            // picked.
            var item = EngineObject.FindObjectsOfType<PortableObject>().Single(p => p.ObjectColor == color && p.GetComponentInParent<NPC>() == null);
            HazardLevelPlaythroughTests.Take(rt, hero, item, true);
            var zone = zones[color];
            var centre = zone.transform.position;
            var finger = Steer(rt, hero, () => centre, () => Flat(hero.transform.position, centre) < 0.3f, 12f);
            Pointer(rt, finger, false);
            Run(rt, 0.8f);
            Assert.Same(item, guest.TakenObject);
            Assert.Contains(guest.AnimatorTransform!, ObjectReaction.ReactionTransforms);
            var back = new Vector3(-2.5f, 0, -3.5f);
            finger = Steer(rt, hero, () => back, () => Flat(hero.transform.position, back) < 0.5f, 8f);
            Pointer(rt, finger, false);
            // Gives the next guest time to reach the front before the loop checks Front again.
            Run(rt, 2.5f);
        }
        Assert.Empty(queue.Waiting);
        Assert.Equal(new[] { 1.5f }, completions);
        // Served guests walk to the way out and stay there.
        Run(rt, 4f);
        var exit = GameObject.Find("WayOut")!.transform.position;
        foreach (var (name, _) in order) Assert.True(Flat(Guest(name).transform.position, exit) < 0.2f, name);
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }
}
