namespace Engine;

/// <summary>Base of the platform waits that the scheduler interprets itself.</summary>
public abstract class YieldInstruction { }
