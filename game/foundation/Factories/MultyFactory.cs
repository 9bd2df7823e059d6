/*
 * Create draws a template index first and only then looks in that index's pool, so the number of
 * waiting copies does not sway the draw. The base class calls AddToPool on return and
 * RemoveFromPool on unload, and both find the list through the index stamped on the product.
 */
using Engine;

/// <summary>A factory that copies a template picked at random, pooling copies per template.</summary>
public abstract class MultyFactory<TFactory, TProduct> : PoolingFactory<TFactory, MultyFactoryProduct>
    where TFactory : MultyFactory<TFactory, TProduct>
    where TProduct : MultyFactoryProduct
{
    public TProduct[] templates = Array.Empty<TProduct>();

    /// <summary>
    /// Keys are positions in templates, so reordering that array while copies are pooled would hand
    /// out copies of another template.
    /// </summary>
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
            // Has to be set before the product can come back: a copy of template 2 left at 0 would
            // be pooled under template 0.
            product.Index = index;
        }
        HandOut(product);
        return product;
    }

    protected override void AddToPool(MultyFactoryProduct product)
    {
        if (!pool.TryGetValue(product.Index, out var list)) pool[product.Index] = list = new List<MultyFactoryProduct>();
        list.Add(product);
    }

    protected override void RemoveFromPool(MultyFactoryProduct product)
    {
        if (pool.TryGetValue(product.Index, out var list)) list.Remove(product);
    }
}
