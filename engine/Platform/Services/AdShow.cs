namespace Engine.Platform;

/// <summary>One advertisement show as recorded by the kit (tests read <see cref="AdsKit.Shows"/>).</summary>
public sealed record AdShow(AdKind Kind, string Placement, AdPlayRecord Record, bool WasReady)
{
    /// <summary>Null while playing; afterwards whether it ran to its end (for rewarded videos: watched).</summary>
    public bool? Completed { get; internal set; }
}
