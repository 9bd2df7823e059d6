namespace Engine.Rendering;

/// <summary>Scene-wide look: ambient colour (fog is not drawn).</summary>
public static class RenderSettings
{
    static readonly Color DefaultAmbient = new(0.45f, 0.46f, 0.50f, 1f);

    public static Color ambientLight { get => RenderWorld.Current.Ambient; set => RenderWorld.Current.Ambient = value; }
    /// <summary>Ambient light from below; null gives a darker shade of <see cref="ambientLight"/>.</summary>
    public static Color? ambientGroundColor { get => RenderWorld.Current.AmbientGround; set => RenderWorld.Current.AmbientGround = value; }

    /// <summary>Kept for data; fog is never drawn.</summary>
    public static bool fog { get; set; }

    internal static Color Default => DefaultAmbient;
}
