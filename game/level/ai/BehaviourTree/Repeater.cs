namespace BehaviourTree
{
    /// <summary>Restarts its child whenever it ends. Built running without its child: only <c>Restart</c> starts it.</summary>
    public class Repeater : BaseTask
    {
        readonly BaseTask _task;

        public Repeater(BaseTask task)
        {
            _task = task;
            _taskStatus = TaskResult.Successed;
        }

        public BaseTask Task => _task;

        protected override void OnReset() => _task.Reset();

        protected override void OnStarted() => _task.Start();

        protected override void OnUpdated()
        {
            _task.Update();
            if (_task.TaskStatus is TaskResult.Completed or TaskResult.Failed) _task.Restart();
        }
    }
}
