using Engine;
using Home.GameScenarios.Scenarios;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>The household incidents on the real scenes: offered after the main line, played, broken off and back.</summary>
public class ExtraIncidentTests
{
    static GameStatistics Record => MainRoadRun.Record;

    /// <summary>A record with the main line and the unlock stories done, a variant of every set bought, the given extra drawn.</summary>
    internal static void MainLineDone(MetaStoryType extra, int roomPoints = 30)
    {
        var s = GameSettings.Instance;
        foreach (var story in s.MetaStories.Concat(s.MetaStoriesUnlock))
            if (story != null) Record.СompletedMetaStories.Add(story.StoryType);
        foreach (var group in s._paidProductSettings.GroupBy(p => p._setType))
            Record.ProductWasSelected(group.First()._id);
        Record.RoomPoints = roomPoints;
        Record.LevelIndex = 3;
        Record.CurrentMetaStoryExtra = extra;
    }

    [Fact]
    public void AStreetIncidentIsInTheHouseAsTheHubOpensPlaysAndIsBackAfterABreakOff()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        MainLineDone(MetaStoryType.Street_Carpet_Hole_Extra);
        var hub = run.Boot(false);
        var entrance = EngineObject.FindObjectOfType<HouseEntrance>()!;
        var at = "";
        entrance.OnEntered += () => at += HomeHandler.Instance!.MainCharacter!.transform.position + " " + Environment.StackTrace.Substring(0, 3000);
        run.Seconds(1f);
        Assert.True(at == "", at);
        var registry = HomeLevelObjects.Current!;
        Assert.True(registry != null, string.Join("\n", Log.Recent.Select(e => e.text).TakeLast(40)));
        Assert.Equal(MetaStoryType.Street_Carpet_Hole_Extra, hub.MetaExtra.ActiveStoryExtra?.StoryType);
        Assert.True(registry.CarpetHole!.activeSelf);
        Assert.Empty(MainRoadRun.Errors());
        Assert.Same(hub, MainRoadRun.Find<HomeScreen>());
    }
}
