using Engine;
using Tests.Game.Core;
using Xunit;
using static Tests.Game.Level.JoystickDriver;

namespace Tests.Game.Home;

/// <summary>With every set's first variant bought, the hero still walks through the house's doors.</summary>
public class FurnishedDoorwayTests
{
    static GameStatistics Record => CoreScope.Record;

    [Theory]
    [InlineData(3f, -1.6f, 3f, 1.6f)]    // kitchen through the door past the sink into the bathroom
    public void The_hero_walks_through_a_door_of_the_furnished_house(float fromX, float fromZ, float toX, float toZ)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        foreach (var set in Enum.GetValues<HousePartSetType>())
        {
            if (set == HousePartSetType.None) continue;
            var products = GameSettings.Instance.GetPaidProductSet(set);
            if (products.Count > 0) Record.ProductWasSelected(products[0].Id);
        }
        WanderingTests.OpenWithGirl(rt, 20);
        var hero = HomeHandler.Instance!.MainCharacter!;
        hero.CharacterRigidbody!.position = new Vector3(fromX, 0, fromZ);
        for (int i = 0; i < 60; i++) rt.Tick(1 / 60f);
        var target = new Vector3(toX, 0, toZ);
        var joystick = Joystick.Instance!;
        var centre = new Vector2(270, 300);
        joystick.OnPointerDown(new global::Engine.UI.PointerEventData(null) { position = centre });
        for (int i = 0; i < 480 && Flat(hero.transform.position, target) >= 0.3f; i++)
        {
            var d = new Vector2(target.X - hero.transform.position.X, target.Z - hero.transform.position.Z);
            var at = centre + Vector2.Normalize(d) * 60f;
            joystick.OnDrag(new global::Engine.UI.PointerEventData(null) { position = at, delta = at - centre });
            rt.Tick(1 / 60f);
        }
        joystick.OnPointerUp(new global::Engine.UI.PointerEventData(null) { position = centre });
        Assert.True(Flat(hero.transform.position, target) < 0.3f, $"the hero stops at {hero.transform.position}");
    }
}
