using System.Collections;
using Engine;

/// <summary>The standard accident outro: objects switched, a puff, a pause, the hero back to normal, the step's lines.</summary>
public class OutroScenarioBehaviour : ScenarioBehaviour
{
    public const float PauseAfterPuff = 0.5f;
    public const float PuffLift = 1.25f;

    public Transform? _customPuffAnchor;

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        SwitchObjects();
        if (_customPuffAnchor != null) Vfx.CreateExplosion(_customPuffAnchor.position);
        else
            foreach (var go in ObjectsToDisable)
                if (go != null) Vfx.CreateExplosion(go.transform.position + Vector3.UnitY * PuffLift);
        yield return CommonActions.Delay(PauseAfterPuff);
        PlayerCharacterActions.SetPlayerCharacterAnimation(runner, BaseCharacter.FullBodyAnimationType.Normal);
        yield return runner.ShowDialog(MetaDialogMessages);
    }
}
