using Engine;

/// <summary>Accident outro over the registry's SocketAlert.</summary>
public class S01_14_SocketAlert_Outro : AccidentOutroScenarioBehaviour
{
    public S01_14_SocketAlert_Outro()
    {
        _hazard = nameof(HomeLevelObjects.SocketAlert);
        _puffOffset = Vector3.Zero;
    }
}
