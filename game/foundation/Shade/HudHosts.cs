using Engine;

/// <summary>Finds the HUD in the loaded scenes.</summary>
public static class HudHosts
{
    public static IHudHost? Current => EngineObject.FindObjectOfType<IHudHost>();
}
