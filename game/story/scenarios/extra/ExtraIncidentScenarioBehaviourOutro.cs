using System.Collections;
using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>
/// An incident's outro: a puff at the registry's incident object plus an offset, the object hidden, a street part
/// painted clean when the template names one, then the outro's pause and lines.
/// </summary>
public class ExtraIncidentScenarioBehaviourOutro : ExtraScenarioBehaviourOutro
{
    public string _incident = "";
    public Vector3 _puffOffset;
    public string _dirtyController = "";

    public override IEnumerator Run()
    {
        if (HomeRegistryObjects.Find(LevelObjects, _incident, name) is { } incident)
        {
            Vfx.CreateExplosion(incident.transform.position + _puffOffset);
            incident.SetActive(false);
        }
        if (!string.IsNullOrEmpty(_dirtyController)) HomeRegistryObjects.FindDirtyController(LevelObjects, _dirtyController, name)?.SetDirtyActive(false);
        return OutroRun();
    }
}
