/*
 * Checks when tweens start, how far they move per frame and what shapes their progress: delays,
 * time scale, eases, curves and value types. Most tests reset the shared runtime, create a tween
 * over captured locals and call Tick with a chosen frame time, then compare the locals with values
 * worked out by hand. The ease table is checked directly against EaseFunctions, without a runtime.
 * Creating a tween moves nothing; values change only once Tick runs.
 */
using Engine;
using Engine.Tweens;
using Xunit;

namespace Tests.Engine.Tweens;

using Tweens = global::Engine.Tweens.Tweens;

public class TweenTimingTests
{
    [Fact]
    public void A_linear_tween_moves_by_frame_time_and_completes_once_at_its_end()
    {
        // From 0 to 8 in 1 s, each 0.25 s tick adds 2. The extra tick at the end proves that a
        // finished tween neither writes its value nor calls back again.
        var rt = EngineRuntime.Reset();
        float v = 0f;
        int completes = 0, kills = 0;
        var t = Tweens.To(() => v, x => v = x, 8f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completes++).OnKill(() => kills++);

        var seen = new List<float>();
        for (int i = 0; i < 4; i++) { rt.Tick(0.25f); seen.Add(v); }

        Assert.Equal(new[] { 2f, 4f, 6f, 8f }, seen);
        Assert.Equal(1, completes);
        Assert.Equal(1, kills);
        Assert.False(t.IsActive());
        Assert.False(t.IsPlaying());
        rt.Tick(0.25f);
        Assert.Equal(8f, v);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Nothing_moves_before_the_first_frame_and_the_start_value_is_read_when_the_delay_ends()
    {
        var rt = EngineRuntime.Reset();
        float v = 0f;
        Tweens.To(() => v, x => v = x, 10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        Assert.Equal(0f, v);

        rt.Tick(0.25f);
        Assert.Equal(0f, v);
        v = 6f; // changed during the delay: the tween starts from here
        // This tick uses up the delay exactly, with no time left to play, so v stays at the 6 it
        // now starts from. The remaining 4 units take 0.5 s, hence 8 and then 10.
        rt.Tick(0.25f);
        Assert.Equal(6f, v);
        rt.Tick(0.25f);
        Assert.Equal(8f, v);
        rt.Tick(0.25f);
        Assert.Equal(10f, v);
    }

    [Fact]
    public void Leftover_delay_time_is_played_in_the_same_frame()
    {
        var rt = EngineRuntime.Reset();
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.125f);
        // The delay takes 0.125 s of this frame and the tween gets the other 0.125 s. Dropping the
        // remainder would leave v at 0 and make delayed tweens run late.
        rt.Tick(0.25f);
        Assert.Equal(0.125f, v);
    }

    /// <summary>
    /// The expected value is 0.25 s times the scale, or plain 0.25 s when unscaled. The row with
    /// scale 0 and unscaled true matters for tweens that must run while the game is paused.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.25f)]
    [InlineData(0.5f, false, 0.125f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 0.25f)]
    [InlineData(2f, true, 0.25f)]
    public void Scaled_tweens_follow_the_time_scale_and_unscaled_ones_ignore_it(float timeScale, bool unscaled, float expected)
    {
        var rt = EngineRuntime.Reset();
        rt.TimeScale = timeScale;
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled);
        rt.Tick(0.25f);
        Assert.Equal(expected, v, 5);
    }

    [Fact]
    public void Tweeners_without_an_ease_use_the_default_ease()
    {
        var rt = EngineRuntime.Reset();
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
        float a = 0f, b = 0f;
        Tweens.To(() => a, x => a = x, 1f, 1f);
        // Changed between the two calls and before any tick, which shows that a tween takes the
        // default when it is created. At 0.25 OutQuad gives 0.4375 and InQuad 0.0625, so a mix-up
        // can't pass.
        Tweens.DefaultEase = Ease.InQuad;
        Tweens.To(() => b, x => b = x, 1f, 1f);
        rt.Tick(0.25f);
        Assert.Equal(EaseFunctions.Evaluate(Ease.OutQuad, 0.25f), a, 5); // the default when it was made
        Assert.Equal(0.0625f, b, 5);
    }

    /// <summary>
    /// The InOut curves pass through 0.5 at their middle, so a sample at 0.25 or 0.75 is what tells
    /// the powers apart: InOutQuad gives 0.125 at 0.25, InOutCubic 0.0625. The bounce rows follow
    /// from one another: InBounce is 1 - 0.765625, and InOutBounce at 0.25 is half of that.
    /// </summary>
    public static IEnumerable<object[]> EaseSamples() => new[]
    {
        new object[] { Ease.Linear, 0.25f, 0.25f },
        new object[] { Ease.InSine, 0.5f, 1f - MathF.Cos(MathF.PI / 4f) },
        new object[] { Ease.OutSine, 0.5f, MathF.Sin(MathF.PI / 4f) },
        new object[] { Ease.InOutSine, 0.25f, (1f - MathF.Cos(MathF.PI / 4f)) / 2f },
        new object[] { Ease.InQuad, 0.5f, 0.25f },
        new object[] { Ease.OutQuad, 0.5f, 0.75f },
        new object[] { Ease.InOutQuad, 0.25f, 0.125f },
        new object[] { Ease.InOutQuad, 0.75f, 0.875f },
        new object[] { Ease.InCubic, 0.5f, 0.125f },
        new object[] { Ease.OutCubic, 0.5f, 0.875f },
        new object[] { Ease.InOutCubic, 0.25f, 0.0625f },
        new object[] { Ease.InQuart, 0.5f, 0.0625f },
        new object[] { Ease.OutQuart, 0.5f, 0.9375f },
        new object[] { Ease.InOutQuart, 0.75f, 1f - 8f * MathF.Pow(0.25f, 4f) },
        new object[] { Ease.InQuint, 0.5f, 0.03125f },
        new object[] { Ease.OutQuint, 0.5f, 0.96875f },
        new object[] { Ease.InOutQuint, 0.25f, 16f * MathF.Pow(0.25f, 5f) },
        new object[] { Ease.InExpo, 0.5f, MathF.Pow(2f, -5f) },
        new object[] { Ease.OutExpo, 0.5f, 1f - MathF.Pow(2f, -5f) },
        new object[] { Ease.InOutExpo, 0.5f, 0.5f },
        new object[] { Ease.InBack, 0.5f, -0.0876975f },
        new object[] { Ease.OutBack, 0.5f, 1.0876975f },
        new object[] { Ease.InOutBack, 0.5f, 0.5f },
        new object[] { Ease.OutBounce, 0.5f, 0.765625f },
        new object[] { Ease.InBounce, 0.5f, 0.234375f },
        new object[] { Ease.InOutBounce, 0.25f, 0.1171875f },
        new object[] { Ease.InOutBounce, 0.75f, 0.8828125f },
    };

