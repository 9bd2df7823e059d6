using Engine;

/// <summary>Base of the template factories: the pool mode, the one instance per class and the product lists.</summary>
public abstract class FactoryBase<T> : Behaviour, IBaseFactory where T : FactoryBase<T>
{
    public FactoryPoolType _pullType = FactoryPoolType.Default;

    /// <summary>The factory of this class that woke last.</summary>
    public static T? Instance { get; private set; }

    protected readonly List<IBaseFactoryProduct> _activeProducts = new();
    protected readonly List<IBaseFactoryProduct> _productsToUnload = new();

    public IReadOnlyList<IBaseFactoryProduct> ActiveProducts => _activeProducts;

    protected bool DontUsePool => _pullType == FactoryPoolType.Disabled;

    protected override void Awake() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void ReturnAllProducts() => ForEachLive(_activeProducts, static p => p.Destroy());

    public void UnloadInactiveProducts() => ForEachLive(_productsToUnload, static p => p.Unload());

    /// <summary>Walks a product list from its end (acting takes products out of it), dropping entries destroyed elsewhere.</summary>
    static void ForEachLive(List<IBaseFactoryProduct> list, Action<IBaseFactoryProduct> act)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var p = list[i];
            if (p is EngineObject eo && !eo) { list.RemoveAt(i); continue; }
            act(p);
        }
    }

    /// <summary>A product handed out.</summary>
    protected void AddProduct(IBaseFactoryProduct product)
    {
        if (!_activeProducts.Contains(product)) _activeProducts.Add(product);
        if (_pullType == FactoryPoolType.Unloadable) _productsToUnload.Remove(product);
    }

    /// <summary>A product given back.</summary>
    protected void RemoveProduct(IBaseFactoryProduct product)
    {
        _activeProducts.Remove(product);
        if (_pullType == FactoryPoolType.Unloadable && !_productsToUnload.Contains(product)) _productsToUnload.Add(product);
    }

    protected void UnloadProduct(IBaseFactoryProduct product)
    {
        _activeProducts.Remove(product);
        _productsToUnload.Remove(product);
        DestroyProduct(product);
    }

    protected TP CreateProduct<TP>(TP template, Transform parent) where TP : Component => Instantiate(template, parent);

    protected static void DestroyProduct(IBaseFactoryProduct product)
    {
        if (product is EngineObject eo && !eo) return;
        EngineObject.Destroy(product.gameObject);
    }

    /// <summary>Puts a reused product under the parent it is asked for and switches it on.</summary>
    protected static void Reactivate(Component product, Transform parent)
    {
        if (product.transform.parent != parent) product.transform.SetParent(parent, false);
        product.gameObject.SetActive(true);
    }

    /// <summary>Takes the first live entry that matches out of a pool, dropping entries destroyed elsewhere.</summary>
    protected static TP? TakeFromPool<TP>(List<TP> pool, Func<TP, bool>? match = null) where TP : Component
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var p = pool[i];
            if (p == null) { pool.RemoveAt(i--); continue; }
            if (match is not null && !match(p)) continue;
            pool.RemoveAt(i);
            return p;
        }
        return null;
    }
}
