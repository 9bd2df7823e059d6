using Engine.UI;

/// <summary>What the foundation asks of the HUD: its transit shade and its rectangle as a surface for bound widgets.</summary>
public interface IHudHost
{
    void ShowTransitShadow(Action? callback, float delay = 0f);
    void HideTransitShadow(Action? callback);
    RectTransform? SurfaceRect { get; }
}
