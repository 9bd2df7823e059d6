namespace Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, colour set to the background colour.</summary>
    SolidColor = 0,
    /// <summary>Depth only; what was drawn before stays.</summary>
    Depth = 1,
    /// <summary>Nothing.</summary>
    Nothing = 2,
}
