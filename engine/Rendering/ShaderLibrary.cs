/*
 * Registers the built-in shaders under fixed names and holds those names as constants.
 * EnsureBuiltIns does the work once, behind a flag and a lock, and must have run before a built-in
 * name is looked up; the Lit getter calls it first for that reason. Each registration joins a
 * name, a drawing path, the declared properties with their defaults, and the shader sources. The
 * one-letter helpers only shorten the building of those property lists.
 */
namespace Engine.Rendering;

/// <summary>The engine's built-in shaders and the names scene data and code use for them.</summary>
public static class ShaderLibrary
{
    /// <summary>
    /// These strings are the lookup keys given to Shader.Register, so changing one breaks scene
    /// data that still holds the old text.
    /// </summary>
    public const string LitName = "Engine/Lit";
    public const string UnlitName = "Engine/Unlit";
    public const string TransparentName = "Engine/Transparent";
    public const string HighlightName = "Engine/Highlight";
    public const string OutlineName = "Engine/Outline";
    public const string PaintFloorName = "Engine/PaintFloor";
    public const string ColorFillName = "Engine/ColorFill";
    public const string ParticlesName = "Engine/Particles";
    public const string BlitName = "Engine/Blit";
    public const string BlurName = "Engine/Blur";
    public const string EraseName = "Engine/Erase";
    public const string ThresholdName = "Engine/Threshold";
    public const string UIDefaultName = "Sennavel/UI/DefaultShader";
    public const string UIShadeName = "Engine/UI/Shade";
    public const string UIHoleShadeName = "Engine/UI/HoleShade";
    public const string UIImageName = "Engine/UI/Image";

    static bool s_ready;
    static readonly object s_lock = new();

    /// <summary>
    /// Registers first, so the lookup finds the entry and the null-forgiving mark holds.
    /// </summary>
    public static Shader Lit { get { EnsureBuiltIns(); return Shader.Find(LitName)!; } }

    /// <summary>
    /// The number travels in x with the rest zero: F("_RimPower", 3f) stores (3, 0, 0, 0).
    /// </summary>
    static ShaderProperty F(string n, float v = 0) => new(n, ShaderPropertyType.Float, new Vector4(v, 0, 0, 0));
    static ShaderProperty V(string n, Vector4 v = default) => new(n, ShaderPropertyType.Vector, v);
    static ShaderProperty C(string n, Color c) => new(n, ShaderPropertyType.Color, new Vector4(c.r, c.g, c.b, c.a));
    /// <summary>
    /// The default is a texture name, not a colour; the vector default stays zero.
    /// </summary>
    static ShaderProperty T(string n, string def = "white") => new(n, ShaderPropertyType.Texture, default, def);

