using System.Collections;
using Engine;

namespace Home.GameScenarios.Scenarios;

/// <summary>A light-repair pre-story: the incident's effect shown and the room's light off, then one frame.</summary>
public abstract class ExtraScenarioBehaviourPreStoryLightRepairing : ExtraScenarioBehaviourPreStory
{
    public RoomType _roomType;

    /// <summary>The incident's visible effect.</summary>
    public abstract GameObject? VfxObject { get; }

    public override IEnumerator Run()
    {
        if (VfxObject is { } vfx && vfx) vfx.SetActive(true);
        else Log.Error($"Scenario '{name}' ({GetType().Name}): its incident object is not set in the home registry; it is not shown");
        HomeHandler.HouseRoomsHandler.GetRoom(_roomType)?.SetLightActive(false);
        yield return null;
    }
}
