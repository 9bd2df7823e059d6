using System.Diagnostics;
using Engine;
using Engine.Platform;
using Minigames;
using Tests.Game.Core;
using Tests.Game.Integration;
using Tests.Game.Minigames;
using Xunit;
using Xunit.Abstractions;

namespace Tests.Game.Stories;

/// <summary>
/// The first chapter played from a fresh record on the real scenes through the pointer: every day a level completed
/// through the flow, every story's bubble, dialogs and shop tapped (the cheapest variant, another day when short, no money
/// granted), one story refused and resumed, the record saved and reloaded midway; then the unlocked rooms' other sets
/// bought from their set buttons the same way and one household incident played. The suite's longest test: run it alone
/// with <c>--filter Category=Chapter</c>.
/// </summary>
public class ChapterPlayThroughTests
{
    readonly ITestOutputHelper _out;

    public ChapterPlayThroughTests(ITestOutputHelper output) => _out = output;

    static GameStatistics Record => CoreScope.Record;
    static T? Find<T>() where T : class => MainRoadRun.Find<T>();

    static List<MetaStoryType> Chapter => GameSettings.Instance.MetaStories.Select(s => s.StoryType).ToList();

    sealed class Progress
    {
        public readonly List<MetaStoryType> Completed = new();
        public bool Refused, Resumed;
        public MetaStoryType RefusedStory;
        public int Days;
        public float LongestFrame, LongestBootFrame;
        public int SetsBought;
        public bool Incident;

        public void Note()
        {
            foreach (var t in Chapter)
                if (Record.IsCompletedMetaStory(t) && !Completed.Contains(t)) Completed.Add(t);
        }
    }

    [Fact]
    [Trait("Category", "Chapter")]
    public void The_chapter_from_a_fresh_record_plays_every_story_once_in_list_order()
    {
        var clock = Stopwatch.StartNew();
        var rt = EngineRuntime.Reset();
        var run = new MainRoadRun(rt);
        var progress = new Progress();
        var announcer = CheatMenu.DebugUIAnnouncer;
        var draw = MetaExtra.Random;
        // The incident drawn after the sets: the carpet hole (the first while none is completed).
        MetaExtra.Random = count => count == GameSettings.Instance.MetaStoriesExtra.Count ? IncidentIndex : RandomValues.Range(0, count);
        CheatMenu.DebugUIAnnouncer = false;
        var restarted = false;
        try
        {
            var hub = run.Boot();
            progress.Note();
            // The first boot (scene loads with the JIT warming up) is measured apart from the days that follow.
            progress.LongestBootFrame = (float)run.LongestFrameSeconds;
            run.ResetLongestFrame();
            var chapter = Chapter;
            for (var visit = 0; visit < 120 && progress.Completed.Count < chapter.Count; visit++)
            {
                hub = PlayVisit(run, hub, progress);
                progress.Note();
                if (progress.Completed.Count == chapter.Count) break;
                // Midway the game is closed after a day and started again from the saved record alone.
                if (!restarted && progress.Completed.Count >= chapter.Count / 2)
                {
                    restarted = true;
                    var saved = Record.СompletedMetaStories.ToHashSet();
                    var bucks = Record.Bucks;
                    var rt2 = CoreScope.Restart();
                    run = new MainRoadRun(rt2, keepData: true);
                    hub = run.Boot();
                    Assert.Equal(saved, Record.СompletedMetaStories.ToHashSet());
                    Assert.Equal(bucks, Record.Bucks);
                }
                hub = PlayDay(run, hub, progress);
            }

            Assert.True(restarted);
            Assert.True(progress.Refused, "no story was refused in the shop");
            Assert.True(progress.Resumed, progress.RefusedStory + " was not resumed");
            Assert.Equal(chapter, progress.Completed);
            foreach (var room in GameSettings.Instance.HouseRoomSettings.Where(r => r.MetaStories.Any(chapter.Contains)))
                Assert.True(HomeHandler.HouseRoomsHandler.IsRoomUnlocked(room.RoomType), room.RoomType + " locked");
            Assert.Equal(chapter.Count, CountAlbumPhotos(run, hub));
            Assert.Equal("", string.Join("\n", MainRoadRun.Errors()));

            // Past the chapter: the unlocked rooms' other sets bought, then one household incident played.
            hub = BuyTheRemainingSets(run, hub, progress);
            PlayOneIncident(run, hub, progress);
            Assert.Equal("", string.Join("\n", MainRoadRun.Errors()));
        }
        finally
        {
            CheatMenu.DebugUIAnnouncer = announcer;
            MetaExtra.Random = draw;
            run.Dispose();
            _out.WriteLine($"chapter: {progress.Completed.Count} stories, {progress.Days} days ({progress.SetsBought} sets bought after it, " +
                           $"incident {(progress.Incident ? "played" : "not played")}), wall {clock.Elapsed.TotalSeconds:0.0} s, " +
                           $"longest frame {progress.LongestFrame * 1000:0.0} ms after the first boot (boot and first story {progress.LongestBootFrame * 1000:0.0} ms)");
        }
    }

