/*
 * Tests the paint camera from rendering to reporting. Liquid drawn by the camera lands in a
 * texture, a CalculationThread reads it back and sums each channel in the background, and later
 * updates report the sums as percentages that can make guests react. SampleSurface is tested
 * separately, by drawing a stamp and reading its colour at a world point. PaintFixture supplies
 * the camera and liquid, and two tests hold the background work at a gate to fix its timing.
 */
using Engine;
using Engine.Rendering;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

public class PaintCameraTests
{
    [Theory]
    [InlineData(4f, 256)]
    [InlineData(6f, 512)]  // 1.5 goes to 2
    [InlineData(10f, 512)] // 2.5 goes to the even 2
    [InlineData(12f, 1024)]
    [InlineData(20f, 1024)]
    public void The_paint_side_follows_the_camera_size(float size, int side)
    {
        // The size divided by 4 is rounded, halves going to the even number. Size 4 gives 1 and
        // 256 pixels; 12 and 20 give 3 and 5, where 256 times that would be 768 and 1280, and both
        // end at 1024.
        EngineRuntime.Reset();
        var paint = PaintFixture.Camera(size);
        Assert.Equal(side, paint.TextureSize);
        Assert.Equal(side, paint.RenderTexture!.width);
        Assert.Equal(side, paint.SampleTexture!.height);
        Assert.Same(paint.RenderTexture, paint.GetComponent<Camera>()!.targetTexture);
        // Shaders find the paint through these globals, so they have to agree with the camera's
        // own size and texture.
        Assert.Equal(size, Shader.GetGlobalFloat("_PaintCameraSize"));
        Assert.Equal(1f, Shader.GetGlobalFloat("_PaintFade"));
        Assert.Same(paint.SampleTexture, Shader.GetGlobalTexture("_PaintTex"));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(242, 0f)]
    [InlineData(243, 0.0029412f)]
    [InlineData(255, 0.05f)]
    public void Only_bytes_of_243_and_up_count_at_most_a_twentieth_each(byte value, float share)
    {
        // The rows fit value / 255 less 0.95, never below zero: 243 / 255 = 0.95294 leaves
        // 0.00294, 255 leaves 0.05, and 242 / 255 = 0.94902 falls short.
        Assert.Equal(share, PaintCamera.CalculationThread.Share(value), 5);
        var sums = new PaintCamera.CalculationThread(new RenderTexture(2, 2, 0));
        // Four pixels of four bytes, with the value in a different channel of each, so every
        // channel sums to exactly one share.
        sums.Summation(new byte[] { value, 0, 0, 0, 0, value, 0, 0, 0, 0, value, 0, 0, 0, 0, value });
        foreach (var channel in new[] { sums.Sums.X, sums.Sums.Y, sums.Sums.Z, sums.Sums.W }) Assert.Equal(share, channel, 5);
    }

    [Fact]
    public void Reports_are_percentages_of_each_channels_running_peak_and_only_follow_changes()
    {
        var rt = EngineRuntime.Reset();
        var paint = PaintFixture.Camera();
        var reports = new List<Vector4>();
        paint.StateUpdated += reports.Add;
        // Liquid in the camera's first second is measured but not reported, and unchanged sums say nothing later.
        PaintFixture.Fill(paint, 400);
        PaintFixture.Run(rt, paint, 0.9f);
        Assert.Empty(reports);
        // The camera is now past its first second, but the liquid is the same as before, so there
        // is still nothing to report.
        PaintFixture.Run(rt, paint, 1f);
        Assert.Empty(reports);

        // 1000 sets the peak, so it reads 100% and 500 reads 50%. 1500 raises the peak and reads
        // 100% again, after which 750 is 50% of 1500 and not 75% of 1000.
        PaintFixture.Fill(paint, 1000);
        Assert.Equal(100f, PaintFixture.RunUntilReport(rt, paint)!.Value.Y, 2);
        Assert.Equal(100f, reports[^1].W, 2);
        Assert.Equal(0f, reports[^1].X); // no red at all
        PaintFixture.Fill(paint, 500);
        Assert.Equal(50f, PaintFixture.RunUntilReport(rt, paint)!.Value.Y, 2);
        PaintFixture.Fill(paint, 1500);
        Assert.Equal(100f, PaintFixture.RunUntilReport(rt, paint)!.Value.Y, 2);
        PaintFixture.Fill(paint, 750);
        Assert.Equal(50f, PaintFixture.RunUntilReport(rt, paint)!.Value.Y, 2);
        int count = reports.Count;
        // Nothing was refilled since the last report, so half a second of updates must add none.
        PaintFixture.Run(rt, paint, 0.5f);
        Assert.Equal(count, reports.Count);
    }

