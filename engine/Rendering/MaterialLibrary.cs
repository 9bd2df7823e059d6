using Newtonsoft.Json.Linq;

namespace Engine.Rendering;

/// <summary>
/// Shared materials: the default lit material, one lit material per colour, and material files
/// content/materials/&lt;path&gt;.json:
/// <c>{"shader":"Engine/Lit","color":"#FFCC00","mainTexture":"Floor/Tiles","floats":{"_Fade":1},
/// "vectors":{"_Position":[0.5,0.5,0,0]},"colors":{"_RimColor":"#FFFFFF"},"textures":{"_PaintTex":"..."},
/// "keywords":["FLAT"],"renderQueue":3000}</c>. Unknown shaders fall back to the lit one with an error.
/// </summary>
public static class MaterialLibrary
{
    /// <summary>The default lit material of the current runtime.</summary>
    public static Material Default
    {
        get
        {
            var w = RenderWorld.Current;
            return w.DefaultMaterial is { } d && d ? d : w.DefaultMaterial = new Material(ShaderLibrary.Lit) { name = "Default" };
        }
    }

    /// <summary>
    /// The material scene data gets for a colour: one per shader and colour in a runtime, shared by every renderer
    /// given that colour (change one renderer's colour through its own <c>material</c> copy).
    /// </summary>
    public static Material ForColor(Color c, string? shaderName = null)
    {
        var cache = RenderWorld.Current.ColorMaterials;
        var key = (shaderName ?? ShaderLibrary.LitName, c);
        if (cache.TryGetValue(key, out var m) && m) return m;
        var shader = shaderName is null ? ShaderLibrary.Lit : Shader.Find(shaderName) ?? ShaderLibrary.Lit;
        m = new Material(shader) { name = $"{shader.name} {c.ToHex()}", color = c };
        cache[key] = m;
        return m;
    }

    public static Material? Load(string path)
    {
        var full = Content.ContentPaths.TryResolve("materials/" + path + ".json");
        if (full is null || !File.Exists(full)) return null;
        JObject o;
        try { o = JObject.Parse(File.ReadAllText(full)); }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Error($"Material '{path}': {e.Message}");
            return null;
        }
        return FromJson(o, path);
    }

    public static Material FromJson(JObject o, string name)
    {
        var shaderName = o.Value<string>("shader") ?? ShaderLibrary.LitName;
        var shader = Shader.Exists(shaderName) ? Shader.Find(shaderName)! : null;
        if (shader is null) Log.Error($"Material '{name}': unknown shader '{shaderName}', using {ShaderLibrary.LitName}");
        var m = new Material(shader ?? ShaderLibrary.Lit) { name = name };
        try
        {
            if (o["color"] is { } col) m.color = Content.VectorConverter.ReadColor(col);
            if (o.Value<string>("mainTexture") is { } tex) m.mainTexture = Texture(tex, name);
            if (o["mainTextureScale"] is JArray ts && ts.Count >= 2) m.mainTextureScale = new Vector2(ts[0].Value<float>(), ts[1].Value<float>());
            if (o["mainTextureOffset"] is JArray to && to.Count >= 2) m.mainTextureOffset = new Vector2(to[0].Value<float>(), to[1].Value<float>());
            if (o["floats"] is JObject fl) foreach (var p in fl.Properties()) m.SetFloat(p.Name, p.Value.Value<float>());
            if (o["vectors"] is JObject ve)
                foreach (var p in ve.Properties())
                {
                    var n = p.Value.Select(x => x.Value<float>()).ToArray();
                    float At(int i) => i < n.Length ? n[i] : 0f;
                    m.SetVector(p.Name, new Vector4(At(0), At(1), At(2), At(3)));
                }
            if (o["colors"] is JObject co) foreach (var p in co.Properties()) m.SetColor(p.Name, Content.VectorConverter.ReadColor(p.Value));
            if (o["textures"] is JObject tx) foreach (var p in tx.Properties()) m.SetTexture(p.Name, Texture(p.Value.Value<string>() ?? "", name));
            if (o["keywords"] is JArray kw) foreach (var k in kw) m.EnableKeyword(k.Value<string>() ?? "");
            if (o["renderQueue"] is { } rq) m.renderQueue = rq.Value<int>();
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException or Newtonsoft.Json.JsonException)
        {
            Log.Error($"Material '{name}': bad value ({e.Message}); the rest keeps its defaults");
        }
        return m;
    }

    /// <summary>A texture file, else a shared render texture of that path.</summary>
    static Texture? Texture(string path, string material)
    {
        Texture? t = Resources.Load<Texture2D>(path);
        t ??= Resources.Load<RenderTexture>(path);
        if (t is null) Log.Error($"Material '{material}': texture '{path}' not found");
        return t;
    }
}
