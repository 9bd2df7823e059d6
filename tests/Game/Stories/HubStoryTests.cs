/*
 * Plays the hub's story features on the home scene and checks what the player would see after a
 * set stretch of simulated time. Tests that open the hub share one order: reset the engine, open a
 * CoreScope, then call the helper, which writes completed stories into the shared record before
 * the scene opens. That record decides whether the first story runs or the hub is free for bubbles
 * and photos. Time moves when a test asks for seconds, so the waits are part of what is checked.
 * The data test skips the hub and feeds hand-made settings to the story checks instead.
 */
using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Tests.Game.Home;
using Tests.Game.Integration;
using Xunit;
using static Tests.Game.Stories.StoryFixtures;

namespace Tests.Game.Stories;

/// <summary>The story side of the hub on the real home scene: bubbles, the photo, the door and bad data.</summary>
public class HubStoryTests
{
    static GameStatistics Record => CoreScope.Record;

    /// <summary>
    /// The completed stories must be in the record before the hub opens, because the hub picks its
    /// opening state from them: with none passed, the first story starts playing at once. The extra
    /// second lets the opening settle before a test acts.
    /// </summary>
    static HomeScreen Hub(EngineRuntime rt, params MetaStoryType[] completed)
    {
        foreach (var c in completed) Record.СompletedMetaStories.Add(c);
        var hub = HubSceneTests.OpenHub(rt);
        HubSceneTests.Seconds(rt, 1f);
        return hub;
    }

