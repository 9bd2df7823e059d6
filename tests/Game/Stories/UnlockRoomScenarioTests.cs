/*
 * Plays a room-unlock story frame by frame on the home scene and checks the order and spacing of
 * its visible events. The record is first set so that a single purchase reaches the room under
 * test. The loop then notes the time at which each event is first seen, and the assertions after
 * it compare those times. Positions and the story's completion are checked inside the loop,
 * because they matter at the moment the room opens.
 */
using Engine;
using Tests.Game.Integration;
using Xunit;

namespace Tests.Game.Stories;

/// <summary>The room-unlock stories on the real home scene: the walk, the badges one by one, the puff, the room, confetti, the line.</summary>
public class UnlockRoomScenarioTests
{
    /// <summary>
    /// The time added to t per tick; the measured gaps are right only if run.Tick advances the game
    /// by the same amount.
    /// </summary>
    const float Frame = 1 / 60f;
    static GameStatistics Record => MainRoadRun.Record;

    /// <summary>
    /// Each row gives the room, the points one short of reaching it, its number of badges and the
    /// pause between confetti and line.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Kitchen, 1, 1, R_Unlock_Kitchen.DelayBeforeDialog)]
    [InlineData(RoomType.SecondFloor, 8, 2, R_Unlock_SecondFloor.DelayBeforeDialog)]
    public void AReachedRoomsStoryWalksBothThereOpensItsBadgesOneByOneThenPuffsOpensItAndSpeaks(
        RoomType room, int pointsBefore, int badgeCount, float delay)
    {
        var rt = EngineRuntime.Reset();
        using var run = new MainRoadRun(rt);
        Record.CompleteMetaStory(MetaStoryType.HouseDreamAndPurchase, false);
        Record.CompleteMetaStory(MetaStoryType.Friend, false);
        // Leaves this room's unlock story as the only one not yet completed.
        foreach (var done in GameSettings.Instance.MetaStoriesUnlock)
            if (done!.RoomType != room) Record.CompleteMetaStory(done.StoryType, false);
        Record.RoomPoints = pointsBefore;
        Record.LevelIndex = 3;
        run.Boot(false);
        run.Seconds(1f);
        var rooms = HomeHandler.HouseRoomsHandler;
        var houseRoom = rooms.GetRoom(room)!;
        Assert.False(houseRoom.IsUnlocked);
        // Copied before the story starts, so the badges can still be followed by index if the
        // handler's collection changes.
        var badges = HomeHandler.Instance!.HouseRoomsUIHandler!.RoomsLockElements[room].ToArray();
        Assert.Equal(badgeCount, badges.Length);
        var data = GameSettings.Instance.MetaStoriesUnlock.First(s => s!.RoomType == room)!;
        var template = (UnlockRoomScenarioBehaviour)HomeLevelObjects.Current!.ScenariosManager!.GetScenario(data.StorySteps![0]!, data.StoryResourcesPath)!;
        Assert.Equal(data.StoryType, template._metaStoryType);
        Assert.Equal(room, template._roomType);
        var hero = HomeHandler.Instance.MainCharacter!;
        var girl = HomeHandler.Instance.GetCharacter(CharacterType.Girl)!;

        // One more point reaches the room: the bar fills, then its unlock story plays.
        rooms.ProductWasPurchased(HousePartSetType.LivingRoom_Sofa);
        var badgeStarts = new float?[badges.Length];
        // Null means not seen yet, so each time is written once and keeps the first frame of its
        // event.
        float? puffAt = null, openAt = null, confettiAt = null, lineAt = null;
        var storyDoneBeforeOpen = false;
        var confetti = HomeLevelObjects.Current!.Confetti!._rootParticle!;
        for (var t = 0f; t < 20f && lineAt == null; t += Frame)
        {
            run.Tick();
            // A lock icon grown past 1.01 marks the start of its badge's opening. The null check
            // passes over badges already destroyed.
            for (var i = 0; i < badges.Length; i++)
                if (badgeStarts[i] == null && badges[i] != null && badges[i]!._lockIcon!.transform.localScale.X > 1.01f) badgeStarts[i] = t;
            // Other explosions may be active, so only one within 0.01 of this room's anchor
            // counts.
            if (puffAt == null && EngineObject.FindObjectsOfType<Vfx>().Any(v => v.gameObject.activeSelf && v.TypeIndex == Vfx.ExplosionIndex &&
                    Vector3.Distance(v.transform.position, houseRoom.PuffAnchor) < 0.01f)) puffAt = t;
            if (openAt == null && houseRoom.IsUnlocked)
            {
                openAt = t;
                // Read in the frame the room is first seen open, to prove that completion was
                // recorded no later than the opening.
                storyDoneBeforeOpen = Record.IsCompletedMetaStory(data.StoryType);
                Assert.True(Vector3.Distance(hero.transform.position, template._heroMoveTargetPoint!.position) < 0.3f, $"hero at {hero.transform.position}");
                Assert.True(Vector3.Distance(girl.transform.position, template._girlMoveTargetPoint!.position) < 0.3f, $"girl at {girl.transform.position}");
            }
            if (confettiAt == null && confetti.isPlaying) confettiAt = t;
            if (MainRoadRun.Find<MetaStoryScreen>() is { IsClosing: false }) lineAt = t;
        }

        Assert.All(badgeStarts, s => Assert.NotNull(s));
        // If the first badge starts at 1.00, the second may not start before 1.75. With one badge
        // the loop has nothing to compare.
        for (var i = 1; i < badges.Length; i++) Assert.True(badgeStarts[i] >= badgeStarts[i - 1] + 0.75f, "the badges open one after another");
        // A puff that was never seen leaves null, which makes the comparison false and fails here
        // with the collected times.
        Assert.True(puffAt >= badgeStarts[^1] + 0.75f, $"the puff after the last badge: badges {string.Join(",", badgeStarts)} puff {puffAt} open {openAt} confetti {confettiAt} line {lineAt}");
        // Times fall on whole frames of about 0.0167 s, so this range admits gaps of 5 to 8
        // frames.
        Assert.InRange(openAt!.Value - puffAt!.Value, 0.08f, 0.14f);
        Assert.True(storyDoneBeforeOpen);
        Assert.InRange(confettiAt!.Value - openAt.Value, 0.38f, 0.45f);
        Assert.InRange(lineAt!.Value - confettiAt.Value, delay, delay + 0.08f);
        Assert.Empty(MainRoadRun.Errors());
    }
}
