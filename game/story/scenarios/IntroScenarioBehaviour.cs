using System.Collections;
using Engine;
using Talmet.Elements;

/// <summary>The standard intro: hero (camera following) and girl walk to their targets, turn, a pause, the step's lines.</summary>
public class IntroScenarioBehaviour : ScenarioBehaviour, IPlayerTransformScenario, IGirlTransformScenario, ISkippable
{
    public const float PauseBeforeDialog = 0.5f;

    public Transform? _heroMoveTargetPoint;
    public Transform? _girlMoveTargetPoint;

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        var walks = new List<IEnumerator>();
        var turns = new List<IEnumerator>();
        if (Required(_heroMoveTargetPoint, nameof(_heroMoveTargetPoint)) is { } hero)
        {
            walks.Add(PlayerCharacterActions.MovePlayerCharacter(runner, hero.position, CharactersSpeed, true));
            turns.Add(PlayerCharacterActions.RotatePlayerCharacter(runner, hero.rotation));
        }
        if (Required(_girlMoveTargetPoint, nameof(_girlMoveTargetPoint)) is { } girl)
        {
            walks.Add(GirlCharacterActions.MoveGirlCharacter(runner, girl.position, CharactersSpeed, false));
            turns.Add(GirlCharacterActions.RotateGirlCharacter(runner, girl.rotation));
        }
        yield return new WaitForRoutines(walks);
        yield return new WaitForRoutines(turns);
        yield return CommonActions.Delay(PauseBeforeDialog);
        yield return runner.ShowDialog(MetaDialogMessages);
    }

    public virtual void Skip()
    {
        var runner = ScenariosManager!;
        if (Required(_heroMoveTargetPoint, nameof(_heroMoveTargetPoint)) is { } hero)
        {
            CameraActions.SetCameraPosition(runner, hero.position);
            PlayerCharacterActions.SetPlayerCharacterPosition(runner, hero.position);
            PlayerCharacterActions.SetPlayerCharacterRotation(runner, hero.rotation);
        }
        if (Required(_girlMoveTargetPoint, nameof(_girlMoveTargetPoint)) is { } girl)
        {
            GirlCharacterActions.SetGirlCharacterPosition(runner, girl.position);
            GirlCharacterActions.SetGirlCharacterRotation(runner, girl.rotation);
        }
    }

    public virtual Transform? GetPlayerTransform() => null;

    public virtual Transform? GetGirlTransform() => null;
}
