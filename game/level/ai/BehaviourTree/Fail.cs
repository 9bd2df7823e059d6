/*
 * Ends as Failed on its first update, not already when started.
 */
namespace BehaviourTree
{
    /// <summary>Always fails.</summary>
    public class Fail : BaseTask
    {
        protected override void OnUpdated() => _taskStatus = TaskResult.Failed;
    }
}
