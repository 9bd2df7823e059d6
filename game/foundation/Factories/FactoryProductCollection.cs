/// <summary>A list of handed-out products that drops each one when it returns to its factory.</summary>
public sealed class FactoryProductCollection<T> where T : BaseFactoryProduct<T>
{
    readonly List<T> _products = new();

    public IReadOnlyList<T> Products => _products;

    public void Add(T product)
    {
        product.ReturnedToFactory -= OnReturned;
        product.ReturnedToFactory += OnReturned;
        _products.Add(product);
    }

    public void Remove(T product)
    {
        product.ReturnedToFactory -= OnReturned;
        _products.Remove(product);
    }

    void OnReturned(T product) => Remove(product);
}
