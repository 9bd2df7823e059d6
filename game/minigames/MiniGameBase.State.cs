public abstract partial class MiniGameBase
{
    /// <summary>The state of one run.</summary>
    public enum State
    {
        NotStarted = 0,
        Preparing = 1,
        InProgress = 2,
        Failed = 3,
        Completed = 4,
        Skipped = 5,
    }
}
