using Engine;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>The later levels' tutorials on their real levels, booted as the command line does, played through the pointer.</summary>
public class LevelTutorialTests
{
    static string Line(MainRoadRun run) => FirstLevelTutorialTests.Line(run);
    static int Arrows => FirstLevelTutorialTests.Arrows;
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Boots into the level and waits for its tutorial to start.</summary>
    internal static (MainRoadRun run, T tutorial, PlayerCharacter hero) Start<T>(EngineRuntime rt, string level) where T : LevelTutorial
    {
        var run = new MainRoadRun(rt);
        run.BootInto(level);
        var tutorial = EngineObject.FindObjectOfType<T>()!;
        Assert.NotNull(tutorial);
        run.Until(() => tutorial.TutorialStarted, 3f, "the tutorial start");
        return (run, tutorial, EngineObject.FindObjectOfType<PlayerCharacter>()!);
    }

    /// <summary>The hole over the hero until the first drag; then the first step.</summary>
    internal static void FirstDrag(MainRoadRun run, LevelTutorial tutorial)
    {
        Assert.Equal(0, tutorial.Step);
        Assert.True(TutorialHighlighter.Instance!.IsShown);
        Assert.Equal(0, Arrows);
        run.Press(270, 760);
        run.Press(285, 760);
        run.Press(300, 760);
        run.Release();
        Assert.False(TutorialHighlighter.Instance.IsShown);
        Assert.Equal(1, tutorial.Step);
    }

    [Fact]
    public void The_cable_level_leads_to_the_plug_and_into_the_socket_and_ends_at_the_connection()
    {
        var rt = EngineRuntime.Reset();
        var (run, tutorial, hero) = Start<WireTutorial>(rt, "Level3");
        using var _ = run;
        var plug = tutorial._plug!;
        var socket = tutorial._socket!;
        FirstDrag(run, tutorial);
        Assert.Equal(1, Arrows);
        Assert.Equal(plug.transform.position, tutorial.Arrow!.Arrow!.WorldPosition);

        run.Steer(hero.transform, () => plug.transform.position, () => hero.TakenObject == plug || Flat(plug.transform.position, hero.transform.position) < 1.0f, 8f);
        run.Until(() => hero.TakenObject == plug, 2f, "the plug taken");
        Assert.Equal(3, tutorial.Step);
        Assert.True(Joystick.Instance!.LockDrop);
        Assert.Equal(1, Arrows);
        Assert.Equal(socket.transform.position + new Vector3(0.2f, 0.1f, 0f), tutorial.Arrow!.Arrow!.WorldPosition);
        run.Seconds(0.5f);
        Assert.Equal("Plug the cable in", Line(run));

        var goal = socket.transform.position + socket.transform.forward * 0.7f;
        run.Steer(hero.transform, () => goal, () => plug.Owner == socket, 12f);
        Assert.Same(socket, plug.Owner);
        Assert.True(tutorial.Ended);
        Assert.Equal(0, Arrows);
        Assert.False(Joystick.Instance.IsStickAlwaysVisible);
        Assert.False(Joystick.Instance.IsStickTutorialAnimationActive);
        run.Until(() => MainRoadRun.Find<ResultScreen>(), 6f, "the result screen");
        var steps = FirstLevelTutorialTests.Funnel(29, 32);
        Assert.Equal(new[] { 29, 30, 31, 32 }, steps);
    }
}
