/// <summary>Way points of a scenario walk, walked in array order.</summary>
public interface IWayPoints
{
    Vector3[] Points { get; }
}
