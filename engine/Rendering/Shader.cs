namespace Engine.Rendering;

/// <summary>
/// A named shader: the properties it declares (materials start from their defaults) and the GLSL program drawn in a
/// window. Shaders are registered once per process (<see cref="Register"/>); global values are per runtime.
/// </summary>
public sealed partial class Shader : EngineObject
{
    static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
    static readonly List<string> s_idNames = new();
    static readonly Dictionary<string, Shader> s_shaders = new(StringComparer.Ordinal);

    readonly Dictionary<int, ShaderProperty> _properties = new();

    Shader(string name, ShaderKind kind, IEnumerable<ShaderProperty> properties, string? vertexSource, string? fragmentSource, int passCount, ShaderBlend blend)
    {
        this.blend = blend;
        this.name = name;
        Kind = kind;
        foreach (var p in properties) _properties[p.id] = p;
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
        this.passCount = Math.Max(1, passCount);
    }

    /// <summary>How the render service draws with this shader.</summary>
    public ShaderKind Kind { get; }
    public IReadOnlyCollection<ShaderProperty> properties => _properties.Values;
    public int passCount { get; }
    /// <summary>How its output combines with the target (meshes drawn by cameras, in a window and headless).</summary>
    public ShaderBlend blend { get; }
    /// <summary>Keywords the program reads as uniforms.</summary>
    public string[] keywords { get; private set; } = Array.Empty<string>();
    /// <summary>Draw order hint: transparent shaders draw after opaque ones, back to front.</summary>
    public bool isTransparent => Kind is ShaderKind.Transparent or ShaderKind.Particles or ShaderKind.FullScreen;
    internal string? VertexSource { get; }
    internal string? FragmentSource { get; }

    public bool HasProperty(int id) => _properties.ContainsKey(id);
    public ShaderProperty? FindProperty(int id) => _properties.GetValueOrDefault(id);

    /// <summary>The id of a property name (stable for the process).</summary>
    public static int PropertyToID(string name)
    {
        lock (s_ids)
        {
            if (s_ids.TryGetValue(name, out var id)) return id;
            id = s_idNames.Count + 1;
            s_ids[name] = id;
            s_idNames.Add(name);
            return id;
        }
    }

    /// <summary>The property name of an id, or null.</summary>
    public static string? IDToPropertyName(int id)
    {
        lock (s_ids) return id >= 1 && id <= s_idNames.Count ? s_idNames[id - 1] : null;
    }

    /// <summary>The registered shader of that name, or null (with a warning).</summary>
    public static Shader? Find(string name)
    {
        ShaderLibrary.EnsureBuiltIns();
        if (s_shaders.TryGetValue(name, out var s)) return s;
        Log.Warning($"Shader '{name}' is not registered");
        return null;
    }

    public static bool Exists(string name)
    {
        ShaderLibrary.EnsureBuiltIns();
        return s_shaders.ContainsKey(name);
    }

    /// <summary>Registers (or replaces) a shader by name. Sources are GLSL 330 with the engine's uniform names; null uses the kind's built-in program.</summary>
    /// <remarks>Each of <paramref name="keywords"/> reaches the program as a float uniform of that name: 1 while the
    /// material has the keyword enabled, else 0. For meshes without vertex colours the material's "_Color" arrives
    /// as the vertex colour (and the "_Color" uniform is white), so programs multiply both.</remarks>
    public static Shader Register(string name, ShaderKind kind, IEnumerable<ShaderProperty> properties,
        string? vertexSource = null, string? fragmentSource = null, int passCount = 1, IEnumerable<string>? keywords = null,
        ShaderBlend blend = ShaderBlend.Alpha)
    {
        var s = new Shader(name, kind, properties, vertexSource, fragmentSource, passCount, blend);
        if (keywords is not null) s.keywords = keywords.ToArray();
        lock (s_shaders) s_shaders[name] = s;
        return s;
    }

    public static IReadOnlyCollection<string> registeredNames
    {
        get { ShaderLibrary.EnsureBuiltIns(); return s_shaders.Keys; }
    }

    // ---- global values (per runtime) ----

    static ShaderGlobals G => RenderWorld.Current.Globals;

    public static void SetGlobalFloat(string name, float v) => G.SetFloat(PropertyToID(name), v);
    public static void SetGlobalFloat(int id, float v) => G.SetFloat(id, v);
    public static void SetGlobalInt(string name, int v) => G.SetFloat(PropertyToID(name), v);
    public static void SetGlobalInt(int id, int v) => G.SetFloat(id, v);
    public static void SetGlobalVector(string name, Vector4 v) => G.SetVector(PropertyToID(name), v);
    public static void SetGlobalVector(int id, Vector4 v) => G.SetVector(id, v);
    public static void SetGlobalColor(string name, Color c) => G.SetVector(PropertyToID(name), new Vector4(c.r, c.g, c.b, c.a));
    public static void SetGlobalColor(int id, Color c) => G.SetVector(id, new Vector4(c.r, c.g, c.b, c.a));
    public static void SetGlobalTexture(string name, Texture? t) => G.SetTexture(PropertyToID(name), t);
    public static void SetGlobalTexture(int id, Texture? t) => G.SetTexture(id, t);

    public static float GetGlobalFloat(string name) => G.GetFloat(PropertyToID(name));
    public static float GetGlobalFloat(int id) => G.GetFloat(id);
    public static int GetGlobalInt(string name) => (int)G.GetFloat(PropertyToID(name));
    public static int GetGlobalInt(int id) => (int)G.GetFloat(id);
    public static Vector4 GetGlobalVector(string name) => G.GetVector(PropertyToID(name));
    public static Vector4 GetGlobalVector(int id) => G.GetVector(id);
    public static Color GetGlobalColor(string name) => ToColor(G.GetVector(PropertyToID(name)));
    public static Color GetGlobalColor(int id) => ToColor(G.GetVector(id));
    public static Texture? GetGlobalTexture(string name) => G.GetTexture(PropertyToID(name));
    public static Texture? GetGlobalTexture(int id) => G.GetTexture(id);

    static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
