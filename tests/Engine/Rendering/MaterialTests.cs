/*
 * Pins down which values a Material owns and which it shares: copies are detached from their
 * source, property names resolve against the shader, and reading a renderer's material gives it a
 * private copy. Each test begins with EngineRuntime.Reset, because shader globals, the log and the
 * file loader are reached through static members. Values travel by property name or by the id from
 * Shader.PropertyToID, and both routes must reach the same slot. The file-loading test writes JSON
 * into temporary content, loads it through Resources and reads the reported problems from Log.
 */
using Engine;
using Engine.Rendering;
using Xunit;

namespace Tests.Engine.Rendering;

public class MaterialTests
{
    [Fact]
    public void Copies_are_independent_and_keep_every_value()
    {
        var rt = EngineRuntime.Reset();
        var tex = new Texture2D(2, 2);
        var m = new Material(ShaderLibrary.LitName) { color = Color.red, mainTexture = tex };
        m.SetFloat("_Custom", 2.5f);
        m.SetVector("_Position", new Vector4(1, 2, 3, 4));
        m.mainTextureOffset = new Vector2(0, 0.25f);
        m.EnableKeyword("FLAT");

        var copy = new Material(m);
        Assert.Equal(Color.red, copy.color);
        // Same rather than Equal: both materials must point at one texture object.
        Assert.Same(tex, copy.mainTexture);
        // Set by name and read by id, so a pass also proves that the two keys meet in the copy.
        Assert.Equal(2.5f, copy.GetFloat(Shader.PropertyToID("_Custom")));
        Assert.Equal(new Vector4(1, 2, 3, 4), copy.GetVector("_Position"));
        Assert.Equal(new Vector2(0, 0.25f), copy.mainTextureOffset);
        Assert.True(copy.IsKeywordEnabled("FLAT"));

        // The writes go to the copy alone. If both materials held one value table, the source
        // would now read 7 instead of 2.5.
        copy.color = Color.blue;
        copy.SetFloat("_Custom", 7);
        copy.mainTextureOffset = Vector2.One;
        Assert.Equal(Color.red, m.color);
        Assert.Equal(2.5f, m.GetFloat("_Custom"));
        Assert.Equal(new Vector2(0, 0.25f), m.mainTextureOffset);
    }

    /// <summary>
    /// The false rows carry weight too: _Fade belongs to the UI shade shader but not to Lit or
    /// Blit, so HasProperty has to ask the material's own shader and cannot accept a name just
    /// because some shader knows it.
    /// </summary>
    [Theory]
    [InlineData(ShaderLibrary.UIShadeName, "_Fade", true)]
    [InlineData(ShaderLibrary.UIHoleShadeName, "_Position", true)]
    [InlineData(ShaderLibrary.UIHoleShadeName, "_Size", true)]
    [InlineData(ShaderLibrary.UIDefaultName, "_CustomScale", true)]
    [InlineData(ShaderLibrary.UIDefaultName, "_CustomLightDir", true)]
    [InlineData(ShaderLibrary.LitName, "_ClippingPlane", true)]
    [InlineData(ShaderLibrary.LitName, "_MainColor", true)]
    [InlineData(ShaderLibrary.ColorFillName, "_FillProgress", true)]
    [InlineData(ShaderLibrary.ColorFillName, "_PlaneRotationX", true)]
    [InlineData(ShaderLibrary.OutlineName, "_OutlineWidth", true)]
    [InlineData(ShaderLibrary.LitName, "_Fade", false)]
    [InlineData(ShaderLibrary.BlitName, "_Fade", false)]
    public void Shaders_declare_the_properties_the_game_uses(string shader, string property, bool declared)
    {
        var rt = EngineRuntime.Reset();
        Assert.True(Shader.Exists(shader));
        var m = new Material(shader);
        Assert.Equal(declared, m.HasProperty(property));
        Assert.Equal(declared, m.HasProperty(Shader.PropertyToID(property)));
    }

    [Fact]
    public void Unknown_shader_falls_back_to_lit_and_defaults_come_from_the_shader()
    {
        var rt = EngineRuntime.Reset();
        var m = new Material("No/Such/Shader");
        Assert.Equal(ShaderLibrary.LitName, m.shader.name);
        Assert.True(Log.Contains(LogLevel.Warning, "No/Such/Shader"));
        var ui = new Material(ShaderLibrary.UIDefaultName);
        // Nothing was set on this material, so 3 and white have to come from the defaults its
        // shader supplies.
        Assert.Equal(3f, ui.GetFloat("_PerspectiveNearPlane"));
        Assert.Equal(Color.white, ui.color);
    }

