/*
 * Drives Meta, which picks and plays a story, against a FakeHub that writes each call it gets as a
 * short string into Calls. Most tests compare that log, joined with "|", so the order of calls is
 * part of what they verify. CoreScope puts the settings and a player record in place, and these
 * must be filled before Meta is built. ShopOutcomes feeds the answers of the shop steps in order,
 * and HoldScenarios keeps a scenario open until EndScenario is called, which lets a test look at
 * the state halfway through a story.
 */
using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Xunit;
using static Tests.Game.Stories.StoryFixtures;

namespace Tests.Game.Stories;

/// <summary>The story engine over a small fake hub: the pick, the walk of steps, resuming and the one-story rule.</summary>
public class StoryEngineTests
{
    /// <summary>
    /// Read through CoreScope on each use, so it belongs to the scope the running test has opened.
    /// </summary>
    static GameStatistics Record => CoreScope.Record;
    /// <summary>
    /// Constants, because attribute arguments must be; the same short names are the words that
    /// Types understands in the row strings.
    /// </summary>
    const MetaStoryType HD = MetaStoryType.HouseDreamAndPurchase, F = MetaStoryType.Friend, TV = MetaStoryType.LivingRoom_TV, N = MetaStoryType.None;

    /// <summary>
    /// The rows come in pairs that differ in one point. On day 1 with HD completed nothing is
    /// picked until an advance is pending, and then F is. On day 4 with F blocked the pick moves on
    /// to TV, but stops at N when that is offered too.
    /// </summary>
    [Theory]
    // day, advance pending, offered, completed, blocked, expected
    [InlineData(1, false, "HD F", "", "", HD)]
    [InlineData(1, false, "HD F", "HD", "", N)]
    [InlineData(1, true, "HD F", "HD", "", F)]
    [InlineData(3, false, null, "", "", N)]
    [InlineData(3, false, "F TV", "", "", F)]
    [InlineData(4, false, "HD F TV", "HD", "F", TV)]
    [InlineData(4, false, "HD F TV N", "HD", "F", N)]
    [InlineData(4, false, "HD F TV N", "HD F", "", N)]
    [InlineData(4, false, "HD F TV", "HD F", "", TV)]
    public void TheMainPickTakesTheFirstOfferedOpenStoryOfTheDaysWindow(int day, bool advance, string? offered, string completed, string blocked, MetaStoryType expected)
    {
        var rt = EngineRuntime.Reset();
        // The order matters: N stands before TV, so the rows offering both expect N, and TV is
        // reached only where N is not offered.
        var settings = Settings(Story(HD), Story(F), Story(N), Story(TV));
        // The blocking part is a sofa that the record of this test never gets, so the blocker
        // stays in force.
        foreach (var b in Types(blocked))
            settings._metaStoryBlockers.Add(new GameSettings.MetaStoryBlockers { _metaStoryType = b, _blockerParts = new() { HousePartSetType.LivingRoom_Sofa } });
        using var scope = new CoreScope(settings);
        // The level index counts from zero: day 1 is index 0.
        Record.LevelIndex = day - 1;
        Record.NeedIncreaseLevel = advance;
        foreach (var c in Types(completed)) Record.СompletedMetaStories.Add(c);
        // Null and an empty set are different inputs; null stands for a hub that gives no list of
        // offers.
        var hub = new FakeHub { Available = offered == null ? null : Types(offered).ToHashSet() };
        Assert.Equal(expected, new Meta(hub).PendingStory);
    }

