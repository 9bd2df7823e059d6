using Engine;

/// <summary>Edit-time point marker; removes itself when its object wakes at run time.</summary>
public sealed class SphereGizmo : Behaviour
{
    public float _size = 0.1f;
    public Color _color = new(1, 0, 1, 1);

    protected override void Awake() => Destroy(this);
}
