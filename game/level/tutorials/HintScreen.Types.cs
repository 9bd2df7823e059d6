public sealed partial class HintScreen
{
    public enum HintType
    {
        None = 0,
        Wire = 1,
    }

    /// <summary>
    /// Open builds one per call, and OnLoaded keeps it.
    /// </summary>
    public sealed class Parameters
    {
        public HintType Type { get; set; }
    }
}
