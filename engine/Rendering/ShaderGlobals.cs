namespace Engine.Rendering;

/// <summary>Global shader values of one runtime, read by every shader that declares a uniform of the same name.</summary>
public sealed class ShaderGlobals
{
    readonly Dictionary<int, float> _floats = new();
    readonly Dictionary<int, Vector4> _vectors = new();
    readonly Dictionary<int, Texture?> _textures = new();

    public void SetFloat(int id, float v) => _floats[id] = v;
    public void SetVector(int id, Vector4 v) => _vectors[id] = v;
    public void SetTexture(int id, Texture? t) => _textures[id] = t;

    public float GetFloat(int id) => _floats.GetValueOrDefault(id);
    public Vector4 GetVector(int id) => _vectors.GetValueOrDefault(id);
    public Texture? GetTexture(int id) => _textures.TryGetValue(id, out var t) && t ? t : null;

    internal Dictionary<int, float> Floats => _floats;
    internal Dictionary<int, Vector4> Vectors => _vectors;
    internal Dictionary<int, Texture?> Textures => _textures;
}
