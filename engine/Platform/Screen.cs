namespace Engine;

/// <summary>Size of the drawing surface in pixels and its safe area.</summary>
public static class Screen
{
    static int s_width = 540, s_height = 960;
    static Rect? s_safeArea;

    public static int width => s_width;
    public static int height => s_height;
    public static float dpi { get; set; } = 160f;

    /// <summary>Raised after the size changed.</summary>
    public static event Action? SizeChanged;

    /// <summary>The whole window unless a test overrides it.</summary>
    public static Rect safeArea { get => s_safeArea ?? new Rect(0, 0, s_width, s_height); set => s_safeArea = value; }
    public static void ResetSafeArea() => s_safeArea = null;

    public static void SetSize(int w, int h)
    {
        w = Math.Max(1, w); h = Math.Max(1, h);
        if (w == s_width && h == s_height) return;
        s_width = w; s_height = h;
        SizeChanged?.Invoke();
    }
}