    /// <summary>Plays whatever the hub offers (a pending story, an unlock) until its day button is the way on.</summary>
    HomeScreen PlayVisit(MainRoadRun run, HomeScreen hub, Progress progress)
    {
        for (var step = 0; step < 40; step++)
        {
            run.Until(() => DayButtonShown(hub) || hub.MetaBubble is { IsActive: true } && !hub.Meta.IsAnyStoryRunning || hub.Meta.IsAnyStoryRunning,
                10f, "the hub's way on");
            if (hub.Meta.IsAnyStoryRunning)
            {
                DriveStory(run, hub, progress);
                continue;
            }
            if (hub.MetaBubble is { IsActive: true } bubble && hub.Meta.PendingStory is { } pending && pending != MetaStoryType.None)
            {
                // A story refused for want of money waits for another day's pay.
                if (progress.Refused && progress.RefusedStory == pending && !CanAfford(pending) && DayButtonShown(hub)) return hub;
                TapWhenStill(run, bubble.Button!);
                DriveStory(run, hub, progress);
                continue;
            }
            if (DayButtonShown(hub)) return hub;
        }
        throw new Xunit.Sdk.XunitException("the hub never offered its day button");
    }

    static bool DayButtonShown(HomeScreen hub) => hub._btnNextDayGroup!.alpha > 0.99f && !hub.IsUILocked;

    static int CheapestPrice(MetaStoryType story)
    {
        var set = MetaStoryTypeConverter.HouseTypeByMetaType(story);
        var settings = GameSettings.Instance;
        if (set != HousePartSetType.None) return settings.GetPaidProductSet(set).Min(p => p.Price);
        if (settings.IsMiniGameAvailable(story)) return 0;
        var shop = settings.GetMetaStoryByType(story)?.StorySteps.FirstOrDefault(s => s.Type == MetaStoryStepType.Shop);
        return shop == null ? 0 : settings._paidProductEcomomySettings.FirstOrDefault(e => e._id == shop.Id)?.Price ?? 0;
    }

    static bool CanAfford(MetaStoryType story) => Record.Bucks >= CheapestPrice(story);

    void TapWhenStill(MainRoadRun run, Component button)
    {
        run.Seconds(0.6f);
        run.TapOn(button);
    }

    /// <summary>Taps through the running story: dialogs, the picker's cheapest cell, the repair, the minigame.</summary>
    void DriveStory(MainRoadRun run, HomeScreen hub, Progress progress)
    {
        var story = hub.Meta.PendingStory;
        for (var t = 0f; t < 90f; t += 0.1f)
        {
            if (!hub.Meta.IsAnyStoryRunning)
            {
                run.Seconds(0.5f);
                if (!hub.Meta.IsAnyStoryRunning) break;
            }
            if (Find<MetaStoryScreen>() is { IsClosing: false })
            {
                // Resumed, the story skips its intro: no line before its shop.
                if (progress.Refused && !progress.Resumed && story == progress.RefusedStory && !Record.IsCompletedMetaStory(story))
                    throw new Xunit.Sdk.XunitException($"{story} resumed with a dialog before its shop");
                run.ReadDialog();
                continue;
            }
            if (hub.skinElementsHandler is { } picker && picker.gameObject.activeInHierarchy)
            {
                BuyCheapestOrRefuse(run, hub, picker, story, progress);
                continue;
            }
            if (Find<MetaStoryPurchaseScreen>() is { IsClosing: false } purchase)
            {
                run.Until(() => purchase._priceButton!.transform.localScale.X > 0.99f, 3f, "the repair's price button");
                run.Seconds(0.2f);
                if (Record.Bucks < purchase.ScreenParameters!.price)
                {
                    // Short of money for the repair: closed, the story is broken off and offered again another day.
                    run.Until(() => purchase.IsCloseButtonShown, 5f, "the repair's close button");
                    run.Seconds(0.5f);
                    run.TapOn(purchase._closeButton!);
                    run.Until(() => !hub.Meta.IsAnyStoryRunning, 3f, story + " broken off");
                    Assert.False(Record.IsCompletedMetaStory(story));
                    progress.Refused = true;
                    progress.RefusedStory = story;
                    continue;
                }
                var before = Record.Bucks;
                run.TapOn(purchase._priceButton!);
                run.Until(() => Record.Bucks == before - purchase.ScreenParameters.price, 3f, story + "'s repair paid");
                run.Until(() => Find<MetaStoryPurchaseScreen>() == null, 5f, "the purchase screen closing");
                continue;
            }
            if (Find<MiniGameScreen>() is { IsClosing: false } minigame)
            {
                PlayMiniGame(run, minigame);
                continue;
            }
            // The room-points hint after a story: a tap closes it.
            if (global::Home.UI.TutorialRectHighlighter.Instance is { IsShown: true }) run.TapFraction(0.5f, 0.5f);
            run.Seconds(0.1f);
            Track(run, progress);
        }
        progress.Note();
        if (global::Home.UI.TutorialRectHighlighter.Instance is { IsShown: true }) run.TapFraction(0.5f, 0.5f);
    }

