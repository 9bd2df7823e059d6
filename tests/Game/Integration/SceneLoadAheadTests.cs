using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Integration;

/// <summary>
/// The way from the hub to a level and back: the scene to come is built ahead while the advertisement and the shade
/// cover the way, so the load's frame only wakes it.
/// </summary>
public class SceneLoadAheadTests
{
    [Fact]
    public void The_level_and_the_hub_are_built_ahead_under_the_shade()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        CoreScope.Record.CompleteMetaStory(MetaStoryType.HouseDreamAndPurchase, false);
        var hub = run.Boot(playFirstStory: false);
        run.Until(() => hub._btnNextDayGroup!.alpha > 0.99f, 5f, "the next-day button");

        var level = CoreScope.Record.GetCurrentLevel().Scene;
        hub.NextDay();
        // The first day's story dialog opens with the level: its screen is built ahead too.
        run.Until(() => SceneManager.IsPrepared(level) && SceneManager.IsPrepared(StoryScreen.SceneName), 1f, "the level and its dialog built ahead");
        Assert.Null(run.Flow.LoadedScene);
        Assert.NotNull(EngineObject.FindObjectOfType<HomeScreen>()); // built while the hub still stands
        run.Until(() => run.Flow.LoadedScene is { } s && s.name == level ? s : null, 3f, "the level");
        Assert.False(SceneManager.IsPrepared(level));
        run.Until(() => MainRoadRun.Find<StoryScreen>(), 1f, "the story dialog");
        Assert.False(SceneManager.IsPrepared(StoryScreen.SceneName));

        // The same day again: its second copy is built ahead while the first still plays.
        var first = run.Flow.LoadedScene!;
        run.Flow.RestartCurrentLevel();
        run.Until(() => SceneManager.IsPrepared(level), 1f, "the same level built ahead");
        Assert.True(first.IsValid());
        Assert.Same(first, SceneManager.GetSceneByName(level));
        var second = run.Until(() => run.Flow.LoadedScene is { } s && s != first ? s : null, 3f, "the level again");
        Assert.Equal(level, second.name);
        Assert.False(first.IsValid());
        Assert.Single(rt.LoadedScenes, s => s.name == level);

        run.Seconds(1f);
        run.Flow.GoHomeScreen("test", true, null);
        run.Until(() => SceneManager.IsPrepared(HomeScreen.SceneName), 1f, "the hub built ahead");
        Assert.NotNull(run.Flow.LoadedScene);
        run.Hub();
        Assert.Null(run.Flow.LoadedScene);
        Assert.Empty(MainRoadRun.Errors());
    }
}
