/// <summary>Kind of a story step.</summary>
public enum MetaStoryStepType
{
    None = 0,
    Dialog = 1,
    Action = 2,
    Shop = 3,
}
