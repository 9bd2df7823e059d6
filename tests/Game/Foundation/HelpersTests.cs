/*
 * Covers the maths, random, list and extension helpers, with the emphasis on edge cases such as
 * empty lists, bad indices, reversed bounds and zero-width ranges. Most checks compare a direct
 * call with a fixed result. Those that use randomness assert only what holds for any draw, for
 * example that the elements are preserved. Tests that touch random state or scene objects reset
 * the engine first.
 */
using Engine;
using Vesk.Extensions;
using Xunit;

namespace Tests.Game.Foundation;

public class HelpersTests
{
    /// <summary>
    /// Whole turns are added or removed: 540 - 360 = 180, -190 + 360 = 170, 725 - 720 = 5. Both 180
    /// and -180 come back unchanged, so the range includes both ends.
    /// </summary>
    [Theory]
    [InlineData(540f, 180f)]
    [InlineData(-190f, 170f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    [InlineData(725f, 5f)]
    public void FixAngle_wraps_into_range(float angle, float expected) => Assert.Equal(expected, Helpers.FixAngle(angle), 3);

    [Fact]
    public void ClosestAxis2D_counts_only_positive_dots_and_weighs_length()
    {
        var rt = EngineRuntime.Reset();
        // The dot products are 0, -1 and 0. None is positive, so the result is zero.
        var none = Helpers.ClosestAxis2D(Vector3.UnitX, new[] { Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ });
        Assert.Equal(Vector3.Zero, none);
        var dirs = new[] { new Vector3(1, 0, 1), new Vector3(0, 0, 3) };
        // Directions are not normalised: (1,0,1) scores 1.6 and (0,0,3) scores 1.8, so the longer
        // one wins despite its wider angle.
        Assert.Equal(new Vector3(0, 0, 3), Helpers.ClosestAxis2D(new Vector3(1, 0, 0.6f), dirs));
        // Both score 1, and the earlier entry wins the tie.
        Assert.Equal(Vector3.UnitX, Helpers.ClosestAxis2D(new Vector3(1, 0, 1), new[] { Vector3.UnitX, Vector3.UnitZ }));
    }

    [Fact]
    public void Random_picks_without_repetition_and_seeded_picks_repeat()
    {
        var rt = EngineRuntime.Reset();
        var list = new List<int> { 1, 2, 3 };
        // Asking for more than the list holds yields each element once, not repeats.
        var picked = Helpers.GetRandom(list, 5);
        Assert.Equal(3, picked.Count);
        Assert.Equal(new[] { 1, 2, 3 }, picked.OrderBy(x => x));
        Assert.Empty(Helpers.GetRandom(new List<int>(), 5));
        // An empty list gives the default value, so the index of -1 is what tells it from a real
        // 0.
        Assert.Equal(0, Helpers.GetRandom(new List<int>(), out int idx));
        Assert.Equal(-1, idx);

        var big = Enumerable.Range(0, 100).ToList();
        var first = Helpers.GetRandomWithSeed(big, 77);
        for (int i = 0; i < 10; i++) Assert.Equal(first, Helpers.GetRandomWithSeed(big, 77));
        Assert.Equal(0, Helpers.GetRandomWithSeed(new List<int>(), 77));
    }

    [Fact]
    public void RandomDirectionXZ_is_flat_and_unit_or_zero()
    {
        var rt = EngineRuntime.Reset();
        for (int i = 0; i < 50; i++)
        {
            var d = Helpers.RandomDirectionXZ();
            Assert.Equal(0f, d.Y);
            // A zero vector is a permitted result, hence the guard; otherwise the length must be
            // 1.
            if (d != Vector3.Zero) Assert.Equal(1f, d.Length(), 4);
        }
    }

    /// <summary>
    /// Equal indices, an index equal to the count of 3, and a negative one must neither throw nor
    /// change the list.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(-1, 1)]
    [InlineData(2, 3)]
    public void Swap_out_of_range_or_equal_indices_leaves_the_list(int a, int b)
    {
        var list = new List<int> { 10, 20, 30 };
        list.Swap(a, b);
        Assert.Equal(new[] { 10, 20, 30 }, list);
    }

    [Fact]
    public void Swap_exchanges_valid_indices() {
        var list = new List<int> { 10, 20, 30 };
        list.Swap(0, 2);
        Assert.Equal(new[] { 30, 20, 10 }, list);
    }

    /// <summary>
    /// Bounds may be reversed, and the lower one is tested first: with min 10 and max 0, 5 is below
    /// 10 and gives 10, while 20 passes that test, exceeds 0 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(-5, 10, 0, 10)]
    [InlineData(5, 10, 0, 10)]
    [InlineData(20, 10, 0, 0)]
    [InlineData(5, 0, 10, 5)]
    [InlineData(15, 0, 10, 10)]
    public void Clamp_by_comparison(int value, int min, int max, int expected) => Assert.Equal(expected, value.Clamp(min, max));

    /// <summary>
    /// 20 on 0..10 maps to 2 on 0..1, so nothing is clamped. The empty source 2..2 would divide by
    /// zero and yields the target start, 7.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(20f, 0f, 10f, 0f, 1f, 2f)]
    [InlineData(3f, 2f, 2f, 7f, 9f, 7f)]
    public void Map_is_linear_unclamped_and_safe_on_an_empty_range(float v, float sf, float st, float df, float dt, float expected)
    {
        var r = v.Map(sf, st, df, dt);
        Assert.True(float.IsFinite(r));
        Assert.Equal(expected, r, 4);
    }

    [Fact]
    public void Small_extensions()
    {
        var rt = EngineRuntime.Reset();
        Assert.Equal("cba", "abc".Reverse());
        Assert.Equal(0.25f, Color.white.SetA(0.25f).a);
        Assert.Equal(1, new List<string> { "a", "b", "b" }.GetIndexOf("b"));
        Assert.Equal(-1, new List<string> { "a" }.GetIndexOf("z"));
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).SetY(9));

        var root = new GameObject("r");
        var child = new GameObject("c");
        child.transform.SetParent(root.transform);
        var grand = new GameObject("g");
        grand.transform.SetParent(child.transform);
        root.SetLayerRecursively(5);
        // The layer reaches the grandchild as well. The call after this has a null receiver, which
        // an extension method can accept, and must do nothing.
        Assert.All(new[] { root, child, grand }, g => Assert.Equal(5, g.layer));
        ((GameObject?)null).SetLayerRecursively(3);

        var list = Enumerable.Range(0, 20).ToList();
        list.Shuffle();
        // Sorting before comparing checks that no element is lost or doubled; the shuffled order
        // itself is left open.
        Assert.Equal(Enumerable.Range(0, 20), list.OrderBy(x => x));
    }
}
