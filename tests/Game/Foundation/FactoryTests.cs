/*
 * Pins down how factories pool, reuse, reparent, delay and unload their products. Tests reset the
 * engine, build a factory (mostly through MakeFactory), then alternate Create with Destroy, which
 * returns a product to its pool unless pooling is disabled. Real destruction takes effect over a
 * frame, so those tests tick the runtime before comparing with null. The last test covers the
 * typed variant, where the caller chooses the template by its type index.
 */
using Engine;
using Engine.Content;
using Xunit;

namespace Tests.Game.Foundation;

public sealed class PoolItem : FactoryProduct { }

public sealed class PoolItemFactory : Factory<PoolItemFactory, PoolItem> { }

public sealed class TypedPoolItem : TypedFactoryProduct { }

public sealed class TypedPoolItemFactory : TypedFactory<TypedPoolItemFactory, TypedPoolItem> { }

public class FactoryTests
{
    /// <summary>
    /// Registers a one-component template, loads it and wires it to a new factory. Pool type and
    /// template are set after AddComponent, so they must be in place before the first Create.
    /// Calling it twice in a test registers the same path again and adds a second factory.
    /// </summary>
    static PoolItemFactory MakeFactory(FactoryPoolType type)
    {
        TemplateLibrary.RegisterBuilder("Tests/PoolItem", () =>
        {
            var go = new GameObject("PoolItem");
            go.AddComponent<PoolItem>();
            return go;
        });
        var template = Resources.Load<GameObject>("Tests/PoolItem")!;
        var go = new GameObject("Factory");
        var f = go.AddComponent<PoolItemFactory>();
        f._pullType = type;
        f.template = template.GetComponent<PoolItem>();
        return f;
    }

    [Fact]
    public void Pool_hands_out_the_earliest_returned_and_pools_a_double_return_once()
    {
        var rt = EngineRuntime.Reset();
        var f = MakeFactory(FactoryPoolType.Default);
        Assert.Same(f, PoolItemFactory.Instance);
        var a = f.Create()!;
        var b = f.Create()!;
        Assert.Same(f.transform, a.transform.parent);
        // The pool now holds b, then a. The repeated return of a must not add a second entry, or
        // two callers could later share one object; hence the count of 2 and the order b, a on
        // reuse.
        b.Destroy();
        a.Destroy();
        a.Destroy();
        Assert.Equal(2, f.PooledCount);
        Assert.False(a.gameObject.activeSelf);
        Assert.Same(b, f.Create());
        Assert.Same(a, f.Create());
        Assert.True(a.gameObject.activeSelf);
        Assert.Equal(2, f.ActiveProducts.Count);
        f.ReturnAllProducts();
        Assert.Empty(f.ActiveProducts);
        // Returning with nothing active must be harmless.
        f.ReturnAllProducts();
    }

    [Fact]
    public void A_reused_product_goes_under_the_parent_it_is_asked_for()
    {
        var rt = EngineRuntime.Reset();
        var f = MakeFactory(FactoryPoolType.Default);
        var parentA = new GameObject("A").transform;
        var parentB = new GameObject("B").transform;
        var p = f.Create(parentA)!;
        Assert.Same(parentA, p.transform.parent);
        p.Destroy();
        Assert.Same(p, f.Create(parentB));
        Assert.Same(parentB, p.transform.parent);
        p.Destroy();
        // Without an argument the product goes back under the factory itself and does not stay
        // under parentB.
        Assert.Same(p, f.Create());
        Assert.Same(f.transform, p.transform.parent);
    }

    [Fact]
    public void Disabled_pool_makes_and_destroys_every_time()
    {
        var rt = EngineRuntime.Reset();
        var f = MakeFactory(FactoryPoolType.Disabled);
        var a = f.Create()!;
        a.Destroy();
        rt.Tick(1 / 60f);
        Assert.True(a == null);
        var b = f.Create()!;
        // NotSame compares references, so it still tells the two apart although a already equals
        // null for the engine.
        Assert.NotSame(a, b);
        Assert.Equal(0, f.PooledCount);
    }

    [Fact]
    public void Unloading_touches_only_pooled_products_of_unloadable_factories()
    {
        var rt = EngineRuntime.Reset();
        var def = MakeFactory(FactoryPoolType.Default);
        var d = def.Create()!;
        d.Destroy();
        def.UnloadInactiveProducts();
        rt.Tick(1 / 60f);
        // A factory of the Default type keeps its pooled products even when asked to unload.
        Assert.True(d != null);

        var f = MakeFactory(FactoryPoolType.Unloadable);
        var active = f.Create()!;
        var pooled = f.Create()!;
        var reused = f.Create()!;
        // The queue runs [pooled, reused]; Create takes pooled, its return makes [reused, pooled],
        // and the next Create takes reused. Only pooled is left in the queue, so unloading may
        // destroy that one alone, though reused has been in the pool before.
        pooled.Destroy();
        reused.Destroy();
        Assert.Same(pooled, f.Create());
        pooled.Destroy();
        Assert.Same(reused, f.Create());
        f.UnloadInactiveProducts();
        rt.Tick(1 / 60f);
        Assert.True(active != null);
        Assert.True(reused != null);
        Assert.True(pooled == null);
        Assert.Equal(0, f.PooledCount);
    }

