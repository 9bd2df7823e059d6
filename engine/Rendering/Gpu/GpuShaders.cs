/*
 * Turns a shader into a compiled program on first use and caches it by name until ReleaseAll. Each
 * Program remembers its uniform locations and the values last sent, so the renderer can skip
 * lookups and uploads that would change nothing. A shader that fails to compile is cached too,
 * with Valid false and raylib's default program in its material.
 */
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>Compiled GLSL programs per shader, with uniform locations looked up once.</summary>
internal static class GpuShaders
{
    internal sealed class Program
    {
        public Raylib_cs.Shader Shader;
        public Raylib_cs.Material Material;
        readonly Dictionary<string, int> _locs = new();
        readonly Dictionary<int, int> _locsById = new();
        readonly Dictionary<int, Vector4> _sent = new();
        public bool Valid;

        /// <summary>Records a uniform value; false when the program already holds exactly that value.</summary>
        public bool Changed(int loc, Vector4 v)
        {
            if (_sent.TryGetValue(loc, out var old) && old.Equals(v)) return false;
            _sent[loc] = v;
            return true;
        }

        /// <summary>Forgets the recorded values (after something else set this program's uniforms).</summary>
        public void ForgetValues() => _sent.Clear();

        /// <summary>The uniform location of a shader property id (-1 when the program lacks it).</summary>
        public int LocOf(int propertyId)
        {
            if (_locsById.TryGetValue(propertyId, out var l)) return l;
            var name = Rendering.Shader.IDToPropertyName(propertyId);
            // An unknown name is stored as -1 too, so the id is resolved just once.
            return _locsById[propertyId] = name is null ? -1 : Loc(name);
        }

        public int Loc(string name)
        {
            if (!_locs.TryGetValue(name, out var l)) _locs[name] = l = Raylib.GetShaderLocation(Shader, name);
            return l;
        }
    }

    static readonly Dictionary<string, Program> s_programs = new();

    public static Program Get(Shader shader)
    {
        if (s_programs.TryGetValue(shader.name, out var p)) return p;
        var m = SectionMeter.Begin();
        p = new Program();
        // Either stage may be left out: each empty source gets its own fallback.
        var vs = string.IsNullOrEmpty(shader.VertexSource) ? GlslSources.DefaultVertex(shader.Kind) : shader.VertexSource;
        var fs = string.IsNullOrEmpty(shader.FragmentSource) ? GlslSources.UnlitFragment : shader.FragmentSource;
        p.Shader = Raylib.LoadShaderFromMemory(vs, fs);
        // When compiling fails, raylib can hand back its default program, which is valid in
        // itself, so the id is compared too.
        p.Valid = Raylib.IsShaderValid(p.Shader) && p.Shader.Id != Rlgl.GetShaderIdDefault();
        if (!p.Valid) Log.Error($"Shader '{shader.name}' did not compile; drawing with the default program");
        p.Material = Raylib.LoadMaterialDefault();
        if (p.Valid) p.Material.Shader = p.Shader;
        s_programs[shader.name] = p;
        SectionMeter.End("gpu.shader", m);
        return p;
    }

    public static void ReleaseAll()
    {
        foreach (var p in s_programs.Values)
        {
            if (p.Valid) Raylib.UnloadShader(p.Shader);
            // UnloadMaterial would also unload the map textures, which belong to Texture objects,
            // so just the array is freed.
            unsafe { if (p.Material.Maps != null) Raylib.MemFree(p.Material.Maps); }
        }
        s_programs.Clear();
    }
}
