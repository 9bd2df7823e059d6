/*
 * Builds the coloured text once at construction and writes it on the first update, not on start.
 */
namespace BehaviourTree
{
    /// <summary>Writes a log line and succeeds.</summary>
    public class Log : BaseTask
    {
        readonly string _message;

        public Log(string message) => _message = "<color=yellow>" + message + " : Started</color>";

        public string Message => _message;

        protected override void OnUpdated()
        {
            // Qualified, since plain Log means this class here.
            Engine.Log.Message(_message);
            _taskStatus = TaskResult.Completed;
        }
    }
}
