using Engine;

/// <summary>
/// Where the house reaches parts owned elsewhere: the wardrobe, the room-points hint and the tutorial blocker.
/// Their owners set these once they exist; unset hooks leave the hub running without them.
/// </summary>
public static class HomeSeams
{
    /// <summary>Opens the wardrobe; calls back when it closed.</summary>
    public static Action<Action?>? OpenWardrobe;

    /// <summary>Points the player to the room-points bar (a tap on a lock badge).</summary>
    public static Action? PointToProgressBar;

    /// <summary>Lifts a button above a blocker that takes every other touch (shade hidden).</summary>
    public static Action<Engine.UI.Button>? BlockAllButButton;
}
