using System.Collections;
using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>An incident intro with the cat: the cat put on its spot first, then the standard incident intro.</summary>
public class ExtraCatScenarioBehaviourIntro : ExtraScenarioBehaviourIntro, ICatTransformScenario
{
    public Transform? _catSpawnPoint;

    public override IEnumerator Run()
    {
        PlaceCat();
        return base.Run();
    }

    public override void Skip()
    {
        PlaceCat();
        base.Skip();
    }

    void PlaceCat()
    {
        if (Required(_catSpawnPoint, nameof(_catSpawnPoint)) is not { } spot) return;
        CatActions.SetCatPosition(ScenariosManager!, spot);
        CatActions.SetCatRotation(ScenariosManager!, spot.rotation);
    }

    public Transform? GetCatTransform() => _catSpawnPoint;
}
