namespace BehaviourTree
{
    /// <summary>A test: the last of its conditions decides (all are called, in order); none fails.</summary>
    public class Conditional : BaseTask
    {
        readonly List<Func<bool>> _isValid;

        public Conditional(params Func<bool>[] areValid) => _isValid = new List<Func<bool>>(areValid ?? Array.Empty<Func<bool>>());

        protected override void OnUpdated()
        {
            if (_isValid.Count == 0)
            {
                _taskStatus = TaskResult.Failed;
                return;
            }
            bool answer = false;
            foreach (var condition in _isValid) answer = condition();
            _taskStatus = answer ? TaskResult.Completed : TaskResult.Failed;
        }
    }
}
