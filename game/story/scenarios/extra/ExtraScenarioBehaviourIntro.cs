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
        var walks = new List<IEnumerator>();
        var turns = new List<IEnumerator>();
        if (Required(_heroTargetPoint, nameof(_heroTargetPoint)) is { } hero)
        {
            walks.Add(PlayerCharacterActions.MovePlayerCharacter(runner, hero, CharactersSpeed, true));
            turns.Add(PlayerCharacterActions.RotatePlayerCharacter(runner, hero.rotation));
        }
        if (Required(_girlTargetPoint, nameof(_girlTargetPoint)) is { } girl)
        {
            walks.Add(GirlCharacterActions.MoveGirlCharacter(runner, girl, CharactersSpeed, false));
            turns.Add(GirlCharacterActions.RotateGirlCharacter(runner, girl.rotation));
        }
        if (walks.Count > 0) yield return new WaitForRoutines(walks);
        if (turns.Count > 0) yield return new WaitForRoutines(turns);
        yield return CommonActions.Delay(PauseBeforeDialog);
        yield return runner.ShowDialog(MetaDialogMessages);
    }

    public virtual void Skip()
    {
        var runner = ScenariosManager!;
        if (Required(_heroTargetPoint, nameof(_heroTargetPoint)) is { } hero)
        {
            CameraActions.SetCameraPosition(runner, hero.position);
            PlayerCharacterActions.SetPlayerCharacterPosition(runner, hero.position);
            PlayerCharacterActions.SetPlayerCharacterRotation(runner, hero.rotation);
        }
        if (Required(_girlTargetPoint, nameof(_girlTargetPoint)) is { } girl)
        {
            GirlCharacterActions.SetGirlCharacterPosition(runner, girl.position);
            GirlCharacterActions.SetGirlCharacterRotation(runner, girl.rotation);
        }
    }

    public virtual Transform? GetPlayerTransform() => null;

    public virtual Transform? GetGirlTransform() => null;
}
