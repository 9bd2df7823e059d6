using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>Accident outro over the registry's FireplaceSmokeFx, the puff moved by (-1, 1, -1).</summary>
public class S01_20_Fireplace_Outro : AccidentOutroScenarioBehaviour
{
    public S01_20_Fireplace_Outro()
    {
        _hazard = nameof(HomeLevelObjects.FireplaceSmokeFx);
        _puffOffset = new(-1f, 1f, -1f);
    }
}
