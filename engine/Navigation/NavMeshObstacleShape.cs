/*
 * Names the two obstacle outlines, with the capsule as the zero default.
 */
namespace Engine.Navigation;

public enum NavMeshObstacleShape
{
    Capsule = 0,
    Box = 1,
}
