using System.Collections;
using Engine;

/// <summary>The chapter's accident outro: a puff at the hazard plus an offset, the hazard gone, 0.5 s, the step's lines.</summary>
public class AccidentOutroScenarioBehaviour : ScenarioBehaviour
{
    public string _hazard = "";
    public Vector3 _puffOffset;

    public override IEnumerator Run()
    {
        var runner = ScenariosManager!;
        if (HomeRegistryObjects.Find(LevelObjects, _hazard, name) is { } hazard)
        {
            Vfx.CreateExplosion(hazard.transform.position + _puffOffset);
            hazard.SetActive(false);
        }
        yield return CommonActions.Delay(OutroScenarioBehaviour.PauseAfterPuff);
        yield return runner.ShowDialog(MetaDialogMessages);
    }
}
