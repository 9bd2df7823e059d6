/*
 * Checks tweens that move, scale and rotate transforms, and those that follow a curved path. Tests
 * set up objects, start tweens, tick the runtime to a chosen fraction of the duration and compare
 * positions or directions within a small distance. Parented objects tell scene space from local
 * space. The path tests cover the curve on its own, the tween over it, and the component that
 * holds waypoints and can be loaded from scene data.
 */
using Engine;
using Engine.Tweens;
using Xunit;

namespace Tests.Engine.Tweens;

using Tweens = global::Engine.Tweens.Tweens;

public class TransformTweenTests
{
    /// <summary>
    /// Passing false to SetParent keeps the child's local values, so the child stands at local
    /// zero, which is (10, 0, 0) in the scene.
    /// </summary>
    static Transform Child(out Transform parent)
    {
        parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        var child = new GameObject("child").transform;
        child.SetParent(parent, false);
        return child;
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Moves_in_the_scene_and_locally_and_along_one_axis()
    {
        var rt = EngineRuntime.Reset();
        var a = Child(out _);
        var b = Child(out _);
        var c = Child(out _);
        a.DOMove(new Vector3(14, 4, 0), 1f).SetEase(Ease.Linear);
        b.DOLocalMove(new Vector3(4, 4, 0), 1f).SetEase(Ease.Linear);
        c.localPosition = new Vector3(0, 2, 3);
        c.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear);
        c.DOMoveY(6f, 1f).SetEase(Ease.Linear);
        rt.Tick(0.25f); rt.Tick(0.25f);
        // Both reach the same place: a goes from 10 to 14 in the scene, b from 0 to 4 locally
        // under a parent at 10.
        AssertNear(new Vector3(12, 2, 0), a.position);
        AssertNear(new Vector3(12, 2, 0), b.position);
        // The parent is offset along x alone, so scene y equals local y: halfway from 2 to 6 is 4.
        // Neither tween may write back a stale copy of the other's axis, and z stays 3.
        AssertNear(new Vector3(2, 4, 3), c.localPosition); // each axis tween keeps the other axes live
        Assert.True(Tweens.IsTweening(a));
    }

    [Fact]
    public void Scales_uniformly_and_per_axis()
    {
        var rt = EngineRuntime.Reset();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.DOScale(3f, 0.5f).SetEase(Ease.Linear);
        b.DOScale(new Vector3(1, 2, 3), 0.5f).SetEase(Ease.Linear);
        rt.Tick(0.25f);
        // New objects have scale 1, so halfway to 3 is 2; below, the x axis already has its end
        // value and stays.
        AssertNear(new Vector3(2f), a.localScale);
        AssertNear(new Vector3(1f, 1.5f, 2f), b.localScale);
    }

