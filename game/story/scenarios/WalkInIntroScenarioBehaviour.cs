using System.Collections;
using Engine;
using Talmet.Elements;

/// <summary>
/// The walk-in intro: hero (camera following) and girl walk to their targets, turn, a pause, the step's lines; its
/// skip puts camera and characters on their marks. Which characters the story places is up to the subclass's interfaces.
/// </summary>
public abstract class WalkInIntroScenarioBehaviour : ScenarioBehaviour, ISkippable
{
    public const float PauseBeforeDialog = 0.5f;

    public Transform? _heroMoveTargetPoint;
    public Transform? _girlMoveTargetPoint;

    /// <summary>Where the hero walks to and how he faces there; an unset one is logged and his part skipped.</summary>
    protected virtual Transform? HeroTarget => Required(_heroMoveTargetPoint, nameof(_heroMoveTargetPoint));

    protected virtual Transform? GirlTarget => Required(_girlMoveTargetPoint, nameof(_girlMoveTargetPoint));

    /// <summary>The pause between the turns and the lines; none at all when not above zero.</summary>
    protected virtual float DialogPause => PauseBeforeDialog;

    /// <summary>Runs before the walk (a cat put on its spot).</summary>
    protected virtual void BeforeWalk() { }

    /// <summary>Runs once the lines have closed (an object switched on).</summary>
    protected virtual void AfterDialog() { }

    /// <summary>The point the skip frames with the camera: the hero's target.</summary>
    protected virtual Transform? SkipCameraPoint(Transform? heroTarget) => heroTarget;

    /// <summary>Runs at the end of the skip, after the characters are placed.</summary>
    protected virtual void AfterSkip() { }

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        BeforeWalk();
        var (walks, turns) = WalksAndTurns(HeroTarget, GirlTarget);
        yield return new WaitForRoutines(walks);
        yield return new WaitForRoutines(turns);
        if (DialogPause > 0f) yield return CommonActions.Delay(DialogPause);
        yield return runner.ShowDialog(MetaDialogMessages);
        AfterDialog();
    }

    public virtual void Skip()
    {
        var hero = HeroTarget;
        PlaceOnMarks(SkipCameraPoint(hero), hero, GirlTarget);
        AfterSkip();
    }

    public virtual Transform? GetPlayerTransform() => null;

    public virtual Transform? GetGirlTransform() => null;
}
