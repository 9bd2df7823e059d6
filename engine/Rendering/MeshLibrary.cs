using System.Globalization;

namespace Engine.Rendering;

/// <summary>
/// Meshes by name: primitives ("box"/"cube", "sphere", "capsule", "cylinder", "plane", "quad") and OBJ models under
/// content/models (path without extension). Shared per name and size.
/// </summary>
public static class MeshLibrary
{
    static readonly Dictionary<(string, Vector3), Mesh> s_cache = new();

    public static PrimitiveType? PrimitiveOf(string name) => name.ToLowerInvariant() switch
    {
        "box" or "cube" => PrimitiveType.Cube,
        "sphere" => PrimitiveType.Sphere,
        "capsule" => PrimitiveType.Capsule,
        "cylinder" => PrimitiveType.Cylinder,
        "plane" => PrimitiveType.Plane,
        "quad" => PrimitiveType.Quad,
        _ => null,
    };

    static readonly Dictionary<(Mesh, Vector3), Mesh> s_scaled = new();

    /// <summary>The mesh of a name at a size (primitives are built at that size; models are scaled), or null.</summary>
    public static Mesh? Get(string name, Vector3 size)
    {
        if (PrimitiveOf(name) is not { } prim)
        {
            var model = Resources.Load<Mesh>(name);
            if (model is null || size == Vector3.One) return model;
            if (s_scaled.TryGetValue((model, size), out var scaled) && scaled) return scaled;
            return s_scaled[(model, size)] = Scaled(model, size);
        }
        if (s_cache.TryGetValue((name, size), out var m) && m) return m;
        var sz = prim == PrimitiveType.Plane ? new Vector3(10 * size.X, 0, 10 * size.Z) : size;
        if (prim == PrimitiveType.Capsule || prim == PrimitiveType.Cylinder) sz = new Vector3(size.X, size.Y * 2, size.Z);
        var mesh = PrimitiveMeshes.Create(prim, sz);
        mesh.name = name;
        return s_cache[(name, size)] = mesh;
    }

    /// <summary>The resource loader: a primitive name or a model path.</summary>
    public static Mesh? Load(string path) => PrimitiveOf(path) is not null ? Get(path, Vector3.One) : LoadModel(path);

    static Mesh? LoadModel(string path)
    {
        var full = Content.ContentPaths.TryResolve("models/" + path + (path.EndsWith(".obj", StringComparison.OrdinalIgnoreCase) ? "" : ".obj"));
        if (full is null || !File.Exists(full)) return null;
        return ObjLoader.Parse(File.ReadAllText(full), Path.GetFileNameWithoutExtension(path));
    }

    static Mesh Scaled(Mesh m, Vector3 s)
    {
        var c = m.Copy();
        var v = c.vertices;
        for (int i = 0; i < v.Length; i++) v[i] *= s;
        c.vertices = v;
        c.RecalculateBounds();
        c.name = m.name;
        return c;
    }

    internal static void ClearCache() { s_cache.Clear(); s_scaled.Clear(); }
}
