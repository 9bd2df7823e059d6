using Engine;

/// <summary>
/// Where the house reaches parts owned elsewhere: the story controller, the decor parts and the scenario player.
/// Their owners set these once they exist; unset hooks leave the hub running without stories or decor.
/// </summary>
public static class HomeSeams
{
    /// <summary>Makes the hub's story controller (the first story pending when given).</summary>
    public static Func<HomeScreen, MetaStoryType?, IHubStoryController?>? CreateStoryController;

    /// <summary>Plays a story step's scenario; calls back when it ends.</summary>
    public static Action<MetaStoryStep.Data, Action?>? RunScenario;

    /// <summary>Puts a story step's scenario at its end state.</summary>
    public static Action<MetaStoryStep.Data>? SkipScenario;

    /// <summary>Opens the single-product purchase popup for a product; calls back with whether it was bought.</summary>
    public static Action<GameSettings.PaidProductDescriptor, Action<bool>>? OpenPurchaseScreen;

    /// <summary>Opens the wardrobe; calls back when it closed.</summary>
    public static Action<Action?>? OpenWardrobe;

    /// <summary>Opens the album; calls back when it closed.</summary>
    public static Action<Action?>? OpenAlbum;

    /// <summary>The type of a running story.</summary>
    public static Func<MetaStory, MetaStoryType>? StoryTypeOf;

    /// <summary>Points the player to the room-points bar (a tap on a lock badge).</summary>
    public static Action? PointToProgressBar;

    /// <summary>Lifts a button above a blocker that takes every other touch (shade hidden).</summary>
    public static Action<Engine.UI.Button>? BlockAllButButton;

    /// <summary>Shades the hub around a rectangle with a hint text (padding, margin, text key, callback on close).</summary>
    public static Action<Engine.UI.RectTransform, float, float, string, Action?>? HighlightRect;

    /// <summary>The main story bubble: shown (kept story after an interruption) and hidden.</summary>
    public static Action<bool>? ShowMetaBubble;
    public static Action? HideMetaBubble;

    /// <summary>The extra story bubble: hidden, or shown when an extra story is offered.</summary>
    public static Action? HideMetaExtraBubble;
    public static Action? UpdateMetaExtraBubble;

    /// <summary>Flies a story's photo into the album button.</summary>
    public static Action<MetaStoryType, Transform>? ShowStoryPhoto;
}
