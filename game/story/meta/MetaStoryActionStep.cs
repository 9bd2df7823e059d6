/// <summary>An action step: the hub plays the record's scenario; the step completes when it ends.</summary>
public sealed class MetaStoryActionStep : MetaStoryStep
{
    public MetaStoryActionStep(Data stepData, MetaStory story) : base(stepData, story) { }

    public override void Run()
    {
        base.Run();
        var handler = Handler;
        if (handler == null)
        {
            StepState = State.Completed;
            return;
        }
        if (!FitsSlot())
        {
            StepState = State.Completed;
            return;
        }
        handler.RunScenario(StepData, () => StepState = State.Completed);
    }

    public override void RunWithoutCallback()
    {
        if (FitsSlot()) Handler?.RunScenario(StepData, null);
    }

    bool IsPreStory => ReferenceEquals(StepData, metaStory.StoryData.PreStoryStep);

    // A template of the wrong kind for its slot (an intro as the pre-story, a pre-story among the steps) is logged and skipped.
    bool FitsSlot()
    {
        var runner = Handler?.ScenariosManager;
        if (runner == null) return true;
        var template = runner.GetScenario(StepData, metaStory.StoryData.StoryResourcesPath);
        return ScenarioKinds.FitsSlot(template, StepData, metaStory.StoryType, IsPreStory);
    }

    public override bool TrySkip()
    {
        var handler = Handler;
        var runner = handler?.ScenariosManager;
        if (handler == null || runner == null) return false;
        var template = runner.GetScenario(StepData, metaStory.StoryData.StoryResourcesPath);
        if (template is not ISkippable) return false;
        StepData.StoryResourcesPath = metaStory.StoryData.StoryResourcesPath ?? "";
        handler.SkipScenario(StepData);
        return true;
    }
}
