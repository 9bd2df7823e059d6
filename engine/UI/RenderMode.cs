namespace Engine.UI;

/// <summary>Where a canvas lives: over the screen, in front of a camera, or in the 3D world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}
