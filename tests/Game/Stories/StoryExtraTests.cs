/*
 * Checks when MetaExtra offers an extra incident, which one it draws and what becomes of the draw
 * afterwards. The fixtures give a house of two rooms, one product for each and three extras, so a
 * condition can be switched off alone. The chosen extra lives in Record.CurrentMetaStoryExtra,
 * which is how it outlasts a new MetaExtra. MetaExtra.Random is static and replaced by fixed
 * functions, so the index drawn is known; it must be set, and the rooms furnished, before
 * MetaExtra is built.
 */
using Engine;
using Tests.Game.Core;
using Tests.Game.Home;
using Xunit;
using static Tests.Game.Stories.StoryFixtures;

namespace Tests.Game.Stories;

/// <summary>The extra incidents: when they are offered, the draw, the reset, the cheat-build extra and their end.</summary>
public class StoryExtraTests
{
    static GameStatistics Record => CoreScope.Record;
    /// <summary>
    /// Three entries, so that first, middle and last draws can be told apart; the tests rely on
    /// this order.
    /// </summary>
    static readonly MetaStoryType[] Extras = { MetaStoryType.Fire_Alert_Extra, MetaStoryType.Break_Couch_Extra, MetaStoryType.Street_Dirty_Car_Extra };

    /// <summary>A living room and a bathroom; the bathroom opens at the given points.</summary>
    static GameSettings Settings(int bathroomPoints)
    {
        // The living room opens at 0 points; a positive bathroomPoints keeps the bathroom closed
        // for a record that has earned none.
        var s = HomeFixtures.Rooms(
            (RoomType.LivingRoom, 0, HousePartSetType.LivingRoom_Sofa, MetaStoryType.LivingRoom_TV),
            (RoomType.Bathroom, bathroomPoints, HousePartSetType.Bathroom_Sink, MetaStoryType.None));
        s._metaStories.Add(Story(MetaStoryType.LivingRoom_TV, Action("tv")));
        foreach (var e in Extras) s._metaStoriesExtra.Add(Story(e, Action("x_" + e)));
        // The products tie the ids used in Furnish to the part sets that the two rooms require.
        s._paidProductSettings.Add(new GameSettings.PaidProductDescriptor { _id = "sofa_1", _setType = HousePartSetType.LivingRoom_Sofa });
        s._paidProductSettings.Add(new GameSettings.PaidProductDescriptor { _id = "sink_1", _setType = HousePartSetType.Bathroom_Sink });
        return s;
    }

