using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

/// <summary>The hub's start with the real story engine on the real home scene.</summary>
public class HubStoryContractTests
{
    public enum Progress { Fresh, AfterFirstStory, AfterFriend }

    [Theory]
    [InlineData(Progress.Fresh, MetaStoryType.HouseDreamAndPurchase, false, true)]
    [InlineData(Progress.AfterFirstStory, MetaStoryType.Friend, false, false)]
    [InlineData(Progress.AfterFriend, MetaStoryType.Kitchen_Flowers, true, true)]
    public void TheHubStartsByWhatIsPending(Progress progress, MetaStoryType pending, bool dayButton, bool ignoredOnLeaving)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var record = CoreScope.Record;
        if (progress != Progress.Fresh)
        {
            record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
            record.NeedIncreaseLevel = true;
        }
        if (progress == Progress.AfterFriend)
        {
            record.СompletedMetaStories.Add(MetaStoryType.Friend);
            record.LevelIndex = 1;
            // The two stories' room points, which open the kitchen.
            record.RoomPoints = 2;
        }
        var hub = HubSceneTests.OpenHub(rt);
        // A fresh record's first story drives the hero up to the house before its dialog.
        HubSceneTests.Seconds(rt, 1.5f);
        for (int i = 0; i < 600 && progress == Progress.Fresh && UIScreenLayout.FindScreen<MetaStoryScreen>() == null; i++) rt.Tick(1f / 60f);
        Assert.Equal(pending, hub.Meta.PendingStory);
        // A fresh record plays the first story at once; a pending friend story locks the hub around its bubble.
        Assert.Equal(progress == Progress.Fresh, hub.Meta.IsStoryActive);
        Assert.Equal(progress == Progress.Fresh, UIScreenLayout.FindScreen<MetaStoryScreen>() != null);
        Assert.Equal(progress != Progress.AfterFriend, hub.IsUILocked);
        Assert.Equal(progress != Progress.Fresh, hub.MetaBubble!.IsActive);
        Assert.Equal(dayButton ? 1f : 0f, hub._btnNextDayGroup!.alpha, 2);
        Assert.Equal(progress != Progress.Fresh, hub.DayLabelText.StartsWith("第 "));

        // Leaving with a pending story that no start touched during the visit counts its bubble as ignored.
        hub.NextDay();
        Assert.Equal(ignoredOnLeaving && progress != Progress.Fresh, record.MetaBubbleWasIgnored);
    }
}
