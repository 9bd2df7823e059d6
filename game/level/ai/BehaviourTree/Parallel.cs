/*
 * Starts all children together, updates the unfinished ones each frame and collects the ended ones
 * in _finished until that set is as large as the child list.
 */
namespace BehaviourTree
{
    /// <summary>Runs all children side by side and completes when every one has ended; it never fails.</summary>
    public class Parallel : Composite
    {
        readonly HashSet<BaseTask> _finished = new();

        public Parallel(params BaseTask[] subtasks) : base(subtasks) { }

        protected override void OnReset()
        {
            base.OnReset();
            _finished.Clear();
        }

        protected override void OnStarted()
        {
            foreach (var task in _subtasks) task.Start();
        }

        protected override void OnUpdated()
        {
            foreach (var task in _subtasks)
            {
                if (_finished.Contains(task)) continue;
                task.Update();
                if (task.TaskStatus is TaskResult.Completed or TaskResult.Failed) _finished.Add(task);
            }
            // Sizes are compared, so each child must be its own instance; without children this
            // holds on the first update.
            if (_finished.Count == _subtasks.Count) _taskStatus = TaskResult.Completed;
        }
    }
}
