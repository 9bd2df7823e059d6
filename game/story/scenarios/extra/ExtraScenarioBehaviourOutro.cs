using System.Collections;

namespace Home.GameScenarios.Scenarios;

/// <summary>An incident's outro: a pause, then the step's closing lines.</summary>
public abstract class ExtraScenarioBehaviourOutro : ScenarioBehaviour
{
    public const float PauseBeforeDialog = 0.5f;

    public override IEnumerator Run() => OutroRun();

    /// <summary>The base outro sequence, which every incident outro ends with.</summary>
    protected IEnumerator OutroRun()
    {
        yield return CommonActions.Delay(PauseBeforeDialog);
        yield return ScenariosManager!.ShowDialog(MetaDialogMessages);
    }
}
