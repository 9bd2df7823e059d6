using Engine;

/// <summary>Where the hero stands when the story with this scenario is entered; none means the room's spawn point.</summary>
public interface IPlayerTransformScenario
{
    Transform? GetPlayerTransform();
}
