namespace Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: follows the time scale.</summary>
    Normal = 0,
    /// <summary>Real frame time, whatever the time scale.</summary>
    UnscaledTime = 2,
}
