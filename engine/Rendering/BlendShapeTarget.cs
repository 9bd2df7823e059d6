namespace Engine.Rendering;

/// <summary>A stand-in for a blend shape on primitive models: a transform scaled by the shape's weight.</summary>
[Serializable]
public sealed class BlendShapeTarget
{
    public Transform? _target;
    /// <summary>The target's local scale at weight 100 (it keeps its start scale at 0).</summary>
    public Vector3 _fullScale = Vector3.One;
}
