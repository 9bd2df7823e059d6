using Engine;
using Xunit;
using static Tests.Game.Level.Characters.CharacterFixture;

namespace Tests.Game.Level.Characters;

/// <summary>Plays the first level's scene with nothing but touches on the joystick.</summary>
public class LevelOneJoystickPlayTests
{
    sealed class Player
    {
        readonly EngineRuntime _rt;
        public readonly PlayerCharacter Hero;
        public Player(EngineRuntime rt, PlayerCharacter hero) { _rt = rt; Hero = hero; }

        static readonly Vector2 Press = new(0, -400);
        const float Reach = 150f;

        /// <summary>
        /// Drags the stick until <paramref name="subject"/> (the hero, or what it carries) is within
        /// <paramref name="within"/> of <paramref name="target"/>, then lifts the finger.
        /// </summary>
        public void WalkTo(Vector3 target, float within, Transform? subject = null) => WalkThrough(new[] { target }, within, subject);

        /// <summary>One touch that steers through the points in turn.</summary>
        public void WalkThrough(Vector3[] targets, float within, Transform? subject = null, int maxFrames = 600)
        {
            var moved = subject ?? Hero.transform;
            Pointer(_rt, Press, true);
            var centre = Press + new Vector2(30, 0);
            Pointer(_rt, centre, true); // past the drag threshold the stick sits under the finger again
            foreach (var target in targets)
            {
                for (int i = 0; i < maxFrames; i++)
                {
                    var d = target - moved.position;
                    var flat = new Vector2(d.X, d.Z);
                    if (flat.Length() < within) break;
                    Pointer(_rt, centre + Vector2.Normalize(flat) * Reach, true);
                }
            }
            // the knob back to the middle stops the hero (and what it carries) before the finger lifts
            for (int i = 0; i < 15; i++) Pointer(_rt, centre, true);
            Pointer(_rt, centre, false);
        }

        /// <summary>Keeps a finger down without dragging for <paramref name="seconds"/>, then lifts it: a hold, then a tap.</summary>
        public void Hold(float seconds)
        {
            int frames = (int)(seconds / Frame);
            for (int i = 0; i < frames; i++) Pointer(_rt, Press, true);
            Pointer(_rt, Press, false);
        }

        public void Wait(float seconds) => Run(_rt, seconds);
    }

    static (EngineRuntime rt, Player player, QuestTrigger quest, List<PortableObject> boxes, Vector3 zone) Load(bool selective)
    {
        var rt = EngineRuntime.Reset();
        Tests.Game.Level.LevelFixture.UseMode(selective);
        Screen.SetSize(540, 960);
        Screen.ResetSafeArea();
        new GameObject("EventSystem").AddComponent<global::Engine.UI.EventSystem>();
        var load = SceneManager.LoadSceneAsync("Level1");
        for (int i = 0; i < 10 && !load.isDone; i++) rt.Tick(Frame);
        Assert.True(load.Succeeded);
        Run(rt, 1.2f);
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        var quest = QuestTrigger.Current!;
        var boxes = EngineObject.FindObjectsOfType<PortableObject>().OrderBy(b => b.name).ToList();
        var zone = GameObject.Find("GreenZone")!.transform.position;
        return (rt, new Player(rt, hero), quest, boxes, zone);
    }

    static Vector3 P(float x, float z) => new(x, 0, z);

    /// <summary>
    /// Each box is approached from the south (so it is carried in front, to the north of the hero), taken, steered
    /// by way of points that pass the other boxes to its own spot in the zone, and put down; the hero then
    /// steps back south, away from it.
    /// </summary>
    static readonly (string box, Vector3[] approach, Vector3[] carry)[] Route =
    {
        ("Box1", new[] { P(-1f, -2f) }, new[] { P(0f, 3f), P(1.8f, 4.2f) }),
        ("Box2", new[] { P(3f, 1f), P(3f, -1f), P(4.2f, -1f) }, new[] { P(4.2f, 3f), P(3.2f, 4.2f) }),
        ("Box3", new[] { P(3f, -3f), P(1.95f, -3f) }, new[] { P(2.5f, 2.9f) }),
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_level_is_completed_once_through_the_joystick_alone(bool selective)
    {
        var (rt, player, quest, boxes, zone) = Load(selective);
        Assert.Equal(3, boxes.Count);
        Assert.True(ObjectTriggerZoneAt(zone));
        var completions = new List<float>();
        quest.SceneCompletionRequested += d => completions.Add(d);
        var hero = player.Hero;
        foreach (var (name, approach, carry) in Route)
        {
            var box = boxes.Single(b => b.name == name);
            player.WalkThrough(approach, 0.2f);
            player.WalkTo(box.transform.position, 1.0f);
            if (selective) player.Wait(1.0f); // quest objects are taken without holding
            else player.Hold(0.7f);            // the ring fills while the finger stays down
            Assert.True(hero.TakenObject == box, $"{box.name} not taken; hero at {hero.transform.position}, box at {box.transform.position}");

            player.WalkThrough(carry, 0.25f, box.transform);
            if (!selective) player.Hold(0.1f); // a tap puts it down
            player.Wait(0.5f);
            Assert.True(hero.TakenObject == null, $"{box.name} still held at {hero.transform.position}");
            Assert.True(Vector3.Distance(carry[^1], box.transform.position.SetY(0)) < 0.5f, $"{box.name} put down at {box.transform.position}");
            player.WalkTo(hero.transform.position - new Vector3(0, 0, 1.5f), 0.2f);
        }
        player.Wait(1.5f);
        Assert.True(quest.IsCompleted, string.Join(" | ", boxes.Select(b => $"{b.name} at {b.transform.position}")));
        Assert.Equal(new[] { 1f }, completions);
    }

    static bool ObjectTriggerZoneAt(Vector3 zone) =>
        EngineObject.FindObjectsOfType<ObjectTriggerZone>().Any(z => Vector3.Distance(z.transform.position, zone) < 0.01f);
}
