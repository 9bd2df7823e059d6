/*
 * Checks the multi-template factory and the factory manager with live engine objects. Both tests
 * reset the engine, register a template builder under a path, load the result through Resources
 * and hand its components to a factory before creating products. The first follows products
 * through return and reuse across two templates. The second lets the manager return and unload
 * products while a separate collection keeps track of them.
 */
using Engine;
using Engine.Content;
using Xunit;

namespace Tests.Game.Foundation;

public sealed class MultiItem : MultyFactoryProduct { }

public sealed class MultiItemFactory : MultyFactory<MultiItemFactory, MultiItem> { }

public class FactoryFrameworkTests
{
    [Fact]
    public void Multi_template_factory_pools_per_template_and_refuses_an_empty_template_list()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        TemplateLibrary.RegisterBuilder("Tests/Multi", () =>
        {
            var root = new GameObject("Multi");
            for (int i = 0; i < 2; i++)
            {
                var go = new GameObject("M" + i);
                go.transform.SetParent(root.transform);
                go.AddComponent<MultiItem>();
            }
            return root;
        });
        var set = Resources.Load<GameObject>("Tests/Multi")!;
        var f = new GameObject("F").AddComponent<MultiItemFactory>();
        // No templates are assigned yet, so Create must log an error and give null instead of
        // throwing.
        Assert.Null(f.Create());
        Assert.True(Log.Contains(LogLevel.Error, "no templates"));
        f.templates = set.GetComponentsInChildren<MultiItem>(true);
        var made = Enumerable.Range(0, 10).Select(_ => f.Create()!).ToList();
        Assert.All(made, m => Assert.InRange(m.Index, 0, 1));
        foreach (var m in made) m.Destroy();
        var again = f.Create()!;
        Assert.Contains(again, made);
        // Ten products were returned and one was taken out again, which leaves nine inactive.
        Assert.Equal(9, made.Count(m => !m.gameObject.activeSelf));
    }

    [Fact]
    public void The_manager_reaches_every_factory_on_its_object_and_a_collection_drops_returned_products()
    {
        var rt = EngineRuntime.Reset();
        TemplateLibrary.RegisterBuilder("Tests/PoolItem2", () =>
        {
            var go = new GameObject("PoolItem");
            go.AddComponent<PoolItem>();
            return go;
        });
        var go = new GameObject("Factories");
        // Wake is held back until the template, pool type and manager are all in place.
        rt.BeginDeferredWake();
        var f = go.AddComponent<PoolItemFactory>();
        f.template = Resources.Load<GameObject>("Tests/PoolItem2")!.GetComponent<PoolItem>();
        f._pullType = FactoryPoolType.Unloadable;
        go.AddComponent<FactoryManager>();
        rt.EndDeferredWake();
        var a = f.Create()!;
        var b = f.Create()!;
        var collection = new FactoryProductCollection<FactoryProduct>();
        collection.Add(a);
        collection.Add(b);
        // From here b is active in the factory but unknown to the collection, so the mass return
        // covers both a tracked and an untracked product.
        collection.Remove(b);
        Assert.Single(collection.Products);
        FactoryManager.Instance!.ReturnAllProducts();
        Assert.Empty(collection.Products);
        Assert.Empty(f.ActiveProducts);
        FactoryManager.Instance.UnloadInactiveProducts();
        // Destruction shows only after a frame; then the engine's equality reports both references
        // as null.
        rt.Tick(1 / 60f);
        Assert.True(a == null && b == null);
    }
}
