public partial class HUDManager
{
    /// <summary>The HUD elements as flags; the value 1 is not used.</summary>
    [Flags]
    public enum HUDElementType : short
    {
        None = 0,
        PauseButton = 2,
        DayText = 4,
        TutorialText = 8,
        PerfectBase = 16,
        ProgressBase = 32,
        SettingsButton = 64,
        Hints = 128,
        InteractionElements = 256,
        SkipLevel = 512,
        IngameAll = PauseButton | DayText | PerfectBase | ProgressBase | Hints | InteractionElements,
        All = 1022,
    }

    /// <summary>The kind of a quest's progress widget.</summary>
    public enum ProgressType
    {
        Water = 0,
        Number = 1,
        Items = 2,
        WiFi = 3,
        Fire = 4,
        Player = 5,
    }

    /// <summary>One progress update of a quest.</summary>
    public sealed class ProgressData
    {
        public ProgressType Type { get; set; }
        public int Percent { get; set; }
        public int CurrentNumber { get; set; }
        public int TotalNumber { get; set; }
        public Dictionary<ObjectColor, int>? Items { get; set; }
    }
}
