/// <summary>The liquid-coverage camera as the water quests see it.</summary>
public interface ICoverageSource
{
    /// <summary>Per-channel coverage percentages.</summary>
    event Action<Vector4>? StateUpdated;

    /// <summary>Fades the liquid out once the floor is clean.</summary>
    void Fade();
}
