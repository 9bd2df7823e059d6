using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Objects;

public class NearestObjectTests
{
    /// <summary>The hero at the origin facing +z with a reach wide enough for the cases; a quest that allows every take.</summary>
    static (EngineRuntime rt, PlayerCharacter hero, Tests.Game.Level.Quests.PlainQuest quest) Build()
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective: false);
        var quest = new GameObject("Quest").AddComponent<Tests.Game.Level.Quests.PlainQuest>();
        var hero = Tests.Game.Level.Characters.CharacterFixture.Hero(Vector3.Zero);
        foreach (var sphere in hero.GetComponents<SphereCollider>())
            if (sphere.isTrigger) { sphere.radius = 6f; sphere.center = new Vector3(0, 0.9f, 0); }
        return (rt, hero, quest);
    }

    static PortableObject At(string name, float degrees, float distance, int priority = 0)
    {
        float r = degrees * MathF.PI / 180f;
        var box = Box(name, new Vector3(MathF.Sin(r) * distance, 0.9f, MathF.Cos(r) * distance));
        box.transform.localScale = new Vector3(0.1f);
        box._priority = priority;
        return box;
    }

    static string? Nearest(EngineRuntime rt, PlayerCharacter hero)
    {
        Run(rt, 0.1f);
        return hero.NearestPortableObject(out var best) ? best!.name : null;
    }

    [Theory]
    [InlineData(60f, 2f, 0, 0f, 3f, 0, "B")]    // in front beats nearer to the side
    [InlineData(60f, 2f, 0, -60f, 3f, 0, "A")]  // both off to the side: the nearer
    [InlineData(10f, 3f, 0, 180f, 2f, 1, "A")]  // a priority object behind loses to one in front
    [InlineData(60f, 2f, 0, 180f, 3f, 1, "B")]  // with nothing in front, priority beats distance
    [InlineData(20f, 2f, 0, -30f, 4f, 1, "B")]  // in front, priority beats distance
    [InlineData(44f, 3f, 0, 0f, 4f, 0, "A")]    // just inside the cone counts as in front
    public void The_best_candidate_is_in_front_then_of_the_highest_priority_then_the_nearest(
        float angleA, float distanceA, int priorityA, float angleB, float distanceB, int priorityB, string expected)
    {
        var (rt, hero, _) = Build();
        At("A", angleA, distanceA, priorityA);
        At("B", angleB, distanceB, priorityB);
        Assert.Equal(expected, Nearest(rt, hero));
    }

    [Fact]
    public void Candidates_the_quest_refuses_or_that_are_gone_are_dropped_and_nothing_is_chosen_while_holding()
    {
        var (rt, hero, quest) = Build();
        var a = At("A", 0f, 2f);
        var b = At("B", 30f, 3f);
        Assert.Equal("A", Nearest(rt, hero));

        a.gameObject.SetActive(false);
        Assert.Equal("B", Nearest(rt, hero));
        a.gameObject.SetActive(true);

        hero.TakePortableObject(b);
        Assert.Null(Nearest(rt, hero));
        hero.DropPortableObject();
        Assert.Equal("A", Nearest(rt, hero));

        EngineObject.Destroy(a.gameObject);
        Assert.Equal("B", Nearest(rt, hero));

        quest.Complete();
        Assert.Null(Nearest(rt, hero));
        Assert.Empty(hero.Candidates);
    }

    [Fact]
    public void In_the_selective_mode_only_uncollected_quest_objects_are_candidates()
    {
        var (rt, hero, _) = Build();
        UseMode(selective: true);
        var plain = At("Plain", 0f, 2f);
        var quest = At("Quest", 40f, 3f);
        quest._specialQuestObject = true;
        Assert.Equal("Quest", Nearest(rt, hero));
        Assert.DoesNotContain(plain, hero.Candidates);
    }
}
