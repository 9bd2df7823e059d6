namespace Engine.Rendering;

/// <summary>
/// A soft round shadow on the ground under its object: drawn at height <see cref="_groundHeight"/> (world y) below
/// the object's position, fading and shrinking as the object rises above the ground.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Diameter in world units at ground contact.</summary>
    public float _size = 1f;
    public float _groundHeight;
    public float _opacity = 0.45f;
    /// <summary>Height above the ground at which the shadow has faded out.</summary>
    public float _fadeHeight = 4f;
    public Vector2 _offset;

    public float size { get => _size; set => _size = value; }
    public float opacity { get => _opacity; set => _opacity = value; }

    protected override void OnEnable() => RenderWorld.Current.Add(this);
    protected override void OnDisable() => RenderWorld.Current.Remove(this);

    /// <summary>Where the shadow lies, its diameter and its alpha now.</summary>
    public (Vector3 center, float diameter, float alpha) Current()
    {
        var p = transform.position;
        var h = Math.Max(0f, p.Y - _groundHeight);
        var k = _fadeHeight > 0 ? Math.Clamp(1f - h / _fadeHeight, 0f, 1f) : 1f;
        var center = new Vector3(p.X + _offset.X, _groundHeight + 0.015f, p.Z + _offset.Y);
        return (center, _size * (0.6f + 0.4f * k), _opacity * k);
    }
}
