/*
 * Tests the album screen at two levels. The paging test builds settings with a chosen number of
 * album entries and calls the screen's move and swipe methods directly; the photo test boots the
 * whole hub and works through taps and the Escape key. Both read the same picture slots, which are
 * refilled as the page changes.
 */
using Engine;
using Tests.Game.Core;
using Tests.Game.Integration;
using Xunit;
using static Tests.Game.Stories.StoryFixtures;

namespace Tests.Game.Stories;

/// <summary>The album: pages of four in main-story order plus an empty page, wrapping, and the enlarged photo.</summary>
public class AlbumTests
{
    const float Frame = 1 / 60f;

    static GameSettings WithAlbum(int entries)
    {
        // The order here is the story order that the slots must follow. A test takes the first
        // entries of it, so Friend is in slot 1 and Fire_Alert, the fifth, opens the second page.
        var types = new[] { MetaStoryType.HouseDreamAndPurchase, MetaStoryType.Friend, MetaStoryType.LivingRoom_TV, MetaStoryType.Bedroom_Bed, MetaStoryType.Fire_Alert, MetaStoryType.Kitchen_Fridge };
        var s = Settings(types.Select(t => Story(t)).ToArray());
        // Album entries listed out of story order, and one story without an entry.
        foreach (var t in types.Take(entries).Reverse())
            s._metaAlbumSettings.Add(new GameSettings.AlbumSettings { _metaStoryType = t, _metaStoryImage = "Album/" + t, _text = "album_friend_key" });
        return s;
    }

    static AlbumScreen OpenAlbum(EngineRuntime rt)
    {
        // The screen may appear some frames after Show, so up to 30 ticks are allowed before the
        // test fails.
        AlbumScreen.Show(null);
        for (var i = 0; i < 30; i++)
        {
            if (UIScreenLayout.FindScreen<AlbumScreen>() is { } a) return a;
            rt.Tick(Frame);
        }
        throw new Xunit.Sdk.XunitException("the album did not open");
    }

    /// <summary>
    /// Pages are the entries divided by four, rounded up, plus the empty one: 0 gives 1, 4 gives 2,
    /// 5 gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    public void PagesOfFourWrapAroundWithOneEmptyPage(int entries, int pages)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(WithAlbum(entries));
        CoreScope.Record.СompletedMetaStories.Add(MetaStoryType.Friend);
        var album = OpenAlbum(rt);
        Assert.Equal(pages, album.PageCount);
        Assert.Equal(0, album.PageIdx);
        // The slots follow the story list, not the album list.
        var slots = album._pictures.Select(p => p!).ToList();
        // Friend is the only completed story, and with no entries its slot is empty, so the
        // expected values depend on the count.
        Assert.Equal(entries >= 2 ? MetaStoryType.Friend : (MetaStoryType?)null, slots[1].Entry?.MetaStoryType);
        Assert.Equal(entries >= 2, slots[1].IsCompleted);
        Assert.Equal(entries >= 2, slots[1]._image!.gameObject.activeSelf);
        Assert.False(slots[0].IsCompleted);
        Assert.True(slots[0]._defaultImage!.gameObject.activeSelf);

        // Left of page 0 is the last page, the empty one, so each slot loses its entry. With a
        // single page the index stays 0.
        album.MoveLeft();
        Assert.Equal(pages - 1, album.PageIdx);
        Assert.All(slots, s => Assert.Null(s.Entry));
        album.MoveRight();
        Assert.Equal(0, album.PageIdx);
        // A swipe to the left turns forward and one to the right turns back; the vertical swipe
        // below must not turn the page.
        album.OnSwiped(new Vector2(-50, 0));
        Assert.Equal(pages > 1 ? 1 : 0, album.PageIdx);
        if (entries == 5) Assert.Equal(new MetaStoryType?[] { MetaStoryType.Fire_Alert, null, null, null }, slots.Select(s => s.Entry?.MetaStoryType).ToArray());
        album.OnSwiped(new Vector2(0, 30));
        Assert.Equal(pages > 1 ? 1 : 0, album.PageIdx);
        album.OnSwiped(new Vector2(50, 0));
        Assert.Equal(0, album.PageIdx);
    }

    [Fact]
    public void ATapOnACompletedPictureEnlargesItsPhotoOverTheAlbumAndATapHidesIt()
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        var record = MainRoadRun.Record;
        // Completes the stories of pictures 0 and 1 before the boot, which leaves picture 2 as the
        // one that must ignore a tap.
        record.СompletedMetaStories.Add(MetaStoryType.HouseDreamAndPurchase);
        record.СompletedMetaStories.Add(MetaStoryType.Friend);
        var hub = run.Boot(false);
        run.Seconds(1.5f);
        run.TapOn(hub._albumBtn!);
        var album = run.Until(() => MainRoadRun.Find<AlbumScreen>(), 3f, "the album");
        run.Seconds(1.2f);
        // Not completed: nothing.
        run.TapOn(album._pictures[2]!);
        run.Seconds(0.3f);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<MetaStoryPhoto>(), p => p.gameObject.activeInHierarchy);
        run.TapOn(album._pictures[1]!);
        run.Seconds(0.3f);
        // Inactive photo objects may exist, so only those active in the hierarchy are counted.
        var photo = Assert.Single(EngineObject.FindObjectsOfType<MetaStoryPhoto>(), p => p.gameObject.activeInHierarchy);
        Assert.Equal(1f, photo._photoGroup!.alpha, 2);
        Assert.Same(album, UIScreenLayout.FindScreen<AlbumScreen>());
        run.TapFraction(0.5f, 0.5f);
        run.Seconds(0.5f);
        Assert.False(photo.gameObject.activeInHierarchy);
        // The photo is already hidden, so Escape now closes the album itself.
        run.Key(KeyCode.Escape);
        run.Until(() => MainRoadRun.Find<AlbumScreen>() == null, 3f, "the album closing");
        Assert.Empty(MainRoadRun.Errors());
    }
}
