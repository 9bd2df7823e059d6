/*
 * Offers one repeatable story at a time beside the main controller. The constructor links itself
 * to Meta and makes the pick, so after a completion nothing is offered until ActiveStoryExtra is
 * set again or a new controller is made. StartStoryExtra runs the offered story, which reports
 * back through the IMeta calls. The drawn type is kept in the statistics record, so a later
 * controller offers the same story.
 */
using Engine;

/// <summary>
/// The controller of the repeatable extra stories offered once the main line has nothing to offer: the same one
/// each visit until it is completed; all reset once every one is done.
/// </summary>
public sealed class MetaExtra : IMeta
{
    readonly IMetaHandler? _metaHandler;
    readonly Meta? _meta;

    public MetaStory? ActiveStoryExtra { get; set; }

    /// <summary>Draws an index below the count; replaceable in tests.</summary>
    public static Func<int, int> Random = count => RandomValues.Range(0, count);

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;
    static GameSettings Settings => GameSettings.Instance;

    public MetaExtra(IMetaHandler? handler, Meta? meta)
    {
        _metaHandler = handler;
        _meta = meta;
        // Lets Meta count this controller's story in IsAnyStoryRunning. Meta must have made its
        // own pick by now, since Pick offers nothing while Meta has a pending story.
        if (meta != null) meta.Extra = this;
        ActiveStoryExtra = Pick();
    }

    public bool IsStoryActive => ActiveStoryExtra?.ActiveStep is { StepState: MetaStoryStep.State.Active };

    public bool IsBubbleEnabled(RoomType roomType) =>
        ActiveStoryExtra is { IsRunning: false } story && (story.ActiveStep == null || story.ActiveStep.StepState != MetaStoryStep.State.Active);

    public bool IsStoryExtraAvailable
    {
        get
        {
            if (!TollexGameConfig.Current.IsMetaExtraEnabled) return false;
            var rooms = HomeHandler.HouseRoomsHandler;
            if (!rooms.IsRoomUnlocked(RoomType.Bathroom)) return false;
            if (_meta == null || _meta.ActiveStory != null) return false;
            // Each set of each unlocked room must be paid; locked rooms do not hold the offer
            // back.
            foreach (var row in Settings.HouseRoomSettings)
            {
                if (row == null || !rooms.IsRoomUnlocked(row.RoomType)) continue;
                foreach (var set in row.HousePartTypes)
                    if (!Record.IsProductTypePaid(set)) return false;
            }
            return true;
        }
    }

    MetaStory? Pick()
    {
        var type = Record.CurrentMetaStoryExtra;
        var extras = Settings.MetaStoriesExtra;
        // Draws only when no type is stored; a stored one is kept until it is completed.
        if (IsStoryExtraAvailable && type == MetaStoryType.None && extras.Count > 0)
        {
            var open = extras.Where(e => e != null && !Record.IsCompletedMetaStory(e.StoryType)).Select(e => e.StoryType).ToList();
            // With three extras and one completed, open holds two and Random(2) picks index 0 or
            // 1.
            if (open.Count > 0) type = open[Random(open.Count)];
            else
            {
                // No extra is left open, so all are reset and the draw runs over the full list.
                Record.UncompleteAllMetaStoriesExtra();
                type = extras[Random(extras.Count)]?.StoryType ?? MetaStoryType.None;
            }
            Record.CurrentMetaStoryExtra = type;
        }
        // The debug type replaces the pick but is not written to CurrentMetaStoryExtra; it still
        // has to pass the availability test below.
        if (Settings.EnableCheatBuild && Settings.DebugMetaStoryExtra != MetaStoryType.None)
        {
            Record.UncompleteAllMetaStoriesExtra();
            type = Settings.DebugMetaStoryExtra;
        }
        if (type == MetaStoryType.None || !IsStoryExtraAvailable) return null;
        var data = Settings.GetMetaStoryExtraByType(type);
        if (data == null)
        {
            Log.Error($"No extra story record of type {type} in the configuration");
            return null;
        }
        return new MetaStory(data, this, _metaHandler, true);
    }

    /// <summary>Starts the offered extra story (the extra bubble's tap); nothing while another story or a scenario runs.</summary>
    public void StartStoryExtra()
    {
        if (_meta != null && _meta.IsAnyStoryRunning)
        {
            Log.Message("Extra story not started: another story or scenario is running");
            return;
        }
        var story = ActiveStoryExtra;
        if (story == null) return;
        _metaHandler?.PrepareBeforeStoryStarted(story);
        story.Start();
    }

    public void SaveActiveStoryAsComplited(MetaStory story)
    {
        Record.CompleteMetaStory(story.StoryType, false);
        // Without this the next Pick would offer the finished story again instead of drawing.
        Record.CurrentMetaStoryExtra = MetaStoryType.None;
    }

    public void OnStoryCompleted(MetaStory story)
    {
        SaveActiveStoryAsComplited(story);
        // Cleared before the bubble update, so IsBubbleEnabled is already false by then.
        if (ReferenceEquals(ActiveStoryExtra, story)) ActiveStoryExtra = null;
        _metaHandler?.RestoreAfterStoryCompleted(story);
        _metaHandler?.UpdateMetaBubble(false);
        AIModule.StartAll();
        // The run has already ended here, so an unlock story waiting in Meta can start.
        _meta?.StartQueuedStory();
    }

    public void OnStoryInterrupted(MetaStory story)
    {
        // ActiveStoryExtra and the stored type stay, so the same story can be started again.
        _metaHandler?.RestoreAfterStoryInterrupted(story);
        _metaHandler?.UpdateMetaBubble(false);
        AIModule.StartAll();
        _meta?.StartQueuedStory();
    }

    public void ShopStoryStepCompleted(MetaStory story) => _metaHandler?.ShopStoryStepWasCompleted(story);
}
