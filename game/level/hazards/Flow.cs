/*
 * Adds to a v offset each frame and writes it to the last material.
 */
using Engine;
using Engine.Rendering;

/// <summary>Scrolls the main texture of its renderer's last material along v (a running stream).</summary>
public class Flow : Behaviour
{
    public static readonly int ShaderMainTexID = Shader.PropertyToID("_MainTex");

    public float _speed = 0.1f;
    public MeshRenderer? _meshRenderer;
    public float _offset;

    protected override void Update()
    {
        if (_meshRenderer == null) _meshRenderer = GetComponent<MeshRenderer>();
        if (_meshRenderer == null) return;
        _offset += _speed * Time.deltaTime;
        // Takes off one whole texture length, so 1.02 becomes 0.02: a repeating texture shows no
        // jump, and the offset does not grow until it loses precision.
        if (_offset > 1f) _offset -= 1f;
        var mats = _meshRenderer!.materials;
        if (mats.Length == 0 || mats[^1] is not { } last) return;
        last.SetTextureOffset(ShaderMainTexID, new Vector2(0f, _offset));
    }
}
