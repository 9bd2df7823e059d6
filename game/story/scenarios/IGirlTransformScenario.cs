using Engine;

/// <summary>Where the girl stands when the story with this scenario is entered; none means the room's spawn point.</summary>
public interface IGirlTransformScenario
{
    Transform? GetGirlTransform();
}
