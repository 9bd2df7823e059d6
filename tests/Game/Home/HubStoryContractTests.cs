using Engine;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class HubStoryContractTests
{
    sealed class FakeStories : IHubStoryController
    {
        public readonly List<string> Calls = new();
        public HomeScreen? Hub;
        public bool IsStoryActive { get; set; }
        public MetaStoryType PendingStory { get; set; }
        public void StartStory()
        {
            Calls.Add("start " + PendingStory);
            Hub?.PrepareBeforeStoryStarted(null);
            IsStoryActive = true;
        }
        public void StartStory(MetaStoryType story) => Calls.Add("start " + story);
        public bool IsBubbleEnabled(RoomType activeRoom) => true;
        public void ChangeTransformHomeActiveObjects() => Calls.Add("transforms");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FirstLaunchStartsTheFirstStoryAndKeepsTheDayButtonHidden(bool firstStoryDone)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var fake = new FakeStories();
        MetaStoryType? asked = null;
        HomeSeams.CreateStoryController = (hub, first) =>
        {
            fake.Hub = hub;
            asked = first;
            fake.PendingStory = first ?? MetaStoryType.Friend;
            return fake;
        };
        try
        {
            if (firstStoryDone) CoreScope.Record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
            var hub = HubSceneTests.OpenHub(rt);
            HubSceneTests.Seconds(rt, 1.5f);
            Assert.Equal(firstStoryDone ? null : MetaStoryType.HouseDreamAndPurchase, asked);
            Assert.Equal(firstStoryDone ? Array.Empty<string>() : new[] { "start HouseDreamAndPurchase", "transforms" }, fake.Calls.ToArray());
            Assert.Equal(firstStoryDone ? 1f : 0f, hub._btnNextDayGroup!.alpha, 2);
            Assert.Equal(firstStoryDone, hub.DayLabelText.StartsWith("第 1 "));

            // Leaving with a pending story that was not started during the visit counts its bubble as ignored.
            hub.NextDay();
            Assert.Equal(firstStoryDone, CoreScope.Record.MetaBubbleWasIgnored);
            Assert.Equal(!firstStoryDone, hub.IsUILocked);
        }
        finally
        {
            HomeSeams.CreateStoryController = null;
        }
    }
}