    [Fact]
    public void Rotation_takes_the_short_way_or_goes_beyond_360_when_asked()
    {
        var rt = EngineRuntime.Reset();
        var shortWay = new GameObject("s").transform;
        var longWay = new GameObject("l").transform;
        shortWay.DORotate(new Vector3(0, 0, 270), 1f).SetEase(Ease.Linear);
        longWay.DORotate(new Vector3(0, 0, 540), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        rt.Tick(0.25f); rt.Tick(0.25f);
        // From 0 to 270 the short way is 90 degrees backwards, so halfway is -45. Directions are
        // compared rather than angles, because different angles can describe the same rotation.
        AssertNear(Vector3.Transform(Vector3.UnitX, QuaternionUtil.Euler(0, 0, -45)), shortWay.right);
        // Here the angle is taken as given: half of 540 is 270, and the end is one full turn plus
        // 180.
        AssertNear(Vector3.Transform(Vector3.UnitX, QuaternionUtil.Euler(0, 0, 270)), longWay.right);
        rt.Tick(0.25f); rt.Tick(0.25f);
        AssertNear(Vector3.Transform(Vector3.UnitX, QuaternionUtil.Euler(0, 0, 270)), shortWay.right);
        AssertNear(Vector3.Transform(Vector3.UnitX, QuaternionUtil.Euler(0, 0, 180)), longWay.right);
    }

    [Fact]
    public void Local_rotation_and_look_at()
    {
        var rt = EngineRuntime.Reset();
        var parent = new GameObject("p").transform;
        parent.rotation = QuaternionUtil.Euler(0, 90, 0);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.DOLocalRotate(new Vector3(0, 90, 0), 0.5f);
        var looker = new GameObject("look").transform;
        looker.position = new Vector3(1, 0, 1);
        looker.DOLookAt(new Vector3(1, 0, -5), 0.5f);
        rt.Tick(0.25f); rt.Tick(0.25f);
        // The parent's 90 degrees and the child's local 90 add up to 180, which turns forward from
        // +Z to -Z.
        AssertNear(-Vector3.UnitZ, child.forward);
        // The point to look at differs from the looker's position in z alone, so the direction is
        // straight down -Z.
        AssertNear(-Vector3.UnitZ, looker.forward);
    }

    [Fact]
    public void A_path_runs_through_its_waypoints_at_an_even_pace()
    {
        var rt = EngineRuntime.Reset();
        var t = new GameObject("t").transform;
        var mid = new Vector3(5, 5, 0);
        var end = new Vector3(10, 0, 0);
        // The object's own position, here the origin, is the start of the path; the array holds
        // just the points after it.
        var tween = t.DOPath(new[] { mid, end }, 1f).SetEase(Ease.Linear);
        rt.Tick(0.25f); rt.Tick(0.25f);
        AssertNear(mid, t.position, 0.05f); // symmetric arc: half the length is the waypoint
        Assert.NotNull(tween.Path);
        // Two straight legs of about 7.07 would measure about 14.142, the least a route through
        // the waypoint can have.
        Assert.True(tween.Path!.Length > 14.14f);
        rt.Tick(0.25f); rt.Tick(0.25f);
        AssertNear(end, t.position);
    }

    [Fact]
    public void A_path_that_goes_nowhere_keeps_the_object_still()
    {
        var rt = EngineRuntime.Reset();
        var t = new GameObject("t").transform;
        t.position = new Vector3(1, 2, 3);
        // All points coincide, so the path has no length; pacing by distance over total length
        // would give 0 / 0, which is NaN.
        t.DOPath(new[] { t.position, t.position }, 0.5f);
        rt.Tick(0.25f);
        AssertNear(new Vector3(1, 2, 3), t.position);
        Assert.False(float.IsNaN(t.position.X));
    }

    [Fact]
    public void Catmull_rom_sections_pass_through_every_point()
    {
        var path = new CatmullRomPath(Vector3.Zero, new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0), new Vector3(3, 1, 1) });
        // The start point and three waypoints make three sections.
        Assert.Equal(3, path.Sections);
        // EvaluateSection counts in sections, so whole numbers fall on the points, while Evaluate
        // takes 0 to 1 over the whole path and holds the start below 0.
        AssertNear(Vector3.Zero, path.EvaluateSection(0f));
        AssertNear(new Vector3(1, 1, 0), path.EvaluateSection(1f));
        AssertNear(new Vector3(2, 0, 0), path.EvaluateSection(2f));
        AssertNear(new Vector3(3, 1, 1), path.Evaluate(1f));
        AssertNear(Vector3.Zero, path.Evaluate(-1f));
    }

    [Fact]
    public void A_path_placed_in_a_scene_plays_from_where_the_object_stands()
    {
        var rt = EngineRuntime.Reset();
        var go = new GameObject("walker");
        go.transform.position = new Vector3(0, 0, 0);
        var path = go.AddComponent<TweenPath>();
        path._waypoints = new[] { new Vector3(4, 0, 0) };
        path._duration = 1f;
        // The component does not start by itself: a tick before Play leaves the object in place.
        rt.Tick(0.25f);
        Assert.Equal(Vector3.Zero, go.transform.position);
        var tween = path.Play();
        Assert.Same(tween, path.Play()); // playing again while it runs changes nothing
        rt.Tick(0.25f); rt.Tick(0.25f);
        // Half of the 1 second duration covers half of the 4 units.
        AssertNear(new Vector3(2, 0, 0), go.transform.position);
        EngineObject.Destroy(go);
        // The destruction takes effect with this tick, and the tween must have ended by the time
        // it returns.
        rt.Tick(0.25f);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_path_loads_its_waypoints_and_duration_from_scene_data()
    {
        var rt = EngineRuntime.Reset();
        var root = Newtonsoft.Json.Linq.JObject.Parse("""
        { "objects": [ { "name": "guest", "position": [0, 0, 0], "components": [
            { "type": "TweenPath", "_waypoints": [[2, 0, 0], [2, 0, 2]], "_duration": 2, "_ease": "Linear" } ] } ] }
        """);
        var go = global::Engine.Content.SceneFileLoader.BuildObjects(root, "test.json", null)[0];
        var path = go.GetComponent<TweenPath>()!;
        Assert.Equal(2f, path.Duration);
        Assert.Equal(2, path.Waypoints.Count);
        path.Play();
        // Eight ticks of 0.25 make exactly the 2 seconds loaded from the data, so the object
        // stands on the last waypoint.
        for (int i = 0; i < 8; i++) rt.Tick(0.25f);
        AssertNear(new Vector3(2, 0, 2), go.transform.position);
    }
}
