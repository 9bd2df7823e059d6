namespace BehaviourTree
{
    /// <summary>A selector over its children in shuffled order.</summary>
    public class RandomSelector : RandomSequence
    {
        public RandomSelector(params BaseTask[] subtasks) : base(subtasks) { }

        public override void CurrentTaskCompleted() => _taskStatus = TaskResult.Completed;

        public override void CurrentTaskFailed() => NextTask();
    }
}
