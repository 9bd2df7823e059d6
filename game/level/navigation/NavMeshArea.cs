using Engine;

namespace Home.Navigation
{
    /// <summary>An outline kept with the scene.</summary>
    public class NavMeshArea : Behaviour
    {
        public Vector3[] _points = Array.Empty<Vector3>();

        public Vector3[] Points => _points;
    }
}
