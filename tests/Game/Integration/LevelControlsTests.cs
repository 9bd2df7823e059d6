using Engine;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>The joystick and the hero inside the real flow, where the level's canvas draws through the UI camera.</summary>
public class LevelControlsTests
{
    [Fact]
    public void A_finger_back_on_its_press_point_stops_the_hero()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var hub = run.Boot();
        run.Seconds(3f);
        MainRoadTests.StartDay(run, hub, "Level1");
        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!.transform;

        // The drag's first step puts the stick under the finger; the knob then follows it out and back.
        run.Press(270, 760);
        run.Press(280, 760);
        for (var i = 1; i <= 20; i++) run.Press(280 + 4 * i, 760);
        var moved = hero.position;
        for (var i = 0; i < 30; i++) run.Press(280, 760);
        var back = hero.position;
        run.Seconds(0.5f);
        run.Release();

        Assert.True(Vector3.Distance(moved, back) > 0.1f, "the drag did not move the hero");
        Assert.True(Vector3.Distance(back, hero.position) < 0.01f, $"the hero walked on from {back} to {hero.position}");
        Assert.Equal(Vector3.Zero, Joystick.Instance!.Direction);
    }
}