    [Fact]
    public void ABubbleTakesOneTapAndOnlyTheMainOneClearsTheIgnoredFlag()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var hub = Hub(rt, MetaStoryType.HouseDreamAndPurchase, MetaStoryType.Friend);
        foreach (var bubble in new[] { hub.MetaBubble!, hub.MetaExtraBubble! })
        {
            // Raised again for each bubble, so the check after the tap can tell "cleared" from
            // "left alone" for both of them.
            Record.MetaBubbleWasIgnored = true;
            var taps = 0;
            // The tap callback only counts, so the number of taps that got through can be read
            // directly.
            bubble.Initialize(null, null, () => taps++, false);
            bubble.Show();
            // The repeated Show must change nothing: the bubble stays active and still takes just
            // one tap.
            bubble.Show();
            Assert.True(bubble.IsActive);
            bubble.StartStory();
            // The second tap lands on a bubble that the first one has already made inactive, so it
            // must not reach the callback and the count stays at 1.
            bubble.StartStory();
            Assert.Equal(1, taps);
            Assert.False(bubble.IsActive);
            // The expected value differs by bubble: for the main one the comparison gives false,
            // so the flag must be cleared; for the extra one it gives true, so the flag must
            // survive.
            Assert.Equal(bubble == hub.MetaExtraBubble, Record.MetaBubbleWasIgnored);
            // IsActive drops with the tap itself, while the object is only required to be switched
            // off once the hiding has had 0.6 s.
            HubSceneTests.Seconds(rt, 0.6f);
            Assert.False(bubble.gameObject.activeSelf);
            // Hiding a bubble that is already hidden must do no harm, and the next Show must arm
            // it for a new tap, bringing the total to 2.
            bubble.Hide();
            bubble.Show();
            bubble.StartStory();
            Assert.Equal(2, taps);
        }
    }

    [Fact]
    public void AStorysPhotoFlashesHoldsAndFliesIntoTheAlbumButtonBackToItsPool()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var hub = Hub(rt, MetaStoryType.HouseDreamAndPurchase, MetaStoryType.Friend);
        hub.TryShowMetaStoryPhoto(MetaStoryType.LivingRoom_TV, 0.5f);
        // The photo was asked for with a 0.5 s delay, so at 0.45 s the factory must have handed
        // out nothing. At 0.65 s one photo is out and its flash is still bright.
        HubSceneTests.Seconds(rt, 0.45f);
        var factory = MetaStoryPhotoFactory.Instance!;
        Assert.Empty(factory.ActiveProducts);
        HubSceneTests.Seconds(rt, 0.2f);
        var photo = (MetaStoryPhoto)Assert.Single(factory.ActiveProducts);
        Assert.True(photo._flash!.color.a > 0.3f);
        // Now 2.15 s after the request: the flash phase is over and the photo is held fully opaque
        // with the story's own picture.
        HubSceneTests.Seconds(rt, 1.5f);
        Assert.Equal(1f, photo._photoGroup!.alpha, 2);
        Assert.Equal("Album/LivingRoom_TV", photo._photo!.sprite!.name);
        // At 3.55 s the flight is over. The photo must be in the pool rather than destroyed, and
        // the album button back at its normal scale.
        HubSceneTests.Seconds(rt, 1.4f);
        Assert.Empty(factory.ActiveProducts);
        Assert.Equal(1, factory.PooledCount);
        Assert.Equal(1f, hub._albumBtn!.transform.localScale.X, 2);
        // A story without an album entry shows no photo.
        hub.TryShowMetaStoryPhoto(MetaStoryType.Pool_Bar, 0f);
        HubSceneTests.Seconds(rt, 0.2f);
        Assert.Empty(factory.ActiveProducts);
    }

    [Fact]
    public void NoDayStartsFromTheDoorWhileAStoryPlays()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var hub = Hub(rt);
        // Confirms that a story really is playing; without it, the door check below could pass for
        // another reason.
        Assert.True(hub.Meta.IsAnyStoryRunning);
        var hero = HomeHandler.Instance!.MainCharacter!;
        var door = HomeLevelObjects.Current!.EntranceDoorPoint;
        // Moves the hero next to the door, 0.9 short of it on X and level with it on Z, keeping
        // his own height.
        hero.transform.position = new Vector3(door.X - 0.9f, hero.transform.position.Y, door.Z);
        HubSceneTests.Seconds(rt, 1f);
        Assert.False(hub.IsLeaving);
    }

    [Fact]
    public void ASpeakerNotInTheHouseTalksFromTheHeroAndAKeyWithoutTextIsShownWithOneWarning()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        var hub = Hub(rt, MetaStoryType.HouseDreamAndPurchase);
        // Both lines use the same missing key, so the second one shows whether the warning is
        // repeated.
        var record = MetaStoryStep.Data.CreateDialogData(new[]
        {
            MetaDialogMessage.CreateDialogMessage(CharacterType.Girl, "no_such_line_key", null),
            MetaDialogMessage.CreateDialogMessage(CharacterType.Girl, "no_such_line_key", null),
        });
        MetaStoryScreen.Show(record);
        HubSceneTests.Seconds(rt, 0.2f);
        var screen = UIScreenLayout.FindScreen<MetaStoryScreen>()!;
        screen.Next();
        Assert.Equal("no_such_line_key", screen.Message!.CurrentText);
        screen.Next();
        screen.Next();
        // Makes sure the speaker is truly absent from the house, which is the case the "speaker
        // Girl" warning stands for.
        Assert.DoesNotContain(HomeHandler.Instance!.Characters, c => c.CharacterType == CharacterType.Girl);
        Assert.Single(Log.Recent, e => e.level == LogLevel.Warning && e.text.Contains("no_such_line_key"));
        Assert.Contains(Log.Recent, e => e.level == LogLevel.Warning && e.text.Contains("speaker Girl"));
    }

    [Fact]
    public void TheDialogBubbleFollowsItsSpeaker()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        Hub(rt, MetaStoryType.HouseDreamAndPurchase);
        MetaStoryScreen.Show(MetaStoryStep.Data.CreateDialogData(new[] { MetaDialogMessage.CreateDialogMessage(CharacterType.Hero, "get_key", null) }));
        HubSceneTests.Seconds(rt, 0.5f);
        var bubble = UIScreenLayout.FindScreen<MetaStoryScreen>()!.Message!;
        var before = bubble.transform.localPosition;
        var hero = HomeHandler.Instance!.MainCharacter!.transform;
        // Only X changes, so the bubble has to shift sideways by more than 20 of its local units
        // while its height stays put. Precision 0 compares the two heights rounded to whole units.
        hero.position += new Vector3(1.5f, 0, 0);
        HubSceneTests.Seconds(rt, 0.1f);
        Assert.True(bubble.transform.localPosition.X > before.X + 20f, $"{before} -> {bubble.transform.localPosition}");
        Assert.Equal(before.Y, bubble.transform.localPosition.Y, 0);
    }

    [Fact]
    public void BadStoryDataIsNamedAndAMissingPictureShowsTheDefaultImage()
    {
        var rt = EngineRuntime.Reset();
        // Each flaw matches one expected message: an empty id, a path that climbs out of its
        // folder, a step without a kind at zero-based index 2, a second Friend, a number outside
        // the enum, and no first story at all.
        var s = Settings(Story(MetaStoryType.Friend, Action(""), Action("../up"), new MetaStoryStep.Data { _type = MetaStoryStepType.None }),
            Story(MetaStoryType.Friend), Story((MetaStoryType)4242));
        using var scope = new CoreScope(s);
        var problems = MetaStoryChecks.Problems(s);
        foreach (var expected in new[] { "names no scenario", "rejected scenario path '../up'", "step 2 has no kind", "Friend is listed twice",
                     "unknown story type 4242", "no HouseDreamAndPurchase" })
            Assert.Contains(problems, p => p.Contains(expected));
        // A path that finds nothing and a null path both end at the default image; the error log
        // is checked for the named path.
        Assert.Equal(Resources.Load<global::Engine.UI.Sprite>(AlbumScreen.DefaultImage), MetaStoryPhoto.StoryPicture("Album/Nothing_Here"));
        Assert.Equal(Resources.Load<global::Engine.UI.Sprite>(AlbumScreen.DefaultImage), MetaStoryPhoto.StoryPicture(null));
        Assert.True(Log.Contains(LogLevel.Error, "Album/Nothing_Here"));
    }

    [Fact]
    public void WithoutAFirstStoryRecordTheHubRunsAsAfterIt()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope();
        // Has to happen after the scope is set up and before the hub opens, since the hub looks
        // for the first story on opening.
        GameSettings.Instance._metaStories.RemoveAll(x => x.StoryType == MetaStoryType.HouseDreamAndPurchase);
        var hub = Hub(rt);
        Assert.True(hub.IsFirstStartCompleted);
        Assert.False(hub.Meta.IsAnyStoryRunning);
        Assert.StartsWith("第 1 ", hub.DayLabelText);
        Assert.True(Log.Contains(LogLevel.Error, "no HouseDreamAndPurchase story"));
    }
}
