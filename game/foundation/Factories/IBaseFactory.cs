/// <summary>
/// Lets FactoryManager drive factories with different product types through one non-generic
/// contract.
/// </summary>
public interface IBaseFactory
{
    void ReturnAllProducts();
    void UnloadInactiveProducts();
}
