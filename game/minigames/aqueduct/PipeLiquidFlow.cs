using Engine;

/// <summary>How liquid entering a cell from one side advances: from the entry point to the end point.</summary>
[Serializable]
public class PipeLiquidFlow
{
    public Vector2Int _direction;
    public Vector3 _startPoint;
    public Vector3 _targetPoint;

    public Vector2Int Direction => _direction;

    /// <summary>The clipping plane (normal, distance) through the point the liquid has reached; beyond it the mesh is hidden.</summary>
    public Vector4 GetPlane(Transform pipeTransform, float progress)
    {
        var start = pipeTransform.TransformPoint(_startPoint);
        var target = pipeTransform.TransformPoint(_targetPoint);
        var normal = Vector3.Normalize(start - target);
        var point = start + (target - start) * progress;
        return new Vector4(normal.X, normal.Y, normal.Z, -Vector3.Dot(normal, point));
    }
}
