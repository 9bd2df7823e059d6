using System.Collections;
using Engine;
using Talmet.Elements;

/// <summary>
/// A room's unlock story: the story recorded as done, the hero (camera following) and the girl walk to the room and
/// turn, then the room's unlock sequence (badges, puff, room open, confetti).
/// </summary>
public class UnlockRoomScenarioBehaviour : ScenarioBehaviour
{
    public MetaStoryType _metaStoryType;
    public RoomType _roomType;
    public Transform? _heroMoveTargetPoint;
    public Transform? _girlMoveTargetPoint;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public override IEnumerator Run() => UnlockRun();

    /// <summary>The base unlock sequence, which every unlock class plays first.</summary>
    protected IEnumerator UnlockRun()
    {
        var runner = ScenariosManager!;
        SwitchObjects();
        Record.CompleteMetaStory(_metaStoryType, true);
        var (walks, turns) = WalksAndTurns(Required(_heroMoveTargetPoint, nameof(_heroMoveTargetPoint)),
            Required(_girlMoveTargetPoint, nameof(_girlMoveTargetPoint)));
        if (walks.Count > 0) yield return new WaitForRoutines(walks);
        if (turns.Count > 0) yield return new WaitForRoutines(turns);
        yield return runner.HouseRoomsHandler.UnlockRoom(_roomType, runner);
    }

    /// <summary>The unlock sequence, then the class's pause and the step's lines.</summary>
    protected IEnumerator UnlockRunThenDialog(float delayBeforeDialog)
    {
        yield return UnlockRun();
        yield return CommonActions.Delay(delayBeforeDialog);
        yield return ScenariosManager!.ShowDialog(MetaDialogMessages);
    }
}
