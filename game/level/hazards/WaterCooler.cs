using Engine;
using Engine.Physics;

/// <summary>The trigger volume of a water cooler: a "Cooler" bottle lifted out of it spills.</summary>
public class WaterCooler : Behaviour
{
    public const string CoolerTag = "Cooler";

    protected override void OnTriggerExit(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || !body!.gameObject.CompareTag(CoolerTag)) return;
        var container = body!.GetComponentInChildren<WaterContainer>(true);
        if (container != null) container!.StartOnDroppedRoutine();
    }
}
