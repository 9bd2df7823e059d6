using Engine;

/// <summary>
/// Where the house reaches parts owned elsewhere: the story controller, the decor parts and the scenario player.
/// Their owners set these once they exist; unset hooks leave the hub running without stories or decor.
/// </summary>
public static class HomeSeams
{
    /// <summary>Makes the hub's story controller (the first story pending when given).</summary>
    public static Func<HomeScreen, MetaStoryType?, IHubStoryController?>? CreateStoryController;

    /// <summary>The world position of the bubble anchor of a set's active decor part.</summary>
    public static Func<HousePartSetType, Vector3?>? HousePartBubblePosition;

    /// <summary>Plays a story step's scenario; calls back when it ends.</summary>
    public static Action<MetaStoryStep.Data, Action?>? RunScenario;

    /// <summary>Puts a story step's scenario at its end state.</summary>
    public static Action<MetaStoryStep.Data>? SkipScenario;

    /// <summary>Opens the decor picker for a set; calls back with whether something was bought.</summary>
    public static Action<IPaidProduct, Action<bool>>? ShowShop;

    /// <summary>Opens the wardrobe; calls back when it closed.</summary>
    public static Action<Action?>? OpenWardrobe;

    /// <summary>Opens the album; calls back when it closed.</summary>
    public static Action<Action?>? OpenAlbum;

    /// <summary>The type of a running story.</summary>
    public static Func<MetaStory, MetaStoryType>? StoryTypeOf;

    /// <summary>Starts the wandering of the home characters.</summary>
    public static Action? StartHomeAI;

    /// <summary>Stops the wandering of the home characters.</summary>
    public static Action? StopHomeAI;

    /// <summary>Points the player to the room-points bar (a tap on a lock badge).</summary>
    public static Action? PointToProgressBar;

    /// <summary>Flies a story's photo into the album button.</summary>
    public static Action<MetaStoryType, Transform>? ShowStoryPhoto;
}
