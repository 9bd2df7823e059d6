/*
 * Drives an ObjectQuestHelper through simulated time and checks when it asks the HUD to show or
 * hide its hint. Build wires a fake hints handler into the HUD, then adds a zone, two boxes, a
 * hero and the quest; the fake stamps its calls with the game time. The test then reports the
 * level as loaded, lets the cycle run and changes what the hero holds, reading the outcome from
 * the log.
 */
using Engine;
using Engine.UI;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Quests;

public sealed class FakeHints : HintsHandler
{
    /// <summary>
    /// Both kinds of entry end with the time, so Stamp can read the last word whatever comes before
    /// it.
    /// </summary>
    public readonly List<string> Log = new();
    public override void ShowHint(string key, bool animated) => Log.Add($"show {key} {Time.time:0.0}");
    public override void HideHint(bool animated) => Log.Add($"hide {Time.time:0.0}");
}

public class QuestHelperTests
{
    static (EngineRuntime rt, FakeHints hints, PlayerCharacter hero, PortableObject watched, PortableObject other, ObjectQuestHelper helper) Build()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: false);
        var hudGo = Dormant("HUD");
        var hud = hudGo.AddComponent<HUDManager>();
        var hints = new GameObject("Hints").AddComponent<FakeHints>();
        // Set while the HUD is still inactive, so code that runs on activation already finds the
        // fake.
        hud._hintsHandler = hints;
        hudGo.SetActive(true);

        var zone = Zone("Zone", new Vector3(10, 1, 0), ObjectColor.Green);
        var watched = Box("Green", new Vector3(0, 1, 3));
        var other = Box("Purple", new Vector3(3, 1, 3), ObjectColor.Purple);
        var hero = Tests.Game.Level.Characters.CharacterFixture.Hero(new Vector3(0, 0, -3));
        var questGo = Dormant("Quest");
        questGo.AddComponent<ObjectTrigger>();
        var helper = questGo.AddComponent<ObjectQuestHelper>();
        helper._hintText = "hint_key";
        questGo.SetActive(true);
        rt.Tick(Frame);
        return (rt, hints, hero, watched, other, helper);
    }

    [Fact]
    public void The_hint_repeats_while_the_hands_are_empty_and_stops_when_a_watched_object_is_held()
    {
        var (rt, hints, hero, watched, other, helper) = Build();
        Run(rt, 5f);
        Assert.Empty(hints.Log); // idle until the level is loaded
        float loaded = Time.time;
        helper.OnNewLevelSceneLoaded();
        // The cycle is four seconds of waiting and eight of showing, so 16.5 seconds give a show
        // at 4, a hide at 12 and a show at 16; the next hide would fall at 24.
        Run(rt, 16.5f);
        Assert.Equal(3, hints.Log.Count);
        Assert.StartsWith("show hint_key", hints.Log[0]);
        Assert.StartsWith("hide", hints.Log[1]);
        Assert.StartsWith("show hint_key", hints.Log[2]);
        float Stamp(int i) => float.Parse(hints.Log[i].Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture) - loaded;
        Assert.InRange(Stamp(0), 3.9f, 4.2f);
        Assert.InRange(Stamp(1), 11.9f, 12.2f);
        Assert.InRange(Stamp(2), 15.9f, 16.2f);

        // Holding an object outside the watched set changes nothing; a watched one hides the hint at once.
        hero.TakePortableObject(other);
        Run(rt, 0.2f);
        Assert.Equal(3, hints.Log.Count);
        hero.DropPortableObject();
        hero.TakePortableObject(watched);
        rt.Tick(Frame);
        Assert.Equal(4, hints.Log.Count);
        Assert.StartsWith("hide", hints.Log[3]);
        Run(rt, 6f);
        Assert.Equal(4, hints.Log.Count);

        // Putting it down starts a fresh cycle with a new four-second wait.
        hero.DropPortableObject();
        // 3.8 and then 0.4 seconds bracket the four-second mark: nothing at 3.8, the show by 4.2.
        Run(rt, 3.8f);
        Assert.Equal(4, hints.Log.Count);
        Run(rt, 0.4f);
        Assert.Equal(5, hints.Log.Count);
        Assert.False(helper.IsHintActive && hero.TakenObject != null);
    }
}
