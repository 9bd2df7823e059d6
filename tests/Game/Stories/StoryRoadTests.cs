using Engine;
using Engine.Platform;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>The stories as a player meets them on the real scenes, from a fresh record.</summary>
public class StoryRoadTests
{
    static HomeScreen PlayDay(MainRoadRun run, HomeScreen hub, string level)
    {
        MainRoadTests.StartDay(run, hub, level);
        run.Flow.CompleteScene(0f);
        var result = run.Until(() => MainRoadRun.Find<ResultScreen>(), 5f, "the result screen");
        run.Until(() => result._tutorDayButtonGroup!.alpha > 0.99f, 8f, "the way out");
        run.TapOn(result._tutorDayButton!);
        var next = run.Hub();
        run.Seconds(2f);
        return next;
    }

    [Fact]
    public void The_first_story_buys_the_house_and_a_decor_story_refused_in_the_shop_is_offered_again_and_resumed()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var record = MainRoadRun.Record;
        var hub = run.Boot(false);
        var start = record.Bucks;

        // The first story: its dream dialog, then the house on the tutorial purchase screen, which cannot be closed.
        run.ReadDialog();
        run.TapIntroPurchaseButton();
        var shop = run.Until(() => MainRoadRun.Find<MetaStoryPurchaseScreen>(), 5f, "the house purchase screen");
        run.Seconds(1.5f);
        Assert.True(shop.ScreenParameters!.isTutorial);
        Assert.Equal("house_purchase", shop.ScreenParameters.id);
        Assert.False(shop.IsCloseButtonShown);
        Assert.Equal(0f, hub._btnNextDayGroup!.alpha, 2);
        run.Key(KeyCode.Escape);
        run.Seconds(0.3f);
        Assert.Same(shop, MainRoadRun.Find<MetaStoryPurchaseScreen>());
        run.TapOn(shop._priceButton!);
        run.Until(() => record.IsCompletedMetaStory(MetaStoryType.HouseDreamAndPurchase), 3f, "the house bought");
        Assert.Equal(start - shop.ScreenParameters.price, record.Bucks);
        Assert.Contains("house_purchase", Preferences.GetString("GameStatistics"));
        run.ReadDialogsUntil(() => !hub.IsUILocked, 10f, "the outro");
        run.Until(() => hub._btnNextDayGroup!.alpha > 0.99f && !hub.IsUILocked, 3f, "the next-day button");
        Assert.False(hub.MetaBubble!.IsActive);

        // Day 1, then the friend's story through its bubble; day 2, then the kitchen's flowers.
        hub = PlayDay(run, hub, "Level1");
        Assert.Equal(MetaStoryType.Friend, hub.Meta.PendingStory);
        hub = PlayDay(run, hub, "Level2");
        Assert.True(record.IsCompletedMetaStory(MetaStoryType.Friend));
        Assert.Equal(MetaStoryType.Kitchen_Flowers, hub.Meta.PendingStory);
        var bubble = hub.MetaBubble!;
        Assert.True(bubble.IsActive);

        // A tap starts it once; the picker of its set opens after the dialog and is closed unbought.
        run.TapOn(bubble.Button!);
        Assert.True(hub.Meta.IsAnyStoryRunning);
        run.ReadDialogsUntil(() => hub.skinElementsHandler is { } p && p.gameObject.activeInHierarchy, 20f, "the flowers picker");
        var picker = hub.skinElementsHandler!;
        run.Until(() => picker.CloseButton!.enabled, 3f, "the picker's close button");
        run.Seconds(0.3f);
        run.TapOn(picker.CloseButton!);
        run.Until(() => !hub.Meta.IsAnyStoryRunning, 3f, "the story broken off");
        Assert.False(record.IsCompletedMetaStory(MetaStoryType.Kitchen_Flowers));
        Assert.True(record.IsMetaStoryStarted(MetaStoryType.Kitchen_Flowers));
        run.Seconds(0.5f);
        Assert.True(bubble.IsActive);
        Assert.False(hub.IsUILocked);

        // Offered again: the resumed story leads to the picker once more.
        run.TapOn(bubble.Button!);
        run.ReadDialogsUntil(() => picker.gameObject.activeInHierarchy, 20f, "the picker again");
        Assert.Empty(MainRoadRun.Errors());
    }
}
