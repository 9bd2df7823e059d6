/*
 * Each frame it samples the paint camera's last read-back at its own position and writes that
 * colour to its renderer's material; without a paint camera it logs once and leaves the colour
 * alone.
 */
using Engine;
using Engine.Rendering;

/// <summary>Diagnostic: takes the colour of the paint under it every frame.</summary>
public class SampleSphere : Behaviour
{
    public Renderer? _renderer;

    [NonSerialized] bool _reported;

    protected override void Awake()
    {
        if (_renderer == null) _renderer = GetComponent<Renderer>();
    }

    protected override void Update()
    {
        var paint = PaintCamera.Instance;
        if (paint == null)
        {
            if (!_reported) HazardLog.Error(this, "A sample sphere has no paint camera in its level");
            _reported = true;
            return;
        }
        if (_renderer != null && _renderer!.material is { } m) m.color = paint.SampleSurface(transform.position);
    }
}
