using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class HubStoryContractTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FirstLaunchStartsTheFirstStoryAndKeepsTheDayButtonHidden(bool firstStoryDone)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        if (firstStoryDone)
        {
            CoreScope.Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
            CoreScope.Record.NeedIncreaseLevel = true;
        }
        var hub = HubSceneTests.OpenHub(rt);
        HubSceneTests.Seconds(rt, 1.5f);
        Assert.Equal(firstStoryDone ? MetaStoryType.Friend : MetaStoryType.HouseDreamAndPurchase, hub.Meta.PendingStory);
        Assert.Equal(!firstStoryDone, hub.Meta.IsStoryActive);
        Assert.Equal(!firstStoryDone, UIScreenLayout.FindScreen<MetaStoryScreen>() != null);
        Assert.Equal(firstStoryDone ? 1f : 0f, hub._btnNextDayGroup!.alpha, 2);
        Assert.Equal(firstStoryDone, hub.DayLabelText.StartsWith("第 2 "));
        Assert.Equal(!firstStoryDone, hub.IsUILocked);

        // Leaving with a pending story that was not started during the visit counts its bubble as ignored.
        hub.NextDay();
        Assert.Equal(firstStoryDone, CoreScope.Record.MetaBubbleWasIgnored);
    }
}
