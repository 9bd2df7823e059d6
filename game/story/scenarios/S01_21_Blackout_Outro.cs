using System.Collections;
using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>Accident outro over the registry's LivingRoomSocketAlert; the repaired light comes back with the puff.</summary>
public class S01_21_Blackout_Outro : AccidentOutroScenarioBehaviour
{
    public S01_21_Blackout_Outro()
    {
        _hazard = nameof(HomeLevelObjects.LivingRoomSocketAlert);
        _puffOffset = Vector3.Zero;
    }

    public override IEnumerator Run()
    {
        // Its lines say the light is back: the dark shade goes now, not only when the story ends.
        StoryScopedHighlights.HideAll();
        var outro = base.Run();
        while (outro.MoveNext()) yield return outro.Current;
    }
}