    static void Track(MainRoadRun run, Progress progress) =>
        progress.LongestFrame = MathF.Max(progress.LongestFrame, (float)run.LongestFrameSeconds);

    void BuyCheapestOrRefuse(MainRoadRun run, HomeScreen hub, SkinElementsHandler picker, MetaStoryType story, Progress progress)
    {
        var cheapest = CheapestCell(run, picker);
        var resumed = progress.Refused && progress.RefusedStory == story;
        if (!progress.Refused || Record.Bucks < cheapest.Product!.Price)
        {
            // The first decor picker is closed unbought, as one short of money is: the story breaks off and is offered
            // again (another day when short), resumed past its intro.
            run.TapOn(picker.CloseButton!);
            run.Until(() => !hub.Meta.IsAnyStoryRunning, 3f, story + " broken off");
            Assert.False(Record.IsCompletedMetaStory(story));
            Assert.True(Record.IsMetaStoryStarted(story));
            progress.Refused = true;
            progress.RefusedStory = story;
            return;
        }
        if (resumed) progress.Resumed = true;
        Buy(run, picker, cheapest, story.ToString());
    }

    /// <summary>The picker's cheapest bucks cell, once the cells have come in.</summary>
    static SkinElement CheapestCell(MainRoadRun run, SkinElementsHandler picker)
    {
        run.Until(() => picker.SkinElements.Count > 0 && picker.CloseButton!.enabled, 3f, "the picker's cells");
        run.Seconds(1.2f);
        return picker.SkinElements.Where(c => c.Product != null && c.ButtonType == SkinButtonType.Bucks).OrderBy(c => c.Product!.Price).First();
    }

    /// <summary>A picker cell tapped: paid, and the picker closes.</summary>
    static void Buy(MainRoadRun run, SkinElementsHandler picker, SkinElement cheapest, string what)
    {
        var bucks = Record.Bucks;
        run.TapOn(cheapest.SkinButton!.transform);
        run.Until(() => Record.Bucks == bucks - cheapest.Product!.Price, 3f, what + " bought");
        run.Until(() => !picker.gameObject.activeInHierarchy, 5f, "the picker closing after " + what);
    }

    const MetaStoryType Incident = MetaStoryType.Street_Carpet_Hole_Extra;
    static int IncidentIndex => GameSettings.Instance.MetaStoriesExtra.FindIndex(e => e?.StoryType == Incident);

    static IEnumerable<(RoomType room, HousePartSetType set)> UnpaidSets() =>
        GameSettings.Instance.HouseRoomSettings
            .Where(r => r != null && HomeHandler.HouseRoomsHandler.IsRoomUnlocked(r.RoomType))
            .SelectMany(r => r.HousePartTypes.Select(set => (r.RoomType, set)))
            .Where(x => !Record.IsProductTypePaid(x.set));

