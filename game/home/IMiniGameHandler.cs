/// <summary>What a minigame scene asks of the hub around its play.</summary>
public interface IMiniGameHandler
{
    void PrepareBeforeMiniGameStarted();
    void RestoreAfterMiniGameCompleted();
}
