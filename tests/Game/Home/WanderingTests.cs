using Engine;
using Engine.Navigation;
using Engine.Platform;
using Home.Navigation;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

/// <summary>The girl and the cat wandering over the real home scene with a driven clock.</summary>
public class WanderingTests
{
    static GameStatistics Record => CoreScope.Record;

    internal static (HomeScreen hub, GirlCharacter girl) OpenWithGirl(EngineRuntime rt, int roomPoints = 0, bool cat = false)
    {
        Record.CompleteMetaStory(MetaStoryType.Friend, false);
        Record.RoomPoints = roomPoints;
        if (cat) Record.ProductWasSelected("general_cat_1");
        var hub = HubSceneTests.OpenHub(rt);
        var girl = (GirlCharacter)HomeHandler.Instance!.GetCharacter(CharacterType.Girl)!;
        return (hub, girl);
    }

    [Fact]
    public void The_stairs_join_the_ground_floor_to_the_first_floor()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        OpenWithGirl(rt, 20);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-3, 0, -2), new Vector3(0.2f, 3, 5.2f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Equal(3f, path.corners[^1].Y, 2);
        Assert.False(Log.Contains(LogLevel.Error, ""), string.Join("\n", Log.Recent.Where(e => e.level == LogLevel.Error).Select(e => e.text)));
    }
}