    /// <summary>
    /// Room by room, the hero put on the room's anchor and each set button the room shows tapped, the cheapest variant
    /// bought in the picker; another day played when short of bucks.
    /// </summary>
    HomeScreen BuyTheRemainingSets(MainRoadRun run, HomeScreen hub, Progress progress)
    {
        for (var tries = 0; tries < 80 && UnpaidSets().FirstOrDefault() is { set: not HousePartSetType.None } next; tries++)
        {
            var rooms = HomeHandler.HouseRoomsHandler;
            if (rooms.ActiveRoomType != next.room)
            {
                var hero = HomeHandler.Instance!.MainCharacter!;
                var anchor = rooms.GetCharacterSpawnPosition(CharacterType.Hero, next.room)!;
                Tests.Game.Level.LevelFixture.Place(run.Rt, hero, SpotOnlyIn(next.room, anchor.position));
                run.Seconds(0.3f);
                run.Until(() => rooms.ActiveRoomType == next.room, 2f, $"the hero in the {next.room} (at {hero.transform.position}, anchor {anchor.position}, in " +
                    string.Join(", ", EngineObject.FindObjectsOfType<HouseRoom>().Where(r => r.IsActive).Select(r => r.RoomType)) + ")");
                run.Seconds(0.5f);
            }
            // The buttons the room shows (those of the current pair).
            var offered = run.Until(() => (hub.PaidProductSetSelectionButtons.GetValueOrDefault(next.room) ?? new List<ProductSetSelectButton>()).Where(b => b.IsActive && b.gameObject.activeInHierarchy
                && !Record.IsProductTypePaid(b.HouseType)).ToList() is { Count: > 0 } l ? l : null, 3f, "a set button of the " + next.room + " (the room's: " + string.Join(", ",
                    hub.PaidProductSetSelectionButtons.GetValueOrDefault(next.room)?.Select(b => $"{b.HouseType} shown {b.IsActive}") ?? Array.Empty<string>()) + ")");
            var shown = offered.FirstOrDefault(b => Record.Bucks >= GameSettings.Instance.GetPaidProductSet(b.HouseType).Min(p => p.Price));
            if (shown == null)
            {
                // Short of bucks: another day's pay.
                hub = PlayDay(run, hub, progress);
                hub = PlayVisit(run, hub, progress);
                continue;
            }
            var picker = hub.skinElementsHandler!;
            // The camera may still be following the hero into the room: a tap beside the button is tried again.
            for (var tap = 0; tap < 4 && !picker.gameObject.activeInHierarchy; tap++)
            {
                TapWhenStill(run, shown.transform);
                run.Seconds(0.2f);
            }
            run.Until(() => picker.gameObject.activeInHierarchy, 1f, $"the picker of {shown.HouseType} (button at {MainRoadRun.ScreenCentre(shown.transform)})");
            Buy(run, picker, CheapestCell(run, picker), shown.HouseType.ToString());
            progress.SetsBought++;
            Track(run, progress);
        }
        Assert.Empty(UnpaidSets());
        Assert.True(progress.SetsBought > 0);
        return hub;
    }

    /// <summary>The point of the room's floor nearest its hero anchor that lies in no other room (a street anchor may stand in the house's box).</summary>
    static Vector3 SpotOnlyIn(RoomType room, Vector3 anchor)
    {
        var all = EngineObject.FindObjectsOfType<HouseRoom>();
        // Clear of the front door's trigger too, which would take the hero out to the next day.
        var doors = EngineObject.FindObjectsOfType<HouseEntrance>().SelectMany(e => e.GetComponentsInChildren<global::Engine.Physics.Collider>()).Select(c => c.bounds).ToList();
        bool NearDoor(Vector3 p) => doors.Any(b => p.X > b.min.X - 1.5f && p.X < b.max.X + 1.5f && p.Z > b.min.Z - 1.5f && p.Z < b.max.Z + 1.5f);
        if (all.Where(r => r.RoomType != room).All(r => !r.ContainsPoint(anchor)) && !NearDoor(anchor)) return anchor;
        var own = all.First(r => r.RoomType == room);
        var best = anchor;
        var bestDistance = float.MaxValue;
        for (var x = -15f; x <= 15f; x += 0.5f)
            for (var z = -15f; z <= 15f; z += 0.5f)
            {
                var p = anchor + new Vector3(x, 0, z);
                if (!own.ContainsPoint(p) || NearDoor(p) || all.Any(r => r.RoomType != room && r.ContainsPoint(p))) continue;
                var d = x * x + z * z;
                if (d < bestDistance) { bestDistance = d; best = p; }
            }
        return best;
    }

    /// <summary>The next day's hub offers the incident: its object shows on the open, the bubble, dialogs and outro clear it.</summary>
    void PlayOneIncident(MainRoadRun run, HomeScreen hub, Progress progress)
    {
        Assert.Null(hub.MetaExtra.ActiveStoryExtra);
        hub = PlayDay(run, hub, progress);
        var registry = HomeLevelObjects.Current!;
        Assert.Equal(Incident, hub.MetaExtra.ActiveStoryExtra?.StoryType);
        Assert.True(registry.CarpetHole!.activeSelf, "the carpet hole is not in the house as the hub opens");
        run.Until(() => hub.MetaExtraBubble is { IsActive: true } && !hub.IsUILocked, 5f, "the incident's bubble");
        TapWhenStill(run, hub.MetaExtraBubble!.Button!);
        run.ReadDialogsUntil(() => Record.IsCompletedMetaStory(Incident), 40f, "the incident's end");
        Assert.False(registry.CarpetHole.activeSelf);
        Assert.Equal(MetaStoryType.None, Record.CurrentMetaStoryExtra);
        progress.Incident = true;
        Track(run, progress);
    }

