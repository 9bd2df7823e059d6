using Engine;

/// <summary>A factory of several templates told apart by their type index, with one shared pool.</summary>
public abstract class TypedFactory<TFactory, TProduct> : PoolingFactory<TFactory, TypedFactoryProduct>
    where TFactory : TypedFactory<TFactory, TProduct>
    where TProduct : TypedFactoryProduct
{
    public List<TProduct> templates = new();

    protected readonly List<TypedFactoryProduct> _pool = new();

    public int ProductCount => templates.Count;

    public int PooledCount => _pool.Count;

    /// <summary>A copy of the template with that type index; null (logged) when no template has it.</summary>
    public TProduct? Create(int typeIndex, Transform? parent = null)
    {
        var p = parent ?? transform;
        var product = Reuse<TProduct>(_pool, p, x => x.TypeIndex == typeIndex);
        if (product is null)
        {
            var template = templates.FirstOrDefault(t => t != null && t.TypeIndex == typeIndex);
            if (template is null)
            {
                Log.Error($"Factory '{name}' has no template of type {typeIndex}");
                return null;
            }
            product = CreateProduct(template, p);
        }
        HandOut(product);
        return product;
    }

    protected override void AddToPool(TypedFactoryProduct product) => _pool.Add(product);

    protected override void RemoveFromPool(TypedFactoryProduct product) => _pool.Remove(product);
}
