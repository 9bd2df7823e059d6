/*
 * Covers the life of render textures and the pixel layout they share with Texture2D: lending and
 * release of temporaries, copying and read-back, destruction, and loading by name. Pixel
 * coordinates start at the bottom left throughout, so the PNG test has to show that top-down image
 * rows are turned over on loading. Out-of-range sizes, wrong array lengths and double releases are
 * expected to leave a log entry and not throw.
 */
using Engine;
using Engine.Rendering;
using Xunit;

namespace Tests.Engine.Rendering;

public class RenderTextureTests
{
    [Fact]
    public void Temporary_textures_are_reused_by_size_once_released()
    {
        var rt = EngineRuntime.Reset();
        // The count is static and may not start at zero, so later checks are relative to this
        // value.
        var lent = RenderTexture.temporaryLentCount;
        var a = RenderTexture.GetTemporary(128, 128);
        var b = RenderTexture.GetTemporary(128, 128);
        Assert.NotSame(a, b);
        Assert.Equal(lent + 2, RenderTexture.temporaryLentCount);

        RenderTexture.ReleaseTemporary(a);
        // Only a has been returned, so a request of the same size must get a back and not b, which
        // is still lent. The next request differs in width and cannot reuse either.
        Assert.Same(a, RenderTexture.GetTemporary(128, 128));
        var other = RenderTexture.GetTemporary(64, 128);
        Assert.NotSame(a, other);
        Assert.Equal((64, 128), (other.width, other.height));

        RenderTexture.ReleaseTemporary(a);
        // The second release is refused with a warning and must not count. Three textures were
        // lent and three releases are valid, so the count returns to its start; counting this one
        // too would end one below it.
        RenderTexture.ReleaseTemporary(a);
        Assert.True(Log.Contains(LogLevel.Warning, "not a lent temporary texture"));
        RenderTexture.ReleaseTemporary(b);
        RenderTexture.ReleaseTemporary(other);
        Assert.Equal(lent, RenderTexture.temporaryLentCount);
    }

    [Fact]
    public void Headless_blit_copies_cpu_pixels_and_read_back_returns_them()
    {
        var rt = EngineRuntime.Reset();
        var src = new Texture2D(4, 4);
        src.Fill(new Color(1, 0, 0, 1));
        src.SetPixel(0, 0, new Color(0, 0, 1, 1));
        var target = new RenderTexture(8, 8);
        // A new target reads back as zero bytes before anything is drawn to it.
        Assert.All(target.ReadBack(), b => Assert.Equal(0, b));

        Graphics.Blit(src, target, new Material(ShaderLibrary.BlitName), 1);
        var read = new Texture2D(8, 8);
        // This ReadPixels overload takes no source and reads from the active render texture, so
        // active must be set first. It is cleared afterwards so that later reads do not pick up
        // this target.
        RenderTexture.active = target;
        read.ReadPixels(new Rect(0, 0, 8, 8), 0, 0);
        RenderTexture.active = null;
        // scaled 2x: the bottom-left 2x2 block is the blue corner
        Assert.Equal(new Color(0, 0, 1, 1), read.GetPixel(1, 1));
        Assert.Equal(new Color(1, 0, 0, 1), read.GetPixel(2, 2));
        Assert.Equal(new Color(1, 0, 0, 1), read.GetPixel(7, 7));

        // read-back into a smaller texture copies the overlap only
        var small = new Texture2D(2, 2);
        small.ReadPixels(target);
        Assert.Equal(new Color(0, 0, 1, 1), small.GetPixel(1, 1));
    }

    [Fact]
    public void Destroyed_textures_compare_equal_to_null()
    {
        var rt = EngineRuntime.Reset();
        var t = new RenderTexture(16, 16);
        Assert.True(t.Create());
        Assert.True(t.IsCreated());
        EngineObject.Destroy(t);
        // The variable still holds the object; equality with null comes from the overloaded
        // operator. That is why Create can still be called on it, and it answers false.
        Assert.True(t == null);
        Assert.False(t!.Create());
    }

