using Engine;

/// <summary>Way points edited in a scenario template.</summary>
public class WayPointsBehaviour : Behaviour, IWayPoints
{
    public Vector3[] _points = { new(-4f, 0f, 0f), new(4f, 0f, 0f) };

    public Vector3[] Points { get => _points; set => _points = value ?? Array.Empty<Vector3>(); }
}
