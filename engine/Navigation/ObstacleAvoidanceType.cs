namespace Engine.Navigation;

/// <summary>Avoidance quality of an agent; stored for callers, agents here only plan.</summary>
public enum ObstacleAvoidanceType
{
    NoObstacleAvoidance = 0,
    LowQualityObstacleAvoidance = 1,
    MedQualityObstacleAvoidance = 2,
    GoodQualityObstacleAvoidance = 3,
    HighQualityObstacleAvoidance = 4,
}