    static void PlayMiniGame(MainRoadRun run, MiniGameScreen screen)
    {
        var root = run.Until(() => screen.Root, 3f, "the minigame root");
        run.Until(() => root.GameState == MiniGameBase.State.InProgress, 5f, "the minigame's start");
        switch (root)
        {
            case Aqueduct aqueduct:
                MiniGameScriptedRuns.Play(run, aqueduct, AqueductSolver.Solve(aqueduct, new Vector2Int(4, 7), new Vector2Int(0, 7)), new Vector2Int(0, 6));
                break;
            case Ropes ropes:
                MiniGameScriptedRuns.PlayEasyRopes(run, ropes);
                break;
        }
        run.Until(() => root.IsOver, 30f, "the minigame's end");
        Assert.Equal(MiniGameBase.State.Completed, root.GameState);
        run.Until(() => Find<MiniGameScreen>() == null, 10f, "the minigame closing");
    }

    /// <summary>Next day: the level through the flow, the result declined without an advertisement, back to the hub.</summary>
    HomeScreen PlayDay(MainRoadRun run, HomeScreen hub, Progress progress)
    {
        run.Until(() => DayButtonShown(hub), 5f, "the day button");
        for (var tries = 0; tries < 3 && Find<HomeScreen>() is { IsLeaving: false }; tries++)
        {
            if (global::Home.UI.TutorialRectHighlighter.Instance is { IsShown: true }) run.TapFraction(0.5f, 0.5f);
            run.Seconds(0.3f);
            run.TapOn(hub._nextDayButton!);
            run.Seconds(1f);
        }
        run.Until(() => Find<HomeScreen>() == null && run.Flow.LoadedScene != null, 8f,
            "the level loading (scene " + run.Flow.LoadedScene?.name + ", hub " + (Find<HomeScreen>() != null) + ")");
        for (var i = 0; i < 20 && run.Hud.ActiveElements == HUDManager.HUDElementType.None; i++)
        {
            run.Seconds(0.5f);
            if (Find<StoryScreen>() is { IsClosing: false }) run.TapFraction(0.87f, 0.84f);
        }
        run.Flow.CompleteScene(0f);
        var result = run.Until(() => Find<ResultScreen>(), 5f, "the result screen");
        for (var t = 0f; t < 20f && Find<HomeScreen>() is not { IsClosing: false, IsLeaving: false }; t += 0.1f)
        {
            if (Find<ResultScreen>() is { IsClosing: false } r)
            {
                if (r._tutorDayButtonGroup!.alpha > 0.99f && r._tutorDayButton!.gameObject.activeInHierarchy) { run.TapOn(r._tutorDayButton); continue; }
                if (r._noRewardButton is { } noChest && noChest.gameObject.activeInHierarchy) { run.Seconds(0.5f); run.TapOn(noChest); continue; }
                if (r._noButton is { } no && no.gameObject.activeInHierarchy) { run.Seconds(0.8f); run.TapOn(no); continue; }
            }
            run.Seconds(0.1f);
            Track(run, progress);
        }
        progress.Days++;
        _ = result;
        var next = run.Hub();
        run.Seconds(1f);
        return next;
    }

    /// <summary>Opens the album from the hub and counts, page by page, the slots that show a story's photo.</summary>
    static int CountAlbumPhotos(MainRoadRun run, HomeScreen hub)
    {
        run.Until(() => DayButtonShown(hub), 5f, "the hub at rest");
        run.TapOn(hub._albumBtn!);
        var album = run.Until(() => Find<AlbumScreen>(), 3f, "the album");
        run.Seconds(1.2f);
        var shown = new HashSet<MetaStoryType>();
        for (var page = 0; page < 12; page++)
        {
            foreach (var slot in album._pictures)
                if (slot is { IsCompleted: true } && slot._image!.gameObject.activeSelf && slot._image.sprite != null) shown.Add(slot.Entry!.MetaStoryType);
            run.TapOn(album._rghtButton!);
            run.Seconds(0.8f);
        }
        run.Key(KeyCode.Escape);
        run.Until(() => Find<AlbumScreen>() == null, 3f, "the album closing");
        return shown.Count;
    }
}
