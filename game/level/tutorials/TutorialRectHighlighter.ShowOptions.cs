using Engine.UI;

namespace Home.UI;

public sealed partial class TutorialRectHighlighter
{
    /// <summary>What one showing of the rect highlighter focuses, says and calls back.</summary>
    public sealed class ShowOptions
    {
        public RectTransform? Target { get; set; }
        public bool TargetTrackingEnabled { get; set; }
        public string? TextKey { get; set; }
        public float Margin { get; set; } = 80f;
        public float Padding { get; set; }
        public bool Animate { get; set; }
        public Action? Callback { get; set; }
    }
}
