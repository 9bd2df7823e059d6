using System.Collections;
using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>A light-repair outro: a puff at the incident's effect, the effect hidden, the room's light back on, then the outro.</summary>
public abstract class ExtraScenarioBehaviourOutroLightRepairing : ExtraScenarioBehaviourOutro
{
    public RoomType _roomType;

    /// <summary>The incident's visible effect.</summary>
    public abstract GameObject? VfxObject { get; }

    public override IEnumerator Run()
    {
        if (VfxObject is { } vfx && vfx)
        {
            Vfx.CreateExplosion(vfx.transform.position);
            vfx.SetActive(false);
        }
        else Log.Error($"Scenario '{name}' ({GetType().Name}): its incident object is not set in the home registry; the puff is skipped");
        HomeHandler.HouseRoomsHandler.GetRoom(_roomType)?.SetLightActive(true);
        return OutroRun();
    }
}
