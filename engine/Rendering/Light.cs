namespace Engine.Rendering;

/// <summary>A directional light shining along its transform's forward axis. The first enabled one lights the scene.</summary>
public sealed class Light : Behaviour
{
    public LightType _type = LightType.Directional;
    public Color _color = new(1f, 0.97f, 0.92f, 1f);
    public float _intensity = 1f;

    public LightType type { get => _type; set => _type = value; }
    public Color color { get => _color; set => _color = value; }
    public float intensity { get => _intensity; set => _intensity = value; }

    /// <summary>Direction the light travels (world space, unit length).</summary>
    public Vector3 direction => transform.forward;

    protected override void OnEnable() => RenderWorld.Current.Add(this);
    protected override void OnDisable() => RenderWorld.Current.Remove(this);
}
