/// <summary>
/// Where the flow reaches services of the level and the house that their owners set once they exist:
/// the zones' upgrade of older records. Unset hooks do nothing.
/// </summary>
public static class FlowSeams
{
    /// <summary>Recomputes the stars of records saved before zones existed (once at start-up, zones on).</summary>
    public static Action? PrepareZonesForOldVersions;
}