    [Fact]
    public void Renderer_material_is_a_per_renderer_copy_and_shared_material_stays()
    {
        var rt = EngineRuntime.Reset();
        var shared = new Material(ShaderLibrary.LitName) { color = Color.green };
        var a = new GameObject("A").AddComponent<MeshRenderer>();
        var b = new GameObject("B").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // The first read of material replaces the shared one with a private copy. Later reads
        // return that same copy, and sharedMaterial then returns it as well, while renderer b
        // keeps the common material.
        var own = a.material!;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        own.color = Color.red;
        Assert.Equal(Color.green, shared.color);
        Assert.Same(shared, b.sharedMaterial);

        var extra = new Material(ShaderLibrary.UnlitName);
        b.sharedMaterials = new Material?[] { shared, extra };
        // The array form copies slot by slot, and the copy is what sharedMaterials holds
        // afterwards.
        var mats = b.materials;
        Assert.Equal(2, mats.Length);
        Assert.NotSame(shared, mats[0]);
        Assert.NotSame(extra, mats[1]);
        Assert.Same(mats[1], b.sharedMaterials[1]);
    }

    [Fact]
    public void Global_values_are_per_runtime_by_name_or_id()
    {
        var rt = EngineRuntime.Reset();
        var tex = new RenderTexture(64, 64);
        Shader.SetGlobalTexture("_PaintTex", tex);
        Shader.SetGlobalVector(Shader.PropertyToID("_PaintCameraPosition"), new Vector4(1, 2, 3, 0));
        Shader.SetGlobalFloat("_PaintCameraSize", 6);
        Shader.SetGlobalFloat(Shader.PropertyToID("_PaintFade"), 1);
        // The texture is set by name and read by id, the camera position the other way round, so
        // neither key form may keep a table of its own.
        Assert.Same(tex, Shader.GetGlobalTexture(Shader.PropertyToID("_PaintTex")));
        Assert.Equal(new Vector4(1, 2, 3, 0), Shader.GetGlobalVector("_PaintCameraPosition"));
        Assert.Equal(6, Shader.GetGlobalFloat("_PaintCameraSize"));
        Assert.Equal(1, Shader.GetGlobalFloat("_PaintFade"));

        // Assert.Null looks at the reference itself, so the getter must return a real null for a
        // destroyed texture; an object that merely compares equal to null would fail.
        EngineObject.Destroy(tex);
        Assert.Null(Shader.GetGlobalTexture("_PaintTex"));
        EngineRuntime.Reset();
        // _PaintFade was 1 before the reset; an unset global float reads as 0.
        Assert.Equal(0, Shader.GetGlobalFloat("_PaintFade"));
    }

    [Fact]
    public void Material_files_load_with_shader_values_and_bad_values_are_reported()
    {
        var rt = EngineRuntime.Reset();
        using var content = new Tests.Engine.Core.TempContent(
            ("materials/Shade.json", """{"shader":"Engine/UI/Shade","color":"#000000CC","floats":{"_Fade":0.5}}"""),
            ("materials/Bad.json", """{"shader":"Nope","floats":{"_Fade":"x"}}"""),
            ("materials/Broken.json", "{ not json"));
        var shade = Resources.Load<Material>("Shade")!;
        Assert.Equal(ShaderLibrary.UIShadeName, shade.shader.name);
        Assert.Equal(0.5f, shade.GetFloat("_Fade"));
        // The alpha byte CC is 204, and 204 / 255 = 0.8.
        Assert.Equal(0.8f, shade.color.a, 2);

        // A wrong shader name or float value does not reject the file: the material still loads,
        // on Lit, and each problem is logged separately. Text that cannot be parsed as JSON gives
        // null and an error naming the material.
        var bad = Resources.Load<Material>("Bad")!;
        Assert.Equal(ShaderLibrary.LitName, bad.shader.name);
        Assert.True(Log.Contains(LogLevel.Error, "unknown shader 'Nope'"));
        Assert.True(Log.Contains(LogLevel.Error, "Material 'Bad': bad value"));
        Assert.Null(Resources.Load<Material>("Broken"));
        Assert.True(Log.Contains(LogLevel.Error, "Material 'Broken'"));
    }
}
