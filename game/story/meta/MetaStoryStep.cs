/// <summary>One running step of a story; every state change is reported to the owning run.</summary>
public abstract partial class MetaStoryStep
{
    public enum State
    {
        None = 0,
        Active = 1,
        Interrupted = 2,
        Completed = 3,
    }

    State _stepState = State.None;
    protected readonly MetaStory metaStory;

    public Data StepData { get; }

    protected MetaStoryStep(Data stepData, MetaStory story)
    {
        StepData = stepData;
        metaStory = story;
        stepData.StoryResourcesPath = story.StoryData.StoryResourcesPath ?? "";
    }

    public State StepState
    {
        get => _stepState;
        protected set
        {
            if (_stepState == value) return;
            _stepState = value;
            metaStory.OnStepStateChanged(this, value);
        }
    }

    protected IMetaHandler? Handler => metaStory.MetaHandler;

    public virtual void Run() => StepState = State.Active;

    public virtual void RunWithoutCallback() { }

    /// <summary>Puts the step's end state in place at once when it can; false when the step must be played.</summary>
    public abstract bool TrySkip();
}
