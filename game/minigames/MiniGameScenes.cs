/// <summary>The minigame scenes the game ships (the cheat panel's list).</summary>
public static class MiniGameScenes
{
    public static readonly IReadOnlyList<string> Names = new[] { "Aqueduct_0", "Ropes_Easy", "Ropes_0" };
}
