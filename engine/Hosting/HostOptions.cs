namespace Engine.Hosting;

/// <summary>How a host runs the game.</summary>
public sealed class HostOptions
{
    public bool Headless { get; set; }
    /// <summary>Quit after this many frames (headless default 600).</summary>
    public int? Frames { get; set; }
    public string? ScreenshotPath { get; set; }
    public InputScript? Input { get; set; }
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public string Title { get; set; } = Application.productName;
    /// <summary>Frame time of headless runs.</summary>
    public float HeadlessFrameTime { get; set; } = 1f / 60f;
    /// <summary>Called once the window (if any) exists, before the first frame.</summary>
    public Action<EngineRuntime>? Boot { get; set; }
    /// <summary>Called after every frame; return false to quit.</summary>
    public Func<EngineRuntime, bool>? AfterFrame { get; set; }
}