    [Fact]
    public void Growing_liquid_makes_the_guests_react_to_water_but_not_in_the_first_second()
    {
        var rt = EngineRuntime.Reset();
        var paint = PaintFixture.Camera();
        var npc = new GameObject("Guest").AddComponent<ReactingNpc>();
        PaintFixture.Fill(paint, 400);
        PaintFixture.Run(rt, paint, 0.9f);
        Assert.Empty(npc.Reactions);
        // Together with the 0.9 s before, this takes the camera past its first second, after which
        // growth from 400 to 800 counts.
        PaintFixture.Run(rt, paint, 0.3f);
        PaintFixture.Fill(paint, 800);
        PaintFixture.RunUntilReport(rt, paint);
        PaintFixture.Run(rt, paint, 0.1f);
        Assert.Equal(new[] { NPCReactionController.ReactionType.Water }, npc.Reactions);
        // Wiping (falling sums) makes no one react.
        PaintFixture.Fill(paint, 100);
        PaintFixture.RunUntilReport(rt, paint);
        PaintFixture.Run(rt, paint, 0.3f);
        Assert.Single(npc.Reactions);
    }

    internal sealed class ReactingNpc : NPC
    {
        public readonly List<NPCReactionController.ReactionType> Reactions = new();
        public override void ShowReaction(Reaction reaction, NPCReactionController.ReactionType type)
        {
            // Records the call instead of playing a reaction, and keeps only negative ones, so the
            // tests can compare plain lists.
            if (reaction == Reaction.Negative) Reactions.Add(type);
        }
    }

    [Fact]
    public void A_running_summation_blocks_the_next_read_back_and_its_paint_goes_unmeasured()
    {
        EngineRuntime.Reset();
        var source = new RenderTexture(64, 64, 0);
        source.Create();
        var sums = new PaintCamera.CalculationThread(source);
        using var gate = new ManualResetEventSlim(false);
        // The worker stops here before it sums, which keeps Running true for as long as the test
        // needs.
        sums.SummationStarting = () => gate.Wait();
        var reports = new List<Vector4>();
        sums.StateUpdated += (l, _) => reports.Add(l);

        // With four bytes to a pixel, index 1 is the green of the first pixel and index 5 the
        // green of the second.
        source.CpuPixels[1] = 255;
        sums.Update();
        Assert.True(sums.Running);
        source.CpuPixels[5] = 255; // this paint is never read while the first summation runs
        sums.Update();
        sums.Update();
        gate.Set();
        sums.Wait();
        Assert.False(sums.Running);
        // One full green byte is worth 0.05. A sum of 0.1 would mean the second byte was read
        // while the first summation was running.
        Assert.Equal(0.05f, sums.Sums.Y, 5);
        sums.SummationStarting = null;
        sums.Update(); // reports the finished sums, reads the second paint
        sums.Wait();
        // Only the first sums have been reported. The second summation has finished, but its
        // result would go out with a further Update.
        Assert.Single(reports);
        Assert.Equal(0.1f, sums.Sums.Y, 5);
    }

