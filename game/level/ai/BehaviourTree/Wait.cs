/*
 * Adds up frame time and completes on the update that exceeds the limit; only a reset sets the
 * timer back to zero.
 */
namespace BehaviourTree
{
    /// <summary>Runs until more than its time has passed.</summary>
    public class Wait : BaseTask
    {
        protected float _time;
        protected float _timer;

        public Wait(float time) => _time = time;

        public float Time => _time;
        public float Timer => _timer;

        protected override void OnReset() => _timer = 0f;

        protected override void OnStarted() => _taskStatus = TaskResult.Successed;

        protected override void OnUpdated()
        {
            _timer += Engine.Time.deltaTime;
            // Strictly more: with 3 s and frames of 0.5 s, the sixth update reaches 3 and the
            // seventh completes.
            if (_timer > _time) _taskStatus = TaskResult.Completed;
        }
    }
}
