using Engine.Hosting;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// 2D drawing through a material's shader, for UI images with materials (the "_Fade" shade, the hole shade):
/// <c>if (MaterialDrawing.Begin(material)) { Raylib.DrawTexturePro(...); MaterialDrawing.End(); }</c>.
/// Sets the material's values, the global values and "_ScreenSize" (current target in pixels). Window only;
/// returns false (and draws nothing special) headless or for shaders without a 2D program.
/// </summary>
public static class MaterialDrawing
{
    static bool s_active;

    public static bool Begin(Material? material)
    {
        if (!WindowHost.IsOpen || material is null || !material || s_active) return false;
        if (material.shader.Kind != ShaderKind.FullScreen) return false;
        var prog = GpuShaders.Get(material.shader);
        if (!prog.Valid) return false;
        GpuRenderer.FlushBatch();
        Raylib.BeginShaderMode(prog.Shader);
        GpuRenderer.ApplyMaterialValues(prog, material);
        var size = new Vector4(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), 0, 0);
        GpuRenderer.SetUniform(prog, "_ScreenSize", size);
        s_active = true;
        return true;
    }

    public static void End()
    {
        if (!s_active) return;
        s_active = false;
        GpuRenderer.FlushBatch();
        Raylib.EndShaderMode();
        Rlgl.ActiveTextureSlot(0);
        GpuRenderer.ForgetBindings();
    }
}
