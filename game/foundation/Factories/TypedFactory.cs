using Engine;

/// <summary>A factory of several templates told apart by their type index, with one shared pool.</summary>
public abstract class TypedFactory<TFactory, TProduct> : FactoryBase<TFactory>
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
        TProduct? product = null;
        if (!DontUsePool && TakeFromPool(_pool, x => x.TypeIndex == typeIndex) is TProduct pooled)
        {
            product = pooled;
            Reactivate(product, p);
        }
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
        Listen(product);
        AddProduct(product);
        return product;
    }

    void Listen(TypedFactoryProduct product)
    {
        product.ReturnedToFactory -= OnReturnedToFactory;
        product.ReturnedToFactory += OnReturnedToFactory;
        product.Unloaded -= OnUnloaded;
        product.Unloaded += OnUnloaded;
    }

    void OnReturnedToFactory(TypedFactoryProduct product)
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
        _pool.Add(product);
    }

    void OnUnloaded(TypedFactoryProduct product)
    {
        _pool.Remove(product);
        product.Unloaded -= OnUnloaded;
        product.ReturnedToFactory -= OnReturnedToFactory;
        UnloadProduct(product);
    }
}
