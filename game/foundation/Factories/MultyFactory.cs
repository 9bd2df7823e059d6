using Engine;

/// <summary>A factory that copies a template picked at random, pooling copies per template.</summary>
public abstract class MultyFactory<TFactory, TProduct> : FactoryBase<TFactory>
    where TFactory : MultyFactory<TFactory, TProduct>
    where TProduct : MultyFactoryProduct
{
    public TProduct[] templates = Array.Empty<TProduct>();

    protected readonly Dictionary<int, List<MultyFactoryProduct>> pool = new();
    protected readonly System.Random random = new(Environment.TickCount);

    public TProduct? Create()
    {
        if (templates.Length == 0)
        {
            Log.Error($"Factory '{name}' has no templates");
            return null;
        }
        int index = random.Next(templates.Length);
        TProduct? product = null;
        if (!DontUsePool && pool.TryGetValue(index, out var list) && TakeFromPool(list) is TProduct pooled)
        {
            product = pooled;
            product.gameObject.SetActive(true);
        }
        if (product is null)
        {
            var template = templates[index];
            if (template == null)
            {
                Log.Error($"Factory '{name}' has an empty template at {index}");
                return null;
            }
            product = CreateProduct(template, transform);
            product.Index = index;
        }
        product.ReturnedToFactory -= OnReturnedToFactory;
        product.ReturnedToFactory += OnReturnedToFactory;
        product.Unloaded -= OnUnloaded;
        product.Unloaded += OnUnloaded;
        AddProduct(product);
        return product;
    }

    void OnReturnedToFactory(MultyFactoryProduct product)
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
        if (!pool.TryGetValue(product.Index, out var list)) pool[product.Index] = list = new List<MultyFactoryProduct>();
        list.Add(product);
    }

    void OnUnloaded(MultyFactoryProduct product)
    {
        if (pool.TryGetValue(product.Index, out var list)) list.Remove(product);
        product.Unloaded -= OnUnloaded;
        product.ReturnedToFactory -= OnReturnedToFactory;
        UnloadProduct(product);
    }
}
