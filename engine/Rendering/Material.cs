/*
 * Stores a material's values in dictionaries keyed by shader property id, with texture
 * scale/offset and keywords beside them. Construction fills in the shader's declared defaults or
 * copies another material, and setters then overwrite or add entries. String overloads turn the
 * name into an id and forward, so both forms reach the same entry. Value, keyword and shader
 * changes raise version, which lets a cache notice them.
 */
namespace Engine.Rendering;

/// <summary>
/// A shader plus property values. Properties the shader declares start at their defaults; values set for names the
/// shader does not declare are kept too (and <see cref="HasProperty(int)"/> then reports them).
/// </summary>
public sealed partial class Material : EngineObject
{
    public static readonly int ColorId = Shader.PropertyToID("_Color");
    public static readonly int MainTexId = Shader.PropertyToID("_MainTex");

    Shader _shader;
    readonly Dictionary<int, float> _floats = new();
    /// <summary>
    /// Colours live here too, as r, g, b, a in x, y, z, w, so SetColor and SetVector on one id
    /// overwrite each other.
    /// </summary>
    readonly Dictionary<int, Vector4> _vectors = new();
    readonly Dictionary<int, Texture?> _textures = new();
    readonly Dictionary<int, Vector4> _textureST = new();
    readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    /// <summary>Bumped on every change (renderers and the UI cache against it).</summary>
    public int version { get; private set; }

    public Material(Shader shader)
    {
        _shader = shader;
        name = shader.name;
        ApplyDefaults(shader);
    }

    /// <summary>A material of the named shader; an unknown name falls back to the lit shader with a warning.</summary>
    public Material(string shaderName) : this(Shader.Find(shaderName) ?? ShaderLibrary.Lit) { }

    /// <summary>A copy of every value of another material.</summary>
    public Material(Material source)
    {
        _shader = source._shader;
        name = source.name;
        CopyPropertiesFromMaterial(source);
        // Copied raw, so a source at -1 leaves the copy following its shader's queue as well.
        renderQueue = source.renderQueue;
    }

    public Shader shader
    {
        get => _shader;
        set
        {
            // Null and the current shader are ignored without raising version.
            if (value is null || ReferenceEquals(value, _shader)) return;
            _shader = value;
            // new declarations get their defaults; existing values stay
            foreach (var p in value.properties)
                if (!HasValue(p.id)) SetDefault(p);
            version++;
        }
    }

    /// <summary>Draw order among transparent objects (2000 opaque, 3000 transparent by default).</summary>
    public int renderQueue { get; set; } = -1;
    /// <summary>
    /// A negative renderQueue means no override, while 0 is already a real one. At -1 a transparent
    /// shader gives 3000, any other 2000.
    /// </summary>
    public int effectiveRenderQueue => renderQueue >= 0 ? renderQueue : _shader.isTransparent ? 3000 : 2000;

    public Color color { get => GetColor(ColorId); set => SetColor(ColorId, value); }

    public Texture? mainTexture { get => GetTexture(MainTexId); set => SetTexture(MainTexId, value); }
    public Vector2 mainTextureOffset { get => GetTextureOffset(MainTexId); set => SetTextureOffset(MainTexId, value); }
    public Vector2 mainTextureScale { get => GetTextureScale(MainTexId); set => SetTextureScale(MainTexId, value); }

    void ApplyDefaults(Shader s) { foreach (var p in s.properties) SetDefault(p); }

    void SetDefault(ShaderProperty p)
    {
        switch (p.type)
        {
            case ShaderPropertyType.Float: _floats[p.id] = p.defaultValue.X; break;
            case ShaderPropertyType.Vector:
            case ShaderPropertyType.Color: _vectors[p.id] = p.defaultValue; break;
            case ShaderPropertyType.Texture: _textures[p.id] = null; _textureST[p.id] = new Vector4(1, 1, 0, 0); break;
        }
    }

    /// <summary>
    /// Ignores the type: an id stored as a float counts as present even when a new shader declares
    /// it as a vector, so no default is added. _textureST is not consulted, so a scale or offset
    /// alone does not make a property present.
    /// </summary>
    bool HasValue(int id) => _floats.ContainsKey(id) || _vectors.ContainsKey(id) || _textures.ContainsKey(id);

    public bool HasProperty(int id) => _shader.HasProperty(id) || HasValue(id);
    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    /// <summary>
    /// Replaces rather than merges: values missing from m are gone afterwards. Entries are copied,
    /// so later sets on one material don't reach the other, but the texture objects are shared.
    /// Shader, name and renderQueue stay as they are.
    /// </summary>
    public void CopyPropertiesFromMaterial(Material m)
    {
        _floats.Clear(); _vectors.Clear(); _textures.Clear(); _textureST.Clear(); _keywords.Clear();
        foreach (var kv in m._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in m._vectors) _vectors[kv.Key] = kv.Value;
        foreach (var kv in m._textures) _textures[kv.Key] = kv.Value;
        foreach (var kv in m._textureST) _textureST[kv.Key] = kv.Value;
        foreach (var k in m._keywords) _keywords.Add(k);
        version++;
    }

