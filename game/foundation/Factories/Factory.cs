using Engine;

/// <summary>A factory of copies of one template, with a pool.</summary>
public abstract class Factory<TFactory, TProduct> : FactoryBase<TFactory>
    where TFactory : Factory<TFactory, TProduct>
    where TProduct : FactoryProduct
{
    public TProduct? template;

    protected readonly List<FactoryProduct> _pool = new();

    public int PooledCount => _pool.Count;

    /// <summary>A pooled copy (the one pooled longest ago) or a new one, under the parent (the factory when none).</summary>
    public TProduct? Create(Transform? parent = null)
    {
        var p = parent ?? transform;
        TProduct? product = null;
        if (!DontUsePool && TakeFromPool(_pool) is TProduct pooled)
        {
            product = pooled;
            Reactivate(product, p);
        }
        if (product is null)
        {
            if (template == null)
            {
                Log.Error($"Factory '{name}' has no template");
                return null;
            }
            product = CreateProduct(template, p);
        }
        Listen(product);
        AddProduct(product);
        return product;
    }

    void Listen(FactoryProduct product)
    {
        product.ReturnedToFactory -= OnReturnedToFactory;
        product.ReturnedToFactory += OnReturnedToFactory;
        product.Unloaded -= OnUnloaded;
        product.Unloaded += OnUnloaded;
    }

    void OnReturnedToFactory(FactoryProduct product)
    {
        RemoveProduct(product);
        if (DontUsePool)
        {
            product.Unloaded -= OnUnloaded;
            product.ReturnedToFactory -= OnReturnedToFactory;
            DestroyProduct(product);
            return;
        }
        product.ReturnedToFactory -= OnReturnedToFactory;
        product.gameObject.SetActive(false);
        _pool.Add(product);
    }

    void OnUnloaded(FactoryProduct product)
    {
        _pool.Remove(product);
        product.Unloaded -= OnUnloaded;
        product.ReturnedToFactory -= OnReturnedToFactory;
        UnloadProduct(product);
    }
}
