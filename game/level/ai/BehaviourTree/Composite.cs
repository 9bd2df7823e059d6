/*
 * Copies the given tasks into its own list, so subclasses may reorder them, and passes a reset on
 * to each child, leaving starting and updating to subclasses.
 */
namespace BehaviourTree
{
    /// <summary>A node with children, in the order given.</summary>
    public abstract class Composite : BaseTask
    {
        protected readonly List<BaseTask> _subtasks;

        protected Composite(BaseTask[] subtasks) => _subtasks = new List<BaseTask>(subtasks ?? Array.Empty<BaseTask>());

        public IReadOnlyList<BaseTask> Subtasks => _subtasks;

        protected override void OnReset()
        {
            foreach (var task in _subtasks) task.Reset();
        }
    }
}
