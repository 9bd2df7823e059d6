using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>Accident outro over the registry's LivingRoomSocketAlert.</summary>
public class S01_21_Blackout_Outro : AccidentOutroScenarioBehaviour
{
    public S01_21_Blackout_Outro()
    {
        _hazard = nameof(HomeLevelObjects.LivingRoomSocketAlert);
        _puffOffset = Vector3.Zero;
    }
}
