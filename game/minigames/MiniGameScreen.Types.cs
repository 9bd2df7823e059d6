public sealed partial class MiniGameScreen
{
    /// <summary>The request of one run.</summary>
    public sealed class Parameters
    {
        public string mnScene = "";
        public MetaStoryType storyType;
        public MetaStoryStep.Data? data;
    }

    public sealed class Result
    {
        /// <summary>
        /// False for a failed, closed or unopened run; true for a completed or a skipped one.
        /// </summary>
        public bool isMiniGameCompleted;
    }
}