    [Fact]
    public void Cpu_texture_pixels_have_the_origin_at_the_bottom_left()
    {
        var rt = EngineRuntime.Reset();
        var t = new Texture2D(3, 2);
        t.SetPixel(2, 1, Color.green);
        var px = t.GetPixels32();
        // Pixels are stored row by row from the bottom, at index y * width + x: (2, 1) in a
        // texture 3 wide is 1 * 3 + 2 = 5, the last of 6.
        Assert.Equal(new Color32(0, 255, 0, 255), px[1 * 3 + 2]);
        px[0] = new Color32(9, 8, 7, 6);
        t.SetPixels32(px);
        Assert.Equal(Color.FromBytes(9, 8, 7, 6), t.GetPixel(0, 0));
        t.SetPixels32(new Color32[2]);
        Assert.True(Log.Contains(LogLevel.Error, "2 pixels given, 6 expected"));
        // out-of-range writes are ignored, reads clamp to the edge
        t.SetPixel(5, 5, Color.red);
        // (9, 9) clamps to (2, 1), which is still green, so the red write to (5, 5) was dropped
        // and not clamped onto that pixel.
        Assert.Equal(Color.green, t.GetPixel(9, 9));
    }

    [Fact]
    public void Render_textures_named_in_data_are_shared_by_path_and_bad_sizes_fall_back()
    {
        var rt = EngineRuntime.Reset();
        using var content = new Tests.Engine.Core.TempContent(
            ("rendertextures/Mirror.json", """{"width":128,"height":64}"""),
            ("rendertextures/Huge.json", """{"width":100000,"height":64}"""),
            ("materials/Screen.json", """{"shader":"Engine/Unlit","mainTexture":"Mirror"}"""),
            ("scenes/Mirror.json", """
            { "objects": [
              { "name": "Cam", "components": [ { "type": "Camera", "targetTexture": "Mirror" } ] },
              { "name": "Screen", "components": [ { "type": "MeshRenderer", "mesh": "quad", "material": "Screen" } ] } ] }
            """));
        rt.Scenes.LoadSceneImmediate("Mirror");
        var target = GameObject.Find("Cam")!.GetComponent<Camera>()!.targetTexture!;
        Assert.Equal((128, 64), (target.width, target.height));
        // The camera draws into the very object the material samples. If each reference loaded its
        // own texture, the screen would never show the camera's picture.
        Assert.Same(target, GameObject.Find("Screen")!.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
        var huge = Resources.Load<RenderTexture>("Huge")!;
        // A width out of range does not fail the load; the texture falls back to 256 and the error
        // quotes the requested size.
        Assert.Equal(256, huge.width);
        Assert.True(Log.Contains(LogLevel.Error, "size 100000x64 is out of range"));
    }

    [Fact]
    public void Png_textures_load_with_the_image_top_row_at_the_top()
    {
        var rt = EngineRuntime.Reset();
        using var content = new Tests.Engine.Core.TempContent();
        var dir = Path.Combine(content.Dir, "textures/Ui");
        Directory.CreateDirectory(dir);
        // 2x2 image: top row red, green; bottom row blue, white (raylib images run top-down)
        var img = Raylib_cs.Raylib.GenImageColor(2, 2, Raylib_cs.Color.White);
        Raylib_cs.Raylib.ImageDrawPixel(ref img, 0, 0, Raylib_cs.Color.Red);
        Raylib_cs.Raylib.ImageDrawPixel(ref img, 1, 0, Raylib_cs.Color.Green);
        Raylib_cs.Raylib.ImageDrawPixel(ref img, 0, 1, Raylib_cs.Color.Blue);
        Raylib_cs.Raylib.ExportImage(img, Path.Combine(dir, "Corner.png"));
        Raylib_cs.Raylib.UnloadImage(img);

        var tex = Resources.Load<Texture2D>("Ui/Corner")!;
        Assert.Equal((2, 2), (tex.width, tex.height));
        // Image row 1 is the lower one, so its blue pixel must arrive at texture row 0. The byte
        // values are raylib's own shades of blue, red and green, not pure primaries.
        Assert.Equal(Color.FromBytes(0, 121, 241), tex.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(230, 41, 55), tex.GetPixel(0, 1));
        Assert.Equal(Color.FromBytes(0, 228, 48), tex.GetPixel(1, 1));
        Assert.Null(Resources.Load<Texture2D>("Ui/Missing"));
        // A name that climbs out of the textures folder yields null, just like a missing file.
        Assert.Null(Resources.Load<Texture2D>("../outside"));
    }
}
