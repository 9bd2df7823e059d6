namespace BehaviourTree
{
    /// <summary>Tries its children one after another until one succeeds; ends Completed also when all fail.</summary>
    public class Selector : Sequence
    {
        public Selector(params BaseTask[] subtasks) : base(subtasks) { }

        public override void CurrentTaskCompleted() => _taskStatus = TaskResult.Completed;

        public override void CurrentTaskFailed() => NextTask();
    }
}