    [Fact]
    public void A_summation_outliving_its_camera_raises_nothing()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var paint = PaintFixture.Camera(12f);
        PaintFixture.Fill(paint, 5000);
        rt.Tick(Frame);
        rt.Tick(Frame);
        // The calculation is fetched while the camera lives, because the test has to wait on it
        // after the camera is destroyed.
        var sums = paint.Calculation!;
        using var gate = new ManualResetEventSlim(false);
        sums.SummationStarting = () => gate.Wait();
        rt.Tick(Frame);
        rt.Tick(Frame);
        // The worker may still be held at the gate here and finishes only after the camera is
        // gone; that late result must cause no error.
        EngineObject.Destroy(paint.gameObject);
        rt.Tick(Frame);
        gate.Set();
        sums.Wait();
        Run(rt, 0.2f);
        Assert.Null(PaintCamera.Instance);
        Assert.Equal(0f, Shader.GetGlobalFloat("_PaintCameraSize"));
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.3f, -2.1f)]
    [InlineData(3.98f, 0f)]
    [InlineData(0f, -3.98f)]
    [InlineData(-3.98f, 0f)]
    [InlineData(2.8f, 2.8f)]
    [InlineData(0f, 3.98f)]
    public void A_stamped_world_point_reads_back_where_the_surface_is_sampled_edges_included(float x, float z)
    {
        var rt = EngineRuntime.Reset();
        var paint = PaintFixture.Camera(4f);
        var point = new Vector3(x, 0, z);
        var stamp = new GameObject("Stamp") { layer = PaintCamera.PaintLayer };
        stamp.transform.position = point;
        // At size 4 the paint spans 8 units over 256 pixels, or 0.03125 a pixel, so a stamp of
        // 0.08 covers at least two pixels each way and the sampled one is surely painted.
        stamp.transform.localScale = new Vector3(0.08f, 0.08f, 0.08f);
        stamp.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Box(Vector3.One);
        var renderer = stamp.AddComponent<MeshRenderer>();
        // An unlit material keeps the colour free of lighting, so the value read back can be
        // compared exactly.
        renderer.sharedMaterial = new Material(ShaderLibrary.UnlitName) { color = new Color(1, 0, 0, 1) };
        PaintFixture.Run(rt, paint, 0.1f);
        Assert.Equal(new Color(1, 0, 0, 1), paint.SampleSurface(point));
        // The opposite edge stays clean (a point on the far edge once wrapped around to it).
        Assert.Equal(Color.clear, paint.SampleSurface(-point * 0.9f - new Vector3(0.2f, 0, 0.2f)));
    }

    [Fact]
    public void Points_beyond_the_paint_read_its_nearest_rim_pixel()
    {
        var rt = EngineRuntime.Reset();
        var paint = PaintFixture.Camera(4f);
        var stamp = new GameObject("Stamp") { layer = PaintCamera.PaintLayer };
        stamp.transform.position = new Vector3(-3.98f, 0, 0);
        stamp.transform.localScale = new Vector3(0.08f, 0.08f, 0.08f);
        stamp.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Box(Vector3.One);
        var renderer = stamp.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(ShaderLibrary.UnlitName) { color = new Color(0, 1, 0, 1) };
        PaintFixture.Run(rt, paint, 0.1f);
        // x = -9 lies far outside the 4 units the paint reaches, so the lookup is held at the left
        // rim, where the stamp is. Reading clear would mean the point was treated as unpainted.
        Assert.Equal(new Color(0, 1, 0, 1), paint.SampleSurface(new Vector3(-9f, 0, 0)));
    }

    [Theory]
    [InlineData(false, 6f, "is not orthographic")]
    [InlineData(true, 0f, "has no size")]
    public void A_paint_camera_that_is_not_orthographic_or_has_no_size_is_reported_with_scene_and_object(bool orthographic, float size, string problem)
    {
        EngineRuntime.Reset();
        Log.ClearRecent();
        var paint = PaintFixture.Camera(size, orthographic: orthographic);
        Assert.Contains(Log.Recent, l => l.level == LogLevel.Error && l.text.Contains(problem) && l.text.Contains("object 'PaintCamera'") && l.text.Contains("scene '"));
        // A camera that is not orthographic is reported but still gets its texture, 6 / 4 = 1.5
        // rounding to 2 and so 512. Without a size there is nothing to work the side out from, and
        // no texture is made.
        if (size > 0) Assert.Equal(512, paint.TextureSize);
        else Assert.Null(paint.RenderTexture);
    }
}
