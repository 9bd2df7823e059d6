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
        handler.RunScenario(StepData, () => StepState = State.Completed);
    }

    public override void RunWithoutCallback() => Handler?.RunScenario(StepData, null);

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
