using Engine;
using Tests.Game.Core;
using Xunit;
using static Tests.Game.Level.JoystickDriver;

namespace Tests.Game.Home;

/// <summary>With every set bought (each of its variants in turn), the hero still walks through the house's doors.</summary>
public class FurnishedDoorwayTests
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>Walks as (x, z) pairs: the hero starts at the first point and is steered through the rest.</summary>
    static readonly float[][] Walks =
    [
        [3f, -1.6f, 3f, 1.6f],                    // kitchen through the door past the sink into the bathroom
        [3f, -1.6f, 3f, 0.55f, 5.2f, 0.8f],       // kitchen through the bathroom to the foot of the stairs
        [-3f, -1.6f, -3f, 1.6f],                  // living room past the sofa and the fireplace into the bedroom
        [-5.4f, -2f, 0.6f, -2f],                  // in at the front door, across the living room into the kitchen
    ];

    public static TheoryData<int, int> Cases()
    {
        var data = new TheoryData<int, int>();
        for (int walk = 0; walk < Walks.Length; walk++)
            for (int variant = 0; variant < 3; variant++) data.Add(walk, variant);
        return data;
    }

    /// <summary>Selects the <paramref name="variant"/>-th product of every set (the last one where a set has fewer).</summary>
    internal static void FurnishEverySet(int variant)
    {
        foreach (var set in Enum.GetValues<HousePartSetType>())
        {
            if (set == HousePartSetType.None) continue;
            var products = GameSettings.Instance.GetPaidProductSet(set);
            if (products.Count > 0) Record.ProductWasSelected(products[Math.Min(variant, products.Count - 1)].Id);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hero_walks_through_a_door_of_the_furnished_house(int walk, int variant)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        FurnishEverySet(variant);
        WanderingTests.OpenWithGirl(rt, 20);
        var points = Walks[walk];
        var hero = HomeHandler.Instance!.MainCharacter!;
        hero.CharacterRigidbody!.position = new Vector3(points[0], 0, points[1]);
        for (int i = 0; i < 60; i++) rt.Tick(1 / 60f);
        for (int k = 2; k < points.Length; k += 2)
        {
            var target = new Vector3(points[k], 0, points[k + 1]);
            Steer(rt, hero, target, 480);
            Assert.True(Flat(hero.transform.position, target) < 0.3f, $"variant {variant}: the hero stops at {hero.transform.position} on his way to {target}");
        }
    }

    /// <summary>Holds the joystick toward <paramref name="target"/> until the hero is within 0.3 of it or the frames run out.</summary>
    static void Steer(EngineRuntime rt, PlayerCharacter hero, Vector3 target, int frames)
    {
        var joystick = Joystick.Instance!;
        var centre = new Vector2(270, 300);
        joystick.OnPointerDown(new global::Engine.UI.PointerEventData(null) { position = centre });
        for (int i = 0; i < frames && Flat(hero.transform.position, target) >= 0.3f; i++)
        {
            var d = new Vector2(target.X - hero.transform.position.X, target.Z - hero.transform.position.Z);
            var at = centre + Vector2.Normalize(d) * 60f;
            joystick.OnDrag(new global::Engine.UI.PointerEventData(null) { position = at, delta = at - centre });
            rt.Tick(1 / 60f);
        }
        joystick.OnPointerUp(new global::Engine.UI.PointerEventData(null) { position = centre });
    }

    /// <summary>The hero steered from (x, z) toward the fixture behind it stops at its front face (the world <c>z</c> he may not pass).</summary>
    [Theory]
    [InlineData("FishTank", -0.35f, -2.3f, -0.35f, -4.2f, -3.05f)]   // living room, south into the tank on the east wall
    [InlineData("ShowerCorner", 0.75f, 1.9f, 0.75f, 4.2f, 2.7f)]     // bathroom, north into the shower corner
    public void The_hero_walks_into_an_incident_fixture_and_stops_in_front_of_it(string fixture, float x, float z, float toX, float toZ, float face)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt, 20);
        Assert.NotNull(GameObject.Find(fixture));
        var hero = HomeHandler.Instance!.MainCharacter!;
        hero.CharacterRigidbody!.position = new Vector3(x, 0, z);
        for (int i = 0; i < 60; i++) rt.Tick(1 / 60f);
        Steer(rt, hero, new Vector3(toX, 0, toZ), 180);
        var at = hero.transform.position;
        // He got going toward it, and was stopped by the fixture, not earlier by something else.
        Assert.True(MathF.Abs(at.Z - z) > 0.3f, $"the hero does not walk toward the {fixture}: he is at {at}");
        Assert.True(toZ < z ? at.Z > face : at.Z < face, $"the hero walks into the {fixture}: he is at {at}, past its face at z {face}");
        Assert.True(MathF.Abs(at.Z - face) < 0.6f && MathF.Abs(at.X - x) < 0.3f, $"the hero stops at {at}, not in front of the {fixture}");
    }
}
