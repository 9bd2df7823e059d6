using Engine;

/// <summary>A factory of copies of one template, with a pool.</summary>
public abstract class Factory<TFactory, TProduct> : PoolingFactory<TFactory, FactoryProduct>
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
        var product = Reuse<TProduct>(_pool, p);
        if (product is null)
        {
            if (template == null)
            {
                Log.Error($"Factory '{name}' has no template");
                return null;
            }
            product = CreateProduct(template, p);
        }
        HandOut(product);
        return product;
    }

    protected override void AddToPool(FactoryProduct product) => _pool.Add(product);

    protected override void RemoveFromPool(FactoryProduct product) => _pool.Remove(product);
}
