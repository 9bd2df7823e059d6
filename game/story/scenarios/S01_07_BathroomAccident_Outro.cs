using Engine;

/// <summary>Accident outro over the registry's WaterAccident.</summary>
public class S01_07_BathroomAccident_Outro : AccidentOutroScenarioBehaviour
{
    public S01_07_BathroomAccident_Outro()
    {
        _hazard = nameof(HomeLevelObjects.WaterAccident);
        _puffOffset = Vector3.Zero;
    }
}