    [Fact]
    public void Delayed_returns_wait_game_time_or_real_time_and_die_with_deactivation()
    {
        var rt = EngineRuntime.Reset();
        var f = MakeFactory(FactoryPoolType.Default);
        var p = f.Create()!;
        p.gameObject.SetActive(false);
        // The object is inactive, so no wait can run on it; the product must go to the pool at
        // once instead of being lost.
        p.DestroyWithDelay(5f);
        Assert.Equal(1, f.PooledCount);

        var q = f.Create()!;
        q.DestroyWithDelay(1f);
        // 55 frames are about 0.92 s, short of the 1 s delay; ten more make about 1.08 s and pass
        // it.
        for (int i = 0; i < 55; i++) rt.Tick(1 / 60f);
        Assert.True(q.gameObject.activeSelf);
        for (int i = 0; i < 10; i++) rt.Tick(1 / 60f);
        Assert.False(q.gameObject.activeSelf);

        var stale = f.Create()!;
        stale.DestroyWithDelay(0.5f);
        // An early return must cancel the pending delay. Otherwise the old 0.5 s timer would fire
        // during the 60 frames below and take the product from its new user.
        stale.Destroy();
        Assert.Same(stale, f.Create());
        for (int i = 0; i < 60; i++) rt.Tick(1 / 60f);
        Assert.True(stale.gameObject.activeSelf);

        var real = f.Create()!;
        // Game time stands still, so only a wait on real time can end within the 40 frames, about
        // 0.67 s. The scale is static and is put back to 1 afterwards.
        Time.timeScale = 0f;
        real.DestroyWithRealtimeDelay(0.5f);
        for (int i = 0; i < 40; i++) rt.Tick(1 / 60f);
        Assert.False(real.gameObject.activeSelf);
        Time.timeScale = 1f;
    }

    [Fact]
    public void A_product_destroyed_with_its_scene_is_not_handed_out_again()
    {
        var rt = EngineRuntime.Reset();
        var f = MakeFactory(FactoryPoolType.Default);
        var holder = new GameObject("LevelHolder");
        var p = f.Create(holder.transform)!;
        // The pooled product stays under holder, so destroying holder takes it along while it is
        // still waiting for reuse.
        p.Destroy();
        EngineObject.Destroy(holder);
        rt.Tick(1 / 60f);
        var fresh = f.Create();
        Assert.NotNull(fresh);
        // NotNull looks at the reference only; this comparison uses the engine's equality and
        // would also catch a destroyed object.
        Assert.True(fresh != null);
        Assert.NotSame(p, fresh);
    }

    [Fact]
    public void Reuse_does_not_pile_up_listeners()
    {
        var rt = EngineRuntime.Reset();
        var f = MakeFactory(FactoryPoolType.Default);
        var p = f.Create()!;
        for (int i = 0; i < 5; i++) { p.Destroy(); Assert.Same(p, f.Create()); }
        // Five reuse cycles must leave one listener of each kind. A return drops the return
        // listener but keeps the unload one, since a pooled product can still be unloaded.
        Assert.Equal(1, p.UnloadListenerCount);
        Assert.Equal(1, p.ReturnListenerCount);
        p.Destroy();
        Assert.Equal(0, p.ReturnListenerCount);
        Assert.Equal(1, p.UnloadListenerCount);
    }

    [Fact]
    public void Typed_factory_picks_by_index_and_refuses_unknown_indices()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        TemplateLibrary.RegisterBuilder("Tests/Typed", () =>
        {
            var root = new GameObject("Typed");
            for (int i = 0; i < 2; i++)
            {
                var go = new GameObject("T" + i);
                go.transform.SetParent(root.transform);
                // The type indices are 0 and 10 while the list positions are 0 and 1, so a lookup
                // by position would fail for 10.
                go.AddComponent<TypedPoolItem>()._typeIndex = i * 10;
            }
            return root;
        });
        var set = Resources.Load<GameObject>("Tests/Typed")!;
        var f = new GameObject("TF").AddComponent<TypedPoolItemFactory>();
        f.templates = set.GetComponentsInChildren<TypedPoolItem>(true).ToList();
        Assert.Equal(2, f.ProductCount);
        var ten = f.Create(10)!;
        Assert.Equal(10, ten.TypeIndex);
        ten.Destroy();
        // A product of type 10 is waiting in the pool, yet a request for type 0 must not receive
        // it.
        var zero = f.Create(0)!;
        Assert.NotSame(ten, zero);
        Assert.Same(ten, f.Create(10));
        Assert.Null(f.Create(7));
        Assert.True(Log.Contains(LogLevel.Error, "type 7"));
    }
}
