public partial class SettingsScreen
{
    public enum SettingsType
    {
        Settings = 0,
        Pause = 1,
    }

    public enum SettingsResultType
    {
        Close = 0,
        Home = 1,
        Restart = 2,
    }

    public sealed class Parameters
    {
        /// <summary>
        /// Pause makes UpdateButtons show the Restart and Home block; Settings hides it and leaves
        /// both buttons without their listeners.
        /// </summary>
        public SettingsType Type { get; set; }
    }

    public sealed class Result
    {
        public SettingsResultType Type { get; set; }
    }
}
