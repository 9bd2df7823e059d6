/*
 * Checks that rendering code can run without a GPU while the scene itself goes on working. One
 * test ticks a whole scene and expects simulation but no drawing; the other checks blob shadows,
 * which are computed from colliders and so need no drawing at all.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Xunit;

namespace Tests.Engine.Rendering;

public class HeadlessRenderingTests
{
    [Fact]
    public void A_lit_scene_runs_headless_without_touching_the_gpu()
    {
        var rt = EngineRuntime.Reset();
        Assert.NotNull(rt.Scenes.LoadSceneImmediate("RenderSmoke"));
        var world = RenderWorld.Current;
        var sparkles = GameObject.Find("Sparkles")!.GetComponent<ParticleSystem>()!;
        var crate = GameObject.Find("RedBox")!.GetComponent<MeshRenderer>()!;
        for (int i = 0; i < 30; i++)
        {
            // Queued anew before each tick. Nothing is drawn, yet the queue must be empty
            // afterwards, or it would grow with each headless frame.
            Graphics.DrawMesh(crate.GetSharedMesh()!, crate.transform.localToWorldMatrix, crate.sharedMaterials[1]!, 0);
            rt.Tick(1 / 60f);
        }
        Assert.Equal(0, world.FramesDrawn);
        Assert.Equal(0, Graphics.queuedMeshCount);
        // Particles are simulated in the tick even though they are not drawn.
        Assert.True(sparkles.particleCount > 0);
        Assert.Equal(2, Camera.allCameras.Length);

        var mirror = Resources.Load<RenderTexture>("RenderSmoke/Mirror")!;
        // An id of 0 shows that no native texture was created, for a render target or a plain
        // texture.
        Assert.Equal(0u, mirror.GetNativeTexture().Id);
        Assert.Equal(0u, Texture2D.whiteTexture.GetNativeTexture().Id);
        Assert.False(MaterialDrawing.Begin(new Material(ShaderLibrary.UIShadeName)));
        // the mirror camera draws nothing headless: its target stays cleared
        Assert.All(mirror.ReadBack(), b => Assert.Equal(0, b));
        Assert.Equal(Color.FromBytes(0x73, 0x76, 0x80), RenderSettings.ambientLight);
    }

    [Fact]
    public void Blob_shadows_lie_on_the_collider_below_and_fade_with_height()
    {
        var rt = EngineRuntime.Reset();
        var shelf = new GameObject("Shelf");
        shelf.transform.position = new Vector3(0, 1, 0);
        // The shelf's top is at 1 + 0.2 / 2 = 1.1.
        shelf.AddComponent<BoxCollider>().size = new Vector3(2, 0.2f, 2);
        var cat = new GameObject("Cat");
        // The cat has a collider too, yet the expected heights are those of the shelf and the
        // floor, so its shadow must not land on itself.
        cat.AddComponent<SphereCollider>();
        var shadow = cat.AddComponent<BlobShadow>();
        shadow._size = 1;

        cat.transform.position = new Vector3(0, 1.1f, 0);
        // The shadow is read only after a tick has followed the move.
        rt.Tick(1 / 60f);
        var (c, d, a) = shadow.Current();
        // The shadow lies 0.015 above the surface, at 1.1 + 0.015. The cat's position is level
        // with the shelf top, so size and opacity are undiminished.
        Assert.Equal(1.115f, c.Y, 3);
        Assert.Equal(1f, d, 2);
        Assert.Equal(shadow.opacity, a, 2);

        // beside the shelf: the floor height, and higher up a fainter, smaller shadow
        cat.transform.position = new Vector3(5, 2, 0);
        rt.Tick(1 / 60f);
        (c, d, a) = shadow.Current();
        // At x 5 the cat is clear of the shelf, which ends at x 1. With no collider below, the
        // shadow falls to height 0 plus the same 0.015.
        Assert.Equal(0.015f, c.Y, 3);
        Assert.True(d < 1f && a < shadow.opacity);
    }
}