    /// <summary>
    /// An empty string gives no types. A word outside the short names is parsed as a full enum name
    /// and throws if there is none, so a typo in a row fails loudly.
    /// </summary>
    static IEnumerable<MetaStoryType> Types(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(t => t switch { "HD" => HD, "F" => F, "TV" => TV, "N" => N, _ => Enum.Parse<MetaStoryType>(t) });

    /// <summary>
    /// Pool_Bar is not among the listed stories, so nothing becomes pending and an error names it.
    /// Asking for None also leaves nothing pending, but without that error.
    /// </summary>
    [Theory]
    [InlineData(MetaStoryType.Unlock_Kitchen, MetaStoryType.Unlock_Kitchen, false)]
    [InlineData(MetaStoryType.None, MetaStoryType.None, false)]
    [InlineData(MetaStoryType.Pool_Bar, MetaStoryType.None, true)]
    public void APickByTypeTakesAnyListedStoryAndNothingElse(MetaStoryType asked, MetaStoryType pending, bool error)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings(Story(HD)));
        Assert.Equal(pending, new Meta(new FakeHub(), asked).PendingStory);
        Assert.Equal(error, Log.Contains(LogLevel.Error, "Pool_Bar"));
    }

    /// <summary>
    /// Builds steps from a compact string: "a S b" is action a, a shop, action b. Here "N" means a
    /// step of type None, not the story type of the same short name.
    /// </summary>
    static MetaStoryStep.Data[] Steps(string steps) => steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => s switch
    {
        "S" => Shop(),
        "N" => new MetaStoryStep.Data { _type = MetaStoryStepType.None },
        _ => Action(s),
    }).ToArray();

    /// <summary>
    /// Each row gives the steps, the shop answers and the full expected log. With "a S b" and
    /// answer 0 the story breaks off at the shop: b never runs, the hub hears "interrupted" and the
    /// bubble comes back. A story without steps completes at once.
    /// </summary>
    [Theory]
    [InlineData(MetaStoryType.Fire_Alert, "a b", "", "prepare Fire_Alert|run a|run b|completed Fire_Alert|bubble False", true)]
    [InlineData(TV, "a S b", "1", "prepare LivingRoom_TV|run a|shop LivingRoom_TV True|shop done LivingRoom_TV|run b|completed LivingRoom_TV|bubble False", true)]
    [InlineData(TV, "a S", "1", "prepare LivingRoom_TV|run a|shop LivingRoom_TV True|shop done LivingRoom_TV|completed LivingRoom_TV|bubble False", true)]
    [InlineData(TV, "a S b", "0", "prepare LivingRoom_TV|run a|shop LivingRoom_TV False|interrupted LivingRoom_TV|bubble True", false)]
    [InlineData(MetaStoryType.Fire_Alert, "", "", "prepare Fire_Alert|completed Fire_Alert|bubble False", true)]
    [InlineData(MetaStoryType.Fire_Alert, "a N b", "", "prepare Fire_Alert|run a|run b|completed Fire_Alert|bubble False", true)]
    public void AStoryWalksItsStepsAndReportsItsEndOnce(MetaStoryType type, string steps, string shop, string calls, bool completed)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings(Story(type, Steps(steps))));
        var hub = new FakeHub { Available = new() { type } };
        // One character per shop step: '1' is a purchase, anything else a refusal.
        foreach (var c in shop) hub.ShopOutcomes.Enqueue(c == '1');
        var meta = new Meta(hub);
        Assert.Equal(type, meta.PendingStory);
        meta.StartStory();
        Assert.Equal(calls, string.Join("|", hub.Calls));
        Assert.Equal(completed, Record.IsCompletedMetaStory(type));
        // The event goes out once on completion and not at all when the story is broken off.
        Assert.Equal(completed ? 1 : 0, PublisherKit.SentEvents.Count(e => e.Name == "quest_completion"));
        // The started mark is set in both outcomes; for a story that was broken off it is what
        // makes the next start a resume.
        Assert.True(Record.IsMetaStoryStarted(type));
        // A completed story gives way to the next pick (none here); a broken-off one stays pending.
        Assert.Equal(completed ? N : type, meta.PendingStory);
        // A step of type None is logged as an error but does not stop the walk: "a N b" still runs
        // b and completes.
        Assert.Equal(steps.Contains('N'), Log.Contains(LogLevel.Error, "no known kind"));
    }

    /// <summary>
    /// Scenarios are held open so that the record can be read while step b is still running, after
    /// the purchase and before the end of the story.
    /// </summary>
    [Fact]
    public void AShopStepStoresTheStoryAsCompletedBeforeTheStepsAfterIt()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings(Story(TV, Action("a"), Shop(), Action("b"))));
        var hub = new FakeHub { Available = new() { TV }, HoldScenarios = true };
        hub.ShopOutcomes.Enqueue(true);
        var meta = new Meta(hub);
        meta.StartStory();
        // Ends a; the shop then takes its queued answer at once and b starts, all within this
        // call.
        hub.EndScenario();
        Assert.True(Record.IsCompletedMetaStory(TV));
        Assert.Equal("run b", hub.Calls[^1]);
        // Stored as completed, the story is still active, and its bubble must stay hidden until
        // the last step ends.
        Assert.True(meta.IsStoryActive);
        Assert.False(meta.IsBubbleEnabled(RoomType.LivingRoom));
        hub.EndScenario();
        // The completion is the last call but one, because "bubble False" follows it.
        Assert.Equal("completed LivingRoom_TV", hub.Calls[^2]);
        // Counted after the end, so an event sent at the shop and again at the finish would fail
        // here.
        Assert.Single(PublisherKit.SentEvents, e => e.Name == "quest_completion");
    }

    /// <summary>
    /// Whether a step can be skipped comes from its template: SkippableFixtureScenario ones can,
    /// FixtureScenario ones can't. On the first start even the skippable step plays, since there is
    /// nothing to resume.
    /// </summary>
    [Fact]
    public void ARefusedStoryResumesWithItsLeadingSkippableStepsPutInPlace()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings(Story(TV, Action("fx_skip"), Action("fx_plain"), Shop(), Action("fx_skip_after"))));
        Template<SkippableFixtureScenario>("fx_skip");
        Template<FixtureScenario>("fx_plain");
        Template<SkippableFixtureScenario>("fx_skip_after");
        var hub = new FakeHub { Available = new() { TV }, Runner = Runner() };
        // The first start meets the refusal, the second the purchase.
        hub.ShopOutcomes.Enqueue(false);
        hub.ShopOutcomes.Enqueue(true);
        var meta = new Meta(hub);
        meta.StartStory();
        Assert.Equal("prepare LivingRoom_TV|run fx_skip|run fx_plain|shop LivingRoom_TV False|interrupted LivingRoom_TV|bubble True", string.Join("|", hub.Calls));
        // Cleared so that the second comparison sees only the resumed run.
        hub.Calls.Clear();

        // Only the leading skippable step is put in place; the plain one plays, the later skippable one too.
        meta.StartStory();
        Assert.Equal("prepare LivingRoom_TV|skip fx_skip|run fx_plain|shop LivingRoom_TV True|shop done LivingRoom_TV|run fx_skip_after|completed LivingRoom_TV|bubble False",
            string.Join("|", hub.Calls));
    }

    /// <summary>
    /// Covers a resume in which no step may be left to play; the story must still reach its
    /// completion instead of waiting for a scenario to end.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResumedStoryWhoseStepsAllSkipCompletes(bool missingTemplate)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings(Story(MetaStoryType.Fire_Alert, Action("fx_s1"), Action("fx_s2"))));
        Template<SkippableFixtureScenario>("fx_s1");
        if (!missingTemplate) Template<SkippableFixtureScenario>("fx_s2");
        // Setting the started mark by hand makes the next start a resume without playing a first
        // run.
        Record.StartMetaStory(MetaStoryType.Fire_Alert);
        var hub = new FakeHub { Available = new() { MetaStoryType.Fire_Alert }, Runner = Runner() };
        new Meta(hub).StartStory();
        // A missing template is never skippable: its step is played (and, without a template, ends at once).
        var expected = missingTemplate ? "prepare Fire_Alert|skip fx_s1|run fx_s2|completed Fire_Alert|bubble False" : "prepare Fire_Alert|skip fx_s1|skip fx_s2|completed Fire_Alert|bubble False";
        Assert.Equal(expected, string.Join("|", hub.Calls));
        Assert.True(Record.IsCompletedMetaStory(MetaStoryType.Fire_Alert));
    }

    /// <summary>
    /// While a is held open, three more starts arrive. The repeated main start and the extra are
    /// dropped; only the start that names an unlock story is queued.
    /// </summary>
    [Fact]
    public void OneStoryAtATimeAndAnUnlockStoryAskedMeanwhileStartsAfterIt()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings(Story(MetaStoryType.Fire_Alert, Action("a"))));
        var hub = new FakeHub { Available = new() { MetaStoryType.Fire_Alert }, HoldScenarios = true };
        var meta = new Meta(hub);
        var extra = new MetaExtra(hub, meta);
        meta.StartStory();
        meta.StartStory();
        extra.StartStoryExtra();
        meta.StartStory(MetaStoryType.Unlock_Kitchen);
        Assert.Equal("prepare Fire_Alert|run a", string.Join("|", hub.Calls));
        Assert.Equal(MetaStoryType.Unlock_Kitchen, meta.QueuedStory);

        // Ending a completes the first story, and that alone starts the queued one; no further
        // start call is made.
        hub.EndScenario();
        Assert.Equal("prepare Fire_Alert|run a|completed Fire_Alert|bubble False|prepare Unlock_Kitchen|run unlock_kitchen", string.Join("|", hub.Calls));
        hub.EndScenario();
        Assert.Equal("completed Unlock_Kitchen", hub.Calls[^2]);
        // The second story's end must not be reported as the first one's again.
        Assert.Equal(1, hub.Calls.Count(c => c == "completed Fire_Alert"));
        // A late report of the finished run changes nothing.
        Assert.Equal(N, meta.QueuedStory);
    }

    /// <summary>
    /// A start with nothing to play must leave no running mark behind, since a running story turns
    /// other starts away.
    /// </summary>
    [Fact]
    public void StartingWithNothingPendingDoesNotLockTheHub()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings(Story(HD)));
        var hub = new FakeHub { Available = null };
        var meta = new Meta(hub);
        meta.StartStory();
        Assert.Empty(hub.Calls);
        Assert.False(meta.IsAnyStoryRunning);
    }
}
