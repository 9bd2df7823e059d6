/*
 * Checks the rules by which a quest lets objects be taken, dropped or picked up automatically, and
 * how a quest makes itself known to the rest of the level. PlainQuest adds no goal of its own, so
 * the base class decides alone. The static QuestTrigger.Current and the back button stack are
 * shared state: a quest enters both on creation and is gone from both one tick after Destroy,
 * which is why the tests begin with a reset.
 */
using Engine;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Quests;

/// <summary>A quest whose only quest objects are those of the base rule.</summary>
public sealed class PlainQuest : QuestTrigger
{
    /// <summary>
    /// Sets the flag directly, without progress or events, so a test can look at the rules of a
    /// finished quest.
    /// </summary>
    public void Complete() => _completed = true;
}

public class QuestRuleTests
{
    // mode, autoTakeQuestObjects, canTakeNonQuestObjects, canDropQuestObjects, quest object, completed
    //   => can take, can drop, auto-take
    [Theory]
    [InlineData(false, true, false, true, true, false, true, true, false)]
    [InlineData(false, true, false, true, false, false, true, true, false)]
    [InlineData(false, true, false, true, false, true, false, true, false)]
    [InlineData(false, true, false, false, true, false, true, true, false)]
    [InlineData(false, true, true, true, false, false, true, true, true)]
    [InlineData(true, true, false, true, true, false, true, true, true)]
    [InlineData(true, true, false, true, false, false, false, true, false)]
    [InlineData(true, true, false, true, true, true, false, true, true)]
    [InlineData(true, false, false, true, true, false, true, true, false)]
    [InlineData(true, true, true, true, false, false, true, true, true)]
    [InlineData(true, true, false, false, true, false, true, false, true)]
    [InlineData(true, true, false, false, false, false, false, true, false)]
    public void Take_drop_and_auto_take_follow_the_mode_and_the_quest_flags(
        bool selective, bool autoTakeQuest, bool canTakeNonQuest, bool canDropQuest, bool questObject, bool completed,
        bool canTake, bool canDrop, bool autoTake)
    {
        var rt = EngineRuntime.Reset();
        UseMode(selective);
        var quest = new GameObject("Quest").AddComponent<PlainQuest>();
        quest._autoTakeQuestObjects = autoTakeQuest;
        quest._canTakeNonQuestObjects = canTakeNonQuest;
        quest._canDropQuestObjects = canDropQuest;
        var box = Box("Box", Vector3.Zero);
        box._specialQuestObject = questObject;
        if (completed) quest.Complete();

        Assert.Same(quest, QuestTrigger.Current);
        Assert.Equal(!selective, QuestTrigger.CommonInteractionWithObjects);
        // Completion forbids taking in both modes. Before that the common mode allows everything,
        // while the selective mode wants a quest object or _canTakeNonQuestObjects.
        Assert.Equal(canTake, quest.CanTakeObject(box));
        // Dropping is refused in one case: selective mode, a quest object and _canDropQuestObjects
        // off. Completion has no influence.
        Assert.Equal(canDrop, quest.CanDropObject(box));
        // A quest object needs the selective mode and _autoTakeQuestObjects, and keeps its
        // auto-take after completion. For other objects _canTakeNonQuestObjects decides, in either
        // mode.
        Assert.Equal(autoTake, quest.IsAutotakeObject(box));
        Assert.Equal(autoTake, box.AutoTake);
    }

    [Fact]
    public void The_mode_is_read_anew_and_the_object_flag_wins_without_a_quest()
    {
        var rt = EngineRuntime.Reset();
        var box = Box("Box", Vector3.Zero);
        // Permission to be taken does not imply auto-take; without a quest that depends on
        // _autoTake.
        box._allwaysCanTake = true;
        Assert.Null(QuestTrigger.Current);
        Assert.False(box.AutoTake);
        box._autoTake = true;
        Assert.True(box.AutoTake);

        var quest = new GameObject("Quest").AddComponent<PlainQuest>();
        // The mode changes after the quest was created, so a value stored at creation would fail
        // here.
        UseMode(selective: true);
        Assert.False(QuestTrigger.CommonInteractionWithObjects);
        UseMode(selective: false);
        Assert.True(QuestTrigger.CommonInteractionWithObjects);
        EngineObject.Destroy(quest.gameObject);
        rt.Tick(Frame);
        Assert.Null(QuestTrigger.Current);
    }

    [Fact]
    public void The_back_key_during_a_level_reaches_the_quest()
    {
        var rt = EngineRuntime.Reset();
        var quest = new GameObject("Quest").AddComponent<PlainQuest>();
        var args = new Brantor.BackButtonPressedEventArgs();
        Assert.Contains(Brantor.BackButtonStack.Instance.Entities, e => ReferenceEquals(e.Handler, quest));
        quest.OnBackButtonPressed(args);
        Assert.Equal(Brantor.BackButtonPressedEventResult.Suppress, args.Result);
        EngineObject.Destroy(quest.gameObject);
        rt.Tick(Frame);
        Assert.DoesNotContain(Brantor.BackButtonStack.Instance.Entities, e => ReferenceEquals(e.Handler, quest));
    }
}
