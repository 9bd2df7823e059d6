namespace Engine;

/// <summary>A per-runtime engine service that hooks itself into the frame when first requested.</summary>
public interface IRuntimeService
{
    void Attach(EngineRuntime runtime);
}