    // ---- floats ----
    public void SetFloat(int id, float v) { _floats[id] = v; version++; }
    public void SetFloat(string name, float v) => SetFloat(Shader.PropertyToID(name), v);
    public float GetFloat(int id) => _floats.GetValueOrDefault(id);
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));
    public void SetInt(int id, int v) => SetFloat(id, v);
    public void SetInt(string name, int v) => SetFloat(name, v);
    /// <summary>
    /// The cast cuts toward zero: 2.9 reads as 2, -2.9 as -2. SetInt stores a float, so whole
    /// numbers beyond 16777216 may be rounded.
    /// </summary>
    public int GetInt(int id) => (int)GetFloat(id);
    public int GetInt(string name) => (int)GetFloat(name);

    // ---- vectors and colours ----
    public void SetVector(int id, Vector4 v) { _vectors[id] = v; version++; }
    public void SetVector(string name, Vector4 v) => SetVector(Shader.PropertyToID(name), v);
    public Vector4 GetVector(int id) => _vectors.GetValueOrDefault(id);
    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));
    public void SetColor(int id, Color c) => SetVector(id, new Vector4(c.r, c.g, c.b, c.a));
    public void SetColor(string name, Color c) => SetColor(Shader.PropertyToID(name), c);
    /// <summary>
    /// An unset colour reads as white, where GetVector gives zero for the same id.
    /// </summary>
    public Color GetColor(int id) => _vectors.TryGetValue(id, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.white;
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    // ---- textures ----
    public void SetTexture(int id, Texture? t)
    {
        _textures[id] = t;
        // Added only when the id has no entry yet, so swapping textures keeps the tiling already
        // set.
        if (!_textureST.ContainsKey(id)) _textureST[id] = new Vector4(1, 1, 0, 0);
        version++;
    }
    public void SetTexture(string name, Texture? t) => SetTexture(Shader.PropertyToID(name), t);
    /// <summary>
    /// A stored null, or a texture whose bool test is false, comes back as plain null.
    /// </summary>
    public Texture? GetTexture(int id) => _textures.TryGetValue(id, out var t) && t ? t : null;
    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    public Vector2 GetTextureOffset(int id) { var st = GetST(id); return new Vector2(st.Z, st.W); }
    public Vector2 GetTextureOffset(string name) => GetTextureOffset(Shader.PropertyToID(name));
    public Vector2 GetTextureScale(int id) { var st = GetST(id); return new Vector2(st.X, st.Y); }
    public Vector2 GetTextureScale(string name) => GetTextureScale(Shader.PropertyToID(name));
    /// <summary>
    /// Rewrites z and w only: (2, 2, 0, 0) with offset (0.5, 0) becomes (2, 2, 0.5, 0).
    /// </summary>
    public void SetTextureOffset(int id, Vector2 o) { var st = GetST(id); _textureST[id] = new Vector4(st.X, st.Y, o.X, o.Y); version++; }
    public void SetTextureOffset(string name, Vector2 o) => SetTextureOffset(Shader.PropertyToID(name), o);
    public void SetTextureScale(int id, Vector2 s) { var st = GetST(id); _textureST[id] = new Vector4(s.X, s.Y, st.Z, st.W); version++; }
    public void SetTextureScale(string name, Vector2 s) => SetTextureScale(Shader.PropertyToID(name), s);
    /// <summary>Scale in x, y and offset in z, w.</summary>
    public Vector4 GetST(int id) => _textureST.TryGetValue(id, out var st) ? st : new Vector4(1, 1, 0, 0);

    // ---- keywords ----
    public void EnableKeyword(string k) { if (_keywords.Add(k)) version++; }
    /// <summary>
    /// Removing a keyword that is not set leaves version unchanged, so caches stay valid.
    /// </summary>
    public void DisableKeyword(string k) { if (_keywords.Remove(k)) version++; }
    public bool IsKeywordEnabled(string k) => _keywords.Contains(k);
    public string[] shaderKeywords
    {
        get => _keywords.ToArray();
        // Null clears the set and duplicates collapse; version rises even if the result is the
        // same.
        set { _keywords.Clear(); foreach (var k in value ?? Array.Empty<string>()) _keywords.Add(k); version++; }
    }

    /// <summary>
    /// These hand out the live dictionaries, so a write through them would bypass version.
    /// </summary>
    internal Dictionary<int, float> Floats => _floats;
    internal Dictionary<int, Vector4> Vectors => _vectors;
    internal Dictionary<int, Texture?> Textures => _textures;
}
