using Engine;

/// <summary>Where the cat stands when the story with this scenario is entered; none leaves it in place.</summary>
public interface ICatTransformScenario
{
    Transform? GetCatTransform();
}
