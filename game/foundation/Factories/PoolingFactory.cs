using Engine;

/// <summary>Base of the pooling factories: hooks each handed-out product's return and unload; where a
/// returned product waits is up to the factory.</summary>
public abstract class PoolingFactory<TFactory, TBase> : FactoryBase<TFactory>
    where TFactory : PoolingFactory<TFactory, TBase>
    where TBase : BaseFactoryProduct<TBase>
{
    /// <summary>Keeps a returned, switched-off product for reuse.</summary>
    protected abstract void AddToPool(TBase product);

    /// <summary>Forgets a pooled product that is being unloaded.</summary>
    protected abstract void RemoveFromPool(TBase product);

    /// <summary>A live pooled product that matches, put under the parent and switched on; null when the pool
    /// is off or holds none.</summary>
    protected TP? Reuse<TP>(List<TBase> pool, Transform parent, Func<TBase, bool>? match = null) where TP : TBase
    {
        if (DontUsePool || TakeFromPool(pool, match) is not TP pooled) return null;
        Reactivate(pooled, parent);
        return pooled;
    }

    /// <summary>Listens to the product (once) and lists it as handed out.</summary>
    protected void HandOut(TBase product)
    {
        product.ReturnedToFactory -= OnReturnedToFactory;
        product.ReturnedToFactory += OnReturnedToFactory;
        product.Unloaded -= OnUnloaded;
        product.Unloaded += OnUnloaded;
        AddProduct(product);
    }

    void OnReturnedToFactory(TBase product)
    {
        RemoveProduct(product);
        product.ReturnedToFactory -= OnReturnedToFactory;
        if (DontUsePool)
        {
            product.Unloaded -= OnUnloaded;
            DestroyProduct(product);
            return;
        }
        product.gameObject.SetActive(false);
        AddToPool(product);
    }

    void OnUnloaded(TBase product)
    {
        RemoveFromPool(product);
        product.Unloaded -= OnUnloaded;
        product.ReturnedToFactory -= OnReturnedToFactory;
        UnloadProduct(product);
    }
}
