/*
 * Holds the life cycle the nodes share: Start leaves Waiting, updates run until the node sets
 * Completed or Failed, and Reset returns it to Waiting. Subclasses fill in the hooks and move
 * _taskStatus themselves. An ended node ignores Start and Update until it is reset.
 */
namespace BehaviourTree
{
    /// <summary>A node of a behaviour tree, updated once per frame by its parent while Started or Successed.</summary>
    public abstract class BaseTask
    {
        protected TaskResult _taskStatus = TaskResult.Waiting;

        public TaskResult TaskStatus { get => _taskStatus; set => _taskStatus = value; }

        public bool IsRunning => _taskStatus is TaskResult.Started or TaskResult.Successed;

        public void Start()
        {
            if (_taskStatus != TaskResult.Waiting) return;
            // Set before OnStarted, so that an override can replace it, even with Completed.
            _taskStatus = TaskResult.Started;
            OnStarted();
        }

        public void Update()
        {
            if (IsRunning) OnUpdated();
        }

        public void Reset()
        {
            if (_taskStatus == TaskResult.Waiting) return;
            _taskStatus = TaskResult.Waiting;
            OnReset();
        }

        public void Restart()
        {
            Reset();
            if (_taskStatus != TaskResult.Waiting) return;
            _taskStatus = TaskResult.Started;
            OnStarted();
        }

        protected virtual void OnReset() { }

        protected virtual void OnStarted() { }

        protected abstract void OnUpdated();
    }
}
