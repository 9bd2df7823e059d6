/*
 * Plays an incident's opening as a chain of waits, all walks finishing before the turns start,
 * while Skip puts the characters straight on the same targets. Subclasses add start spots or a cat
 * around this sequence.
 */
using System.Collections;
using Engine;
using Talmet.Elements;

namespace Home.GameScenarios.Scenarios;

/// <summary>An incident's intro: hero (camera following) and girl walk to the incident, turn, a pause, the step's lines.</summary>
public class ExtraScenarioBehaviourIntro : ScenarioBehaviour, IPlayerTransformScenario, IGirlTransformScenario, ISkippable
{
    public const float PauseBeforeDialog = 0.5f;

    public Transform? _heroTargetPoint;
    public Transform? _girlTargetPoint;

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        var (walks, turns) = WalksAndTurns(Required(_heroTargetPoint, nameof(_heroTargetPoint)),
            Required(_girlTargetPoint, nameof(_girlTargetPoint)));
        // An empty list is not waited on, so with nobody to walk the run goes straight on to the
        // turns.
        if (walks.Count > 0) yield return new WaitForRoutines(walks);
        if (turns.Count > 0) yield return new WaitForRoutines(turns);
        yield return CommonActions.Delay(PauseBeforeDialog);
        yield return runner.ShowDialog(MetaDialogMessages);
    }

    public virtual void Skip()
    {
        var hero = Required(_heroTargetPoint, nameof(_heroTargetPoint));
        // The hero's target is passed twice: first as the point the camera frames, then as his own
        // mark.
        PlaceOnMarks(hero, hero, Required(_girlTargetPoint, nameof(_girlTargetPoint)));
    }

    public virtual Transform? GetPlayerTransform() => null;

    public virtual Transform? GetGirlTransform() => null;
}
