using Engine;
using Engine.Rendering;
using System.Collections;

/// <summary>Flashes the footprint decals on the walk clips' foot events.</summary>
public class CharacterFootSteps : Behaviour
{
    public Renderer? _leftFootStep;
    public Renderer? _rightFootStep;

    // The steps come several times a second while walking: they flash the prints and write nothing to the log.
    public void LeftFootStep() => ShowFootStep(_leftFootStep);

    public void RightFootStep() => ShowFootStep(_rightFootStep);

    public void ShowFootStep(Renderer? footStep)
    {
        if (footStep == null || !isActiveAndEnabled) return;
        StartCoroutine(Flash(footStep!));
    }

    static IEnumerator Flash(Renderer footStep)
    {
        footStep.enabled = true;
        yield return null;
        if (footStep != null) footStep.enabled = false;
    }
}
