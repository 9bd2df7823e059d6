using Engine.Rendering;

/// <summary>The camera that shows the level; the gameplay camera implements it.</summary>
public interface IGameplayCamera
{
    Camera? Camera { get; }
}
