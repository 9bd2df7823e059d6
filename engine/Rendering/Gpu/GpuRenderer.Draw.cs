using Raylib_cs;

namespace Engine.Rendering;

internal static partial class GpuRenderer
{
    // slots 1-4 belong to raylib's batch; extra textures of materials and globals start after them
    const int FirstExtraTextureSlot = 5;

    static readonly HashSet<GpuShaders.Program> s_framed = new(ReferenceEqualityComparer.Instance);
    static Material? s_lastMaterial;
    static bool s_colorViaVertex;
    static GpuShaders.Program? s_lastProgram;

    /// <summary>Forgets which programs got this pass's frame values (call at the start of each camera pass).</summary>
    static void BeginPass()
    {
        ForgetBindings();
        s_framed.Clear();
        s_lastMaterial = null;
        s_lastProgram = null;
    }

    readonly struct FrameUniforms
    {
        public readonly Vector3 LightDir, LightColor, Ambient, AmbientGround, CameraPos, CameraForward;
        public readonly float Ortho;
        public readonly ShaderGlobals Globals;
        public readonly Matrix4x4 View, Projection, ViewProjection;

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
            View = cam.worldToCameraMatrix;
            Projection = cam.projectionMatrix;
            ViewProjection = View * Projection;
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
        // another blend flushes raylib's batch, which unbinds the program and texture 0: switch before binding
        var blend = mat.shader.blend;
        if (blend != ShaderBlend.Alpha)
        {
            SetBlend(blend);
            DropBindings();
        }
        bool framed = s_framed.Add(prog);
        // without vertex colours the material colour travels as the default vertex colour, so a change of colour
        // between materials costs no uniform update
        bool colorViaVertex = part.Colors == null && part.VaoId != 0;
        bool newMaterial = !ReferenceEquals(mat, s_lastMaterial) || !ReferenceEquals(prog, s_lastProgram) || colorViaVertex != s_colorViaVertex;
        if (framed || newMaterial) Use(prog);
        if (framed)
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
            // raylib takes matrices in column-vector form, the transpose of ours
            var lv = prog.Loc("matView");
            if (lv >= 0) Rlgl.SetUniformMatrix(lv, Matrix4x4.Transpose(f.View));
            var lp = prog.Loc("matProjection");
            if (lp >= 0) Rlgl.SetUniformMatrix(lp, Matrix4x4.Transpose(f.Projection));
        }
        if (newMaterial)
        {
            s_lastMaterial = mat;
            s_lastProgram = prog;
            s_colorViaVertex = colorViaVertex;
            int slot = FirstExtraTextureSlot;
            foreach (var kv in f.Globals.Textures) BindTexture(prog, kv.Key, kv.Value, ref slot);
            ApplyMaterial(prog, mat, ref slot, colorViaVertex ? Material.ColorId : 0);
            if (colorViaVertex) SetById(prog, Material.ColorId, Vector4.One);
            var main = mat.GetTexture(Material.MainTexId) ?? Texture2D.whiteTexture;
            Set(prog, "_MainTex_ST", mat.GetST(Material.MainTexId));
            Set(prog, "_MainTex_FlipY", main.nativeFlippedY ? 0f : 1f);
            prog.Material.Maps[0].Texture = main.GetNativeTexture();
        }
        if (part.VaoId == 0)
        {
            // no vertex arrays: raylib's own path
            prog.Material.Maps[0].Color = Raylib_cs.Color.White;
            Rlgl.ActiveTextureSlot(0);
            Raylib.DrawMesh(part, prog.Material, Matrix4x4.Transpose(item.Matrix));
            ResetBlend(blend);
            DropBindings();
            return;
        }
        if (newMaterial)
        {
            // uploads of new textures may have unbound unit 0, so bind on every material change
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(prog.Material.Maps[0].Texture.Id);
            var t0 = prog.Loc("texture0");
            if (t0 >= 0) Uniform(prog, t0, 0);
        }
        var c = mat.GetVector(Material.ColorId);
        DrawPart(prog, part, item.Matrix, f.ViewProjection, colorViaVertex ? (mat.HasProperty(Material.ColorId) ? c : Vector4.One) : Vector4.One);
        if (blend != ShaderBlend.Alpha)
        {
            // the switch back flushes again: the next draw binds its program, material and texture anew
            ResetBlend(blend);
            DropBindings();
        }
    }

    static void DropBindings()
    {
        s_lastMaterial = null;
        s_lastProgram = null;
        ForgetBindings();
    }

    /// <summary>Sets the GL blend of a shader for the direct draw that follows (the draw sets it back to alpha).</summary>
    static void SetBlend(ShaderBlend blend)
    {
        if (blend == ShaderBlend.Erase)
        {
            Rlgl.SetBlendFactors(0, 0x0303, 0x8006); // GL_ZERO, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD
            Rlgl.SetBlendMode(BlendMode.Custom);
        }
        else Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Draws one uploaded mesh part with the bound program: matrices, then the vertex array.</summary>
    static unsafe void DrawPart(GpuShaders.Program prog, Raylib_cs.Mesh part, Matrix4x4 model, Matrix4x4 viewProj, Vector4 vertexColor)
    {
        // raylib takes matrices in column-vector form, the transpose of ours
        var l = prog.Loc("mvp");
        if (l >= 0) Rlgl.SetUniformMatrix(l, Matrix4x4.Transpose(model * viewProj));
        l = prog.Loc("matModel");
        if (l >= 0) Rlgl.SetUniformMatrix(l, Matrix4x4.Transpose(model));
        l = prog.Loc("matNormal");
        if (l >= 0)
        {
            Matrix4x4.Invert(model, out var inv);
            Rlgl.SetUniformMatrix(l, inv);
        }
        if (part.Colors == null)
        {
            var cl = prog.Shader.Locs[(int)ShaderLocationIndex.VertexColor];
            if (cl >= 0) Rlgl.SetVertexAttributeDefault(cl, &vertexColor, (int)ShaderAttributeDataType.Vec4, 4);
        }
        Rlgl.EnableVertexArray(part.VaoId);
        if (part.Indices != null) Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, part.VertexCount);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Back to the alpha blend after a draw with another one.</summary>
    static void ResetBlend(ShaderBlend blend)
    {
        if (blend != ShaderBlend.Alpha) Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Leaves the GL state as raylib's batch expects after direct draws.</summary>
    static void EndDirectDraws()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        s_lastMaterial = null;
        s_lastProgram = null;
        ForgetBindings();
    }

    /// <summary>Globals then the material's own values into a program (textures from slot 3 on).</summary>
    internal static void ApplyMaterialValues(GpuShaders.Program prog, Material m)
    {
        ForgetBindings();
        Use(prog);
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

    static void ApplyMaterial(GpuShaders.Program prog, Material m, ref int slot, int skipId = 0)
    {
        foreach (var k in m.shader.keywords) Set(prog, k, m.IsKeywordEnabled(k) ? 1f : 0f);
        foreach (var kv in m.Floats) SetById(prog, kv.Key, kv.Value);
        foreach (var kv in m.Vectors) if (kv.Key != skipId) SetById(prog, kv.Key, kv.Value);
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
        Uniform(prog, loc, slot);
        var flip = prog.Loc(name + "_FlipY");
        if (flip >= 0) Uniform(prog, flip, tex.nativeFlippedY ? 0f : 1f);
        slot++;
    }

    static void SetById(GpuShaders.Program prog, int id, float v)
    {
        var loc = prog.LocOf(id);
        if (loc >= 0) Uniform(prog, loc, v);
    }

    static void SetById(GpuShaders.Program prog, int id, Vector4 v)
    {
        var loc = prog.LocOf(id);
        if (loc >= 0) Uniform(prog, loc, v);
    }

    static void Set(GpuShaders.Program p, string name, float v) { var l = p.Loc(name); if (l >= 0) Uniform(p, l, v); }
    static void Set(GpuShaders.Program p, string name, Vector3 v) { var l = p.Loc(name); if (l >= 0) Uniform(p, l, v); }
    static void Set(GpuShaders.Program p, string name, Vector4 v) { var l = p.Loc(name); if (l >= 0) Uniform(p, l, v); }

    /// <summary>Sets a vector uniform by name on a bound program.</summary>
    internal static void SetUniform(GpuShaders.Program p, string name, Vector4 v) => Set(p, name, v);

    // Uniforms go straight to the bound program: callers bind it once with Use() (raylib's setters rebind per call).
    // A value the program already holds is not sent again.
    static unsafe void Uniform(GpuShaders.Program p, int loc, float v)
    {
        if (!p.Changed(loc, new Vector4(v, 0, 0, 0))) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);
    }

    static unsafe void Uniform(GpuShaders.Program p, int loc, int v)
    {
        if (!p.Changed(loc, new Vector4(v, 0, 0, 1))) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
    }

    static unsafe void Uniform(GpuShaders.Program p, int loc, Vector3 v)
    {
        if (!p.Changed(loc, new Vector4(v, 0))) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    static unsafe void Uniform(GpuShaders.Program p, int loc, Vector4 v)
    {
        if (!p.Changed(loc, v)) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    static GpuShaders.Program? s_bound;

    /// <summary>Binds a program for the uniform calls that follow (once while it stays bound).</summary>
    internal static void Use(GpuShaders.Program p)
    {
        if (ReferenceEquals(s_bound, p)) return;
        Rlgl.EnableShader(p.Shader.Id);
        s_bound = p;
    }

    /// <summary>Raylib's own drawing binds other programs and textures: bind ours again next time.</summary>
    internal static void ForgetBindings()
    {
        s_bound = null;
    }
}
