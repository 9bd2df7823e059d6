using Engine;

/// <summary>One run of one story: walks its steps in order, resumes a story started before, reports the end.</summary>
public partial class MetaStory
{
    readonly IMeta _meta;

    public Data StoryData { get; }
    public IMetaHandler? MetaHandler { get; }
    public int StepIndex { get; private set; }
    public MetaStoryStep? ActiveStep { get; private set; }

    /// <summary>True from <see cref="Start"/> until the run completes or is broken off.</summary>
    public bool IsRunning { get; private set; }

    public MetaStoryType StoryType => StoryData.StoryType;
    public RoomType RoomType => StoryData.RoomType;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public MetaStory(Data data, IMeta meta, IMetaHandler? handler, bool isMetaStart)
    {
        _meta = meta;
        StoryData = data;
        MetaHandler = handler;
        if (handler != null && isMetaStart) ChangeTransformHomeActiveObjects();
        var pre = data.PreStoryStep;
        if (pre != null && pre.Type != MetaStoryStepType.None) MetaStoryStepsFactory.Create(pre, this)?.RunWithoutCallback();
    }

    /// <summary>Puts the hero, the girl and the cat where the first action step's scenario wants them.</summary>
    public void ChangeTransformHomeActiveObjects()
    {
        var runner = MetaHandler?.ScenariosManager;
        if (runner == null) return;
        var first = StoryData.StorySteps?.FirstOrDefault(s => s != null && s.Type == MetaStoryStepType.Action);
        if (first == null) return;
        var template = runner.GetScenario(first, StoryData.StoryResourcesPath);
        if (template == null) return;
        var rooms = runner.HouseRoomsHandler;
        if (template is IPlayerTransformScenario player)
        {
            var anchor = player.GetPlayerTransform() ?? rooms.GetCharacterSpawnPosition(CharacterType.Hero, RoomType);
            if (anchor != null)
            {
                PlayerCharacterActions.SetPlayerCharacterPosition(runner, anchor);
                PlayerCharacterActions.SetPlayerCharacterRotation(runner, anchor.rotation);
                // The visit opens framed on him where the story put him, not gliding over from his spawn.
                CameraActions.SetCameraPosition(runner, anchor.position);
            }
        }
        if (template is IGirlTransformScenario girl)
        {
            var anchor = girl.GetGirlTransform() ?? rooms.GetCharacterSpawnPosition(CharacterType.Girl, RoomType);
            if (anchor != null)
            {
                GirlCharacterActions.SetGirlCharacterPosition(runner, anchor);
                GirlCharacterActions.SetGirlCharacterRotation(runner, anchor.rotation);
            }
        }
        if (template is ICatTransformScenario cat && cat.GetCatTransform() is { } catAnchor)
        {
            CatActions.SetCatPosition(runner, catAnchor);
            CatActions.SetCatRotation(runner, catAnchor.rotation);
        }
    }

    public bool IsNeedSkipStory() => Record.IsMetaStoryStarted(StoryType);

    /// <summary>Runs the first step, or resumes a story started before by skipping its leading skippable steps.</summary>
    public void Start()
    {
        if (IsRunning) return;
        IsRunning = true;
        var resume = IsNeedSkipStory();
        if (!Record.IsMetaStoryStarted(StoryType)) Record.StartMetaStory(StoryType);
        if (StoryData.StorySteps == null || StoryData.StorySteps.Count == 0)
        {
            Log.Warning($"Story {StoryType} has no steps; it completes at once");
            Complete();
            return;
        }
        if (resume) SkipStory();
        else RunStep(0);
    }

    public void SkipStory()
    {
        var steps = StoryData.StorySteps;
        for (var i = 0; i < steps.Count; i++)
        {
            var probe = MetaStoryStepsFactory.Create(steps[i], this);
            if (probe != null && probe.TrySkip()) continue;
            RunStep(i);
            return;
        }
        // Every step put its end state in place: nothing is left to play.
        StepIndex = steps.Count - 1;
        Complete();
    }

    public void RunStep(int idx)
    {
        StepIndex = idx;
        var record = idx >= 0 && idx < StoryData.StorySteps.Count ? StoryData.StorySteps[idx] : null;
        var step = MetaStoryStepsFactory.Create(record, this);
        ActiveStep = step;
        if (step == null)
        {
            Log.Error($"Story {StoryType}: step {idx} has no known kind ({record?.Type.ToString() ?? "missing"}); it is passed over");
            Advance(record);
            return;
        }
        step.Run();
    }

    /// <summary>A step's state changed; reports of a step that is no longer current are ignored.</summary>
    public void OnStepStateChanged(MetaStoryStep step, MetaStoryStep.State state)
    {
        if (!IsRunning || !ReferenceEquals(step, ActiveStep)) return;
        switch (state)
        {
            case MetaStoryStep.State.Interrupted:
                StepIndex = 0;
                ActiveStep = null;
                IsRunning = false;
                _meta.OnStoryInterrupted(this);
                break;
            case MetaStoryStep.State.Completed:
                if (step.StepData.Type == MetaStoryStepType.Shop) _meta.ShopStoryStepCompleted(this);
                Advance(step.StepData);
                break;
        }
    }

    void Advance(MetaStoryStep.Data? finished)
    {
        if (StepIndex < StoryData.StorySteps.Count - 1) RunStep(StepIndex + 1);
        else Complete();
    }

    void Complete()
    {
        IsRunning = false;
        _meta.OnStoryCompleted(this);
    }

    public void SaveActiveStoryAsComplited() => _meta.SaveActiveStoryAsComplited(this);
}
