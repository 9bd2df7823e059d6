/*
 * Checks how a Fire finds its neighbours, lights them after burning for a while, goes out and
 * reports its changes. Row builds evenly spaced flames but leaves them inactive, so that a test
 * can set their distance, neighbours or event handlers first and then switch them on. Time passes
 * through Run, and the tests count burning flames just before and just after a spread is due.
 */
using Engine;
using Engine.Physics;
using Xunit;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

public class FireTests
{
    /// <summary>Flames under one root, 1 unit apart along x; each with its collider.</summary>
    internal static List<Fire> Row(int count, params int[] burning)
    {
        var root = new GameObject("Flames");
        var list = new List<Fire>();
        for (int i = 0; i < count; i++)
        {
            var go = Dormant("Flame" + i);
            go.layer = LayerMask.NameToLayer("Object");
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(i, 0.3f, 0);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(0.5f, 0.6f, 0.5f);
            var fire = go.AddComponent<Fire>();
            fire._collider = box;
            // The burning arguments are indexes into the row: Row(4, 0) makes four flames with
            // only the first alight.
            fire._active = burning.Contains(i);
            list.Add(fire);
        }
        return list;
    }

    static int Burning(IEnumerable<Fire> flames) => flames.Count(f => f.Active);

    [Fact]
    public void Neighbours_are_the_others_within_the_distance_in_order_and_none_at_distance_zero()
    {
        EngineRuntime.Reset();
        var flames = Row(4);
        // The distance limits only a flame's own list: flames[3] ends up with no neighbours but is
        // still listed by flames[2]. The default distance reaches a flame 1 unit away and not one
        // 2 units away.
        flames[3]._maxDistance = 0f;
        foreach (var f in flames) f.gameObject.SetActive(true);
        flames[0].transform.parent!.gameObject.CollectObjects<Fire>();
        Assert.Equal(new[] { flames[1] }, flames[0].Neighbours);
        Assert.Equal(new[] { flames[0], flames[2] }, flames[1].Neighbours);
        Assert.Equal(new[] { flames[1], flames[3] }, flames[2].Neighbours);
        Assert.Empty(flames[3].Neighbours);
    }

    [Fact]
    public void A_burning_flame_lights_a_non_burning_neighbour_at_3_and_6_seconds()
    {
        var rt = EngineRuntime.Reset();
        var flames = Row(4, 0);
        // The list is set by hand, so the flames 2 and 3 units away can be lit as well.
        flames[0]._neighbours = new List<Fire?> { flames[1], flames[2], flames[3] };
        foreach (var f in flames) f.gameObject.SetActive(true);
        // Total time runs 2.9, 3.2, 5.8, 6.2, 9.4 and 12.6 s, giving 1, 2, 2, 3, 4 and 4 burning
        // flames.
        Run(rt, 2.9f);
        Assert.Equal(1, Burning(flames));
        Assert.False(flames[1]._collider!.enabled);
        Run(rt, 0.3f);
        Assert.Equal(2, Burning(flames));
        // Which neighbour catches fire is left open, so the test searches for it. Its collider was
        // off while it was out and must now be on.
        Assert.True(flames.Single(f => f != flames[0] && f.Active)._collider!.enabled);
        Run(rt, 2.6f);
        Assert.Equal(2, Burning(flames));
        Run(rt, 0.4f);
        Assert.Equal(3, Burning(flames));
        // With every neighbour burning it keeps burning without spreading.
        Run(rt, 3.2f);
        Assert.Equal(4, Burning(flames));
        Run(rt, 3.2f);
        Assert.Equal(4, Burning(flames));
    }

    [Fact]
    public void A_flame_that_is_out_gathers_no_spread_time()
    {
        var rt = EngineRuntime.Reset();
        var flames = Row(2, 0);
        flames[0]._neighbours = new List<Fire?> { flames[1] };
        foreach (var f in flames) f.gameObject.SetActive(true);
        // These 2 s are kept while the flame is out, and the 5 s that follow add nothing. Once
        // relit, 0.9 s makes 2.9 and lights nobody; another 0.3 s makes 3.2 and does.
        Run(rt, 2f);
        flames[0].Extinguish();
        Run(rt, 5f);
        Assert.False(flames[1].Active);
        flames[0].Active = true;
        Run(rt, 0.9f);
        Assert.False(flames[1].Active);
        Run(rt, 0.3f);
        Assert.True(flames[1].Active);
    }

    [Fact]
    public void Putting_a_flame_out_raises_one_change_to_false_and_an_out_flame_raises_nothing()
    {
        var rt = EngineRuntime.Reset();
        var flame = Row(1, 0)[0];
        var changes = new List<bool>();
        flame.StateChanged += (_, b) => changes.Add(b);
        flame.gameObject.SetActive(true);
        rt.Tick(Frame);
        Assert.Equal(new[] { true }, changes); // the starting state
        flame.Extinguish();
        // From here on the flame is already out, so neither the second call nor the setter may
        // raise an event.
        flame.Extinguish();
        flame.Active = false;
        Assert.Equal(new[] { true, false }, changes);
        Assert.False(flame._collider!.enabled);
    }
}
