using Engine;
using Engine.Rendering;

/// <summary>Finds the level's camera for world-to-UI conversions.</summary>
public static class GameplayCameras
{
    /// <summary>The camera of the first gameplay camera in the loaded scenes; none outside a level.</summary>
    public static Camera? Current
    {
        get
        {
            var provider = EngineObject.FindObjectOfType<IGameplayCamera>();
            return provider?.Camera;
        }
    }
}
