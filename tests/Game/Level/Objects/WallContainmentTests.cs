using Engine;
using Tests.Game.Level.Levels;
using Xunit;
using static Tests.Game.Level.JoystickDriver;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Objects;

/// <summary>Level one's walls keep the hero and the boxes on the 10 x 12 floor, carried or pushed.</summary>
public class WallContainmentTests
{
    const float HalfWidth = 5f, HalfDepth = 6f;

    static void AssertOnFloor(string what, Vector3 p)
    {
        Assert.True(MathF.Abs(p.X) < HalfWidth && MathF.Abs(p.Z) < HalfDepth && p.Y > -0.5f,
            $"{what} left the floor: {p}");
    }

    /// <summary>The box got right up to the wall (so the case is not passed by stopping short).</summary>
    static void AssertAtWall(string what, Vector3 p, float dx, float dz)
    {
        float along = p.X * dx + p.Z * dz, limit = dx != 0 ? HalfWidth : HalfDepth;
        Assert.True(along > limit - 1.3f, $"{what} never reached the wall: {p}");
    }

    public static TheoryData<string, float, float> Walls => new()
    {
        { "Back", 0, 1 }, { "Front", 0, -1 }, { "Left", -1, 0 }, { "Right", 1, 0 },
    };

    PortableObject TakeNearestBox(EngineRuntime rt, QuestTrigger quest, PlayerCharacter hero)
    {
        var box = ((ObjectTrigger)quest).TargetObjects.Cast<PortableObject>()
            .OrderBy(b => Flat(b.transform.position, hero.transform.position)).First();
        var finger = Steer(rt, hero, () => box.transform.position,
            () => hero.TakenObject == box || Flat(box.transform.position, hero.transform.position) < 1.1f, 8f);
        Pointer(rt, finger, false);
        for (int i = 0; i < 120 && hero.TakenObject != box; i++) rt.Tick(Frame);
        Assert.Same(box, hero.TakenObject);
        return box;
    }

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_box_carried_into_a_wall_and_put_down_there_stays_on_the_floor(string wall, float dx, float dz)
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level1");
        var box = TakeNearestBox(rt, quest, hero);
        var far = new Vector3(dx * 50, 0, dz * 50);
        var finger = Steer(rt, hero, () => far, () => false, 4f);
        AssertOnFloor("carried box at the " + wall + " wall", box.transform.position);
        // Carried boxes keep the side they were taken from, so the box or the hero leads into the wall.
        var lead = (box.transform.position - hero.transform.position) * new Vector3(dx, 0, dz);
        AssertAtWall("carried box", lead.X + lead.Z > 0 ? box.transform.position : hero.transform.position, dx, dz);
        AssertOnFloor("hero at the " + wall + " wall", hero.transform.position);
        Pointer(rt, finger, false);
        Run(rt, 0.2f);
        if (hero.TakenObject == box) { Pointer(rt, new Vector2(0, -400), true); Pointer(rt, new Vector2(0, -400), false); }
        Run(rt, 1.5f);
        Assert.Null(hero.TakenObject);
        AssertOnFloor("box put down at the " + wall + " wall", box.transform.position);
        AssertOnFloor("hero at the " + wall + " wall", hero.transform.position);
    }

    /// <summary>Each wall with a box that has a clear run to it.</summary>
    public static TheoryData<string, float, float, string> PushRuns => new()
    {
        { "Back", 0, 1, "Box2" }, { "Front", 0, -1, "Box3" }, { "Left", -1, 0, "Box1" }, { "Right", 1, 0, "Box3" },
    };

    [Theory]
    [MemberData(nameof(PushRuns))]
    public void A_box_pushed_into_a_wall_stays_on_the_floor(string wall, float dx, float dz, string boxName)
    {
        var (rt, quest, hero) = LevelSceneTests.Load("Level1", selective: false);
        var box = ((ObjectTrigger)quest).TargetObjects.Cast<PortableObject>().Single(b => b.name == boxName);
        // Walk to the far side of the box, then push it on toward the wall.
        var dir = new Vector3(dx, 0, dz);
        var behind = box.transform.position - dir * 1.2f;
        var side = new Vector3(dz, 0, -dx);
        var toHero = hero.transform.position - box.transform.position;
        if (side.X * toHero.X + side.Z * toHero.Z < 0) side = -side;
        var around = behind + side * 1.2f;
        Steer(rt, hero, () => around, () => Flat(hero.transform.position, around) < 0.3f, 6f);
        Steer(rt, hero, () => behind, () => Flat(hero.transform.position, behind) < 0.3f, 6f);
        // Keep walking at the box, as a player shoving it would; note how close to the wall it got.
        var nearest = box.transform.position;
        var finger = Steer(rt, hero, () => box.transform.position + dir * 0.5f, () =>
        {
            var p = box.transform.position;
            if (p.X * dx + p.Z * dz > nearest.X * dx + nearest.Z * dz) nearest = p;
            AssertOnFloor("pushed box at the " + wall + " wall", p);
            return false;
        }, 5f);
        AssertAtWall("pushed box", nearest, dx, dz);
        Pointer(rt, finger, false);
        Run(rt, 1f);
        Assert.NotSame(box, hero.TakenObject);
        AssertOnFloor("pushed box at the " + wall + " wall", box.transform.position);
        AssertOnFloor("hero at the " + wall + " wall", hero.transform.position);
    }
}