    internal static void EnsureBuiltIns()
    {
        // Cheap exit without the lock, since this runs on every read of Lit.
        if (s_ready) return;
        lock (s_lock)
        {
            // Checked again because a thread that waited for the lock may find the work already
            // taken by another.
            if (s_ready) return;
            // Set before registering, so a nested call on this thread returns at once; the lock is
            // re-entrant and would let it through.
            s_ready = true;
            // Builds a new array per call, so no two shaders share one. Shaders that need more
            // append to it with Concat.
            ShaderProperty[] Common() => new[]
            {
                C("_Color", Color.white), T("_MainTex"), C("_MainColor", Color.white),
                C("_RimColor", new Color(1, 1, 1, 0)), F("_RimPower", 3f), F("_Flat", 1f),
                V("_ClippingPlane"), C("_EmissionColor", Color.black),
            };
            Shader.Register(LitName, ShaderKind.Lit, Common(), null, GlslSources.LitFragment);
            // A second name for the same path, properties and fragment source as LitName; change
            // both together to keep them alike.
            Shader.Register("Standard", ShaderKind.Lit, Common(), null, GlslSources.LitFragment);
            Shader.Register(UnlitName, ShaderKind.Unlit, Common(), null, GlslSources.UnlitFragment);
            // Shares the lit fragment source; only the kind differs, which moves it to the blended
            // path without depth write.
            Shader.Register(TransparentName, ShaderKind.Transparent, Common(), null, GlslSources.LitFragment);
            Shader.Register(HighlightName, ShaderKind.Transparent,
                new[] { C("_Color", new Color(1f, 0.85f, 0.3f, 0.35f)), C("_RimColor", new Color(1f, 0.95f, 0.6f, 1f)), F("_RimPower", 2f), T("_MainTex") },
                null, GlslSources.HighlightFragment);
            Shader.Register(OutlineName, ShaderKind.Transparent,
                new[] { C("_Color", new Color(1f, 0.84f, 0.29f, 1f)), F("_OutlineWidth", 0.06f), T("_MainTex") },
                GlslSources.OutlineVertex, GlslSources.OutlineFragment);
            // Needs its own vertex source and a keyword besides the common properties.
            Shader.Register(ColorFillName, ShaderKind.Lit,
                Common().Concat(new[]
                {
                    F("_FillProgress", 1f), F("_FillLerpStart", -0.5f), F("_FillLerpEnd", 0.5f), F("_PlaneRotationX", 0f),
                    F("_InverseFill", 0f), F("_TotalFill", 0f), C("_FillColor", new Color(1f, 0.8f, 0.2f, 1f)), C("_EmptyColor", new Color(0.55f, 0.55f, 0.6f, 1f)),
                }),
                GlslSources.FillVertex, GlslSources.FillFragment, keywords: new[] { "SF_COLOR_FILL" });
            Shader.Register(PaintFloorName, ShaderKind.Lit,
                Common().Concat(new[] { C("_PaintColor", new Color(0.35f, 0.65f, 0.95f, 1f)) }),
                null, GlslSources.PaintFloorFragment);
            // Reuses the unlit fragment source; the blend mode is what sets it apart from the
            // unlit shader.
            Shader.Register(EraseName, ShaderKind.Unlit, new[] { C("_Color", new Color(0, 0, 0, 0.5f)), T("_MainTex") }, null, GlslSources.UnlitFragment, blend: ShaderBlend.Erase);
            Shader.Register(ThresholdName, ShaderKind.FullScreen, new[] { T("_MainTex"), F("_Low", 0.25f), F("_High", 0.6f) }, null, GlslSources.ThresholdFragment, passCount: 2);
            Shader.Register(ParticlesName, ShaderKind.Particles, new[] { C("_Color", Color.white), T("_MainTex"), F("_Soft", 1f) }, null, GlslSources.ParticleFragment);
            // Registered as Lit despite its UI name, so it does not take the full-screen path that
            // the other UI shaders use.
            Shader.Register(UIDefaultName, ShaderKind.Lit,
                Common().Concat(new[] { F("_Perspective", 0f), F("_PerspectiveNearPlane", 3f), F("_CustomScale", 1f), V("_CustomLightDir", new Vector4(1f, -2f, 1f, 0)) }),
                GlslSources.UIItemVertex, GlslSources.UIItemFragment);
            Shader.Register(BlitName, ShaderKind.FullScreen, new[] { T("_MainTex"), C("_Color", Color.white) }, null, GlslSources.BlitFragment);
            Shader.Register(BlurName, ShaderKind.FullScreen, new[] { T("_MainTex"), F("_BlurSize", 1.5f), C("_Color", Color.white) }, null, GlslSources.BlurFragment, passCount: 2);
            // Same source and defaults as BlitName, under a separate name.
            Shader.Register(UIImageName, ShaderKind.FullScreen, new[] { T("_MainTex"), C("_Color", Color.white) }, null, GlslSources.BlitFragment);
            Shader.Register(UIShadeName, ShaderKind.FullScreen, new[] { T("_MainTex"), C("_Color", new Color(0, 0, 0, 0.85f)), F("_Fade", 0f) }, null, GlslSources.ShadeFragment);
            Shader.Register(UIHoleShadeName, ShaderKind.FullScreen,
                new[] { T("_MainTex"), C("_Color", new Color(0, 0, 0, 0.7f)), V("_Position", new Vector4(0.5f, 0.5f, 0, 0)), F("_Size", 0.2f), F("_Feather", 0.03f), V("_ScreenSize", new Vector4(1080, 1920, 0, 0)) },
                null, GlslSources.HoleShadeFragment);
        }
    }
}
