/*
 * Steps through its children with _enumerator, which is -1 before the start and past the last
 * child once all have completed. OnUpdated updates the current child and hands its result to
 * CurrentTaskCompleted or CurrentTaskFailed. Subclasses alter the behaviour by overriding these
 * two or UpdateEnumerator.
 */
namespace BehaviourTree
{
    /// <summary>Runs its children one after another; fails at the first failing child.</summary>
    public class Sequence : Composite
    {
        protected int _enumerator = -1;

        public Sequence(params BaseTask[] subtasks) : base(subtasks) => UpdateEnumerator();

        public virtual BaseTask? CurrentTask => _enumerator >= 0 && _enumerator < _subtasks.Count ? _subtasks[_enumerator] : null;

        protected override void OnReset()
        {
            base.OnReset();
            UpdateEnumerator();
        }

        protected override void OnStarted() => NextTask();

        protected override void OnUpdated()
        {
            var current = CurrentTask;
            if (current == null) return;
            // A child that already ended in its Start ignores this update, and its result is still
            // picked up below.
            current.Update();
            if (current.TaskStatus == TaskResult.Failed) CurrentTaskFailed();
            else if (current.TaskStatus == TaskResult.Completed) CurrentTaskCompleted();
        }

        public virtual void CurrentTaskCompleted() => NextTask();

        public virtual void CurrentTaskFailed() => _taskStatus = TaskResult.Failed;

        public virtual void NextTask()
        {
            // With two children the index goes -1, 0, 1, 2; at 2 there is no current task and the
            // sequence completes. An empty one completes on start.
            _enumerator++;
            var next = CurrentTask;
            if (next != null)
            {
                next.Start();
                _taskStatus = TaskResult.Successed;
            }
            else _taskStatus = TaskResult.Completed;
        }

        /// <summary>A fresh position before the first child.</summary>
        public virtual void UpdateEnumerator() => _enumerator = -1;
    }
}
