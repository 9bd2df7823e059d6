using Engine;

/// <summary>A scene-wiring marker of the story progress panel.</summary>
public sealed class MetaProgressElement : Behaviour { }
