/*
 * Covers the visual effects: pooled particle effects, the icons that fly to a counter on a payout,
 * and the confetti sweep. Effects are created through the static Vfx calls, which need a factory,
 * so MakeFactory must run after the engine reset and before the first of them. Frames are stepped
 * by hand, and assertions just before and after the expected moment bracket each duration. The
 * pool is tested by identity, since a returned effect must be the very object handed out next.
 */
using Engine;
using Engine.Content;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Tests.Game.Foundation;

public class EffectsTests
{
    static VfxFactory MakeFactory()
    {
        var go = Resources.Load<GameObject>("Foundation/EffectFactory")!;
        return EngineObject.Instantiate(go).GetComponent<VfxFactory>()!;
    }

    /// <summary>
    /// Small payouts give one icon per unit, larger ones fewer per unit, and both 10000 bucks and
    /// 400 gems stop at 30. The type matters: 250 gems give 25 icons while 2000 bucks give only 20.
    /// </summary>
    [Theory]
    [InlineData(0, ResourceType.Bucks, 0)]
    [InlineData(14, ResourceType.Bucks, 14)]
    [InlineData(15, ResourceType.Bucks, 15)]
    [InlineData(2000, ResourceType.Bucks, 20)]
    [InlineData(10000, ResourceType.Bucks, 30)]
    [InlineData(15, ResourceType.Gems, 15)]
    [InlineData(250, ResourceType.Gems, 25)]
    [InlineData(400, ResourceType.Gems, 30)]
    public void Particle_count_for_a_payout(int value, ResourceType type, int count) =>
        Assert.Equal(count, ResourcesPuff.GetParticlesCountFor(value, type));

    [Fact]
    public void The_explosion_plays_and_is_back_in_its_pool_after_its_lifetime()
    {
        var rt = EngineRuntime.Reset();
        var factory = MakeFactory();
        Assert.Equal(4, factory.ProductCount);
        var fx = Vfx.CreateExplosion(new Vector3(1, 2, 3), 2f)!;
        Assert.Equal(0, fx.TypeIndex);
        Assert.Equal(new Vector3(1, 2, 3), fx.transform.position);
        Assert.Equal(2f, fx.transform.localScale.X);
        Assert.True(fx._particleSystem!.isPlaying);
        Assert.True(fx._audioSource!.isPlaying);
        // The lifetime must end between frame 66 and frame 76: the effect is still active at the
        // first check and gone at the second.
        ScreenScenes.Frames(rt, 66);
        Assert.True(fx.gameObject.activeSelf);
        ScreenScenes.Frames(rt, 10);
        Assert.False(fx.gameObject.activeSelf);
        // Back in the pool means inactive and parented to the factory; the next request for type 0
        // then returns the same object.
        Assert.Same(factory.transform, fx.transform.parent);
        Assert.Same(fx, Vfx.Create(0, Vector3.Zero, Vector3.One));
    }

    [Fact]
    public void A_negative_lifetime_keeps_the_effect_and_a_reused_one_stops_drifting()
    {
        var rt = EngineRuntime.Reset();
        var factory = MakeFactory();
        var fx = Vfx.Create(1, Vector3.Zero, Vector3.One)!;
        // The negative value is set on an effect already in use, which is then returned and taken
        // again. The field survives the pool, so the second use begins with it and must outlast
        // 200 frames.
        fx._lifetime = -1f;
        fx.Destroy();
        var again = Vfx.Create(1, Vector3.Zero, Vector3.One)!;
        Assert.Same(fx, again);
        ScreenScenes.Frames(rt, 200);
        Assert.True(again.gameObject.activeSelf);

        again._lifetime = 1f;
        var body = new GameObject("Body").AddComponent<Rigidbody>();
        body.velocity = new Vector3(3, 0, 0);
        again.SetVelocity(body);
        ScreenScenes.Frames(rt, 10);
        Assert.True(again.transform.position.X > 0.1f);
        // Returned while it is still drifting. If the pool kept the velocity, the reused effect
        // would have left its new position ten frames later.
        again.Destroy();
        var reused = Vfx.Create(1, new Vector3(0, 5, 0), Vector3.One)!;
        Assert.Same(again, reused);
        ScreenScenes.Frames(rt, 10);
        Assert.Equal(new Vector3(0, 5, 0), reused.transform.position);
        // An index beyond the factory's four products gives null, not an exception.
        Assert.Null(Vfx.Create(9, Vector3.Zero, Vector3.One));
    }

