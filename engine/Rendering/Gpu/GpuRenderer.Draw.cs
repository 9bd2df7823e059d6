using Raylib_cs;

namespace Engine.Rendering;

internal static partial class GpuRenderer
{
    // slots 1-4 belong to raylib's batch; extra textures of materials and globals start after them
    const int FirstExtraTextureSlot = 5;

    static readonly HashSet<GpuShaders.Program> s_framed = new(ReferenceEqualityComparer.Instance);
    static Material? s_lastMaterial;
    static GpuShaders.Program? s_lastProgram;

    /// <summary>Forgets which programs got this pass's frame values (call at the start of each camera pass).</summary>
    static void BeginPass()
    {
        s_framed.Clear();
        s_lastMaterial = null;
        s_lastProgram = null;
    }

    readonly struct FrameUniforms
    {
        public readonly Vector3 LightDir, LightColor, Ambient, AmbientGround, CameraPos, CameraForward;
        public readonly float Ortho;
        public readonly ShaderGlobals Globals;

        public FrameUniforms(Camera cam, RenderWorld world)
        {
            var light = world.MainLight;
            LightDir = light is not null ? -light.direction : Vector3.Normalize(new Vector3(0.3f, 1f, -0.5f));
            LightColor = light is not null ? new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity : Vector3.Zero;
            var a = world.Ambient;
            Ambient = new Vector3(a.r, a.g, a.b);
            var g = world.AmbientGround ?? a * 0.72f;
            AmbientGround = new Vector3(g.r, g.g, g.b);
            CameraPos = cam.transform.position;
            CameraForward = cam.transform.forward;
            Ortho = cam.orthographic ? 1f : 0f;
            Globals = world.Globals;
        }
    }

    static unsafe void DrawItemNow(DrawItem item, in FrameUniforms f)
    {
        var parts = GpuMeshCache.Get(item.Mesh);
        if ((uint)item.SubMesh >= (uint)parts.Length) return;
        var part = parts[item.SubMesh];
        if (part.VertexCount == 0) return;
        var mat = item.Material;
        var prog = GpuShaders.Get(mat.shader);
        if (s_framed.Add(prog))
        {
            Set(prog, "_LightDir", f.LightDir);
            Set(prog, "_LightColor", f.LightColor);
            Set(prog, "_Ambient", f.Ambient);
            Set(prog, "_AmbientGround", f.AmbientGround);
            Set(prog, "_CameraPos", f.CameraPos);
            Set(prog, "_CameraForward", f.CameraForward);
            Set(prog, "_Ortho", f.Ortho);
            foreach (var kv in f.Globals.Floats) SetById(prog, kv.Key, kv.Value);
            foreach (var kv in f.Globals.Vectors) SetById(prog, kv.Key, kv.Value);
        }
        if (!ReferenceEquals(mat, s_lastMaterial) || !ReferenceEquals(prog, s_lastProgram))
        {
            s_lastMaterial = mat;
            s_lastProgram = prog;
            int slot = FirstExtraTextureSlot;
            foreach (var kv in f.Globals.Textures) BindTexture(prog, kv.Key, kv.Value, ref slot);
            ApplyMaterial(prog, mat, ref slot);
            var main = mat.GetTexture(Material.MainTexId) ?? Texture2D.whiteTexture;
            Set(prog, "_MainTex_ST", mat.GetST(Material.MainTexId));
            Set(prog, "_MainTex_FlipY", main.nativeFlippedY ? 0f : 1f);
            prog.Material.Maps[0].Texture = main.GetNativeTexture();
        }
        prog.Material.Maps[0].Color = Raylib_cs.Color.White;
        Rlgl.ActiveTextureSlot(0);
        Raylib.DrawMesh(part, prog.Material, Matrix4x4.Transpose(item.Matrix));
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Globals then the material's own values into a program (textures from slot 3 on).</summary>
    internal static void ApplyMaterialValues(GpuShaders.Program prog, Material m)
    {
        int slot = FirstExtraTextureSlot;
        ApplyGlobals(prog, RenderWorld.Current.Globals, ref slot);
        ApplyMaterial(prog, m, ref slot);
        Rlgl.ActiveTextureSlot(0);
    }

    static void ApplyGlobals(GpuShaders.Program prog, ShaderGlobals g, ref int slot)
    {
        foreach (var kv in g.Floats) SetById(prog, kv.Key, kv.Value);
        foreach (var kv in g.Vectors) SetById(prog, kv.Key, kv.Value);
        foreach (var kv in g.Textures) BindTexture(prog, kv.Key, kv.Value, ref slot);
    }

    static void ApplyMaterial(GpuShaders.Program prog, Material m, ref int slot)
    {
        foreach (var k in m.shader.keywords) Set(prog, k, m.IsKeywordEnabled(k) ? 1f : 0f);
        foreach (var kv in m.Floats) SetById(prog, kv.Key, kv.Value);
        foreach (var kv in m.Vectors) SetById(prog, kv.Key, kv.Value);
        foreach (var kv in m.Textures) if (kv.Key != Material.MainTexId) BindTexture(prog, kv.Key, kv.Value, ref slot);
    }

    static void BindTexture(GpuShaders.Program prog, int id, Texture? t, ref int slot)
    {
        var loc = prog.LocOf(id);
        if (loc < 0) return;
        var name = Shader.IDToPropertyName(id)!;
        var tex = t is not null && t ? t : Texture2D.whiteTexture;
        var native = tex.GetNativeTexture();
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(native.Id);
        Raylib.SetShaderValue(prog.Shader, loc, slot, ShaderUniformDataType.Int);
        var flip = prog.Loc(name + "_FlipY");
        if (flip >= 0) Raylib.SetShaderValue(prog.Shader, flip, tex.nativeFlippedY ? 0f : 1f, ShaderUniformDataType.Float);
        slot++;
    }

    static void SetById(GpuShaders.Program prog, int id, float v)
    {
        var loc = prog.LocOf(id);
        if (loc >= 0) Raylib.SetShaderValue(prog.Shader, loc, v, ShaderUniformDataType.Float);
    }

    static void SetById(GpuShaders.Program prog, int id, Vector4 v)
    {
        var loc = prog.LocOf(id);
        if (loc >= 0) Raylib.SetShaderValue(prog.Shader, loc, v, ShaderUniformDataType.Vec4);
    }

    static void Set(GpuShaders.Program p, string name, float v) { var l = p.Loc(name); if (l >= 0) Raylib.SetShaderValue(p.Shader, l, v, ShaderUniformDataType.Float); }
    static void Set(GpuShaders.Program p, string name, Vector3 v) { var l = p.Loc(name); if (l >= 0) Raylib.SetShaderValue(p.Shader, l, v, ShaderUniformDataType.Vec3); }
    static void Set(GpuShaders.Program p, string name, Vector4 v) { var l = p.Loc(name); if (l >= 0) Raylib.SetShaderValue(p.Shader, l, v, ShaderUniformDataType.Vec4); }
}