    /// <summary>
    /// Builds and activates the home and both rooms. Without tvPending the offer is an empty set,
    /// so Meta finds no main story to put before the extras.
    /// </summary>
    static FakeHub House(bool tvPending)
    {
        var home = HomeFixtures.Home();
        var living = HomeFixtures.Room(RoomType.LivingRoom, Vector3.Zero, new Vector3(4, 2, 4));
        var bath = HomeFixtures.Room(RoomType.Bathroom, new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        home.gameObject.SetActive(true);
        living.gameObject.SetActive(true);
        bath.gameObject.SetActive(true);
        return new FakeHub { Available = tvPending ? new() { MetaStoryType.LivingRoom_TV } : new() };
    }

    /// <summary>
    /// The first row meets all conditions; each other row breaks exactly one, in the order of the
    /// parameters: switch, bathroom, main story, furniture.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, true, true)]
    [InlineData(false, 0, false, true, false)]
    [InlineData(true, 5, false, true, false)]
    [InlineData(true, 0, true, true, false)]
    [InlineData(true, 0, false, false, false)]
    public void ExtrasAreOfferedWhenSwitchedOnWithAnOpenBathroomNoMainStoryAndEveryOpenRoomFurnished(
        bool remote, int bathroomPoints, bool mainPending, bool furnished, bool offered)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings(bathroomPoints));
        TollexGameConfig.Use(new TollexGameConfig { MetaExtraEnabled = remote ? 1 : 0 });
        // Draws index 1 whenever there is a choice, which among the three open extras is
        // Extras[1].
        MetaExtra.Random = n => n > 1 ? 1 : 0;
        if (furnished) Furnish();
        var hub = House(mainPending);
        var meta = new Meta(hub);
        var extra = new MetaExtra(hub, meta);
        Assert.Equal(offered, extra.IsStoryExtraAvailable);
        Assert.Equal(offered, extra.ActiveStoryExtra != null);
        Assert.Equal(offered ? Extras[1] : MetaStoryType.None, Record.CurrentMetaStoryExtra);
    }

    /// <summary>
    /// Selects one product for each room, which is enough for both to count as furnished.
    /// </summary>
    static void Furnish()
    {
        Record.ProductWasSelected("sofa_1");
        Record.ProductWasSelected("sink_1");
    }

    /// <summary>
    /// Follows one record through successive visits, each a new MetaExtra, so every block depends
    /// on what the one before left stored.
    /// </summary>
    [Fact]
    public void TheDrawIsKeptUntilDoneThenResetsOnceEveryExtraIsDoneAndTheCheatBuildNamesItsOwn()
    {
        var rt = EngineRuntime.Reset();
        var settings = Settings(0);
        using var scope = new CoreScope(settings);
        Furnish();
        var hub = House(false);

        // The draw among the open extras, kept on the next visit.
        MetaExtra.Random = n => n - 1;
        // With the first extra done two remain; n is 2, index 1 is drawn, and that is Extras[2].
        Record.СompletedMetaStories.Add(Extras[0]);
        Assert.Equal(Extras[2], new MetaExtra(hub, new Meta(hub)).ActiveStoryExtra!.StoryType);
        Assert.Equal(Extras[2], Record.CurrentMetaStoryExtra);
        // A fresh draw would now give Extras[1], so getting Extras[2] again shows that the stored
        // one was used.
        MetaExtra.Random = _ => 0;
        Assert.Equal(Extras[2], new MetaExtra(hub, new Meta(hub)).ActiveStoryExtra!.StoryType);

        // Its completion keeps an earlier pending room point and draws nothing until the hub opens again.
        var meta = new Meta(hub);
        var extra = new MetaExtra(hub, meta);
        // Set before the extra is played, to show that its completion does not clear the flag.
        Record.NeedIncreaseRoomPoints = true;
        extra.StartStoryExtra();
        Assert.Null(extra.ActiveStoryExtra);
        Assert.True(Record.NeedIncreaseRoomPoints);
        Assert.Equal(MetaStoryType.None, Record.CurrentMetaStoryExtra);
        Assert.Contains($"completed {Extras[2]}", hub.Calls);
        Assert.False(extra.IsBubbleEnabled(RoomType.LivingRoom));

        // Every extra done: all are reset and one of the whole list is drawn.
        Record.СompletedMetaStories.Add(Extras[1]);
        // With this one all three are done. The reset must also clear the started mark, or the
        // extra would later begin as a resume.
        Record.StartMetaStory(Extras[1]);
        MetaExtra.Random = n => n - 1;
        Assert.Equal(Extras[2], new MetaExtra(hub, new Meta(hub)).ActiveStoryExtra!.StoryType);
        Assert.DoesNotContain(Record.СompletedMetaStories, Extras.Contains);
        Assert.False(Record.IsMetaStoryStarted(Extras[1]));

        // A cheat build with a debug extra plays that one, not stored.
        settings._enableCheatBuild = true;
        settings._debugMetaStoryExtra = Extras[0];
        // The last draw left Extras[2] stored; it is cleared so that it can't decide the result.
        // Random would still choose the last extra, so Extras[0] can only come from the debug
        // setting.
        Record.CurrentMetaStoryExtra = MetaStoryType.None;
        Assert.Equal(Extras[0], new MetaExtra(hub, new Meta(hub)).ActiveStoryExtra!.StoryType);
    }
}