    [Fact]
    public void Puff_with_one_icon_runs_the_three_callbacks_in_order_after_its_flight()
    {
        var rt = EngineRuntime.Reset();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var source = new GameObject("Source").transform;
        source.SetParent(canvas.transform, false);
        var calls = new List<string>();
        ResourcesPuff.Show(1, source, canvas.transform, new Vector3(300, 400, 0), ResourceType.Bucks,
            () => calls.Add("first"), () => calls.Add("each"), () => calls.Add("last"), 1f);
        // Single proves that a payout of 1 makes one icon. Inactive children are included in the
        // search.
        var icon = canvas.GetComponentsInChildren<Image>(true).Single();
        Assert.Equal(Vector3.One, icon.transform.localScale);
        ScreenScenes.Frames(rt, 50);
        // Nothing is reported during the flight. On arrival the only icon is both first and last,
        // so all three callbacks run, in this order.
        Assert.Empty(calls);
        ScreenScenes.Frames(rt, 10);
        Assert.Equal(new[] { "first", "each", "last" }, calls);
        Assert.False(icon.gameObject.activeSelf);
        Assert.True(Vector3.Distance(new Vector3(300, 400, 0), icon.transform.position) < 0.5f);

        calls.Clear();
        // With no icons there is no arrival to wait for, so the last callback runs within the call
        // itself and code waiting for it is not left hanging.
        ResourcesPuff.Show(0, source, canvas.transform, Vector3.Zero, ResourceType.Gems, null, null, () => calls.Add("last"));
        Assert.Equal(new[] { "last" }, calls);
    }

    [Fact]
    public void Puff_icons_start_small_and_grow_unless_the_scale_is_one()
    {
        var rt = EngineRuntime.Reset();
        var parent = new GameObject("Parent").transform;
        var source = new GameObject("Source").transform;
        int each = 0;
        // Three icons start at scale 0.5 and must reach 1 by the time they have landed, with the
        // middle callback run once for each.
        ResourcesPuff.Show(3, source, parent, new Vector3(10, 10, 0), ResourceType.Gems, null, () => each++, null, 0.5f);
        var icons = parent.GetComponentsInChildren<Image>(true);
        Assert.Equal(3, icons.Length);
        Assert.All(icons, i => Assert.Equal(0.5f, i.transform.localScale.X));
        ScreenScenes.Frames(rt, 70);
        Assert.Equal(3, each);
        Assert.All(icons, i => Assert.Equal(1f, i.transform.localScale.X, 2));
    }

    [Fact]
    public void A_second_confetti_show_sweeps_again_from_the_start_values()
    {
        var rt = EngineRuntime.Reset();
        var confetti = EngineObject.Instantiate(Resources.Load<GameObject>("Effects/Confetti")!).GetComponent<Confetti>()!;
        var left = confetti._leftParticle!;
        // Start values are read before the first Show, because the sweep changes the particle
        // system's own angle and speed.
        float startAngle = left.shapeRotation.Z;
        float startSpeed = left.startSpeed;
        confetti.Show();
        ScreenScenes.Frames(rt, 100);
        Assert.Equal(-60f, left.shapeRotation.Z, 1);
        Assert.Equal(2f, left.startSpeed, 1);
        confetti.Show();
        // Checked without a frame in between: Show itself must restore the start values, or the
        // second sweep would begin at -60 degrees.
        Assert.Equal(startAngle, left.shapeRotation.Z, 3);
        Assert.Equal(startSpeed, left.startSpeed, 3);
        ScreenScenes.Frames(rt, 45);
        // Partway through, the angle has left its start by more than a degree and is not yet at
        // -60, so the second sweep is really running.
        Assert.InRange(left.shapeRotation.Z, -59f, startAngle - 1f);
        Assert.True(confetti._rootParticle!.isPlaying);
    }
}
