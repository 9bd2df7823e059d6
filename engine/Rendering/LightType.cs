namespace Engine.Rendering;

/// <summary>Only directional lights are drawn; the others are kept for data compatibility.</summary>
public enum LightType { Spot = 0, Directional = 1, Point = 2 }
