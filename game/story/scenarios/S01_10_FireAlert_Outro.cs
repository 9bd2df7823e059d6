using Engine;

/// <summary>Accident outro over the registry's FireAlert.</summary>
public class S01_10_FireAlert_Outro : AccidentOutroScenarioBehaviour
{
    public S01_10_FireAlert_Outro()
    {
        _hazard = nameof(HomeLevelObjects.FireAlert);
        _puffOffset = new(0f, 1.25f, 0f);
    }
}
