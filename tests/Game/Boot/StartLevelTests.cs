using Engine;
using Game;
using Tests.Game.Core;
using Tests.Game.Integration;
using Tests.Game.Level;
using Xunit;

namespace Tests.Game.Boot;

/// <summary>A level named on the command line opens through the boot scene and can be played.</summary>
public class StartLevelTests
{
    [Fact]
    public void A_level_scene_boots_the_game_and_opens_as_the_days_level_with_a_working_joystick()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        GameBoot.StartScene = "Level2";
        GameBoot.Boot(rt);
        Assert.Contains(rt.LoadedScenes, s => s.name == GameBoot.BootScene);
        var level = run.Until(() => run.Flow.LoadedScene is { name: "Level2" } s ? s : null, 8f, "Level2 through the boot scene");
        // A new record's first level opens with its story dialog; tapped away as a player does.
        for (var i = 0; i < 20 && run.Hud.ActiveElements == HUDManager.HUDElementType.None; i++)
        {
            run.Seconds(0.5f);
            if (MainRoadRun.Find<StoryScreen>() is { IsClosing: false }) run.TapFraction(0.87f, 0.84f);
        }
        Assert.NotEqual(HUDManager.HUDElementType.None, run.Hud.ActiveElements);
        Assert.True(run.Flow.IsSessionActive);
        Assert.Null(MainRoadRun.Find<HomeScreen>());
        Assert.True(run.Flow.IsTouchActive);
        Assert.Equal(level, SceneManager.GetActiveScene());
        Assert.Equal(1, CoreScope.Record.Day); // the day of the record: the level is played as that day's

        var hero = EngineObject.FindObjectOfType<PlayerCharacter>()!;
        var from = hero.transform.position;
        var target = from + new Vector3(0, 0, -1.5f);
        JoystickDriver.Steer(rt, hero, () => target, () => JoystickDriver.Flat(hero.transform.position, from) > 1f, 3f);
        Assert.True(JoystickDriver.Flat(hero.transform.position, from) > 1f, "the joystick does not move the hero");
    }

    [Theory]
    [InlineData("HomeScreen")]
    [InlineData(GameBoot.BootScene)]
    public void Other_scenes_load_as_they_are(string scene)
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        GameBoot.StartScene = scene;
        GameBoot.Boot(rt);
        Assert.Null(GameState.FirstLevel);
        Assert.Contains(rt.LoadedScenes, s => s.name == scene);
    }
}
