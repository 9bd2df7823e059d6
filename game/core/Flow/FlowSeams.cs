/// <summary>
/// Where the flow reaches services of the level and the house that their owners set once they exist:
/// the hint-arrow pool and the zones' upgrade of older records. Unset hooks do nothing.
/// </summary>
public static class FlowSeams
{
    /// <summary>Returns every hint arrow to its factory (at every level load and every return to the hub).</summary>
    public static Action? ReturnAllHintArrows;

    /// <summary>Recomputes the stars of records saved before zones existed (once at start-up, zones on).</summary>
    public static Action? PrepareZonesForOldVersions;
}
