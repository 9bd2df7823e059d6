using System.Collections;

/// <summary>The chapter's ordinary outro: a beat, the hero back to normal, the step's lines.</summary>
public class OrdinaryOutroScenarioBehaviour : ScenarioBehaviour
{
    public float _delay = 2.5f;

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        yield return CommonActions.Delay(_delay);
        PlayerCharacterActions.SetPlayerCharacterAnimation(runner, BaseCharacter.FullBodyAnimationType.Normal);
        yield return runner.ShowDialog(MetaDialogMessages);
    }
}
