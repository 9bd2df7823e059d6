/*
 * Draws one texture over a whole render texture, or the screen when destination is null,
 * optionally through a material's program. It flushes raylib's batch, binds target and program,
 * sets the uniforms, draws one quad that replaces what was there, then returns to alpha blending.
 * A program that isn't valid is dropped and the texture is copied plainly.
 */
using Raylib_cs;

namespace Engine.Rendering;

internal static partial class GpuRenderer
{
    public static void Blit(Texture source, RenderTexture? destination, Material? material, int pass)
    {
        FlushBatch();
        var src = source.GetNativeTexture();
        if (src.Id == 0) return;
        int w = destination?.width ?? Raylib.GetScreenWidth(), h = destination?.height ?? Raylib.GetScreenHeight();
        if (destination is not null) Raylib.BeginTextureMode(destination.NativeTarget);
        try
        {
            GpuShaders.Program? prog = null;
            if (material is not null && material)
            {
                prog = GpuShaders.Get(material.shader);
                if (prog.Valid)
                {
                    Raylib.BeginShaderMode(prog.Shader);
                    ForgetBindings();
                    Use(prog);
                    int slot = FirstExtraTextureSlot;
                    ApplyGlobals(prog, RenderWorld.Current.Globals, ref slot);
                    ApplyMaterial(prog, material, ref slot);
                    Set(prog, "_Pass", (float)pass);
                    Set(prog, "_MainTex_TexelSize", new Vector4(1f / source.width, 1f / source.height, source.width, source.height));
                }
                else prog = null;
            }
            Rlgl.SetBlendMode(BlendMode.Custom);
            // The new factors only come into force with the SetBlendMode call after this one.
            Rlgl.SetBlendFactors(1, 0, 0x8006); // replace: GL_ONE, GL_ZERO, GL_FUNC_ADD
            Rlgl.SetBlendMode(BlendMode.Custom);
            Raylib.DrawTexturePro(src, source.GetNativeSourceRect(), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
            // The quad is only queued so far; it must go out while this program and blend are
            // still set.
            FlushBatch();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            if (prog is not null) Raylib.EndShaderMode();
            ForgetBindings();
        }
        finally
        {
            if (destination is not null) Raylib.EndTextureMode();
        }
    }
}
