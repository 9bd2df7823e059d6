/// <summary>Makes a fresh step object for a step record; none for a record of no known kind.</summary>
public static class MetaStoryStepsFactory
{
    public static MetaStoryStep? Create(MetaStoryStep.Data? record, MetaStory story) => record?.Type switch
    {
        MetaStoryStepType.Shop => new MetaStoryShopStep(record, story),
        MetaStoryStepType.Action => new MetaStoryActionStep(record, story),
        MetaStoryStepType.Dialog => new MetaStoryDialogStep(record, story),
        _ => null,
    };
}
