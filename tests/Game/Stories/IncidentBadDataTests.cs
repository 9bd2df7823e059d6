/*
 * Runs scenario components built in code, with bad names or unset marks, through the home's
 * scenario runner. The tests open the home with the girl present, start the scenario with a
 * callback that records its end, let time pass, and then require both the end and a logged error
 * saying what was missing.
 */
using Engine;
using Home.GameScenarios.Scenarios;
using Tests.Game.Core;
using Tests.Game.Home;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>Incident templates naming what the home registry lacks: logged, that part skipped, the scenario still ends.</summary>
public class IncidentBadDataTests
{
    /// <summary>
    /// The unknown incident fails at the first lookup. The other rows name a real incident,
    /// CarpetHole, so that the run gets past it and fails on the dirty part instead.
    /// </summary>
    [Theory]
    [InlineData("pre", "NoSuchThing", "", "has no object 'NoSuchThing'")]
    [InlineData("pre", "CarpetHole", "FireAlert", "'FireAlert' has no dirty controller")]
    [InlineData("outro", "NoSuchThing", "", "has no object 'NoSuchThing'")]
    [InlineData("outro", "CarpetHole", "Taxi", "'Taxi' has no dirty controller")]
    public void AnUnknownIncidentOrDirtyPartIsLoggedAndTheScenarioStillEnds(string kind, string incident, string dirty, string logged)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt);
        var runner = HomeLevelObjects.Current!.ScenariosManager!;
        ScenarioBehaviour scenario;
        if (kind == "pre")
        {
            var pre = new GameObject("bad incident").AddComponent<ExtraIncidentScenarioBehaviourPreStory>();
            (pre._incident, pre._dirtyController) = (incident, dirty);
            scenario = pre;
        }
        else
        {
            var outro = new GameObject("bad incident").AddComponent<ExtraIncidentScenarioBehaviourOutro>();
            (outro._incident, outro._dirtyController) = (incident, dirty);
            scenario = outro;
        }
        var ended = false;
        runner.RunScenario(scenario, () => ended = true);
        // The scenario has to end within 0.7 s even though part of its work was skipped.
        HubSceneTests.Seconds(rt, 0.7f);
        Assert.True(ended);
        // The object's name must be in the message, so that a designer can find the faulty
        // template.
        Assert.Contains(MainRoadRun.Errors(), e => e.Contains("bad incident") && e.Contains(logged));
    }

    [Fact]
    public void AnUnlockWithoutItsMarksLogsThemAndStillOpensItsRoom()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        WanderingTests.OpenWithGirl(rt, 1);
        var rooms = HomeHandler.HouseRoomsHandler;
        // The kitchen must start locked, or finding it open at the end would prove nothing.
        Assert.False(rooms.IsRoomUnlocked(RoomType.Kitchen));
        CoreScope.Record.RoomPoints = 2;
        // A freshly added component has neither walking mark set; only the story and the room are
        // filled in, which is what the unlocking itself needs.
        var unlock = new GameObject("bare unlock").AddComponent<R_Unlock_Kitchen>();
        unlock._metaStoryType = MetaStoryType.Unlock_Kitchen;
        unlock._roomType = RoomType.Kitchen;
        var ended = false;
        HomeLevelObjects.Current!.ScenariosManager!.RunScenario(unlock, () => ended = true);
        HubSceneTests.Seconds(rt, 3f);
        Assert.True(ended);
        // Missing marks may cost the walk, but not the player's progress: the room opens and the
        // story is recorded as completed.
        Assert.True(rooms.IsRoomUnlocked(RoomType.Kitchen));
        Assert.True(CoreScope.Record.IsCompletedMetaStory(MetaStoryType.Unlock_Kitchen));
        Assert.Contains(MainRoadRun.Errors(), e => e.Contains("_heroMoveTargetPoint is not set"));
        Assert.Contains(MainRoadRun.Errors(), e => e.Contains("_girlMoveTargetPoint is not set"));
    }
}