    [Theory]
    [MemberData(nameof(EaseSamples))]
    public void Eases_give_the_standard_curve_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
        // The ends must be exact or a tween would jump at its start or miss its target. The plain
        // InExpo formula gives 2^-10, about 0.001, at 0, which five decimals reject.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Back_eases_overshoot_the_end_value_within_the_tween()
    {
        var rt = EngineRuntime.Reset();
        float v = 0f, peak = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.OutBack).OnUpdate(() => peak = MathF.Max(peak, v));
        // Sixteen steps make exactly 1 s and include the halfway point, where OutBack is about
        // 1.088 and so above the 1.05 limit. Clamping progress to 1 would fail here.
        for (int i = 0; i < 16; i++) rt.Tick(1f / 16f);
        Assert.True(peak > 1.05f);
        Assert.Equal(1f, v);
    }

    [Fact]
    public void A_curve_shapes_the_progress()
    {
        var rt = EngineRuntime.Reset();
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        float v = 0f;
        Tweens.To(() => v, x => v = x, 4f, 1f).SetEase(curve);
        rt.Tick(0.25f);
        // Compared with the curve itself, since the shape between keys depends on its tangents.
        // The last key is 0, so the finished tween rests at 0 and not at its end value of 4.
        Assert.Equal(4f * curve.Evaluate(0.25f), v, 5);
        rt.Tick(0.25f);
        Assert.Equal(4f, v, 5);
        rt.Tick(0.25f); rt.Tick(0.25f);
        Assert.Equal(0f, v, 5);
    }

    [Fact]
    public void Int_vector_and_colour_values_blend()
    {
        var rt = EngineRuntime.Reset();
        int n = 0;
        var v2 = Vector2.Zero;
        var v3 = Vector3.Zero;
        var c = Color.black;
        float alphaOnly = 0f;
        var rgba = new Color(0.2f, 0.3f, 0.4f, 1f);
        Tweens.To(() => n, x => n = x, 10, 1f).SetEase(Ease.Linear);
        Tweens.To(() => v2, x => v2 = x, new Vector2(4, 8), 1f).SetEase(Ease.Linear);
        Tweens.To(() => v3, x => v3 = x, new Vector3(4, 8, -4), 1f).SetEase(Ease.Linear);
        Tweens.To(() => c, x => c = x, Color.white, 1f).SetEase(Ease.Linear);
        // ToAlpha must leave red, green and blue alone. Reading rgba in OnUpdate gives 0.75 after
        // a single tick, so the callback has to run after the value is written.
        Tweens.ToAlpha(() => rgba, x => rgba = x, 0f, 1f).SetEase(Ease.Linear).OnUpdate(() => alphaOnly = rgba.a);
        rt.Tick(0.25f);
        // Rounding half to even would give 2 here.
        Assert.Equal(3, n); // 2.5 rounds away from zero
        Assert.Equal(new Vector2(1, 2), v2);
        Assert.Equal(new Vector3(1, 2, -1), v3);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1f), c);
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0.75f), rgba);
        Assert.Equal(0.75f, alphaOnly);
    }

    [Fact]
    public void A_tween_made_during_the_tween_update_starts_moving_next_frame()
    {
        var rt = EngineRuntime.Reset();
        float a = 0f, b = 0f;
        Tweens.To(() => a, x => a = x, 1f, 0.25f).SetEase(Ease.Linear)
            .OnComplete(() => Tweens.To(() => b, x => b = x, 1f, 1f).SetEase(Ease.Linear));
        // The first tween completes and creates the second inside this tick. The new one must not
        // also receive this frame's 0.25 s, or b would already be 0.25.
        rt.Tick(0.25f);
        Assert.Equal(0f, b);
        rt.Tick(0.25f);
        Assert.Equal(0.25f, b);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_at_the_next_update()
    {
        var rt = EngineRuntime.Reset();
        float v = 0f;
        bool done = false;
        Tweens.To(() => v, x => v = x, 3f, 0f).OnComplete(() => done = true);
        Assert.False(done);
        // No time passes and the duration is 0, so elapsed over duration would be 0/0. The tween
        // must still land on 3 and complete, but in the update and not inside To.
        rt.Tick(0f);
        Assert.True(done);
        Assert.Equal(3f, v);
    }
}
