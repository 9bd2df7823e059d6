namespace Engine.Rendering;

/// <summary>A property a shader declares, with its default value.</summary>
public sealed class ShaderProperty
{
    public ShaderProperty(string name, ShaderPropertyType type, Vector4 defaultValue = default, string? defaultTexture = null)
    {
        this.name = name;
        id = Shader.PropertyToID(name);
        this.type = type;
        this.defaultValue = defaultValue;
        this.defaultTexture = defaultTexture;
    }

    public string name { get; }
    public int id { get; }
    public ShaderPropertyType type { get; }
    /// <summary>Float in x; vectors and colours in all four.</summary>
    public Vector4 defaultValue { get; }
    /// <summary>"white" or "black" for texture properties.</summary>
    public string? defaultTexture { get; }
}
