/*
 * Checks the tween presets by stepping engine time by hand and reading back the values they leave
 * on transforms, graphics, canvas groups, shadows and materials. A test resets the runtime, builds
 * its objects, calls a preset and then ticks that same runtime, since the tweens advance with its
 * ticks. Values read straight after the call are those the preset sets at once, while values read
 * after the ticks are its results. Where an end state is checked, the ticked time usually runs a
 * little past the tween's duration, so rounding in the summed frame times cannot leave it
 * unfinished.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Xunit;

namespace Tests.Game.Foundation;

public class TweenPresetTests
{
    /// <summary>
    /// Advances the runtime in frames of 1/60 s, so 0.15 s becomes 9 ticks. The product is rounded
    /// before the cast because a float result just below a whole number would otherwise be
    /// truncated and lose a frame.
    /// </summary>
    static void Run(EngineRuntime rt, float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) rt.Tick(1 / 60f);
    }

    /// <summary>
    /// The total of 0.375 s is two phases: the in part takes 0.5 * 0.25 = 0.125 s, and the settling
    /// takes 0.5 - 0.25 = 0.25 s. The scale drops to the minimum during the call itself, before any
    /// tick.
    /// </summary>
    [Fact]
    public void Bounce_jumps_to_min_peaks_after_the_in_part_and_settles_at_the_start_scale()
    {
        var rt = EngineRuntime.Reset();
        var t = new GameObject("t").transform;
        var s = t.DOBounce(0f, 1.5f, 0.5f, 0.25f);
        Assert.Equal(Vector3.Zero, t.localScale);
        Assert.Equal(0.375f, s.Duration, 4);
        // Five ticks of 0.025 s make 0.125 s, exactly the in part, so the scale is read at its
        // peak of 1.5.
        for (int i = 0; i < 5; i++) rt.Tick(0.025f);
        Assert.Equal(1.5f, t.localScale.X, 2);
        // Ten more ticks cover the remaining 0.25 s and bring the scale back to the 1 it had
        // before the call.
        for (int i = 0; i < 10; i++) rt.Tick(0.025f);
        Assert.Equal(1f, t.localScale.X, 3);
    }

    /// <summary>
    /// Here the settling time, duration minus in part, would be 0.2 - 0.5 = -0.3 s in the first row
    /// and 0 in the second. It must count as zero, which leaves just the in part: 0.2 * 0.5 = 0.1 s
    /// and 0.25 * 0.25 = 0.0625 s. The start scale of 2 shows that the bounce returns to the scale
    /// it found, not to 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.25f, 0.25f)]
    public void Bounce_with_a_duration_not_above_the_in_part_has_no_negative_phase(float duration, float inPart)
    {
        var rt = EngineRuntime.Reset();
        var t = new GameObject("t").transform;
        t.localScale = new Vector3(2, 2, 2);
        var s = t.DOBounce(0.5f, 1.2f, duration, inPart);
        Assert.True(s.Duration >= 0f);
        Assert.Equal(duration * inPart, s.Duration, 4);
        Run(rt, 0.5f);
        Assert.Equal(2f, t.localScale.X, 3);
        Assert.True(float.IsFinite(t.localScale.X));
    }

    [Fact]
    public void Hide_returns_the_element_to_its_place_invisible_and_show_from_restores_it()
    {
        var rt = EngineRuntime.Reset();
        var img = new GameObject("img").AddComponent<Image>();
        img.transform.localPosition = new Vector3(10, 20, 0);
        img.DOHide(new Vector3(0, -100, 0), 0.3f);
        // Halfway through the 0.3 s the image is on its way down, as the shift is -100 in Y.
        Run(rt, 0.15f);
        Assert.True(img.transform.localPosition.Y < 20f);
        // By now 0.45 s have passed. The position is back home although the image moved away, so a
        // later show can start from a correct place; the alpha of 0 is what keeps it unseen.
        Run(rt, 0.3f);
        Assert.Equal(new Vector3(10, 20, 0), img.transform.localPosition);
        Assert.Equal(0f, img.color.a, 3);

        // A scale other than 1 proves that the show ends at the scale held when it was called,
        // after starting from 0.1.
        img.transform.localScale = new Vector3(2, 2, 2);
        img.DOShowFrom(new Vector3(500, 500, 0), 0.3f);
        Assert.Equal(0.1f, img.transform.localScale.X, 3);
        Run(rt, 0.4f);
        Assert.Equal(new Vector3(10, 20, 0), img.transform.localPosition);
        Assert.Equal(2f, img.transform.localScale.X, 3);
        Assert.Equal(1f, img.color.a, 3);
    }

    /// <summary>
    /// Runs the six presets on both kinds of target, an Image whose colour alpha fades and a
    /// CanvasGroup with its own alpha, against one shared table of expected states. The two
    /// overload families must therefore stay in step: changing a start or end value in one of them
    /// fails the matching row.
    /// </summary>
    [Theory]
    [InlineData("show", false)]
    [InlineData("show", true)]
    [InlineData("hide", false)]
    [InlineData("hide", true)]
    [InlineData("showFrom", false)]
    [InlineData("showFrom", true)]
    [InlineData("bounce", false)]
    [InlineData("bounce", true)]
    [InlineData("drop", false)]
    [InlineData("drop", true)]
    [InlineData("shade", false)]
    [InlineData("shade", true)]
    public void Show_and_hide_presets_start_and_end_alike_on_a_graphic_and_a_canvas_group(string preset, bool group)
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("panel");
        var img = group ? null : go.AddComponent<Image>();
        var cg = group ? go.AddComponent<CanvasGroup>() : null;
        // Reads whichever alpha belongs to the target in use; the flag decides which of the two
        // references is non-null, which is why the null-forgiving marks hold.
        float Alpha() => group ? cg!.alpha : img!.color.a;
        var t = go.transform;
        var home = new Vector3(10, 20, 0);
        t.localPosition = home;
        t.localScale = new Vector3(2, 2, 2);
        var shift = new Vector3(0, -100, 0);

        // (position, scale, alpha) right after the call and once the tweens have run
        (Vector3 pos, float scale, float alpha) start, end;
        switch (preset)
        {
            case "show":
                if (group) cg!.DOShow(shift, 0.3f); else img!.DOShow(shift, 0.3f);
                // The shift is added to the home position at the start, (10, 20) + (0, -100) =
                // (10, -80), and the element travels back home from there.
                start = (home + shift, 2f, 0f); end = (home, 2f, 1f);
                break;
            case "hide":
                if (group) cg!.DOHide(shift, 0.3f); else img!.DOHide(shift, 0.3f);
                start = (home, 2f, 1f); end = (home, 2f, 0f);
                break;
            case "showFrom":
                if (group) cg!.DOShowFrom(new Vector3(500, 500, 0), 0.3f); else img!.DOShowFrom(new Vector3(500, 500, 0), 0.3f);
                // Unlike the shift of a plain show, the vector given here is the start position
                // itself and is not added to home.
                start = (new Vector3(500, 500, 0), 0.1f, 0f); end = (home, 2f, 1f);
                break;
            case "bounce":
                if (group) cg!.DOShowBounce(0.3f); else img!.DOShowBounce(0.3f);
                start = (home, 0.1f, 0f); end = (home, 2f, 1f);
                break;
            case "drop":
                if (group) cg!.DODrop(0.3f); else img!.DODrop(0.3f);
                // The drop ends at scale 1 although the panel was at 2, so its scales are
                // absolute, whereas the bounce above returns to the scale it found.
                start = (home, 1.2f, 0f); end = (home, 1f, 1f);
                break;
            default:
                if (group) cg!.DOShade(0.3f); else img!.DOShade(0.3f);
                start = (home, 2f, 1f); end = (home, 2f, 0f);
                break;
        }
        Assert.Equal(start.pos, t.localPosition);
        Assert.Equal(start.scale, t.localScale.X, 3);
        Assert.Equal(start.alpha, Alpha(), 3);
        Run(rt, 0.5f);
        Assert.Equal(end.pos, t.localPosition);
        Assert.Equal(end.scale, t.localScale.X, 3);
        Assert.Equal(end.alpha, Alpha(), 3);
    }

    /// <summary>
    /// The tween's target must be the shadow component itself, because owner-based calls such as
    /// Tweens.Kill look tweens up by that object.
    /// </summary>
    [Fact]
    public void Shadow_fade_tweens_the_effect_colour_alpha()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("Label");
        go.AddComponent<Text>();
        var shadow = go.AddComponent<Shadow>();
        var tween = shadow.DOFade(0f, 0.2f);
        Assert.Same(shadow, tween.Target);
        Run(rt, 0.25f);
        Assert.Equal(0f, shadow.effectColor.a, 3);
    }

    /// <summary>
    /// A property the shader lacks yields null instead of a tween, so callers must be ready for a
    /// null result before chaining on it. The shade material does have _Fade, and there the float
    /// reaches 1 after 0.5 s.
    /// </summary>
    [Fact]
    public void Float_on_a_material_without_the_property_makes_no_tween()
    {
        var rt = EngineRuntime.Reset();
        var m = new Material(ShaderLibrary.UnlitName);
        Assert.Null(m.DOFloat(1f, Shader.PropertyToID("_NoSuchProperty"), 1f));
        var shade = new Material(ShaderLibrary.UIShadeName);
        var fade = Shader.PropertyToID("_Fade");
        Assert.NotNull(shade.DOFloat(1f, fade, 0.5f));
        Run(rt, 0.55f);
        Assert.Equal(1f, shade.GetFloat(fade), 3);
    }

    /// <summary>
    /// A flight from a point to itself has no direction or length to build an arc from, yet the
    /// position must remain exactly (1, 2, 3) and not turn into NaN.
    /// </summary>
    [Fact]
    public void FlyTo_the_start_point_stays_put_and_a_real_flight_ends_on_target()
    {
        var rt = EngineRuntime.Reset();
        var t = new GameObject("t").transform;
        t.position = new Vector3(1, 2, 3);
        t.DOFlyTo(new Vector3(1, 2, 3), 0.5f);
        Run(rt, 0.25f);
        Assert.Equal(new Vector3(1, 2, 3), t.position);

        var u = new GameObject("u").transform;
        var mid = Vector3.Zero;
        // Linear ease puts the 0.25 s sample at the middle of the path, where the arc stands clear
        // of the straight line. The bend must go towards positive Y and stay in the Z = 0 plane.
        u.DOFlyTo(new Vector3(100, 0, 0), 0.5f, 1f).SetEase(Ease.Linear);
        Run(rt, 0.25f);
        mid = u.position;
        Run(rt, 0.3f);
        Assert.True(Vector3.Distance(new Vector3(100, 0, 0), u.position) < 0.01f);
        Assert.True(mid.Y > 0.5f, $"arc side: {mid}");
        Assert.Equal(0f, mid.Z, 3);
    }

    /// <summary>
    /// Two loops of four steps make eight steps. With a starting lerp of 1 each step lasts the 0.3
    /// s maximum, giving 2.4 s, and the first step already reaches the full 10 degrees.
    /// </summary>
    [Fact]
    public void ShakeLoops_from_full_size_are_equal_shakes_at_max_speed()
    {
        var rt = EngineRuntime.Reset();
        var t = new GameObject("t").transform;
        var s = t.DOShakeLoops(10f, 0.1f, 0.3f, 2, startingLerp: 1f);
        Assert.Equal(8 * 0.3f, s.Duration, 4);
        Run(rt, 0.3f);
        Assert.Equal(10f, QuaternionUtil.ToEuler(t.rotation).Z, 1);

        var u = new GameObject("u").transform;
        var grow = u.DOBounceLoops(0.5f, 0.1f, 0.5f, 2);
        // Loop 0 holds still (factor 0), durations blend from 0.1 towards 0.5.
        Assert.True(grow.Duration > 8 * 0.1f && grow.Duration < 8 * 0.5f);
        Run(rt, 0.1f);
        Assert.Equal(1f, u.localScale.X, 3);
        // Zero loops is accepted and gives an empty tween of duration 0.
        Assert.Equal(0f, new GameObject("v").transform.DOShakeLoops(5f, 0.1f, 0.2f, 0).Duration);
    }

    /// <summary>
    /// TryKill takes the variable by reference so that it can null it, and its result tells whether
    /// there was a tween to kill; a second call on the null variable returns false. Running 1.2 s,
    /// longer than the 1 s tween, shows that the completion callback is not invoked late either.
    /// </summary>
    [Fact]
    public void TryKill_clears_the_variable_without_completing()
    {
        var rt = EngineRuntime.Reset();
        var t = new GameObject("t").transform;
        bool completed = false;
        Tweener<float>? tween = Tweens.To(() => 0f, _ => { }, 1f, 1f).OnComplete(() => completed = true);
        Assert.True(TweenPresets.TryKill(ref tween));
        Assert.Null(tween);
        Assert.False(TweenPresets.TryKill(ref tween));
        Run(rt, 1.2f);
        Assert.False(completed);
    }

    /// <summary>
    /// After 3 s, many times the lengths passed in, the preset still runs. The kill count of 1
    /// shows that the whole preset is registered as a single tween under its transform, so one Kill
    /// by owner stops it.
    /// </summary>
    [Fact]
    public void Infinite_presets_keep_going_and_carry_their_target_as_owner()
    {
        var rt = EngineRuntime.Reset();
        var t = new GameObject("t").transform;
        t.DOBounceInfinite(0.2f, 0.1f);
        Run(rt, 3f);
        Assert.True(Tweens.IsTweening(t));
        Assert.Equal(1, Tweens.Kill(t));
        Assert.False(Tweens.IsTweening(t));
    }
}
