namespace BehaviourTree
{
    /// <summary>The status of a task.</summary>
    public enum TaskResult
    {
        Waiting = 0,
        Started = 1,
        Successed = 2,
        Completed = 3,
        Failed = 4,
    }
}
