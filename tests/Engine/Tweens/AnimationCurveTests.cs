/*
 * Checks how an animation curve evaluates between and beyond its keys, how it orders them, and how
 * the scene loader fills a curve field from JSON.
 */
using Engine;
using Engine.Content;
using Engine.Tweens;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Tests.Engine.Tweens;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void An_ease_in_out_curve_is_flat_at_its_ends_and_holds_outside_them(float t, float expected)
    {
        var c = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(expected, c.Evaluate(t), 5);
        // A straight line would give exactly 0.1 here, so the strict comparison shows that the
        // curve leaves its first key flat.
        Assert.True(c.Evaluate(0.1f) < 0.1f);
    }

    [Fact]
    public void A_linear_curve_is_a_straight_line_and_keys_are_kept_sorted()
    {
        var line = AnimationCurve.Linear(0f, 2f, 2f, 6f);
        Assert.Equal(3f, line.Evaluate(0.5f), 5);
        // The keys are passed in reverse, so finding time 0 at index 0 shows that the constructor
        // sorts them.
        var c = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f));
        Assert.Equal(0f, c[0].time);
        c.AddKey(0.5f, 5f);
        Assert.Equal(5f, c.Evaluate(0.5f), 5);
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
    }

    sealed class CurveHolder : Behaviour
    {
        /// <summary>
        /// Starts empty, so the length of 2 seen after loading can come only from the scene data,
        /// which names this field without its underscore.
        /// </summary>
        public AnimationCurve _curve = new();
    }

    [Fact]
    public void A_curve_field_loads_from_scene_data()
    {
        var rt = EngineRuntime.Reset();
        var root = JObject.Parse("""
        { "objects": [ { "name": "holder", "components": [ { "type": "Tests.Engine.Tweens.AnimationCurveTests.CurveHolder",
          "curve": { "_keys": [ { "time": 1, "value": 2 }, { "time": 0, "value": 0, "outTangent": 0 } ] } } ] } ] }
        """);
        var objs = SceneFileLoader.BuildObjects(root, "test.json", null);
        var holder = objs[0].GetComponent<CurveHolder>()!;
        Assert.Equal(2, holder._curve.length);
        Assert.Equal(0f, holder._curve[0].time);
        // With flat tangents the midpoint between the values 0 and 2 is 1.
        Assert.Equal(1f, holder._curve.Evaluate(0.5f), 5);
    }
}
